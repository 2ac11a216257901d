/*
 * Reduces a sphere to its centre and a capsule to its segment, then compares the squared distance
 * between what is left with the squared sum of radii and margin. Two boxes have no such reduction
 * and go to BoxSeparation with the bare margin. Each mixed pair is handled in both orders, so
 * callers need not sort their arguments. Nothing is kept between calls.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Whether two shapes touch, overlap or come within a margin of each other, without working out contact points.</summary>
internal static class ShapeOverlap
{
    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Intersects(a, b, 0f);

    /// <summary>Whether two shapes come within the margin of each other.</summary>
    public static bool Intersects(in WorldShape a, in WorldShape b, float margin)
    {
        // Later squaring drops the sign, so reach must not be negative. Radii 0.5 and 1 with
        // margin 0.1 give 1.6: two spheres pass while their centres' squared distance is at most
        // 2.56.
        float reach = a.radius + b.radius + margin;
        switch (a.kind)
        {
            case ShapeKind.Sphere:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        return Vector3.DistanceSquared(a.center, b.center) <= reach * reach;
                    case ShapeKind.Box:
                        return BoxDistanceSquared(b, a.center) <= reach * reach;
                    default:
                        return Vector3.DistanceSquared(SegmentGeometry.ClosestOnSegment(b.p0, b.p1, a.center), a.center) <= reach * reach;
                }
            case ShapeKind.Box:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        return BoxDistanceSquared(a, b.center) <= reach * reach;
                    case ShapeKind.Box:
                        return BoxSeparation.Intersect(a, b, margin);
                    default:
                        return SegmentBoxDistanceSquared(b.p0, b.p1, a, reach) <= reach * reach;
                }
            default:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        return Vector3.DistanceSquared(SegmentGeometry.ClosestOnSegment(a.p0, a.p1, b.center), b.center) <= reach * reach;
                    case ShapeKind.Box:
                        return SegmentBoxDistanceSquared(a.p0, a.p1, b, reach) <= reach * reach;
                    default:
                        SegmentGeometry.ClosestBetweenSegments(a.p0, a.p1, b.p0, b.p1, out Vector3 pa, out Vector3 pb);
                        return Vector3.DistanceSquared(pa, pb) <= reach * reach;
                }
        }
    }

    private static float BoxDistanceSquared(in WorldShape box, Vector3 point)
    {
        Vector3 local = box.ToBoxLocal(point);
        // Clamping finds the box's nearest point, so a point inside gives zero. Local (3, 0, 2)
        // with half extents of 1 clamps to (1, 0, 1), leaving 4 + 0 + 1 = 5.
        return (local - Vector3.Clamp(local, -box.halfExtents, box.halfExtents)).LengthSquared();
    }

    /// <summary>The squared distance from a segment to a box, stopping early once it is known to be within reach.</summary>
    private static float SegmentBoxDistanceSquared(Vector3 p0, Vector3 p1, in WorldShape box, float reach)
    {
        float limit = reach * reach;
        float d0 = BoxDistanceSquared(box, p0);
        // An early return carries this end's distance, not the segment's minimum, so the result is
        // good only for comparing with limit.
        if (d0 <= limit)
        {
            return d0;
        }
        float d1 = BoxDistanceSquared(box, p1);
        if (d1 <= limit)
        {
            return d1;
        }
        // Both ends can be out of reach while the middle crosses the box.
        float t = SegmentGeometry.ClosestSegmentParameterToBox(p0, p1, box);
        return BoxDistanceSquared(box, Vector3.Lerp(p0, p1, t));
    }
}
