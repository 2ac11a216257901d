/*
 * Supplies the colours that icons are drawn with, in two groups. For picks the five frame and
 * background colours that tell one icon family from another, and the static fields hold the
 * colours pictograms use in any family. Both are written as hex strings that IconColor.Hex parses,
 * the static ones once when the type is initialised and a family's five on each call of For.
 */
namespace Ringfall.Content;

/// <summary>The frame and background colours of one family of icons, and the shared colours of the pictograms.</summary>
public readonly struct IconPalette
{
    /// <summary>
    /// The constructor is private, so For is the way to a filled palette; a default value of the
    /// struct skips it and leaves these five at their defaults.
    /// </summary>
    public readonly IconColor rimLight;
    public readonly IconColor rimDark;
    public readonly IconColor backTop;
    public readonly IconColor backBottom;
    public readonly IconColor glow;

    /// <summary>
    /// Five strings in a row can be swapped without a compile error, so keep the order: light rim,
    /// dark rim, top, bottom, glow. In each family the second rim colour is darker than the first,
    /// and the bottom darker than the top. The glow has eight digits where the others have six.
    /// </summary>
    private IconPalette(string rimLight, string rimDark, string backTop, string backBottom, string glow)
    {
        this.rimLight = IconColor.Hex(rimLight);
        this.rimDark = IconColor.Hex(rimDark);
        this.backTop = IconColor.Hex(backTop);
        this.backBottom = IconColor.Hex(backBottom);
        this.glow = IconColor.Hex(glow);
    }

    /// <summary>
    /// The last arm catches each kind not named above it, so a newly added kind comes out green
    /// until it gets an arm of its own. Every call parses its strings again, so a caller that draws
    /// many icons of one family can keep the result.
    /// </summary>
    public static IconPalette For(IconKind kind) => kind switch
    {
        IconKind.Weapon => new("FFC04D", "B0611A", "4A3222", "1E130C", "FFB04066"),
        IconKind.SummonedWeapon => new("C99BFF", "6A3BB5", "37264F", "150E24", "B57BFF60"),
        IconKind.Drone => new("5FE6E0", "1C8A8F", "183E44", "0A1A1E", "4FD6D060"),
        _ => new("8EE86A", "2F8C34", "22402A", "0C1A0F", "7BE36A55"),
    };

    // Colours the pictograms share, whatever the family.
    public static readonly IconColor Outline = IconColor.Hex("0B0D12E6");
    /// <summary>
    /// A name ending in Dark is the shade of the colour it is named after, lower in red, green and
    /// blue alike: D3DAE2 against 8893A0 here. Change both together to keep the contrast.
    /// </summary>
    public static readonly IconColor Metal = IconColor.Hex("D3DAE2");
    public static readonly IconColor MetalDark = IconColor.Hex("8893A0");
    public static readonly IconColor Gunmetal = IconColor.Hex("4C5663");
    public static readonly IconColor GunmetalDark = IconColor.Hex("333A44");
    public static readonly IconColor Wood = IconColor.Hex("A96A38");
    public static readonly IconColor WoodDark = IconColor.Hex("74461F");
    /// <summary>
    /// Three steps from red to yellow, made mainly by raising the green part: 4A, 91, E0.
    /// </summary>
    public static readonly IconColor FlameRed = IconColor.Hex("EA4A1E");
    public static readonly IconColor FlameOrange = IconColor.Hex("FF9122");
    public static readonly IconColor FlameYellow = IconColor.Hex("FFE066");
    public static readonly IconColor Ice = IconColor.Hex("A8EEFF");
    public static readonly IconColor IceDeep = IconColor.Hex("3CB4EC");
    /// <summary>
    /// Unlike the Dark pairs, these two are different hues, a yellow and a blue, not a colour and
    /// its shade.
    /// </summary>
    public static readonly IconColor Volt = IconColor.Hex("FFE84A");
    public static readonly IconColor VoltBlue = IconColor.Hex("7FDBFF");
    public static readonly IconColor Laser = IconColor.Hex("FF3D55");
    public static readonly IconColor LaserLight = IconColor.Hex("FFB3BD");
    public static readonly IconColor Acid = IconColor.Hex("8EE83C");
    public static readonly IconColor AcidDark = IconColor.Hex("4C9A1A");
    public static readonly IconColor Heart = IconColor.Hex("FF4D61");
    public static readonly IconColor HeartDark = IconColor.Hex("B91C38");
    public static readonly IconColor White = IconColor.Hex("FFFFFF");
    public static readonly IconColor Gold = IconColor.Hex("FFCB3D");
    public static readonly IconColor GoldDark = IconColor.Hex("C5860F");
    public static readonly IconColor Copper = IconColor.Hex("E39A4C");
    public static readonly IconColor Olive = IconColor.Hex("7D8F3C");
    public static readonly IconColor OliveDark = IconColor.Hex("4F5C22");
    public static readonly IconColor Shield = IconColor.Hex("4F9BFF");
    public static readonly IconColor ShieldDark = IconColor.Hex("2457B8");
    public static readonly IconColor Panel = IconColor.Hex("3473D6");
    public static readonly IconColor Leather = IconColor.Hex("B8632C");
    public static readonly IconColor LeatherDark = IconColor.Hex("7A3C16");
    public static readonly IconColor Gem = IconColor.Hex("5CF0B0");
    public static readonly IconColor GemDark = IconColor.Hex("1FA874");
    public static readonly IconColor Green = IconColor.Hex("3FD35A");
}
