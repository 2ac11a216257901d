using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// A horizontal slider: a value between a minimum and a maximum, set by pressing on the track, by dragging, or by
/// left and right while the keyboard or gamepad has it chosen. It sizes its fill and places its handle to show the
/// value, and tells the listeners of every change.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IStepNavigable
{
    private float current;
    private float min;
    private float max = 1f;
    private float stepSize = 0.1f;

    /// <summary>The listeners told of every change, with the new value.</summary>
    public UiValueEvent<float> onValueChanged { get; } = new();

    /// <summary>The box filled from the left edge up to the value, or null.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>The handle placed at the value, or null.</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>The lowest value (the left end).</summary>
    public float minValue
    {
        get => min;
        set
        {
            min = value;
            max = MathF.Max(max, min);
            Set(current, notify: true);
        }
    }

    /// <summary>The highest value (the right end).</summary>
    public float maxValue
    {
        get => max;
        set
        {
            max = MathF.Max(value, min);
            Set(current, notify: true);
        }
    }

    /// <summary>How far one left or right step moves, as a share of the range (0.1: ten steps end to end).</summary>
    public float keyStep
    {
        get => stepSize;
        set => stepSize = Math.Clamp(float.IsNaN(value) ? 0.1f : value, 0.001f, 1f);
    }

    /// <summary>The value, held between the ends; setting a new one tells the listeners.</summary>
    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    public float normalizedValue => max > min ? (current - min) / (max - min) : 0f;

    /// <summary>Sets the value without telling the listeners (to show a stored value).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>A step left or right while chosen; false for up and down, which move the choice instead.</summary>
    public bool Move(MoveDirection direction)
    {
        float sign = direction switch
        {
            MoveDirection.Left => -1f,
            MoveDirection.Right => 1f,
            _ => 0f,
        };
        if (sign == 0f)
        {
            return false;
        }
        if (IsInteractable() && isActiveAndEnabled)
        {
            // On the grid of steps, so ten steps from any value reach an end exactly.
            float steps = MathF.Round(normalizedValue / stepSize) + sign;
            value = min + Math.Clamp(steps * stepSize, 0f, 1f) * (max - min);
        }
        return true;
    }

    /// <summary>Submit on a slider does nothing; its value moves with left and right.</summary>
    public override void Press()
    {
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    // The pointer's place along the track sets the value.
    private void Follow(PointerEventData eventData)
    {
        if (!IsInteractable() || !isActiveAndEnabled)
        {
            return;
        }
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }
        var track = rect.canvasRect;
        if (track.width <= 0f)
        {
            return;
        }
        float t = Math.Clamp((eventData.position.X - track.x) / track.width, 0f, 1f);
        value = min + t * (max - min);
    }

    private void Set(float newValue, bool notify)
    {
        float clamped = float.IsNaN(newValue) ? min : Math.Clamp(newValue, min, max);
        bool changed = clamped != current;
        current = clamped;
        Show();
        if (changed && notify)
        {
            onValueChanged.Invoke(clamped);
        }
    }

    private void Show()
    {
        float t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = new Vector2(t, 1f);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
