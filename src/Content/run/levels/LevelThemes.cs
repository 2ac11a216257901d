/*
 * Holds the looks of ten levels as fixed data: ground, haze and light colours, a sun direction, a
 * scenery family and a seed for each. The rows stand in level order and carry their own number, so
 * level n sits at index n - 1, and a row inserted or removed shifts those after it. The rows share
 * two sun vectors, while scene names are not kept here but asked of SceneNames.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>The ten levels' looks, in level order.</summary>
public static class LevelThemes
{
    /// <summary>
    /// Points down at about 53 degrees below the horizontal. Neither sun vector has unit length;
    /// this one is about 1.26 long.
    /// </summary>
    private static readonly Vector3 HighSun = new(0.4f, -1f, 0.65f);
    /// <summary>
    /// Shallower, about 44 degrees below the horizontal, and swung further toward x.
    /// </summary>
    private static readonly Vector3 LowSun = new(0.7f, -0.8f, 0.45f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this array must stay below
    /// the two suns; placed above them, its rows would copy zero vectors.
    /// </summary>
    public static readonly LevelTheme[] All =
    {
        new(1, Color.FromHex("#6E8F4A"), Color.FromHex("#54703A"), Color.FromHex("#CFDDB8"), HighSun, new Color(0.74f, 0.7f, 0.58f), new Color(0.44f, 0.5f, 0.5f), new Color(0.3f, 0.33f, 0.24f), SceneryKind.Forest, 11),
        new(2, Color.FromHex("#A3A95A"), Color.FromHex("#8A8F45"), Color.FromHex("#E8E1BE"), HighSun, new Color(0.78f, 0.72f, 0.56f), new Color(0.47f, 0.49f, 0.5f), new Color(0.36f, 0.33f, 0.24f), SceneryKind.Farm, 22),
        new(3, Color.FromHex("#5B6442"), Color.FromHex("#444B32"), Color.FromHex("#A9B39A"), LowSun, new Color(0.6f, 0.62f, 0.52f), new Color(0.38f, 0.44f, 0.42f), new Color(0.26f, 0.28f, 0.22f), SceneryKind.Swamp, 33),
        new(4, Palette.Sand, Palette.Gravel, Palette.Haze, HighSun, new Color(0.72f, 0.66f, 0.56f), new Color(0.46f, 0.47f, 0.53f), new Color(0.36f, 0.3f, 0.25f), SceneryKind.Quarry, 44),
        new(5, Color.FromHex("#DCE6EE"), Color.FromHex("#BCCAD6"), Color.FromHex("#E6EEF5"), LowSun, new Color(0.62f, 0.64f, 0.7f), new Color(0.5f, 0.54f, 0.62f), new Color(0.42f, 0.44f, 0.5f), SceneryKind.Snow, 55),
        new(6, Color.FromHex("#DDB978"), Color.FromHex("#C79F5E"), Color.FromHex("#F0DDB4"), HighSun, new Color(0.8f, 0.7f, 0.52f), new Color(0.5f, 0.48f, 0.48f), new Color(0.42f, 0.34f, 0.24f), SceneryKind.Desert, 66),
        new(7, Color.FromHex("#7C6E62"), Color.FromHex("#5F544B"), Color.FromHex("#B9AC9C"), LowSun, new Color(0.66f, 0.6f, 0.52f), new Color(0.4f, 0.4f, 0.45f), new Color(0.3f, 0.26f, 0.22f), SceneryKind.Mine, 77),
        new(8, Color.FromHex("#7D8188"), Color.FromHex("#62666D"), Color.FromHex("#C3C8CF"), HighSun, new Color(0.68f, 0.68f, 0.66f), new Color(0.45f, 0.47f, 0.52f), new Color(0.32f, 0.32f, 0.33f), SceneryKind.City, 88),
        new(9, Color.FromHex("#8C6D4C"), Color.FromHex("#6E543A"), Color.FromHex("#D8C4A4"), LowSun, new Color(0.72f, 0.62f, 0.5f), new Color(0.44f, 0.42f, 0.44f), new Color(0.34f, 0.27f, 0.2f), SceneryKind.WoodenTown, 99),
        new(10, Color.FromHex("#4A2622"), Color.FromHex("#2E1715"), Color.FromHex("#5E2A22"), LowSun, new Color(0.8f, 0.48f, 0.36f), new Color(0.36f, 0.2f, 0.2f), new Color(0.3f, 0.12f, 0.08f), SceneryKind.Inferno, 110),
    };

    /// <summary>The scene name of a level number.</summary>
    public static string SceneName(int number) => SceneNames.Level(number);
}
