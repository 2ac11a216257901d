using System.Collections;
using Ringfall.Engine;

namespace Ringfall.Game.Run;

/// <summary>Lets the run's experience chest fall once a minute of game time, so no chest falls while the game is stopped.</summary>
public class ChestExpSpawner : Component
{
    /// <summary>Seconds of game time between two falls, the first counted from when the spawner becomes active.</summary>
    public const float Interval = 60f;

    private static readonly WaitForSeconds interval = new(Interval);

    public Coroutine? curCoroutine;

    protected override void OnEnable()
    {
        if (curCoroutine == null || curCoroutine.isDone)
        {
            curCoroutine = StartCoroutine(ISpawn());
        }
    }

    // Switching the component off alone would leave the routine running.
    protected override void OnDisable()
    {
        StopCoroutine(curCoroutine);
        curCoroutine = null;
    }

    private IEnumerator ISpawn()
    {
        while (true)
        {
            yield return interval;
            ChestExp.Instance?.StartDrop();
        }
    }
}
