using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>Keeps the run's figures that only a look every frame can give: the most enemies alive at once.</summary>
public sealed class RunWatcher : WorldSystem
{
    /// <summary>The most living enemies seen at the end of a frame.</summary>
    public int peakEnemies { get; private set; }

    public override void OnEndOfFrame()
    {
        var area = GameArea.instance;
        if (area != null && !area.IsDestroyed && area.enemySpawner != null)
        {
            peakEnemies = Math.Max(peakEnemies, area.enemySpawner.EnemiesSpawned.Count);
        }
    }
}
