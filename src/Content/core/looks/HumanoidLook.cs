using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The colours and headgear of a humanoid figure.</summary>
public sealed record HumanoidLook
{
    public Color shirt { get; init; } = Palette.HeroJacket;
    public Color trousers { get; init; } = Palette.HeroTrousers;
    public Color skin { get; init; } = Palette.Skin;
    public Color boots { get; init; } = Palette.Boots;
    public Color belt { get; init; } = Palette.Belt;

    /// <summary>The hat's colour, or null for a bare head.</summary>
    public Color? hat { get; init; } = Palette.HardHat;

    /// <summary>Whether the hat carries a glowing lamp at the front.</summary>
    public bool headLamp { get; init; } = true;

    /// <summary>Overall size (1: about 1.8 units tall).</summary>
    public float height { get; init; } = 1f;

    /// <summary>The hero: a miner in a blue jacket and a yellow hard hat with a lamp.</summary>
    public static HumanoidLook Hero => new();
}
