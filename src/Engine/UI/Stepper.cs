namespace Ringfall.Engine.UI;

/// <summary>
/// A control that picks one of a few choices: a click steps to the next, left and right step back and forth while
/// it is chosen by keyboard or gamepad, and its arrows (see <see cref="StepperArrow"/>) step either way. Without
/// <see cref="wrap"/> the ends hold. <see cref="onShow"/> hears every change, <see cref="onValueChanged"/> only the
/// player's.
/// </summary>
public sealed class Stepper : Selectable, IPointerClickHandler, IStepNavigable
{
    private int current;
    private int choices = 1;

    /// <summary>The number of choices, at least 1.</summary>
    public int count
    {
        get => choices;
        set
        {
            choices = Math.Max(1, value);
            Show(Math.Clamp(current, 0, choices - 1));
        }
    }

    /// <summary>Whether a step past an end comes round to the other end.</summary>
    public bool wrap { get; set; }

    /// <summary>The chosen choice, 0 to count - 1.</summary>
    public int index
    {
        get => current;
        set
        {
            int held = Math.Clamp(value, 0, choices - 1);
            if (held == current)
            {
                return;
            }
            Show(held);
            onValueChanged.Invoke(held);
        }
    }

    /// <summary>The listeners told of the player's changes.</summary>
    public UiValueEvent<int> onValueChanged { get; } = new();

    /// <summary>The listeners told of every change, so the shown text follows the choice.</summary>
    public UiValueEvent<int> onShow { get; } = new();

    /// <summary>Sets the choice without telling <see cref="onValueChanged"/>.</summary>
    public void SetIndexWithoutNotify(int value) => Show(Math.Clamp(value, 0, choices - 1));

    /// <summary>Steps forward (1) or back (-1), wrapping or holding at the ends.</summary>
    public void Step(int by)
    {
        if (!IsInteractable() || !isActiveAndEnabled)
        {
            return;
        }
        int next = current + by;
        index = wrap ? ((next % choices) + choices) % choices : Math.Clamp(next, 0, choices - 1);
    }

    /// <inheritdoc/>
    public bool Move(MoveDirection direction)
    {
        switch (direction)
        {
            case MoveDirection.Left:
                Step(-1);
                return true;
            case MoveDirection.Right:
                Step(1);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Submit and a click step forward, coming round at the end.</summary>
    public override void Press()
    {
        if (!IsInteractable() || !isActiveAndEnabled)
        {
            return;
        }
        index = (current + 1) % choices;
    }

    private void Show(int value)
    {
        current = value;
        onShow.Invoke(value);
    }
}
