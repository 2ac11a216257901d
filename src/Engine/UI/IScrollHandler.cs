namespace Ringfall.Engine.UI;

/// <summary>A component that is told when the wheel turns over its element.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEventData eventData);
}
