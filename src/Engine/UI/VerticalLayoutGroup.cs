using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float spacing { get; set; }

    /// <summary>Whether every child takes the full inner width.</summary>
    public bool controlChildWidth { get; set; } = true;

    /// <summary>Whether the children share the inner height equally.</summary>
    public bool controlChildHeight { get; set; }

    private protected override void FitSize(RectTransform self, List<RectTransform> items)
    {
        float height = padding.vertical + spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            height += item.sizeDelta.Y;
        }
        self.SetSizeWithCurrentAnchors(1, height);
    }

    private protected override void Place(RectTransform self, Vector2 size, List<RectTransform> items)
    {
        float innerWidth = size.X - padding.horizontal;
        float innerHeight = size.Y - padding.vertical;
        int n = items.Count;
        float shared = n > 0 ? (innerHeight - spacing * (n - 1)) / n : 0f;
        float content = spacing * Math.Max(0, n - 1);
        foreach (var item in items)
        {
            content += controlChildHeight ? shared : item.sizeDelta.Y;
        }
        Vector2 align = AlignmentFraction();
        float y = padding.top + MathF.Max(0f, innerHeight - content) * align.Y;
        foreach (var item in items)
        {
            float w = controlChildWidth ? innerWidth : item.sizeDelta.X;
            float h = controlChildHeight ? shared : item.sizeDelta.Y;
            float x = padding.left + (innerWidth - w) * align.X;
            PlaceChild(item, x, y, new Vector2(w, h));
            y += h + spacing;
        }
    }

    private protected override int SettingsHash() => HashCode.Combine(spacing, controlChildWidth, controlChildHeight, 1);
}
