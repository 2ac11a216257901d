/*
 * Holds an immutable colour that can be parsed from hex text, given another alpha or blended with
 * a second colour.
 */
using System.Globalization;

namespace Ringfall.Content;

/// <summary>A straight (not premultiplied) colour with components from 0 to 1.</summary>
public readonly struct IconColor
{
    public readonly float r;
    public readonly float g;
    public readonly float b;
    public readonly float a;

    public IconColor(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>From "RRGGBB" or "RRGGBBAA".</summary>
    public static IconColor Hex(string hex)
    {
        // Two digits give 0 to 255, so "91" is 145, or about 0.569 once divided. Text that is not
        // hex throws.
        int Part(int i) => int.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        float alpha = hex.Length >= 8 ? Part(6) / 255f : 1f;
        return new IconColor(Part(0) / 255f, Part(2) / 255f, Part(4) / 255f, alpha);
    }

    public IconColor WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 run past x or y.
    /// </summary>
    public static IconColor Lerp(IconColor x, IconColor y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
}
