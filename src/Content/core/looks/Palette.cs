using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>
/// The colours of the mines: warm sand and rock, weathered wood and iron under a dusty haze, with the hero
/// in saturated blue and hard-hat yellow so he reads at a glance against everything else.
/// </summary>
public static class Palette
{
    public static readonly Color Haze = Color.FromHex("#E4D3B4");
    public static readonly Color Sand = Color.FromHex("#C9AD84");
    public static readonly Color Gravel = Color.FromHex("#9C8468");
    public static readonly Color RockDark = Color.FromHex("#5F5149");
    public static readonly Color RockLight = Color.FromHex("#A39281");
    public static readonly Color Wood = Color.FromHex("#8E5B34");
    public static readonly Color WoodDark = Color.FromHex("#64401F");
    public static readonly Color WoodLight = Color.FromHex("#B07C4A");
    public static readonly Color Iron = Color.FromHex("#4B4E55");
    public static readonly Color Rust = Color.FromHex("#9A4E2C");
    public static readonly Color Ore = Color.FromHex("#E8862F");
    public static readonly Color OreGlow = Color.FromHex("#FFC15A");
    public static readonly Color LampGlow = Color.FromHex("#FFF1B8");
    public static readonly Color Cactus = Color.FromHex("#6F8F4E");

    public static readonly Color Skin = Color.FromHex("#E9B68C");
    public static readonly Color SkinDark = Color.FromHex("#B9825A");
    public static readonly Color HeroJacket = Color.FromHex("#2A6BE0");
    public static readonly Color HeroTrousers = Color.FromHex("#2D3142");
    public static readonly Color HardHat = Color.FromHex("#F5C02B");
    public static readonly Color Boots = Color.FromHex("#5B3A22");
    public static readonly Color Belt = Color.FromHex("#3A2A1E");
    public static readonly Color Eyes = Color.FromHex("#241C18");

    /// <summary>Shirt colours of the crowd (muted, so the hero's blue stays his own).</summary>
    public static readonly Color[] CrowdShirts =
    {
        Color.FromHex("#A8413A"), Color.FromHex("#6E7B3A"), Color.FromHex("#7C5A8A"), Color.FromHex("#C07A3A"),
        Color.FromHex("#5E6A66"), Color.FromHex("#8A3E5C"), Color.FromHex("#B59A4A"),
    };

    /// <summary>Trouser colours of the crowd.</summary>
    public static readonly Color[] CrowdTrousers =
    {
        Color.FromHex("#3B3430"), Color.FromHex("#4A4A3A"), Color.FromHex("#2F2F36"), Color.FromHex("#5A4632"),
    };

    /// <summary>Colours of the small orbs.</summary>
    public static readonly Color[] Orbs =
    {
        Color.FromHex("#7CF29A"), Color.FromHex("#5FD9E8"), Color.FromHex("#F2E25F"),
    };
}
