using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>An axis-aligned rectangle: x and y of its top-left corner (y grows downward), width and height.</summary>
public readonly struct UiRect : IEquatable<UiRect>
{
    /// <summary>Left edge.</summary>
    public readonly float x;

    /// <summary>Top edge (y grows downward).</summary>
    public readonly float y;

    /// <summary>Width.</summary>
    public readonly float width;

    /// <summary>Height.</summary>
    public readonly float height;

    /// <summary>Makes a rectangle from its top-left corner and size.</summary>
    public UiRect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Right edge.</summary>
    public float xMax => x + width;

    /// <summary>Bottom edge.</summary>
    public float yMax => y + height;

    /// <summary>The centre point.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The size as a vector.</summary>
    public Vector2 size => new(width, height);

    /// <summary>Whether the point lies inside (edges included).</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>Whether the two rectangles share any area.</summary>
    public bool Overlaps(UiRect other) => other.x < xMax && other.xMax > x && other.y < yMax && other.yMax > y;

    /// <summary>The common part of two rectangles (empty when they do not meet).</summary>
    public static UiRect Intersect(UiRect p, UiRect q)
    {
        float left = MathF.Max(p.x, q.x);
        float top = MathF.Max(p.y, q.y);
        float right = MathF.Min(p.xMax, q.xMax);
        float bottom = MathF.Min(p.yMax, q.yMax);
        return new UiRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>Scales and moves the rectangle: every coordinate times scale, plus the offset.</summary>
    public UiRect Transformed(float scale, Vector2 offset) => new(x * scale + offset.X, y * scale + offset.Y, width * scale, height * scale);

    /// <inheritdoc/>
    public bool Equals(UiRect other) => x == other.x && y == other.y && width == other.width && height == other.height;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is UiRect other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>Part-by-part equality.</summary>
    public static bool operator ==(UiRect p, UiRect q) => p.Equals(q);

    /// <summary>Part-by-part inequality.</summary>
    public static bool operator !=(UiRect p, UiRect q) => !p.Equals(q);

    /// <inheritdoc/>
    public override string ToString() => "(" + x + ", " + y + ", " + width + " x " + height + ")";
}
