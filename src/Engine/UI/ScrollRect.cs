using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// A scroll area: its own rectangle is the viewport (clipped), and its <see cref="content"/> child moves under it by
/// dragging or by the wheel. The content is anchored to the viewport's top-left and may be taller or wider. The
/// control chosen by keyboard or gamepad navigation inside it is scrolled into view, with a margin around it so
/// the controls next to it stay visible, and therefore reachable by the next step.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private RectTransform? contentRect;

    /// <summary>The moving child; setting it anchors it to the top-left.</summary>
    public RectTransform? content
    {
        get => contentRect;
        set
        {
            contentRect = value;
            if (value != null)
            {
                value.anchorMin = new Vector2(0f, 1f);
                value.anchorMax = new Vector2(0f, 1f);
                value.pivot = new Vector2(0f, 1f);
                value.anchoredPosition = Vector2.Zero;
            }
        }
    }

    /// <summary>Whether the content scrolls up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool horizontal { get; set; }

    /// <summary>Reference units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Whether the control chosen by keyboard or gamepad navigation inside the content is kept in view.</summary>
    public bool followSelection { get; set; } = true;

    /// <summary>Units kept in view around the chosen control (about one row, so the next step finds its neighbours).</summary>
    public float selectionMargin { get; set; }

    /// <summary>The vertical scroll bar along the right edge, shown while the content is cut (made at start).</summary>
    public ScrollBar? scrollBar { get; private set; }

    /// <summary>The listeners told of every move, with the scroll offset (x right, y down, in units).</summary>
    public UiValueEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>How far the content is scrolled: x to the right, y downward, in units from the top-left.</summary>
    public Vector2 scrollOffset
    {
        get
        {
            if (contentRect == null)
            {
                return Vector2.Zero;
            }
            var p = contentRect.anchoredPosition;
            return new Vector2(-p.X, p.Y);
        }
        set => MoveTo(value);
    }

    /// <summary>The farthest the content can scroll on each axis.</summary>
    public Vector2 maxScroll
    {
        get
        {
            if (contentRect == null)
            {
                return Vector2.Zero;
            }
            Vector2 view = GetComponent<RectTransform>()?.size ?? Vector2.Zero;
            Vector2 inside = contentRect.size;
            return new Vector2(MathF.Max(0f, inside.X - view.X), MathF.Max(0f, inside.Y - view.Y));
        }
    }

    /// <summary>Vertical place from 1 (top) to 0 (bottom).</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            float max = maxScroll.Y;
            return max <= 0f ? 1f : 1f - scrollOffset.Y / max;
        }
        set => MoveTo(new Vector2(scrollOffset.X, (1f - Math.Clamp(value, 0f, 1f)) * maxScroll.Y));
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => MoveTo(scrollOffset - eventData.delta);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData) => MoveTo(scrollOffset - new Vector2(0f, eventData.scrollDelta * scrollSensitivity));

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (GetComponent<RectMask>() == null)
        {
            sceneObject.AddComponent<RectMask>();
        }
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (vertical && scrollBar == null)
        {
            scrollBar = ScrollBar.Create(this, new Color(1f, 1f, 1f, 0.1f), new Color(1f, 1f, 1f, 0.55f));
        }
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        if (!followSelection || contentRect == null)
        {
            return;
        }
        var selected = sceneObject.world.GetSystem<UiSystem>()?.selected;
        if (selected == null || !IsInside(selected.sceneObject, contentRect.sceneObject))
        {
            return;
        }
        var viewRect = GetComponent<RectTransform>();
        var itemRect = selected.GetComponent<RectTransform>();
        if (viewRect == null || itemRect == null)
        {
            return;
        }
        // Both rectangles come from the last layout, so the move is measured against the offset they were laid out at.
        UiRect view = viewRect.canvasRect;
        UiRect item = itemRect.canvasRect;
        float margin = selectionMargin;
        Vector2 offset = scrollOffset;
        offset.Y += Overshoot(item.y - margin, item.yMax + margin, view.y, view.yMax);
        offset.X += Overshoot(item.x - margin, item.xMax + margin, view.x, view.xMax);
        MoveTo(offset);
    }

    // How far the view must move forward (positive) or back (negative) to hold the span; a span larger than the view
    // keeps its start in view.
    private static float Overshoot(float start, float end, float viewStart, float viewEnd)
    {
        if (start < viewStart)
        {
            return start - viewStart;
        }
        if (end > viewEnd)
        {
            return MathF.Min(end - viewEnd, start - viewStart);
        }
        return 0f;
    }

    private static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.parent)
        {
            if (ReferenceEquals(o, root))
            {
                return true;
            }
        }
        return false;
    }

    private void MoveTo(Vector2 offset)
    {
        if (contentRect == null)
        {
            return;
        }
        Vector2 max = maxScroll;
        var old = scrollOffset;
        float x = horizontal ? Math.Clamp(offset.X, 0f, max.X) : old.X;
        float y = vertical ? Math.Clamp(offset.Y, 0f, max.Y) : old.Y;
        if (x == old.X && y == old.Y)
        {
            return;
        }
        contentRect.anchoredPosition = new Vector2(-x, y);
        onValueChanged.Invoke(new Vector2(x, y));
    }
}
