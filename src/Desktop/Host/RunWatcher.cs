using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// Keeps the run's figures that only a look every frame can give: the most enemies alive at once, and the health
/// the hero lost and his deaths over the session's runs.
/// </summary>
public sealed class RunWatcher : WorldSystem
{
    private PlayerHealth? watchedHealth;
    private float bankedDamage;
    private int bankedDeaths;

    /// <summary>The most living enemies seen at the end of a frame.</summary>
    public int peakEnemies { get; private set; }

    /// <summary>Health the hero lost, after defence, over every run of the session.</summary>
    public float damageTaken => bankedDamage + (watchedHealth?.damageTaken ?? 0f);

    /// <summary>How often the hero died over every run of the session.</summary>
    public int heroDeaths => bankedDeaths + (watchedHealth?.deaths ?? 0);

    public override void OnEndOfFrame()
    {
        var area = GameArea.instance;
        if (area != null && !area.IsDestroyed && area.enemySpawner != null)
        {
            peakEnemies = Math.Max(peakEnemies, area.enemySpawner.EnemiesSpawned.Count);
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
