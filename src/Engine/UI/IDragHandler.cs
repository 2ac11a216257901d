namespace Ringfall.Engine.UI;

/// <summary>A component that follows the pointer while it is held and moved after a press on its element.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved past the drag threshold; a click will not follow.</summary>
    void OnBeginDrag(PointerEventData eventData);

    /// <summary>The held pointer moved.</summary>
    void OnDrag(PointerEventData eventData);

    /// <summary>The pointer was released after a drag.</summary>
    void OnEndDrag(PointerEventData eventData);
}
