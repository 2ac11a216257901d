using System.Numerics;
using Raylib_cs;
using EngineColor = Ringfall.Engine.Color;

namespace Ringfall.Desktop;

/// <summary>
/// The frame counter (F3): frame rate, frame time and draw calls averaged over half a second, written without
/// allocating, in the lower right corner above the fire button, clear of the HUD's level badge and counters.
/// </summary>
internal sealed class DebugOverlay
{
    private readonly char[] text = new char[64];
    private int length;
    private double windowSeconds;
    private int windowFrames;

    /// <summary>Draw calls the overlay issues (its backdrop and its text).</summary>
    public const int DrawCalls = 2;

    /// <summary>Counts a frame of the given real duration.</summary>
    public void Count(double seconds, int drawCalls)
    {
        windowSeconds += seconds;
        windowFrames++;
        // A length of 0 makes the first call write at once instead of waiting for a full window.
        // Thirty frames over 0.5 s give 60 FPS and 16.7 ms; the draw count is this frame's alone,
        // not an average.
        if (windowSeconds >= 0.5 || length == 0)
        {
            int fps = windowSeconds > 0 ? (int)Math.Round(windowFrames / windowSeconds) : 0;
            double ms = windowFrames > 0 ? windowSeconds * 1000.0 / windowFrames : 0;
            Span<char> span = text;
            int at = 0;
            fps.TryFormat(span, out int n);
            at += n;
            at += Write(span[at..], " FPS  ");
            ms.TryFormat(span[at..], out n, "0.0", System.Globalization.CultureInfo.InvariantCulture);
            at += n;
            at += Write(span[at..], " ms  ");
            drawCalls.TryFormat(span[at..], out n);
            at += n;
            at += Write(span[at..], " draws");
            length = at;
            windowSeconds = 0;
            windowFrames = 0;
        }
    }

    /// <summary>Draws the text.</summary>
    public void Draw(GameFont font, float scale, int width, int height)
    {
        float size = MathF.Round(20f * scale);
        var line = text.AsSpan(0, length);
        var extent = font.Measure(line, size);
        float boxWidth = extent.X + 20;
        float boxHeight = size * 1.2f + 8;
        // Above the fire button, which takes the lowest 245 of the screen's 1080 reference rows.
        float x = width - boxWidth - 8;
        float y = height - boxHeight - height * 0.25f;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, boxHeight), 0.35f, 6, new Raylib_cs.Color(20, 16, 12, 150));
        font.Draw(line, new Vector2(x + 10, y + 2 + size * 0.1f), size, new EngineColor(1f, 0.97f, 0.9f));
    }

    /// <summary>
    /// Returns the length so the caller can advance its position; CopyTo throws if the rest of the
    /// buffer is too short.
    /// </summary>
    private static int Write(Span<char> into, string s)
    {
        s.AsSpan().CopyTo(into);
        return s.Length;
    }
}
