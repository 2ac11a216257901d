using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>
/// The best results of one level in one mode (or of one day's challenge): the longest survival, the most kills, the
/// fastest campaign win and the highest hero level. Zero means none yet. Stored as a plain record.
/// </summary>
public sealed class RunRecord
{
    /// <summary>No run, however long, is kept as longer than this (a hundred hours).</summary>
    public const float MaxSeconds = 360_000f;

    /// <summary>No count read from storage is kept above this.</summary>
    public const int MaxCount = 10_000_000;

    /// <summary>The longest survival run in seconds of game time.</summary>
    public float bestSurvivalSeconds;

    /// <summary>The most enemies killed in one run.</summary>
    public int mostKills;

    /// <summary>The fastest campaign win in seconds of game time; 0 while the level was never won.</summary>
    public float fastestWinSeconds;

    /// <summary>The highest level the hero reached in one run.</summary>
    public int highestHeroLevel;

    /// <summary>
    /// Takes a finished run in and returns the records it beat: the survival time counts in survival only, the
    /// win time in a won campaign run only; kills and the hero's level count in both.
    /// </summary>
    public RecordKinds Update(RunResult result)
    {
        float seconds = ClampSeconds(result.seconds);
        int kills = ClampCount(result.kills);
        int level = ClampCount(result.heroLevel);
        var beaten = RecordKinds.None;
        if (result.mode == GameMode.Survival && seconds > bestSurvivalSeconds)
        {
            bestSurvivalSeconds = seconds;
            beaten |= RecordKinds.SurvivalTime;
        }
        if (result.mode == GameMode.Compaign && result.won && seconds > 0f && (fastestWinSeconds <= 0f || seconds < fastestWinSeconds))
        {
            fastestWinSeconds = seconds;
            beaten |= RecordKinds.CampaignWin;
        }
        if (kills > mostKills)
        {
            mostKills = kills;
            beaten |= RecordKinds.Kills;
        }
        if (level > highestHeroLevel)
        {
            highestHeroLevel = level;
            beaten |= RecordKinds.HeroLevel;
        }
        return beaten;
    }

    /// <summary>The records a result would beat, leaving this record as it is.</summary>
    public RecordKinds WouldBeat(RunResult result) => Copy().Update(result);

    /// <summary>A record of the same values.</summary>
    public RunRecord Copy() => new()
    {
        bestSurvivalSeconds = bestSurvivalSeconds,
        mostKills = mostKills,
        fastestWinSeconds = fastestWinSeconds,
        highestHeroLevel = highestHeroLevel,
    };

    /// <summary>Brings values read from storage into range: no negatives, no NaN, nothing past the caps.</summary>
    public void Clamp()
    {
        bestSurvivalSeconds = ClampSeconds(bestSurvivalSeconds);
        fastestWinSeconds = ClampSeconds(fastestWinSeconds);
        mostKills = ClampCount(mostKills);
        highestHeroLevel = ClampCount(highestHeroLevel);
    }

    private static float ClampSeconds(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxSeconds);

    private static int ClampCount(int value) => Math.Clamp(value, 0, MaxCount);
}
