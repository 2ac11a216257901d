namespace Ringfall.Engine.UI;

/// <summary>A coloured rectangle or sprite; a filled image shows only the part given by its fill amount.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture, or null for a plain coloured rectangle.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Whole rectangle or filled part.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much shows, 0 to 1 (clamped); used when <see cref="type"/> is Filled.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Whether the sprite keeps its aspect ratio inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Rounded corners of a plain rectangle, in the element's units.</summary>
    public float cornerRadius { get; set; }

    internal override void Describe(ref UiDrawItem item, float opacity)
    {
        item.kind = UiDrawKind.Image;
        item.sprite = sprite;
        item.imageType = type;
        item.fillMethod = fillMethod;
        item.fillAmount = type == ImageType.Filled ? fill : 1f;
        item.fillOrigin = fillOrigin;
        item.fillClockwise = fillClockwise;
        item.preserveAspect = preserveAspect;
        item.cornerRadius = cornerRadius * item.scale;
    }
}
