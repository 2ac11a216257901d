using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float spacing { get; set; }

    /// <summary>Whether the children share the inner width equally.</summary>
    public bool controlChildWidth { get; set; }

    /// <summary>Whether every child takes the full inner height.</summary>
    public bool controlChildHeight { get; set; } = true;

    private protected override void FitSize(RectTransform self, List<RectTransform> items)
    {
        float width = padding.horizontal + spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            width += item.sizeDelta.X;
        }
        self.SetSizeWithCurrentAnchors(0, width);
    }

    private protected override void Place(RectTransform self, Vector2 size, List<RectTransform> items)
    {
        float innerWidth = size.X - padding.horizontal;
        float innerHeight = size.Y - padding.vertical;
        int n = items.Count;
        float shared = n > 0 ? (innerWidth - spacing * (n - 1)) / n : 0f;
        float content = spacing * Math.Max(0, n - 1);
        foreach (var item in items)
        {
            content += controlChildWidth ? shared : item.sizeDelta.X;
        }
        Vector2 align = AlignmentFraction();
        float x = padding.left + MathF.Max(0f, innerWidth - content) * align.X;
        foreach (var item in items)
        {
            float w = controlChildWidth ? shared : item.sizeDelta.X;
            float h = controlChildHeight ? innerHeight : item.sizeDelta.Y;
            float y = padding.top + (innerHeight - h) * align.Y;
            PlaceChild(item, x, y, new Vector2(w, h));
            x += w + spacing;
        }
    }

    private protected override int SettingsHash() => HashCode.Combine(spacing, controlChildWidth, controlChildHeight, 2);
}
