namespace Ringfall.Engine.UI;

/// <summary>A component that is told when the pointer is pressed on its element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
