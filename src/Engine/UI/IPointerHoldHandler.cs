namespace Ringfall.Engine.UI;

/// <summary>A component that follows the pointer in every input pass while a press that began on its element is held.</summary>
public interface IPointerHoldHandler
{
    /// <summary>The press is still held (called from the pass after the press on, until the release).</summary>
    void OnPointerHold(PointerEventData eventData);
}
