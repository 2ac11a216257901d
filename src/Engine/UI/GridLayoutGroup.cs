using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Places the children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between cells (x between columns, y between rows).</summary>
    public Vector2 spacing { get; set; }

    /// <summary>Number of columns; 0 fits as many as the width allows.</summary>
    public int columnCount { get; set; }

    /// <summary>The columns used for a given inner width.</summary>
    public int ColumnsFor(float innerWidth)
    {
        if (columnCount > 0)
        {
            return columnCount;
        }
        return Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X) / (cellSize.X + spacing.X)));
    }

    private protected override void FitSize(RectTransform self, List<RectTransform> items)
    {
        int columns = ColumnsFor(self.size.X - padding.horizontal);
        int rows = (items.Count + columns - 1) / columns;
        self.SetSizeWithCurrentAnchors(1, padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    private protected override void Place(RectTransform self, Vector2 size, List<RectTransform> items)
    {
        float innerWidth = size.X - padding.horizontal;
        float innerHeight = size.Y - padding.vertical;
        int columns = ColumnsFor(innerWidth);
        int rows = (items.Count + columns - 1) / columns;
        int usedColumns = Math.Min(columns, items.Count);
        float blockWidth = usedColumns * cellSize.X + Math.Max(0, usedColumns - 1) * spacing.X;
        float blockHeight = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        Vector2 align = TextAnchorFraction.Of(childAlignment);
        float left = padding.left + MathF.Max(0f, innerWidth - blockWidth) * align.X;
        float top = padding.top + MathF.Max(0f, innerHeight - blockHeight) * align.Y;
        for (int i = 0; i < items.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            PlaceChild(items[i], left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    private protected override int SettingsHash() => HashCode.Combine(cellSize, spacing, columnCount, 3);
}
