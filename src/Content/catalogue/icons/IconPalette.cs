/*
 * Holds two sets of colours: the five instance fields that differ by icon family, and the static
 * ones that the pictograms share. For is the way to get a family's set, and IconFrame.Draw spends
 * it on the rim, the field and the light behind the pictogram. The static colours are parsed once,
 * when the type is initialised, and then only read.
 */
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The frame and background colours of one family of icons, and the shared colours of the pictograms.</summary>
public readonly struct IconPalette
{
    /// <summary>
    /// The Light and Top colours are the upper ends of the frame's vertical gradients, Dark and
    /// Bottom the lower ends.
    /// </summary>
    public readonly Color rimLight;
    public readonly Color rimDark;
    public readonly Color backTop;
    public readonly Color backBottom;
    /// <summary>
    /// Its own alpha sets the strength at the centre of the light; IconFrame fades it to alpha 0 at
    /// the edge.
    /// </summary>
    public readonly Color glow;

    /// <summary>
    /// Private, so sets with chosen colours come from For. A default IconPalette skips this parsing
    /// and holds only default Color values.
    /// </summary>
    private IconPalette(string rimLight, string rimDark, string backTop, string backBottom, string glow)
    {
        this.rimLight = Color.FromHex(rimLight);
        this.rimDark = Color.FromHex(rimDark);
        this.backTop = Color.FromHex(backTop);
        this.backBottom = Color.FromHex(backBottom);
        this.glow = Color.FromHex(glow);
    }

    /// <summary>
    /// The last arm serves Characteristic and also any value without an arm of its own, so a new
    /// kind gets the green set until one is added.
    /// </summary>
    public static IconPalette For(IconKind kind) => kind switch
    {
        IconKind.Weapon => new("FFC04D", "B0611A", "4A3222", "1E130C", "FFB04066"),
        IconKind.SummonedWeapon => new("C99BFF", "6A3BB5", "37264F", "150E24", "B57BFF60"),
        IconKind.Drone => new("5FE6E0", "1C8A8F", "183E44", "0A1A1E", "4FD6D060"),
        _ => new("8EE86A", "2F8C34", "22402A", "0C1A0F", "7BE36A55"),
    };

    // Colours the pictograms share, whatever the family.
    public static readonly Color Outline = Color.FromHex("0B0D12E6");
    /// <summary>
    /// Paired names such as Metal and MetalDark mostly serve as the top and bottom of one gradient,
    /// so adjust them together.
    /// </summary>
    public static readonly Color Metal = Color.FromHex("D3DAE2");
    public static readonly Color MetalDark = Color.FromHex("8893A0");
    public static readonly Color Gunmetal = Color.FromHex("4C5663");
    public static readonly Color GunmetalDark = Color.FromHex("333A44");
    public static readonly Color Wood = Color.FromHex("A96A38");
    public static readonly Color WoodDark = Color.FromHex("74461F");
    public static readonly Color FlameRed = Color.FromHex("EA4A1E");
    public static readonly Color FlameOrange = Color.FromHex("FF9122");
    public static readonly Color FlameYellow = Color.FromHex("FFE066");
    public static readonly Color Ice = Color.FromHex("A8EEFF");
    public static readonly Color IceDeep = Color.FromHex("3CB4EC");
    public static readonly Color Volt = Color.FromHex("FFE84A");
    public static readonly Color VoltBlue = Color.FromHex("7FDBFF");
    public static readonly Color Laser = Color.FromHex("FF3D55");
    public static readonly Color LaserLight = Color.FromHex("FFB3BD");
    public static readonly Color Acid = Color.FromHex("8EE83C");
    public static readonly Color AcidDark = Color.FromHex("4C9A1A");
    public static readonly Color Heart = Color.FromHex("FF4D61");
    /// <summary>
    /// Also ends the red gradients of the magnet and the critical damage star, so a change here
    /// reaches beyond hearts.
    /// </summary>
    public static readonly Color HeartDark = Color.FromHex("B91C38");
    /// <summary>
    /// Opaque; drawings that need a see-through white derive it with WithAlpha.
    /// </summary>
    public static readonly Color White = Color.FromHex("FFFFFF");
    public static readonly Color Gold = Color.FromHex("FFCB3D");
    public static readonly Color GoldDark = Color.FromHex("C5860F");
    public static readonly Color Copper = Color.FromHex("E39A4C");
    public static readonly Color Olive = Color.FromHex("7D8F3C");
    public static readonly Color OliveDark = Color.FromHex("4F5C22");
    public static readonly Color Shield = Color.FromHex("4F9BFF");
    public static readonly Color ShieldDark = Color.FromHex("2457B8");
    public static readonly Color Panel = Color.FromHex("3473D6");
    public static readonly Color Leather = Color.FromHex("B8632C");
    public static readonly Color LeatherDark = Color.FromHex("7A3C16");
    public static readonly Color Gem = Color.FromHex("5CF0B0");
    public static readonly Color GemDark = Color.FromHex("1FA874");
    public static readonly Color Green = Color.FromHex("3FD35A");
}
