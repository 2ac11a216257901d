namespace Ringfall.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From one side to the other (origin 0: from the left, 1: from the right).</summary>
    Horizontal,

    /// <summary>From bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre (origin 0: from the bottom, 1: right, 2: top, 3: left).</summary>
    Radial360,
}
