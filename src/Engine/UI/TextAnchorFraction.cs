using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Where an alignment puts its block in the spare room, as fractions per axis.</summary>
internal static class TextAnchorFraction
{
    /// <summary>The share of spare room before the block: x 0 left, 0.5 centre, 1 right; y 0 top, 0.5 middle, 1 bottom.</summary>
    public static Vector2 Of(TextAnchor anchor)
    {
        // The anchors are listed row by row from the upper left, three to a row.
        int index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
