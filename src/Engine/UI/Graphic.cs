namespace Ringfall.Engine.UI;

/// <summary>Base of the visible UI elements: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    internal Selectable? tintSource;

    /// <summary>The element's colour (an image's tint, a text's colour).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the element catches the pointer (and so hides what lies under it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rectangle, added on first use.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Fills in the item's own fields; opacity is the canvas groups' share, for colours beyond the main one.</summary>
    internal abstract void Describe(ref UiDrawItem item, float opacity);

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        _ = rectTransform;
    }
}
