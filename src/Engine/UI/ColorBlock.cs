namespace Ringfall.Engine.UI;

/// <summary>The tints a control gives its graphic in each state.</summary>
public readonly struct ColorBlock
{
    /// <summary>Makes a set of tints.</summary>
    public ColorBlock(Color normal, Color highlighted, Color pressed, Color disabled)
    {
        normalColor = normal;
        highlightedColor = highlighted;
        pressedColor = pressed;
        disabledColor = disabled;
    }

    /// <summary>Tint at rest.</summary>
    public readonly Color normalColor;

    /// <summary>Tint while the pointer is over the control.</summary>
    public readonly Color highlightedColor;

    /// <summary>Tint while the control is held down.</summary>
    public readonly Color pressedColor;

    /// <summary>Tint while the control cannot be used.</summary>
    public readonly Color disabledColor;

    /// <summary>White at rest, a little darker over it, darker held, faded disabled.</summary>
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
