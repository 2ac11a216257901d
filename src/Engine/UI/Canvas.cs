using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen canvas is laid out in reference units (1920 x 1080 by default) and scaled to the
/// window by the host; a world canvas is a flat panel whose rectangle is its own size, placed by its transform
/// and scaled by it (units per world unit). After every frame the canvas holds its draw list: every element to
/// draw, in drawing order (parents before children, children in sibling order).
/// </summary>
public sealed class Canvas : Component
{
    private UiDrawItem[] items = new UiDrawItem[32];
    private bool reserved;
    internal int systemSlot = -1;
    internal int registrationOrder;

    /// <summary>Screen or world.</summary>
    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>The layout size of a screen canvas.</summary>
    public Vector2 referenceResolution { get; set; } = UiScreen.ReferenceSize;

    /// <summary>Screen canvases with a higher order draw later, over the others.</summary>
    public int sortingOrder { get; set; }

    /// <summary>
    /// Whether keyboard and gamepad navigation reaches this canvas's controls; a play screen whose arrow keys walk
    /// the hero turns it off.
    /// </summary>
    public bool navigable { get; set; } = true;

    /// <summary>For world canvases: the host turns the panel to face the camera rather than using its rotation.</summary>
    public bool billboard { get; set; }

    /// <summary>Whether this canvas has no canvas above it (nested canvases are drawn as part of their root).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var o = sceneObject.parent; o != null; o = o.parent)
            {
                if (o.GetComponent<Canvas>() != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Number of items in the draw list.</summary>
    public int drawCount { get; private set; }

    /// <summary>The draw list built at the end of the last frame, in drawing order.</summary>
    public ReadOnlySpan<UiDrawItem> drawItems => new(items, 0, drawCount);

    /// <summary>The canvas's size in its own units (reference resolution, or the root rectangle of a world canvas).</summary>
    public Vector2 size
    {
        get
        {
            if (renderMode == CanvasRenderMode.ScreenSpace)
            {
                return referenceResolution / UiScreen.interfaceScale;
            }
            var rect = GetComponent<RectTransform>();
            return rect == null ? Vector2.Zero : rect.sizeDelta;
        }
    }

    /// <summary>Turns a point of the draw list (canvas units, top-left origin, y down) into a world point; for world canvases.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var rect = GetComponent<RectTransform>();
        Vector2 pivot = rect?.pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 s = size;
        var local = new Vector3(canvasPoint.X - pivot.X * s.X, (1f - pivot.Y) * s.Y - canvasPoint.Y, 0f);
        return transform.TransformPoint(local);
    }

    /// <summary>Writes the four world corners of a draw item (top-left, top-right, bottom-right, bottom-left); for world canvases.</summary>
    public void WorldCorners(in UiDrawItem item, Span<Vector3> corners)
    {
        var r = item.rect;
        corners[0] = CanvasToWorld(new Vector2(r.x, r.y));
        corners[1] = CanvasToWorld(new Vector2(r.xMax, r.y));
        corners[2] = CanvasToWorld(new Vector2(r.xMax, r.yMax));
        corners[3] = CanvasToWorld(new Vector2(r.x, r.yMax));
    }

    /// <summary>Lays out the tree now and rebuilds the draw list (the UI system does this after every frame).</summary>
    public void Rebuild() => UiLayout.Build(this);

    internal void ClearItems() => drawCount = 0;

    /// <summary>
    /// Once, at the first build: makes room for every element of the tree, hidden ones included, so a window shown
    /// in play (a level-up, a pause) does not grow the draw list then.
    /// </summary>
    internal void ReserveForTree()
    {
        if (reserved)
        {
            return;
        }
        reserved = true;
        int graphics = CountGraphics(sceneObject);
        if (graphics > items.Length)
        {
            Array.Resize(ref items, graphics);
        }
    }

    private static int CountGraphics(SceneObject obj)
    {
        int count = obj.GetComponent<Graphic>() != null ? 1 : 0;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            count += CountGraphics(children[i]);
        }
        return count;
    }

    internal ref UiDrawItem AddItem()
    {
        if (drawCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[drawCount] = default;
        return ref items[drawCount++];
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null)
        {
            var rect = sceneObject.AddComponent<RectTransform>();
            rect.pivot = renderMode == CanvasRenderMode.ScreenSpace ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<UiSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        sceneObject.world.GetSystem<UiSystem>()?.Remove(this);
        drawCount = 0;
    }
}
