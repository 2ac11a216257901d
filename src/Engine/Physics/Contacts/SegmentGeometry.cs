using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Closest points on segments: to a point, to another segment, and to a box.</summary>
internal static class SegmentGeometry
{
    /// <summary>The point of segment ab nearest to p.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float length2 = ab.LengthSquared();
        if (length2 < 1e-12f)
        {
            return a;
        }
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / length2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (the midpoint of the shared stretch when they run parallel).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                if (denom > 1e-6f * a * e)
                {
                    s = Math.Clamp((b * f - c * e) / denom, 0f, 1f);
                }
                else
                {
                    // Parallel: take the middle of the overlap of the two stretches, seen along the first.
                    float t0 = Math.Clamp(Vector3.Dot(p2 - p1, d1) / a, 0f, 1f);
                    float t1 = Math.Clamp(Vector3.Dot(q2 - p1, d1) / a, 0f, 1f);
                    s = (t0 + t1) * 0.5f;
                }
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Where along a segment (0..1) it passes closest to a box; the distance is convex in it.</summary>
    public static float ClosestSegmentParameterToBox(Vector3 p0, Vector3 p1, in WorldShape box)
    {
        Vector3 l0 = box.ToBoxLocal(p0);
        Vector3 l1 = box.ToBoxLocal(p1);
        Vector3 h = box.halfExtents;
        // The distance is convex along the segment: if it grows away from an end, that end is the closest.
        const float nudge = 0.01f;
        float atStart = OutsideSquared(l0, h);
        if (OutsideSquared(Vector3.Lerp(l0, l1, nudge), h) >= atStart && atStart > 0f)
        {
            return 0f;
        }
        float atEnd = OutsideSquared(l1, h);
        if (OutsideSquared(Vector3.Lerp(l0, l1, 1f - nudge), h) >= atEnd && atEnd > 0f)
        {
            return 1f;
        }
        float lo = 0f;
        float hi = 1f;
        const float ratio = 0.618034f;
        float x1 = hi - ratio * (hi - lo);
        float x2 = lo + ratio * (hi - lo);
        float f1 = OutsideSquared(Vector3.Lerp(l0, l1, x1), h);
        float f2 = OutsideSquared(Vector3.Lerp(l0, l1, x2), h);
        for (int i = 0; i < 12; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = OutsideSquared(Vector3.Lerp(l0, l1, x1), h);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = OutsideSquared(Vector3.Lerp(l0, l1, x2), h);
            }
        }
        float best = (lo + hi) * 0.5f;
        if (f1 == 0f && f2 == 0f)
        {
            // Inside along a stretch: its middle is the deepest point.
            best = InsideStretchMiddle(l0, l1, h, best);
        }
        return best;
    }

    private static float OutsideSquared(Vector3 local, Vector3 h)
    {
        Vector3 excess = Vector3.Max(Vector3.Abs(local) - h, Vector3.Zero);
        return excess.LengthSquared();
    }

    /// <summary>The middle of the part of a local segment inside the box (slab clipping).</summary>
    private static float InsideStretchMiddle(Vector3 l0, Vector3 l1, Vector3 h, float fallback)
    {
        float tMin = 0f;
        float tMax = 1f;
        Vector3 d = l1 - l0;
        for (int k = 0; k < 3; k++)
        {
            float o = l0[k];
            float dk = d[k];
            float hk = h[k];
            if (MathF.Abs(dk) < 1e-9f)
            {
                continue;
            }
            float ta = (-hk - o) / dk;
            float tb = (hk - o) / dk;
            if (ta > tb)
            {
                (ta, tb) = (tb, ta);
            }
            tMin = MathF.Max(tMin, ta);
            tMax = MathF.Min(tMax, tb);
        }
        return tMin <= tMax ? (tMin + tMax) * 0.5f : fallback;
    }
}
