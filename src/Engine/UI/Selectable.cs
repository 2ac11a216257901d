namespace Ringfall.Engine.UI;

/// <summary>Base of controls the pointer works (buttons, toggles): interactable or not, with tints for hover and press.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;

    /// <summary>Whether the control responds; when false it ignores the pointer and shows its disabled tint.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The tints for each state.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic that takes the tints (the graphic on the same object unless set).</summary>
    public Graphic? targetGraphic
    {
        get => target ??= GetComponent<Graphic>();
        set
        {
            if (target != null && target.tintSource == this)
            {
                target.tintSource = null;
            }
            target = value;
            if (value != null && isActiveAndEnabled)
            {
                value.tintSource = this;
            }
        }
    }

    /// <summary>Whether the pointer is over the control.</summary>
    public bool isPointerInside { get; internal set; }

    /// <summary>Whether a press that began on the control is held.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>Whether the control is the one chosen by keyboard or gamepad navigation.</summary>
    public bool isSelected { get; internal set; }

    /// <summary>Whether the control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        for (var o = sceneObject; o != null; o = o.parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group != null && group.enabled && !group.interactable)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The tint for the current state.</summary>
    public Color currentTint
    {
        get
        {
            if (!IsInteractable())
            {
                return colors.disabledColor;
            }
            if (isPointerDown && isPointerInside)
            {
                return colors.pressedColor;
            }
            if (isSelected)
            {
                return colors.selectedColor;
            }
            return isPointerInside ? colors.highlightedColor : colors.normalColor;
        }
    }

    /// <summary>Does what a click does (the submit key or button calls it on the chosen control).</summary>
    public abstract void Press();

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isPointerDown = true;
        }
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        var graphic = targetGraphic;
        if (graphic != null)
        {
            graphic.tintSource = this;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        // An inactive control cannot stay chosen; the UI system lets go of it.
        isSelected = false;
        if (target != null && target.tintSource == this)
        {
            target.tintSource = null;
        }
    }
}
