using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The window the host draws in: its size, and the fit of the 1920 x 1080 reference rectangle inside it (the
/// largest 16:9 rectangle, centred, the rest letterboxed). Also the font metrics the host provides for text layout.
/// </summary>
public static class UiScreen
{
    /// <summary>The reference resolution screen canvases are laid out against.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private static ITextMeasurer? measurer;

    /// <summary>Window width in pixels (the reference width until the host says otherwise).</summary>
    public static float windowWidth { get; private set; } = ReferenceSize.X;

    /// <summary>Window height in pixels.</summary>
    public static float windowHeight { get; private set; } = ReferenceSize.Y;

    /// <summary>Window pixels per reference unit.</summary>
    public static float scale { get; private set; } = 1f;

    /// <summary>Where the reference rectangle's top-left lies in the window, in pixels.</summary>
    public static Vector2 offset { get; private set; }

    /// <summary>Font metrics for text layout; an estimate until the host sets the real font's.</summary>
    public static ITextMeasurer textMeasurer
    {
        get => measurer ?? EstimatedTextMeasurer.Instance;
        set => measurer = value;
    }

    /// <summary>Tells the UI the window's size in pixels.</summary>
    public static void SetWindowSize(float width, float height)
    {
        windowWidth = MathF.Max(1f, width);
        windowHeight = MathF.Max(1f, height);
        scale = MathF.Min(windowWidth / ReferenceSize.X, windowHeight / ReferenceSize.Y);
        offset = new Vector2((windowWidth - ReferenceSize.X * scale) * 0.5f, (windowHeight - ReferenceSize.Y * scale) * 0.5f);
    }

    /// <summary>A rectangle in reference units as window pixels.</summary>
    public static UiRect ToPixels(UiRect reference) => reference.Transformed(scale, offset);

    /// <summary>A point in reference units as window pixels.</summary>
    public static Vector2 ToPixels(Vector2 reference) => reference * scale + offset;

    /// <summary>A window pixel as a point in reference units.</summary>
    public static Vector2 ToReference(Vector2 pixels) => (pixels - offset) / scale;

    /// <summary>Back to a reference-sized window and the estimated metrics; for tests.</summary>
    public static void Reset()
    {
        measurer = null;
        SetWindowSize(ReferenceSize.X, ReferenceSize.Y);
    }
}
