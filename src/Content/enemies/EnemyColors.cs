/*
 * Holds the fixed colours that the enemy kinds and bosses are built from, parsed from hex strings
 * when the type is initialised and read-only afterwards. The kinds pass them to EnemyKinds.Plain
 * for clothes and skin, and to the EnemyGear methods for hats, tools and bags. Several fields
 * serve more than one figure, so changing one value can recolour figures that have nothing else in
 * common. Glow is not part of a colour here: the gear methods set emission on the mesh they add.
 */
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The colours of the enemy roster: each kind keeps one or two strong colours of its own, none the hero's blue.</summary>
public static class EnemyColors
{
    public static readonly Color Black = Color.FromHex("#23211F");
    public static readonly Color Charcoal = Color.FromHex("#3A3A3E");
    /// <summary>
    /// The robber's shirt, with bands of Black laid over it; on the level 8 boss it is the band
    /// colour instead, over a Suit shirt.
    /// </summary>
    public static readonly Color Stripe = Color.FromHex("#E6E1D6");
    public static readonly Color Sackcloth = Color.FromHex("#9C7A4E");
    public static readonly Color Straw = Color.FromHex("#E2C46A");
    public static readonly Color Plaid = Color.FromHex("#B4382F");
    /// <summary>
    /// Overalls need trousers and Bib to share this one value, or the separate boxes would stop
    /// reading as a single garment.
    /// </summary>
    public static readonly Color Denim = Color.FromHex("#3E5C86");
    public static readonly Color Olive = Color.FromHex("#59653A");
    public static readonly Color OliveDark = Color.FromHex("#3F4828");
    public static readonly Color Khaki = Color.FromHex("#8B8358");
    public static readonly Color Coverall = Color.FromHex("#5D6B78");
    public static readonly Color CapRed = Color.FromHex("#C23B2E");
    public static readonly Color Steel = Color.FromHex("#A9AFB6");
    public static readonly Color Suit = Color.FromHex("#4A4D55");
    public static readonly Color Shirt = Color.FromHex("#F1EEE6");
    public static readonly Color TieRed = Color.FromHex("#A3202A");
    public static readonly Color Leather = Color.FromHex("#5B3A22");
    public static readonly Color FireCoat = Color.FromHex("#C9A646");
    public static readonly Color FireRed = Color.FromHex("#C8261D");
    public static readonly Color Reflective = Color.FromHex("#E8F07A");
    public static readonly Color SantaRed = Color.FromHex("#D22630");
    public static readonly Color Snow = Color.FromHex("#F4F4F0");
    public static readonly Color Serge = Color.FromHex("#B3242A");
    public static readonly Color Navy = Color.FromHex("#1F2A44");
    public static readonly Color Tan = Color.FromHex("#A8875B");
    public static readonly Color Horse = Color.FromHex("#7A4E2D");
    public static readonly Color HorseDark = Color.FromHex("#3B2616");
    public static readonly Color Jacket = Color.FromHex("#2C2A2B");
    public static readonly Color Gold = Color.FromHex("#E8B93C");
    public static readonly Color HiVis = Color.FromHex("#F07C22");
    public static readonly Color WhiteHat = Color.FromHex("#ECECE6");
    public static readonly Color DynamiteRed = Color.FromHex("#C2302A");
    public static readonly Color Fuse = Color.FromHex("#FF9A2E");
    /// <summary>
    /// Also passed as the skin and hair of ExplodingToxin, so the suit seems to cover the whole
    /// body.
    /// </summary>
    public static readonly Color Hazmat = Color.FromHex("#B7C23A");
    public static readonly Color ToxicGlow = Color.FromHex("#7CFF4A");
    public static readonly Color Rubber = Color.FromHex("#2E3430");
    public static readonly Color Wood = Color.FromHex("#8E5B34");
    public static readonly Color Iron = Color.FromHex("#55585E");
    public static readonly Color Moss = Color.FromHex("#55733D");
    /// <summary>
    /// Given as both shirt and skin, which makes the level 10 boss look bare-chested.
    /// </summary>
    public static readonly Color DemonSkin = Color.FromHex("#A8261E");
    public static readonly Color Bone = Color.FromHex("#EFE3C8");
    public static readonly Color Ember = Color.FromHex("#FFD34A");
    public static readonly Color PaleSkin = Color.FromHex("#F2CDA6");
    public static readonly Color BrownSkin = Color.FromHex("#8D5A3B");
}
