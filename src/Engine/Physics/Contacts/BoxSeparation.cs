using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The separating axes of two boxes: their six faces, then the nine crossings of their edges. Two boxes are
/// apart when they are apart along any one of them.
/// </summary>
internal static class BoxSeparation
{
    /// <summary>Face axis i: 0..2 of box a, 3..5 of box b.</summary>
    public static Vector3 FaceAxis(in WorldShape a, in WorldShape b, int i) => i < 3 ? a.Axis(i) : b.Axis(i - 3);

    /// <summary>The unit crossing of axis i of a and axis j of b; false when the two run (nearly) parallel.</summary>
    public static bool EdgeAxis(in WorldShape a, in WorldShape b, int i, int j, out Vector3 axis)
    {
        axis = Vector3.Cross(a.Axis(i), b.Axis(j));
        float length2 = axis.LengthSquared();
        if (length2 < 1e-6f)
        {
            return false;
        }
        axis /= MathF.Sqrt(length2);
        return true;
    }

    /// <summary>How far two boxes (centres t apart) overlap along an axis; negative for the gap between them.</summary>
    public static float OverlapAlong(in WorldShape a, in WorldShape b, Vector3 t, Vector3 axis) =>
        a.BoxProjectedRadius(axis) + b.BoxProjectedRadius(axis) - MathF.Abs(Vector3.Dot(t, axis));

    /// <summary>Whether two boxes come within the margin of each other.</summary>
    public static bool Intersect(in WorldShape a, in WorldShape b, float margin)
    {
        Vector3 t = b.center - a.center;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = FaceAxis(a, b, i);
            if (OverlapAlong(a, b, t, axis) < -margin)
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                if (!EdgeAxis(a, b, i, j, out Vector3 axis))
                {
                    continue;
                }
                if (OverlapAlong(a, b, t, axis) < -margin)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
