/*
 * Builds flat shapes out of five primitives and three ways to combine them, and answers two
 * questions about a point: how far it is from the edge and whether it is inside. The static
 * factories turn their arguments into a kind, bounds and a few precomputed numbers, and Or, Minus
 * and And wrap two finished shapes in a new one. Distance and Contains then switch on the kind
 * and, for a combined shape, call themselves on both operands down to the primitives. Nothing is
 * written after construction, so one shape can serve as an operand in several others. The two
 * queries must agree on what is inside, so a change to one kind's geometry has to be made in both.
 */
using System.Runtime.CompilerServices;

namespace Ringfall.Content;

/// <summary>
/// A filled shape for the icon rasteriser, described by its signed distance (negative inside) in the units it
/// was made in. The distance lets the canvas fill whole pixels far from an edge at once and supersample only
/// the pixels an edge crosses.
/// </summary>
public sealed class IconShape
{
    /// <summary>
    /// Selects the formula in Distance and Contains. Both handle Intersection in their default
    /// branch, so a new primitive added without a case of its own would land there and fail on its
    /// null operands.
    /// </summary>
    private enum Kind
    {
        Circle,
        Capsule,
        RoundRect,
        Polygon,
        Arc,
        Union,
        Difference,
        Intersection,
    }

    private readonly Kind kind;
    /// <summary>
    /// Meaning depends on the kind. Circle: centre x, centre y, radius. Capsule: both end points,
    /// then half the width. RoundRect: centre, half width, half height, corner radius. Arc: centre,
    /// radius, half the width, start and sweep in radians. Polygon and the combined kinds leave
    /// them at 0.
    /// </summary>
    private readonly float p0, p1, p2, p3, p4, p5;
    private readonly float[]? xs;
    private readonly float[]? ys;
    /// <summary>
    /// Edge vectors and the inverse of their squared lengths, worked out once so that
    /// PolygonDistance needs no division to project a point onto an edge. Set only when corner
    /// arrays are given, that is for polygons.
    /// </summary>
    private readonly float[]? edgeX;
    private readonly float[]? edgeY;
    private readonly float[]? edgeInverse;
    /// <summary>
    /// Operands of a combined shape, null for primitives. The order matters for Difference, which
    /// cuts b out of a.
    /// </summary>
    private readonly IconShape? a;
    private readonly IconShape? b;

    /// <summary>Bounds in the shape's own units.</summary>
    public readonly float minX, minY, maxX, maxY;

    private IconShape(Kind kind, float minX, float minY, float maxX, float maxY,
        float p0 = 0, float p1 = 0, float p2 = 0, float p3 = 0, float p4 = 0, float p5 = 0,
        float[]? xs = null, float[]? ys = null, IconShape? a = null, IconShape? b = null)
    {
        this.kind = kind;
        this.minX = minX;
        this.minY = minY;
        this.maxX = maxX;
        this.maxY = maxY;
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
        this.p3 = p3;
        this.p4 = p4;
        this.p5 = p5;
        this.xs = xs;
        this.ys = ys;
        if (xs != null && ys != null)
        {
            // Edge j runs from point j to point j + 1 (the last back to the first).
            int n = xs.Length;
            edgeX = new float[n];
            edgeY = new float[n];
            edgeInverse = new float[n];
            for (int j = 0; j < n; j++)
            {
                int i = (j + 1) % n;
                edgeX[j] = xs[i] - xs[j];
                edgeY[j] = ys[i] - ys[j];
                float len2 = edgeX[j] * edgeX[j] + edgeY[j] * edgeY[j];
                // Two equal neighbouring corners give an edge of length zero. An inverse of 0
                // keeps the projection at the first corner, where a division would give infinity
                // and then NaN.
                edgeInverse[j] = len2 > 0f ? 1f / len2 : 0f;
            }
        }
        this.a = a;
        this.b = b;
    }

    public static IconShape Circle(float cx, float cy, float radius) =>
        new(Kind.Circle, cx - radius, cy - radius, cx + radius, cy + radius, cx, cy, radius);

    /// <summary>A thick line with round ends.</summary>
    public static IconShape Line(float x0, float y0, float x1, float y1, float width)
    {
        float h = width / 2f;
        return new(Kind.Capsule, MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h,
            x0, y0, x1, y1, h);
    }

    /// <summary>An axis-aligned rectangle from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public static IconShape Rect(float x0, float y0, float x1, float y1, float radius = 0f)
    {
        // Corners can't be rounder than half the shorter side: a radius of 8 on a 10 by 4
        // rectangle becomes 2, which gives it fully round ends. The corners must come in ascending
        // order, as a negative side would make the radius and half sizes negative.
        float r = MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) / 2f);
        return new(Kind.RoundRect, x0, y0, x1, y1, (x0 + x1) / 2f, (y0 + y1) / 2f, (x1 - x0) / 2f, (y1 - y0) / 2f, r);
    }

    /// <summary>A polygon through points given as x0, y0, x1, y1, ...; filled by the even-odd rule.</summary>
    public static IconShape Polygon(params float[] points)
    {
        // An unpaired last number is ignored. The outline closes itself, so the first point need
        // not be repeated at the end.
        int n = points.Length / 2;
        var xs = new float[n];
        var ys = new float[n];
        // Starting from the inverted extremes lets the first corner set all four bounds. With no
        // points they stay inverted, and both queries report every point as outside.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            xs[i] = points[2 * i];
            ys[i] = points[2 * i + 1];
            minX = MathF.Min(minX, xs[i]);
            minY = MathF.Min(minY, ys[i]);
            maxX = MathF.Max(maxX, xs[i]);
            maxY = MathF.Max(maxY, ys[i]);
        }
        return new(Kind.Polygon, minX, minY, maxX, maxY, xs: xs, ys: ys);
    }

    /// <summary>
    /// A round-ended band along a circle, from angle <paramref name="from"/> to <paramref name="to"/> in degrees
    /// (0 points right, 90 down); a full turn gives a ring.
    /// </summary>
    public static IconShape Arc(float cx, float cy, float radius, float width, float from = 0f, float to = 360f)
    {
        // The bounds cover the whole ring even for a short arc, so they can be much larger than
        // the band itself.
        float h = width / 2f;
        float start = from * MathF.PI / 180f;
        // Needs to be at least from: 130 to 230 sweeps 100 degrees. A negative sweep matches no
        // angle in ArcDistance and would leave just the two round ends. To cross 0 degrees, start
        // below it, as in -50 to 50.
        float sweep = (to - from) * MathF.PI / 180f;
        return new(Kind.Arc, cx - radius - h, cy - radius - h, cx + radius + h, cy + radius + h, cx, cy, radius, h, start, sweep);
    }

    /// <summary>A star of <paramref name="points"/> tips; a rotation of 0 puts the first tip straight up.</summary>
    public static IconShape Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f)
    {
        // Two corners per tip, one outer and one inner, with two coordinates each.
        var coords = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Corners are 180 / points degrees apart, starting at -90, which is up because y grows
            // downwards. With 8 tips and a rotation of 22.5 the first tip sits at -67.5 degrees
            // and the last inner corner at 270, straight up.
            float angle = (rotation - 90f + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            coords[2 * i] = cx + MathF.Cos(angle) * r;
            coords[2 * i + 1] = cy + MathF.Sin(angle) * r;
        }
        return Polygon(coords);
    }

    public IconShape Or(IconShape other) =>
        new(Kind.Union, MathF.Min(minX, other.minX), MathF.Min(minY, other.minY), MathF.Max(maxX, other.maxX), MathF.Max(maxY, other.maxY),
            a: this, b: other);

    /// <summary>
    /// Cutting can only shrink a shape, so the bounds of the first operand still hold, though they
    /// may be loose.
    /// </summary>
    public IconShape Minus(IconShape other) => new(Kind.Difference, minX, minY, maxX, maxY, a: this, b: other);

    /// <summary>
    /// Only the overlap of both bounds can be filled. If the operands' bounds don't overlap, the
    /// minimum ends up above the maximum.
    /// </summary>
    public IconShape And(IconShape other) =>
        new(Kind.Intersection, MathF.Max(minX, other.minX), MathF.Max(minY, other.minY), MathF.Min(maxX, other.maxX), MathF.Min(maxY, other.maxY),
            a: this, b: other);

    /// <summary>Signed distance from the point to the edge: negative inside, never more than the true distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        switch (kind)
        {
            case Kind.Circle:
            {
                float dx = x - p0, dy = y - p1;
                return MathF.Sqrt(dx * dx + dy * dy) - p2;
            }
            case Kind.Capsule:
                return SegmentDistance(x, y, p0, p1, p2, p3) - p4;
            case Kind.RoundRect:
            {
                // Measures against the rectangle shrunk by the corner radius; taking the radius
                // off again at the end rounds the corners. For a 10 by 4 rectangle with radius 1,
                // a point 7 right of the centre has qx = 7 - 5 + 1 = 3 and qy = -1, so the result
                // is 3 - 1 = 2.
                float qx = MathF.Abs(x - p0) - p2 + p4;
                float qy = MathF.Abs(y - p1) - p3 + p4;
                float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
                // The root counts outside the shrunk rectangle and the Min term inside it, where
                // the nearest side decides. At the centre of that same rectangle qx is -4 and qy
                // is -1, giving 0 - 1 - 1 = -2.
                return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - p4;
            }
            case Kind.Polygon:
                return PolygonDistance(x, y);
            case Kind.Arc:
                return ArcDistance(x, y);
            case Kind.Union:
                return MathF.Min(a!.Distance(x, y), b!.Distance(x, y));
            case Kind.Difference:
                // Negating the distance to b swaps its inside and outside, so the larger value is
                // negative only for points in a and out of b.
                return MathF.Max(a!.Distance(x, y), -b!.Distance(x, y));
            default:
                return MathF.Max(a!.Distance(x, y), b!.Distance(x, y));
        }
    }

    /// <summary>Whether the point is inside; the same answer as a negative distance, found more cheaply.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Contains(float x, float y)
    {
        switch (kind)
        {
            case Kind.Circle:
            {
                float dx = x - p0, dy = y - p1;
                // Comparing squares saves the root. The test is strict, so a point exactly on the
                // edge counts as outside, just as a distance of 0 does.
                return dx * dx + dy * dy < p2 * p2;
            }
            case Kind.Capsule:
            {
                // Repeats SegmentDistance without its final root; the two have to stay in step.
                float vx = p2 - p0, vy = p3 - p1;
                float wx = x - p0, wy = y - p1;
                float len2 = vx * vx + vy * vy;
                float t = len2 > 0f ? Math.Clamp((wx * vx + wy * vy) / len2, 0f, 1f) : 0f;
                float dx = wx - vx * t, dy = wy - vy * t;
                return dx * dx + dy * dy < p4 * p4;
            }
            case Kind.RoundRect:
                return Distance(x, y) < 0f;
            case Kind.Polygon:
            {
                var px = xs!;
                var py = ys!;
                bool inside = false;
                for (int i = 0, j = px.Length - 1; i < px.Length; j = i++)
                {
                    // Counts how many edges a ray to the right crosses; an odd count means inside.
                    // Testing one end with > and the other with its opposite counts a shared
                    // corner once, and skips level edges, whose height of 0 would otherwise be a
                    // divisor.
                    if ((py[i] > y) != (py[j] > y) && x < (px[j] - px[i]) * (y - py[i]) / (py[j] - py[i]) + px[i])
                    {
                        inside = !inside;
                    }
                }
                return inside;
            }
            case Kind.Arc:
                return ArcDistance(x, y) < 0f;
            case Kind.Union:
                return a!.Contains(x, y) || b!.Contains(x, y);
            case Kind.Difference:
                return a!.Contains(x, y) && !b!.Contains(x, y);
            default:
                return a!.Contains(x, y) && b!.Contains(x, y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        float vx = x1 - x0, vy = y1 - y0;
        float wx = x - x0, wy = y - y0;
        float len2 = vx * vx + vy * vy;
        // Position of the nearest point along the segment, held between its ends so that the ends
        // come out round. A segment of length zero uses t = 0 and turns the line into a disc.
        float t = len2 > 0f ? Math.Clamp((wx * vx + wy * vy) / len2, 0f, 1f) : 0f;
        float dx = wx - vx * t, dy = wy - vy * t;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float PolygonDistance(float x, float y)
    {
        var px = xs!;
        var py = ys!;
        var ex = edgeX!;
        var ey = edgeY!;
        var inv = edgeInverse!;
        int n = px.Length;
        float best = float.MaxValue;
        bool inside = false;
        // Starting j at the last corner handles the closing edge first. Here j always precedes i,
        // which matches the constructor's edge j to j + 1, so one pass finds both the nearest edge
        // and the crossing parity.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            // Edge j -> i; squared distances until the end.
            float wx = x - px[j], wy = y - py[j];
            float t = Math.Clamp((wx * ex[j] + wy * ey[j]) * inv[j], 0f, 1f);
            float dx = wx - ex[j] * t, dy = wy - ey[j] * t;
            float d2 = dx * dx + dy * dy;
            if (d2 < best)
            {
                best = d2;
            }
            if ((py[i] > y) != (py[j] > y) && x < (px[j] - px[i]) * (y - py[i]) / (py[j] - py[i]) + px[i])
            {
                inside = !inside;
            }
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float ArcDistance(float x, float y)
    {
        float dx = x - p0, dy = y - p1;
        float radius = p2, half = p3, start = p4, sweep = p5;
        // A full turn has no ends to measure. The small tolerance absorbs rounding from the
        // conversion of degrees to radians.
        if (sweep >= MathF.Tau - 1e-4f)
        {
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - half;
        }
        float angle = MathF.Atan2(dy, dx) - start;
        // Wraps the angle, counted from the start, into 0 to one turn, since Atan2 jumps from 180
        // to -180 degrees. For an arc starting at 130 degrees, a point at -170 gives -300, which
        // wraps to 60 and lies within a sweep of 100.
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        if (angle <= sweep)
        {
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - half;
        }
        // Beyond the sweep the nearest part is one of the two end points on the centre line;
        // taking half the width off the distance makes the ends round.
        float ex0 = p0 + MathF.Cos(start) * radius - x, ey0 = p1 + MathF.Sin(start) * radius - y;
        float ex1 = p0 + MathF.Cos(start + sweep) * radius - x, ey1 = p1 + MathF.Sin(start + sweep) * radius - y;
        return MathF.Sqrt(MathF.Min(ex0 * ex0 + ey0 * ey0, ex1 * ex1 + ey1 * ey1)) - half;
    }
}
