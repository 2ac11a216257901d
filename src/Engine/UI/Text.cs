namespace Ringfall.Engine.UI;

/// <summary>A text element: the string, font size, colour, alignment and whether long lines wrap.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    /// <summary>The text shown (null reads as empty).</summary>
    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Font size in the element's units.</summary>
    public float fontSize { get; set; } = 32f;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines longer than the rectangle break onto the next line.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Width of an outline around the glyphs, in the element's units (0: none).</summary>
    public float outlineWidth { get; set; }

    /// <summary>Colour of the outline.</summary>
    public Color outlineColor { get; set; } = Color.black;

    /// <summary>The laid-out lines (as of the last layout).</summary>
    public TextLayout layout { get; } = new();

    /// <summary>Lays the text out now against its current rectangle and returns the lines.</summary>
    public TextLayout Measure()
    {
        var size = rectTransform.size;
        layout.Update(value, fontSize, size.X, size.Y, wrap, alignment, lineSpacing, UiScreen.textMeasurer);
        return layout;
    }

    internal override void Describe(ref UiDrawItem item, float opacity)
    {
        item.kind = UiDrawKind.Text;
        float scale = item.scale <= 0f ? 1f : item.scale;
        layout.Update(value, fontSize, item.rect.width / scale, item.rect.height / scale, wrap, alignment, lineSpacing, UiScreen.textMeasurer);
        item.textLayout = layout;
        item.fontSize = fontSize;
        item.outlineWidth = outlineWidth;
        item.outlineColor = outlineColor.WithAlpha(outlineColor.a * opacity);
    }
}
