namespace Ringfall.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="isOn"/>, which shows or hides its mark and tells the listeners.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;

    /// <summary>The listeners told of every change, with the new state.</summary>
    public UiValueEvent<bool> onValueChanged { get; } = new();

    /// <summary>The mark shown while on (a check image), or null.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>The switch's state; setting a new value tells the listeners.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (on == value)
            {
                return;
            }
            on = value;
            ShowMark();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowMark();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Flips the switch, while it is active and interactable.</summary>
    public override void Press()
    {
        if (IsInteractable() && isActiveAndEnabled)
        {
            isOn = !isOn;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    private void ShowMark()
    {
        if (graphic != null)
        {
            graphic.enabled = on;
        }
    }
}
