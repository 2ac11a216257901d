namespace Ringfall.Game.RunUI;

/// <summary>How hits show their damage: every hit to three decimals, merged whole numbers, or not at all.</summary>
public enum DamageNumberMode
{
    /// <summary>Every hit, rounded to three decimals.</summary>
    Full,

    /// <summary>Whole numbers; hits on one enemy close together add up in one rising number.</summary>
    Compact,

    /// <summary>No numbers.</summary>
    Off,
}
