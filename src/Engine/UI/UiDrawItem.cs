namespace Ringfall.Engine.UI;

/// <summary>
/// One element to draw, as the UI system laid it out after the last frame. Rectangles are in canvas units with the
/// origin at the canvas's top-left and y down (reference units for screen canvases: see <see cref="UiScreen"/> for
/// window pixels). Colours already carry button tints and canvas group opacity.
/// </summary>
public struct UiDrawItem
{
    /// <summary>Image or text.</summary>
    public UiDrawKind kind { get; internal set; }

    /// <summary>The element's rectangle in canvas units.</summary>
    public UiRect rect { get; internal set; }

    /// <summary>Whether the item is clipped to <see cref="clipRect"/> (inside a scroll area or mask).</summary>
    public bool clipped { get; internal set; }

    /// <summary>The area the item may draw in when clipped, in canvas units.</summary>
    public UiRect clipRect { get; internal set; }

    /// <summary>The final colour (tint, group opacity included).</summary>
    public Color color { get; internal set; }

    /// <summary>Whether anything shows (opacity above 0); hidden items stay in the list for pointer tests.</summary>
    public readonly bool visible => color.a > 0.001f && rect.width > 0f && rect.height > 0f;

    /// <summary>The accumulated scale of the element's transforms (multiply font sizes and text offsets by it).</summary>
    public float scale { get; internal set; }

    /// <summary>The sprite of an image, or null for a plain rectangle.</summary>
    public Sprite? sprite { get; internal set; }

    /// <summary>Whether the image covers all of its rectangle or a part.</summary>
    public ImageType imageType { get; internal set; }

    /// <summary>How a filled image grows.</summary>
    public FillMethod fillMethod { get; internal set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount { get; internal set; }

    /// <summary>Where a fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin { get; internal set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool fillClockwise { get; internal set; }

    /// <summary>Whether the sprite keeps its aspect ratio inside the rectangle.</summary>
    public bool preserveAspect { get; internal set; }

    /// <summary>Radius of rounded corners for plain rectangles, in canvas units (0: square).</summary>
    public float cornerRadius { get; internal set; }

    /// <summary>The text's laid-out lines (offsets in the element's units from the rectangle's top-left).</summary>
    public TextLayout? textLayout { get; internal set; }

    /// <summary>Font size in the element's units (times <see cref="scale"/> for canvas units).</summary>
    public float fontSize { get; internal set; }

    /// <summary>Width of a text outline in the element's units (0: none).</summary>
    public float outlineWidth { get; internal set; }

    /// <summary>Colour of the text outline (group opacity included).</summary>
    public Color outlineColor { get; internal set; }

    /// <summary>Whether the pointer can hit this item.</summary>
    public bool raycastTarget { get; internal set; }

    /// <summary>The element this item draws.</summary>
    public Graphic graphic { get; internal set; }
}
