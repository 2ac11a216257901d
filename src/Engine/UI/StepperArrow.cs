namespace Ringfall.Engine.UI;

/// <summary>An arrow of a <see cref="Stepper"/>: a click steps it one way. It is no control of its own, so navigation passes it by.</summary>
public sealed class StepperArrow : Component, IPointerClickHandler
{
    /// <summary>The stepper it steps.</summary>
    public Stepper? stepper { get; set; }

    /// <summary>1 forward, -1 back.</summary>
    public int direction { get; set; } = 1;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => stepper?.Step(direction);
}
