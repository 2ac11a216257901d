using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// Keeps the run's figures that only a look every frame can give: the most enemies alive at once, the health the
/// hero lost and his deaths over the session's runs, and whether the frame just ended (or one of the few before it)
/// built a new enemy or missile copy.
/// </summary>
public sealed class RunWatcher : WorldSystem
{
    /// <summary>Frames after a spawn that still settle the new copy in (its start, new physics and drawing slots).</summary>
    public const int SpawnSettleFrames = 2;

    private int lastSpawned;
    private int lastMissiles;
    private int settling;
    private PlayerHealth? watchedHealth;
    private float bankedDamage;
    private int bankedDeaths;

    /// <summary>The most living enemies seen at the end of a frame.</summary>
    public int peakEnemies { get; private set; }

    /// <summary>
    /// Whether the frame just ended built an enemy copy or follows one closely; their garbage is the copy's, so the
    /// steady allocation figure leaves them out.
    /// </summary>
    public bool buildingEnemies => settling > 0;

    /// <summary>Health the hero lost, after defence, over every run of the session.</summary>
    public float damageTaken => bankedDamage + (watchedHealth?.damageTaken ?? 0f);

    /// <summary>How often the hero died over every run of the session.</summary>
    public int heroDeaths => bankedDeaths + (watchedHealth?.deaths ?? 0);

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
        if (MissilePool.CopiesMade != lastMissiles)
        {
            // A missile pool grew: the new copy's garbage, like an enemy's.
            lastMissiles = MissilePool.CopiesMade;
            settling = SpawnSettleFrames + 1;
        }
        var health = area != null && !area.IsDestroyed ? area.PlayerCharacter?.health : null;
        if (health != null && health != watchedHealth)
        {
            // A new run: what the last one's hero took stays counted.
            bankedDamage += watchedHealth?.damageTaken ?? 0f;
            bankedDeaths += watchedHealth?.deaths ?? 0;
            watchedHealth = health;
        }
    }
}
