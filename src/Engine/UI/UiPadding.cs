namespace Ringfall.Engine.UI;

/// <summary>Space kept inside a layout's edges.</summary>
public readonly struct UiPadding
{
    /// <summary>Makes a padding from its four sides.</summary>
    public UiPadding(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>The same padding on every side.</summary>
    public static UiPadding All(float value) => new(value, value, value, value);

    /// <summary>Left side.</summary>
    public readonly float left;

    /// <summary>Right side.</summary>
    public readonly float right;

    /// <summary>Top side.</summary>
    public readonly float top;

    /// <summary>Bottom side.</summary>
    public readonly float bottom;

    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;
}
