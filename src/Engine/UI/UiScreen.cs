using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The current world's window as the UI sees it: its size (the one the host feeds with the devices, see
/// <see cref="InputSystem.Feed"/>), and the fit of the 1920 x 1080 reference rectangle inside it (the largest 16:9
/// rectangle, centred, the rest letterboxed). Also the font metrics the host provides for text layout.
/// </summary>
public static class UiScreen
{
    /// <summary>The reference resolution screen canvases are laid out against.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private static ITextMeasurer? measurer;
    private static float userScale = 1f;

    /// <summary>
    /// The player's size of the interface (1 is the reference; 0.75 to 1.5): every screen canvas is laid out on the
    /// reference rectangle shrunk by it, so what is anchored to an edge stays at that edge and all of it grows.
    /// </summary>
    public static float interfaceScale
    {
        get => userScale;
        set => userScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.75f, 1.5f);
    }

    /// <summary>The layout size of screen canvases: the reference size shrunk by the interface scale.</summary>
    public static Vector2 layoutSize => ReferenceSize / userScale;

    private static InputSystem Input => World.Current.GetOrAddSystem<InputSystem>();

    /// <summary>Window width in pixels (the reference width until the host says otherwise).</summary>
    public static float windowWidth => Input.screenWidth;

    /// <summary>Window height in pixels.</summary>
    public static float windowHeight => Input.screenHeight;

    /// <summary>Window pixels per reference unit.</summary>
    public static float scale => ScaleOf(Input);

    /// <summary>Where the reference rectangle's top-left lies in the window, in pixels.</summary>
    public static Vector2 offset => OffsetOf(Input);

    /// <summary>Font metrics for text layout; an estimate until the host sets the real font's.</summary>
    public static ITextMeasurer textMeasurer
    {
        get => measurer ?? EstimatedTextMeasurer.Instance;
        set => measurer = value;
    }

    /// <summary>Tells the UI the window's size in pixels (the host feeds it with the devices instead).</summary>
    public static void SetWindowSize(float width, float height) =>
        Input.SetScreenSize((int)MathF.Round(width), (int)MathF.Round(height));

    /// <summary>A rectangle in reference units as window pixels.</summary>
    public static UiRect ToPixels(UiRect reference)
    {
        var input = Input;
        return reference.Transformed(ScaleOf(input), OffsetOf(input));
    }

    /// <summary>A point in reference units as window pixels.</summary>
    public static Vector2 ToPixels(Vector2 reference)
    {
        var input = Input;
        return reference * ScaleOf(input) + OffsetOf(input);
    }

    /// <summary>A window pixel as a point in reference units.</summary>
    public static Vector2 ToReference(Vector2 pixels) => ToReference(Input, pixels);

    /// <summary>A window pixel of a world's screen as a point in reference units.</summary>
    internal static Vector2 ToReference(InputSystem input, Vector2 pixels) => (pixels - OffsetOf(input)) / ScaleOf(input);

    static UiScreen() => StaticResets.Register(Reset);

    // Back to the estimated metrics; the current world's window size is the input system's to put back.
    private static void Reset()
    {
        measurer = null;
        userScale = 1f;
    }

    private static float ScaleOf(InputSystem input) =>
        MathF.Min(input.screenWidth / ReferenceSize.X, input.screenHeight / ReferenceSize.Y) * userScale;

    private static Vector2 OffsetOf(InputSystem input)
    {
        float s = ScaleOf(input);
        Vector2 layout = layoutSize;
        return new Vector2((input.screenWidth - layout.X * s) * 0.5f, (input.screenHeight - layout.Y * s) * 0.5f);
    }
}
