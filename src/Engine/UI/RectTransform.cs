using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's. Anchors and pivot are fractions of the parent's rectangle
/// and of the element's own, from the bottom-left (0, 0) to the top-right (1, 1); y points up, as in the world.
/// The element's transform holds the pivot's place relative to the parent's pivot, so moving the transform (a
/// tween, a re-parent) moves the element, and <see cref="anchoredPosition"/> is kept in step with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredValue;
    private Vector2 lastWrittenLocal;
    private bool written;
    private int cachedComponentCount = -1;

    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal LayoutGroup? layout;
    internal RectMask? mask;
    internal Selectable? selectable;
    internal Canvas? canvas;

    /// <summary>Lower-left anchor: where the element's lower-left corner follows in the parent (fractions).</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    /// <summary>Upper-right anchor: where the element's upper-right corner follows in the parent (fractions).</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    /// <summary>The point of the element, in fractions of its own size, that sits at its position and scales about.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>The size beyond the anchors' spread: with both anchors at one point it is the element's size.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredValue;
        }
        set => Change(ref anchoredValue, value);
    }

    /// <summary>The element's current size in its own units (before any scale).</summary>
    public Vector2 size => SizeIn(ParentSize());

    /// <summary>The rectangle where the element was last laid out, in its canvas's units (top-left origin, y down).</summary>
    public UiRect canvasRect { get; internal set; }

    /// <summary>Places both anchors at one point and sets the size.</summary>
    public void SetAnchoredBox(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SyncFromTransform();
        anchorMinValue = anchor;
        anchorMaxValue = anchor;
        sizeDeltaValue = size;
        anchoredValue = position;
        WriteTransform();
    }

    /// <summary>Makes the element fill its parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        SyncFromTransform();
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        pivotValue = new Vector2(0.5f, 0.5f);
        sizeDeltaValue = new Vector2(-(left + right), -(top + bottom));
        anchoredValue = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        WriteTransform();
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        SyncFromTransform();
        Vector2 parent = ParentSize();
        if (axis == 0)
        {
            sizeDeltaValue = new Vector2(value - parent.X * (anchorMaxValue.X - anchorMinValue.X), sizeDeltaValue.Y);
        }
        else
        {
            sizeDeltaValue = new Vector2(sizeDeltaValue.X, value - parent.Y * (anchorMaxValue.Y - anchorMinValue.Y));
        }
        WriteTransform();
    }

    internal Vector2 SizeIn(Vector2 parentSize)
    {
        if (canvas != null && canvas.isRootCanvas && canvas.renderMode == CanvasRenderMode.ScreenSpace)
        {
            return canvas.size;
        }
        if (sceneObject.parent == null || ParentRect() == null)
        {
            return sizeDeltaValue;
        }
        return parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
    }

    internal Vector2 ParentSize()
    {
        var parentRect = ParentRect();
        return parentRect == null ? Vector2.Zero : parentRect.size;
    }

    internal RectTransform? ParentRect() => sceneObject.parent?.GetComponent<RectTransform>();

    /// <summary>The anchors' reference point in the parent's units, relative to the parent's pivot.</summary>
    internal Vector2 AnchorReference()
    {
        var parentRect = ParentRect();
        if (parentRect == null || IsRoot())
        {
            return Vector2.Zero;
        }
        return AnchorReference(parentRect.size, parentRect.pivotValue);
    }

    internal Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        Vector2 fraction = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return parentSize * (fraction - parentPivot);
    }

    /// <summary>Brings the transform and the anchored position in line; returns the pivot's local place.</summary>
    internal Vector2 Place(Vector2 anchorReference)
    {
        AdoptTransformMove(anchorReference);
        return Write(anchorReference);
    }

    internal void RefreshComponentCache()
    {
        var list = sceneObject.components;
        if (list.Count == cachedComponentCount)
        {
            return;
        }
        cachedComponentCount = list.Count;
        graphic = null;
        group = null;
        layout = null;
        mask = null;
        selectable = null;
        canvas = null;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Graphic g when graphic == null:
                    graphic = g;
                    break;
                case CanvasGroup cg when group == null:
                    group = cg;
                    break;
                case LayoutGroup lg when layout == null:
                    layout = lg;
                    break;
                case RectMask m when mask == null:
                    mask = m;
                    break;
                case Selectable s when selectable == null:
                    selectable = s;
                    break;
                case Canvas c when canvas == null:
                    canvas = c;
                    break;
            }
        }
    }

    private bool IsRoot()
    {
        RefreshComponentCache();
        return canvas != null && canvas.isRootCanvas;
    }

    private void AdoptTransformMove(Vector2 anchorReference)
    {
        if (sceneObject == null)
        {
            return;
        }
        var local = transform.localPosition;
        var local2 = new Vector2(local.X, local.Y);
        // Someone moved the transform itself (a tween, a re-parent keeping the world place): take it as the new place.
        bool moved = written ? local2 != lastWrittenLocal : local2 != Vector2.Zero;
        if (moved)
        {
            anchoredValue = local2 - anchorReference;
            lastWrittenLocal = local2;
            written = true;
        }
    }

    // Takes up any move of the transform first, so the change starts from where the element really is.
    private void Change(ref Vector2 field, Vector2 value)
    {
        SyncFromTransform();
        field = value;
        WriteTransform();
    }

    private void SyncFromTransform()
    {
        if (sceneObject != null)
        {
            AdoptTransformMove(AnchorReference());
        }
    }

    private void WriteTransform()
    {
        if (sceneObject == null)
        {
            return;
        }
        Write(AnchorReference());
    }

    private Vector2 Write(Vector2 anchorReference)
    {
        if (IsRoot())
        {
            // A root canvas is placed by its own transform (at the screen's origin, or in the world).
            var own = transform.localPosition;
            return new Vector2(own.X, own.Y);
        }
        Vector2 local = anchorReference + anchoredValue;
        var current = transform.localPosition;
        if (current.X != local.X || current.Y != local.Y)
        {
            transform.localPosition = new Vector3(local, current.Z);
        }
        lastWrittenLocal = local;
        written = true;
        return local;
    }
}
