namespace Ringfall.Engine.UI;

/// <summary>One laid-out line: its text and where it starts, in the element's units from the rectangle's top-left.</summary>
public readonly struct TextLine
{
    /// <summary>Makes a line.</summary>
    public TextLine(string text, float x, float y, float width)
    {
        this.text = text;
        this.x = x;
        this.y = y;
        this.width = width;
    }

    /// <summary>The characters of the line.</summary>
    public readonly string text;

    /// <summary>Left of the line from the rectangle's left.</summary>
    public readonly float x;

    /// <summary>Top of the line from the rectangle's top.</summary>
    public readonly float y;

    /// <summary>Measured width of the line.</summary>
    public readonly float width;
}
