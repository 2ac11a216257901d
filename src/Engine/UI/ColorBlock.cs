namespace Ringfall.Engine.UI;

/// <summary>The tints a control gives its graphic in each state.</summary>
public readonly struct ColorBlock
{
    /// <summary>Makes a set of tints; the control chosen by keys or gamepad takes the highlighted one.</summary>
    public ColorBlock(Color normal, Color highlighted, Color pressed, Color disabled)
        : this(normal, highlighted, pressed, disabled, highlighted)
    {
    }

    /// <summary>Makes a set of tints with its own tint for the control chosen by keys or gamepad.</summary>
    public ColorBlock(Color normal, Color highlighted, Color pressed, Color disabled, Color selected)
    {
        normalColor = normal;
        highlightedColor = highlighted;
        pressedColor = pressed;
        disabledColor = disabled;
        selectedColor = selected;
    }

    /// <summary>Tint at rest.</summary>
    public readonly Color normalColor;

    /// <summary>Tint while the pointer is over the control.</summary>
    public readonly Color highlightedColor;

    /// <summary>Tint while the control is held down.</summary>
    public readonly Color pressedColor;

    /// <summary>Tint while the control cannot be used.</summary>
    public readonly Color disabledColor;

    /// <summary>Tint while the control is the one chosen by keys or gamepad (channels above 1 brighten).</summary>
    public readonly Color selectedColor;

    /// <summary>White at rest, a little darker over it, darker held, faded disabled, brighter when chosen by keys.</summary>
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        new Color(1.3f, 1.3f, 1.3f, 1f));
}
