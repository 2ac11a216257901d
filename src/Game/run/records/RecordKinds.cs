namespace Ringfall.Game.Run;

/// <summary>The records a run can beat.</summary>
[Flags]
public enum RecordKinds
{
    None = 0,

    /// <summary>The longest survival run of a level.</summary>
    SurvivalTime = 1,

    /// <summary>The most kills in one run.</summary>
    Kills = 2,

    /// <summary>The fastest campaign win of a level.</summary>
    CampaignWin = 4,

    /// <summary>The highest level the hero reached in one run.</summary>
    HeroLevel = 8,
}
