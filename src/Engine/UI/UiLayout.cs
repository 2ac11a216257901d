/*
 * Rebuilds a canvas's draw items in one depth-first walk over its objects. Build makes the root's
 * frame, Visit derives a child's frame from its parent's, and Emit writes the element's rectangle
 * and item, then leaves group opacity and mask clipping in the frame for the descendants. During
 * the walk positions are measured y up from the root's pivot; Emit turns them into y-down
 * rectangles from the top-left corner.
 */
using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Lays out one canvas's tree and writes its draw list: parents first, children in sibling order.</summary>
internal static class UiLayout
{
    /// <summary>
    /// State handed down the tree. Each child gets its own copy, so a group or mask affects its
    /// subtree but not its siblings.
    /// </summary>
    private struct Frame
    {
        public Vector2 pivotPos;
        public Vector2 scale;
        /// <summary>
        /// Unscaled, in the element's own units; Emit multiplies it by the accumulated scale.
        /// </summary>
        public Vector2 size;
        public Vector2 pivot;
        public float alpha;
        public bool blocks;
        public bool clipped;
        public UiRect clip;
    }

    public static void Build(Canvas canvas)
    {
        canvas.ClearItems();
        canvas.ReserveForTree();
        var root = canvas.GetComponent<RectTransform>() ?? canvas.sceneObject.AddComponent<RectTransform>();
        root.RefreshComponentCache();
        bool screen = canvas.renderMode == CanvasRenderMode.ScreenSpace;
        if (screen && root.pivot != Vector2.Zero)
        {
            root.pivot = Vector2.Zero;
        }
        Vector2 size = canvas.size;
        var frame = new Frame
        {
            pivotPos = Vector2.Zero,
            scale = Vector2.One,
            size = size,
            pivot = root.pivot,
            alpha = 1f,
            blocks = true,
        };
        // Canvas units: origin at the canvas's top-left, y down.
        var topLeft = new Vector2(-frame.pivot.X * size.X, (1f - frame.pivot.Y) * size.Y);
        if (root.layout != null && root.layout.isActiveAndEnabled)
        {
            // Runs before the children are visited, so what it sets on them counts in this same
            // pass.
            root.layout.Run(root, size);
        }
        Emit(canvas, root, ref frame, topLeft);
        VisitChildren(canvas, canvas.sceneObject, in frame, topLeft);
    }

    private static void VisitChildren(Canvas canvas, SceneObject parent, in Frame parentFrame, Vector2 topLeft)
    {
        var children = parent.children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(canvas, children[i], in parentFrame, topLeft);
        }
    }

    private static void Visit(Canvas canvas, SceneObject obj, in Frame parent, Vector2 topLeft)
    {
        if (!obj.activeSelf)
        {
            return;
        }
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null)
        {
            // Without a rectangle the object adds no offset or scale: its children are laid out
            // against the nearest ancestor that has one.
            VisitChildren(canvas, obj, in parent, topLeft);
            return;
        }
        rt.RefreshComponentCache();
        if (rt.layout != null && rt.layout.isActiveAndEnabled)
        {
            rt.layout.Run(rt, parent.size);
        }
        // Offset from the parent's pivot in the parent's units; under a parent scale of 2, an
        // offset of 10 moves the pivot 20 canvas units.
        Vector2 local = rt.Place(rt.AnchorReference(parent.size, parent.pivot));
        Vector3 localScale = obj.transform.localScale;
        var frame = new Frame
        {
            size = rt.SizeIn(parent.size),
            pivot = rt.pivot,
            pivotPos = parent.pivotPos + parent.scale * local,
            scale = parent.scale * new Vector2(localScale.X, localScale.Y),
            alpha = parent.alpha,
            blocks = parent.blocks,
            clipped = parent.clipped,
            clip = parent.clip,
        };
        Emit(canvas, rt, ref frame, topLeft);
        VisitChildren(canvas, obj, in frame, topLeft);
    }

    private static void Emit(Canvas canvas, RectTransform rt, ref Frame frame, Vector2 topLeft)
    {
        Vector2 scaledSize = frame.scale * frame.size;
        Vector2 min = frame.pivotPos - frame.scale * (frame.pivot * frame.size);
        // Flips y: on an 800 by 600 canvas with pivot zero, a 100 by 50 element centred at (400,
        // 300) has min (350, 275), so its top is 600 - 325 = 275.
        var rect = new UiRect(min.X - topLeft.X, topLeft.Y - (min.Y + scaledSize.Y), scaledSize.X, scaledSize.Y);
        rt.canvasRect = rect;
        var group = rt.group;
        if (group != null && group.isActiveAndEnabled)
        {
            frame.alpha *= group.alpha;
            // Only ever turns blocking off: a nested group cannot turn it back on.
            frame.blocks &= group.blocksRaycasts;
        }
        var graphic = rt.graphic;
        if (graphic != null && graphic.isActiveAndEnabled && !(frame.clipped && !rect.Overlaps(frame.clip)))
        {
            ref var item = ref canvas.AddItem();
            item.rect = rect;
            item.scale = frame.scale.Y;
            var source = graphic.tintSource;
            if (source == null && rt.selectable != null && rt.selectable.isActiveAndEnabled && rt.selectable.targetGraphic == graphic)
            {
                // The control was enabled before its graphic was added: link them now.
                source = rt.selectable;
                // UiNavigation finds controls through this link, not just the tint.
                graphic.tintSource = source;
            }
            var tint = source != null && source.isActiveAndEnabled ? source.currentTint : Color.white;
            var color = graphic.color * tint;
            color = color.WithAlpha(color.a * frame.alpha);
            item.color = color;
            item.raycastTarget = graphic.raycastTarget && frame.blocks;
            item.clipped = frame.clipped;
            item.clipRect = frame.clip;
            item.graphic = graphic;
            // Runs after the shared fields are filled; the group opacity is passed for colours
            // beyond the item's main one.
            graphic.Describe(ref item, frame.alpha);
        }
        var mask = rt.mask;
        if (mask != null && mask.isActiveAndEnabled)
        {
            // Set after the element's own item, so a mask clips its descendants and not its own
            // graphic. Nested masks only narrow the area: 0 to 100 with 50 to 150 leaves 50 to
            // 100.
            frame.clip = frame.clipped ? UiRect.Intersect(frame.clip, rect) : rect;
            frame.clipped = true;
        }
    }
}
