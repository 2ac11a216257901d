namespace Ringfall.Engine.UI;

/// <summary>A control that runs its click listeners when pressed and released on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The listeners run on every click.</summary>
    public UiEvent onClick { get; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Runs the click listeners, while the button is active and interactable.</summary>
    public override void Press()
    {
        if (IsInteractable() && isActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }
}
