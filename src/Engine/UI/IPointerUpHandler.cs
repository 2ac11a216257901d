namespace Ringfall.Engine.UI;

/// <summary>A component that is told when a press that began on its element ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on the element was released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
