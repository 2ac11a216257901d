namespace Ringfall.Engine.UI;

/// <summary>Font metrics the host provides so text wraps as it will be drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of a run of text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next at a font size.</summary>
    float LineHeight(float fontSize);
}
