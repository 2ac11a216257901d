/*
 * Sets children one after another along an axis fixed at construction, and aligns or stretches
 * each across it. The base class's Run calls FitSize first when fitToContent is set, then Place
 * when its signature, which includes SettingsHash, has changed. Along and Across pick the vector
 * component, so the same arithmetic serves rows and columns.
 */
using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Lines the children up along one axis (0: left to right, 1: top to bottom).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int axis;

    private protected LinearLayoutGroup(int axis)
    {
        // By default children fill the box across the line and keep their own length along it.
        this.axis = axis;
        controlChildWidth = axis == 1;
        controlChildHeight = axis == 0;
    }

    /// <summary>Space between two children.</summary>
    public float spacing { get; set; }

    /// <summary>Along the line: the children share the inner width equally; across it: each takes the full width.</summary>
    public bool controlChildWidth { get; set; }

    /// <summary>Along the line: the children share the inner height equally; across it: each takes the full height.</summary>
    public bool controlChildHeight { get; set; }

    private bool ControlAlong => axis == 0 ? controlChildWidth : controlChildHeight;

    private bool ControlAcross => axis == 0 ? controlChildHeight : controlChildWidth;

    private protected override void FitSize(RectTransform self, List<RectTransform> items)
    {
        float length = (axis == 0 ? padding.horizontal : padding.vertical) + spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            // Counts each child's own length, even when ControlAlong makes Place use equal shares
            // instead.
            length += Along(item.sizeDelta);
        }
        self.SetSizeWithCurrentAnchors(axis, length);
    }

    private protected override void Place(RectTransform self, Vector2 size, List<RectTransform> items)
    {
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        int n = items.Count;
        // With 320 inside, spacing 10 and 3 children, each share is (320 - 20) / 3 = 100.
        float shared = n > 0 ? (Along(inner) - spacing * (n - 1)) / n : 0f;
        float content = spacing * Math.Max(0, n - 1);
        foreach (var item in items)
        {
            content += ControlAlong ? shared : Along(item.sizeDelta);
        }
        Vector2 align = TextAnchorFraction.Of(childAlignment);
        var start = new Vector2(padding.left, padding.top);
        // Spare room stops at zero, so overlong content starts at the padding and overflows the
        // far end.
        float along = Along(start) + MathF.Max(0f, Along(inner) - content) * Along(align);
        foreach (var item in items)
        {
            float length = ControlAlong ? shared : Along(item.sizeDelta);
            float breadth = ControlAcross ? Across(inner) : Across(item.sizeDelta);
            // Unclamped: at fraction 0.5, a child broader than the inner box overhangs both sides
            // equally.
            float across = Across(start) + (Across(inner) - breadth) * Across(align);
            if (axis == 0)
            {
                PlaceChild(item, along, across, new Vector2(length, breadth));
            }
            else
            {
                PlaceChild(item, across, along, new Vector2(breadth, length));
            }
            along += length + spacing;
        }
    }

    /// <summary>
    /// A setting missing here could change without Run placing the children again.
    /// </summary>
    private protected override int SettingsHash() => HashCode.Combine(spacing, controlChildWidth, controlChildHeight, axis);

    private float Along(Vector2 v) => axis == 0 ? v.X : v.Y;

    private float Across(Vector2 v) => axis == 0 ? v.Y : v.X;
}
