namespace Ringfall.Engine.UI;

/// <summary>Text metrics without a font: a fixed share of the size per glyph, full width for Chinese ones.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <summary>The shared estimate.</summary>
    public static readonly EstimatedTextMeasurer Instance = new();

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (char c in text)
        {
            width += GlyphWidth(c) * fontSize;
        }
        return width;
    }

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float GlyphWidth(char c)
    {
        if (c == ' ')
        {
            return 0.3f;
        }
        if (TextLayout.IsWide(c))
        {
            return 1f;
        }
        if (c is 'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|')
        {
            return 0.3f;
        }
        if (c is 'm' or 'w' or 'M' or 'W')
        {
            return 0.85f;
        }
        return char.IsUpper(c) || char.IsDigit(c) ? 0.62f : 0.55f;
    }
}
