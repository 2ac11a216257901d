namespace Ringfall.Engine.UI;

/// <summary>A component that is told when the pointer is pressed and released on its element without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>The element was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
