using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// Keeps the run's figures that only a look every frame can give: the most enemies alive at once, and whether the
/// frame just ended (or one of the few before it) built a new enemy.
/// </summary>
public sealed class RunWatcher : WorldSystem
{
    /// <summary>Frames after a spawn that still settle the new copy in (its start, new physics and drawing slots).</summary>
    public const int SpawnSettleFrames = 2;

    private int lastSpawned;
    private int settling;

    /// <summary>The most living enemies seen at the end of a frame.</summary>
    public int peakEnemies { get; private set; }

    /// <summary>
    /// Whether the frame just ended built an enemy copy or follows one closely; their garbage is the copy's, so the
    /// steady allocation figure leaves them out.
    /// </summary>
    public bool buildingEnemies => settling > 0;

    public override void OnEndOfFrame()
    {
        if (settling > 0)
        {
            settling--;
        }
        var area = GameArea.instance;
        if (area != null && !area.IsDestroyed && area.enemySpawner != null)
        {
            var spawner = area.enemySpawner;
            peakEnemies = Math.Max(peakEnemies, spawner.EnemiesSpawned.Count);
            if (spawner.SpawnedInRun != lastSpawned)
            {
                lastSpawned = spawner.SpawnedInRun;
                settling = SpawnSettleFrames + 1;
            }
        }
    }
}
