/*
 * Works out where two spheres, boxes or capsules touch, or merely whether they come within a
 * margin. Collide picks a test from the two shape kinds and appends contacts to the caller's
 * manifold, flipping the result where a test needed its arguments swapped. Capsules reduce to
 * spheres placed at chosen points of their segment, so SphereSphere and SphereBox do their final
 * work, while two boxes go through a separating-axis search and then corner or edge contacts.
 * Intersects answers yes or no by a separate path that never touches a manifold. Nothing is kept
 * between calls.
 */
using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// Contact points between pairs of shapes. Every test accepts shapes up to <c>margin</c> apart, reporting
/// their gap as a negative depth, so resting contacts persist and the solver can stop approaching bodies early.
/// </summary>
internal static class ContactGeometry
{
    /// <summary>Fills the manifold with the contacts of a and b (normals from a to b); true when there is any.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        // The shape tests append to the manifold without clearing it, and BoxBox reads a zero
        // count as "nothing added yet", so the reset must come before the dispatch.
        m.count = 0;
        switch (a.kind)
        {
            case ShapeKind.Sphere:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        SphereSphere(a.center, a.radius, b.center, b.radius, margin, ref m);
                        break;
                    case ShapeKind.Box:
                        SphereBox(a.center, a.radius, b, margin, ref m);
                        break;
                    default:
                        CapsuleSphere(b, a.center, a.radius, margin, ref m);
                        // The capsule, b, went in as the first shape, so the normal came out from
                        // b to a; flipping restores the a-to-b order promised to callers.
                        m.Flip();
                        break;
                }
                break;
            case ShapeKind.Box:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        SphereBox(b.center, b.radius, a, margin, ref m);
                        // SphereBox gives normals from sphere to box, which here means from b to
                        // a.
                        m.Flip();
                        break;
                    case ShapeKind.Box:
                        BoxBox(a, b, margin, ref m);
                        break;
                    default:
                        CapsuleBox(b, a, margin, ref m);
                        m.Flip();
                        break;
                }
                break;
            default:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        CapsuleSphere(a, b.center, b.radius, margin, ref m);
                        break;
                    case ShapeKind.Box:
                        CapsuleBox(a, b, margin, ref m);
                        break;
                    default:
                        CapsuleCapsule(a, b, margin, ref m);
                        break;
                }
                break;
        }
        // A test that finds the shapes too far apart returns without adding, so the count alone
        // tells the outcome.
        return m.count > 0;
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Intersects(a, b, 0f);

    /// <summary>Whether two shapes come within the margin of each other, without working out contact points.</summary>
    public static bool Intersects(in WorldShape a, in WorldShape b, float margin)
    {
        // Distances below are compared squared to spare a root, which needs reach to be zero or
        // more: a negative sum would turn positive when squared. Two boxes use the margin alone,
        // through BoxesIntersect.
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
                        // A capsule is the set of points within its radius of the segment p0-p1,
                        // so the sphere test applies from the nearest point of that segment.
                        return Vector3.DistanceSquared(ClosestOnSegment(b.p0, b.p1, a.center), a.center) <= reach * reach;
                }
            case ShapeKind.Box:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        return BoxDistanceSquared(a, b.center) <= reach * reach;
                    case ShapeKind.Box:
                        return BoxesIntersect(a, b, margin);
                    default:
                        return SegmentBoxDistanceSquared(b.p0, b.p1, a, reach) <= reach * reach;
                }
            default:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        return Vector3.DistanceSquared(ClosestOnSegment(a.p0, a.p1, b.center), b.center) <= reach * reach;
                    case ShapeKind.Box:
                        return SegmentBoxDistanceSquared(a.p0, a.p1, b, reach) <= reach * reach;
                    default:
                        ClosestBetweenSegments(a.p0, a.p1, b.p0, b.p1, out Vector3 pa, out Vector3 pb);
                        return Vector3.DistanceSquared(pa, pb) <= reach * reach;
                }
        }
    }

    /// <summary>
    /// Clamping the local point to the box gives its nearest box point, so the result is zero
    /// anywhere inside. With half extents (1, 1, 1), local point (3, 0.5, 0) clamps to (1, 0.5, 0)
    /// and gives 4.
    /// </summary>
    private static float BoxDistanceSquared(in WorldShape box, Vector3 point)
    {
        Vector3 local = box.ToBoxLocal(point);
        return (local - Vector3.Clamp(local, -box.halfExtents, box.halfExtents)).LengthSquared();
    }

    /// <summary>The squared distance from a segment to a box, stopping early once it is known to be within reach.</summary>
    private static float SegmentBoxDistanceSquared(Vector3 p0, Vector3 p1, in WorldShape box, float reach)
    {
        // An early return hands back the distance of an end, not the true minimum. That suits a
        // caller that compares it with the same reach squared, but not one that needs the distance
        // itself.
        float limit = reach * reach;
        float d0 = BoxDistanceSquared(box, p0);
        if (d0 <= limit)
        {
            return d0;
        }
        float d1 = BoxDistanceSquared(box, p1);
        if (d1 <= limit)
        {
            return d1;
        }
        // Both ends are out of reach, yet the middle may still pass close to the box or through
        // it, so the costlier search runs now.
        float t = ClosestSegmentParameterToBox(p0, p1, box);
        return BoxDistanceSquared(box, Vector3.Lerp(p0, p1, t));
    }

    // The separating axes of two boxes: their six faces, then the nine crossings of their edges.
    private static Vector3 FaceAxis(in WorldShape a, in WorldShape b, int i) => i < 3 ? a.Axis(i) : b.Axis(i - 3);

    /// <summary>
    /// With unit axes the squared length of the cross product is the squared sine of their angle,
    /// so the cutoff rejects edges within about 0.06 degrees of parallel, where normalising would
    /// magnify rounding noise. On false the axis is left unnormalised and must not be used.
    /// </summary>
    private static bool EdgeAxis(in WorldShape a, in WorldShape b, int i, int j, out Vector3 axis)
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
    private static float OverlapAlong(in WorldShape a, in WorldShape b, Vector3 t, Vector3 axis) =>
        a.BoxProjectedRadius(axis) + b.BoxProjectedRadius(axis) - MathF.Abs(Vector3.Dot(t, axis));

    /// <summary>
    /// One axis with a gap wider than the margin proves the boxes apart, so the first such axis
    /// ends the test; true needs all usable axes to fail. With a margin of 0.02, a gap of 0.03
    /// gives an overlap of -0.03 and returns false.
    /// </summary>
    private static bool BoxesIntersect(in WorldShape a, in WorldShape b, float margin)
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
        // Two boxes can overlap along all six face axes and still be apart where an edge of one
        // passes an edge of the other, so the crossings are needed too.
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                if (!EdgeAxis(a, b, i, j, out Vector3 axis))
                {
                    // Nearly parallel edges add no useful direction of their own; the face axes
                    // already cover that arrangement.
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

    public static void SphereSphere(Vector3 ca, float ra, Vector3 cb, float rb, float margin, ref Manifold m)
    {
        Vector3 d = cb - ca;
        float sum = ra + rb;
        float limit = sum + margin;
        float dist2 = d.LengthSquared();
        // Compared squared, so pairs out of range leave before the square root.
        if (dist2 > limit * limit)
        {
            return;
        }
        float dist = MathF.Sqrt(dist2);
        // Coinciding centres have no direction between them; a fixed up axis avoids dividing by
        // zero and still gives a unit normal.
        Vector3 n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        float depth = sum - dist;
        // The point lies midway between the two surfaces along n. With radii 1 and 0.5 and centres
        // 1.4 apart, depth is 0.1 and the point sits 0.95 from ca, between the surfaces at 0.9 and
        // 1.
        m.Add(ca + n * (ra - depth * 0.5f), n, depth);
    }

    /// <summary>A sphere against a box; the normal points from the sphere into the box.</summary>
    public static void SphereBox(Vector3 c, float r, in WorldShape box, float margin, ref Manifold m)
    {
        Vector3 local = box.ToBoxLocal(c);
        Vector3 h = box.halfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        Vector3 diff = local - clamped;
        float dist2 = diff.LengthSquared();
        // A centre off the box has a direction from its nearest box point. On the surface or
        // inside, that difference vanishes and cannot be normalised, so the face choice further
        // down takes over.
        if (dist2 > 1e-12f)
        {
            float limit = r + margin;
            if (dist2 > limit * limit)
            {
                return;
            }
            float dist = MathF.Sqrt(dist2);
            // The difference is in box coordinates; weighting the box axes by its components turns
            // it back to world space, and dividing by its length makes it a unit vector.
            Vector3 outward = (box.axisX * diff.X + box.axisY * diff.Y + box.axisZ * diff.Z) / dist;
            float depth = r - dist;
            Vector3 surface = box.FromBoxLocal(clamped);
            m.Add(surface + outward * (depth * 0.5f), -outward, depth);
            return;
        }
        // The centre is inside the box: leave through the nearest face.
        float gx = h.X - MathF.Abs(local.X);
        // Each gap is the distance from the centre to the nearer of the two faces on that axis,
        // zero or more here apart from rounding.
        float gy = h.Y - MathF.Abs(local.Y);
        float gz = h.Z - MathF.Abs(local.Z);
        Vector3 axis;
        float gap;
        float sign;
        // Ties go to X, then Y, and a centre exactly in the middle takes the positive side, so the
        // same input gives the same face.
        if (gx <= gy && gx <= gz)
        {
            axis = box.axisX;
            gap = gx;
            sign = local.X >= 0f ? 1f : -1f;
        }
        else if (gy <= gz)
        {
            axis = box.axisY;
            gap = gy;
            sign = local.Y >= 0f ? 1f : -1f;
        }
        else
        {
            axis = box.axisZ;
            gap = gz;
            sign = local.Z >= 0f ? 1f : -1f;
        }
        Vector3 outwardFace = axis * sign;
        // To separate, the centre must travel the gap to the face and then a full radius beyond
        // it. With r 0.5 and gap 0.2 the depth is 0.7, and the point lies 0.15 inward of the
        // centre, halfway between the face and the far side of the sphere.
        float inside = r + gap;
        m.Add(c + outwardFace * ((gap - r) * 0.5f), -outwardFace, inside);
    }

    /// <summary>
    /// Replaces the capsule by a sphere of its radius at the segment point nearest c; the normal
    /// runs from capsule to sphere.
    /// </summary>
    public static void CapsuleSphere(in WorldShape capsule, Vector3 c, float r, float margin, ref Manifold m)
    {
        Vector3 q = ClosestOnSegment(capsule.p0, capsule.p1, c);
        SphereSphere(q, capsule.radius, c, r, margin, ref m);
    }

    public static void CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        ClosestBetweenSegments(a.p0, a.p1, b.p0, b.p1, out Vector3 pa, out Vector3 pb);
        // This single contact at the closest points is the final answer unless the capsules prove
        // parallel below.
        SphereSphere(pa, a.radius, pb, b.radius, margin, ref m);
        Vector3 da = a.p1 - a.p0;
        Vector3 db = b.p1 - b.p0;
        float la = da.LengthSquared();
        float lb = db.LengthSquared();
        // The cross product test compares the squared sine of the angle with 1e-4, so axes more
        // than about 0.6 degrees apart keep one contact. Scaling by both squared lengths makes it
        // independent of capsule size, and the length checks protect the division by la.
        if (m.count == 0 || la < 1e-8f || lb < 1e-8f || Vector3.Cross(da, db).LengthSquared() > 1e-4f * la * lb)
        {
            return;
        }
        // Side by side: hold both ends of the shared stretch, so lying capsules rest without rocking.
        float t0 = Math.Clamp(Vector3.Dot(b.p0 - a.p0, da) / la, 0f, 1f);
        // The ends of b are projected onto a as fractions of its length. If a runs from 0 to 2 and
        // b from 1 to 3 on parallel lines, t0 is 0.5 and t1 is 1.5 clamped to 1, so the shared
        // stretch is the second half of a.
        float t1 = Math.Clamp(Vector3.Dot(b.p1 - a.p0, da) / la, 0f, 1f);
        // When the shared stretch is shorter than 0.02, as with capsules end to end, two contacts
        // would nearly coincide, so the single one stays.
        if (MathF.Abs(t1 - t0) * MathF.Sqrt(la) < 0.02f)
        {
            return;
        }
        // Drops the single contact so that the two end contacts replace it instead of joining it.
        m.count = 0;
        Vector3 qa = a.p0 + da * t0;
        SphereSphere(qa, a.radius, ClosestOnSegment(b.p0, b.p1, qa), b.radius, margin, ref m);
        qa = a.p0 + da * t1;
        SphereSphere(qa, a.radius, ClosestOnSegment(b.p0, b.p1, qa), b.radius, margin, ref m);
    }

    /// <summary>
    /// Tests a sphere at each end, then one at the interior point nearest the box, giving up to
    /// three contacts. The ends support a capsule lying on a face; the interior one catches a
    /// capsule bridging a box narrower than itself.
    /// </summary>
    public static void CapsuleBox(in WorldShape capsule, in WorldShape box, float margin, ref Manifold m)
    {
        float r = capsule.radius;
        SphereBox(capsule.p0, r, box, margin, ref m);
        // A segment with no real length is a sphere, and its second end would only repeat the
        // first contact.
        if (Vector3.DistanceSquared(capsule.p0, capsule.p1) < 1e-10f)
        {
            return;
        }
        SphereBox(capsule.p1, r, box, margin, ref m);
        float t = ClosestSegmentParameterToBox(capsule.p0, capsule.p1, box);
        // A closest point within a thousandth of an end is already covered by that end's sphere.
        if (t > 1e-3f && t < 1f - 1e-3f)
        {
            SphereBox(Vector3.Lerp(capsule.p0, capsule.p1, t), r, box, margin, ref m);
        }
    }

    /// <summary>
    /// Finds the axis of least overlap, turns it from a to b, then builds contacts from the corners
    /// near the touching planes or from one pair of edges. It adds nothing when some axis shows a
    /// gap beyond the margin, and expects an empty manifold, since the fallback at the end looks at
    /// the count.
    /// </summary>
    public static void BoxBox(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        Vector3 t = b.center - a.center;
        float bestFace = float.PositiveInfinity;
        Vector3 faceAxis = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = FaceAxis(a, b, i);
            float overlap = OverlapAlong(a, b, t, axis);
            if (overlap < -margin)
            {
                return;
            }
            // The strict comparison keeps the earlier axis on a tie, so a's faces win over equal
            // ones of b.
            if (overlap < bestFace)
            {
                bestFace = overlap;
                faceAxis = axis;
            }
        }
        float bestEdge = float.PositiveInfinity;
        Vector3 edgeAxis = Vector3.Zero;
        // Stays -1 when all nine crossings were skipped, which rules out an edge contact.
        int edgeA = -1;
        int edgeB = -1;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                if (!EdgeAxis(a, b, i, j, out Vector3 axis))
                {
                    continue;
                }
                float overlap = OverlapAlong(a, b, t, axis);
                if (overlap < -margin)
                {
                    return;
                }
                if (overlap < bestEdge)
                {
                    bestEdge = overlap;
                    edgeAxis = axis;
                    edgeA = i;
                    edgeB = j;
                }
            }
        }
        // Prefer a face: edge axes win only when clearly shallower, which keeps resting boxes steady.
        bool useEdge = edgeA >= 0 && bestEdge < bestFace * 0.95f - 0.005f;
        // With a best face overlap of 0.1 the limit is 0.1 * 0.95 - 0.005 = 0.09, so an edge
        // overlap of 0.092 still yields the face axis.
        Vector3 n = useEdge ? edgeAxis : faceAxis;
        float depth = useEdge ? bestEdge : bestFace;
        // Overlap is measured with an absolute value, so the axis may point either way; the centre
        // offset decides the sign.
        if (Vector3.Dot(t, n) < 0f)
        {
            n = -n;
        }
        if (useEdge)
        {
            EdgeContact(a, b, n, edgeA, edgeB, depth, ref m);
            return;
        }
        // These become the planes across n where b begins and where a ends; the distance between
        // them is the overlap along n.
        float nearB = float.PositiveInfinity;
        float farA = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            nearB = MathF.Min(nearB, Vector3.Dot(n, b.Corner(i)));
            farA = MathF.Max(farA, Vector3.Dot(n, a.Corner(i)));
        }
        // The small extra lets corners flush with the other box's sides count despite rounding.
        float tolerance = margin + 1e-4f;
        for (int i = 0; i < 8; i++)
        {
            Vector3 u = a.Corner(i);
            float d = Vector3.Dot(n, u) - nearB;
            // d is how far this corner of a has passed b's near plane, negative while still short
            // of it. The Inside check drops corners that passed the plane but lie beside b.
            if (d > -margin && Inside(b, u, tolerance))
            {
                // Moves half of d back, to midway between the corner and the plane. No corner can
                // lie deeper than the overall overlap, so the minimum only trims rounding.
                m.Add(u - n * (d * 0.5f), n, MathF.Min(d, depth));
            }
        }
        // The same from b's side. Both passes are needed: when a small box rests on a large one,
        // only the small one's corners fall within the other.
        for (int i = 0; i < 8; i++)
        {
            Vector3 w = b.Corner(i);
            float d = farA - Vector3.Dot(n, w);
            if (d > -margin && Inside(a, w, tolerance))
            {
                m.Add(w + n * (d * 0.5f), n, MathF.Min(d, depth));
            }
        }
        // Boxes crossed like two planks can overlap with no corner of either inside the other. One
        // contact between their extreme corners ensures that a pair passing the axis tests is
        // still reported.
        if (m.count == 0)
        {
            Vector3 sa = Support(a, n);
            Vector3 sb = Support(b, -n);
            m.Add((sa + sb) * 0.5f, n, depth);
        }
    }

    /// <summary>
    /// On an edge axis the boxes meet where one edge of each crosses, so there is a single contact,
    /// midway between the closest points of a's edge furthest along n and b's furthest against it.
    /// </summary>
    private static void EdgeContact(in WorldShape a, in WorldShape b, Vector3 n, int axisA, int axisB, float depth, ref Manifold m)
    {
        ExtremeEdge(a, n, axisA, out Vector3 a0, out Vector3 a1);
        ExtremeEdge(b, -n, axisB, out Vector3 b0, out Vector3 b1);
        ClosestBetweenSegments(a0, a1, b0, b1, out Vector3 pa, out Vector3 pb);
        m.Add((pa + pb) * 0.5f, n, depth);
    }

    /// <summary>The edge of a box along one of its axes that reaches furthest along a direction.</summary>
    private static void ExtremeEdge(in WorldShape box, Vector3 direction, int axis, out Vector3 e0, out Vector3 e1)
    {
        Vector3 c = box.center;
        Vector3 along = Vector3.Zero;
        // The two other axes move the centre out to the side facing the direction, while the
        // chosen axis supplies half the edge. For a box at the origin with half extents (1, 2, 3),
        // axis 0 and direction (0, 1, 1), the edge runs from (-1, 2, 3) to (1, 2, 3).
        for (int k = 0; k < 3; k++)
        {
            Vector3 ax = box.Axis(k);
            float h = box.halfExtents[k];
            if (k == axis)
            {
                along = ax * h;
            }
            else
            {
                c += ax * (Vector3.Dot(ax, direction) >= 0f ? h : -h);
            }
        }
        e0 = c - along;
        e1 = c + along;
    }

    private static bool Inside(in WorldShape box, Vector3 point, float tolerance)
    {
        Vector3 local = box.ToBoxLocal(point);
        Vector3 h = box.halfExtents + new Vector3(tolerance);
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    /// <summary>
    /// Choosing the sign on each axis separately gives the corner furthest along the direction; a
    /// perpendicular axis takes its positive side.
    /// </summary>
    private static Vector3 Support(in WorldShape box, Vector3 direction)
    {
        Vector3 p = box.center;
        p += box.axisX * (Vector3.Dot(box.axisX, direction) >= 0f ? box.halfExtents.X : -box.halfExtents.X);
        p += box.axisY * (Vector3.Dot(box.axisY, direction) >= 0f ? box.halfExtents.Y : -box.halfExtents.Y);
        p += box.axisZ * (Vector3.Dot(box.axisZ, direction) >= 0f ? box.halfExtents.Z : -box.halfExtents.Z);
        return p;
    }

    /// <summary>
    /// Projects p onto the line and clamps to the ends. A segment shorter than about 1e-6 returns
    /// a, which avoids dividing by almost zero.
    /// </summary>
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
        // The first segment is a point, so this is a projection of p1 onto the second.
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
                // denom equals a * e times the squared sine of the angle, so the limit is relative
                // and does not depend on the lengths. Below it the division would be unstable.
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
                // Best t for the chosen s. If it falls off the second segment, t is fixed at that
                // end and s is computed again as that end's projection onto the first; keeping the
                // old s would not give the closest pair.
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
    private static float ClosestSegmentParameterToBox(Vector3 p0, Vector3 p1, in WorldShape box)
    {
        // In box coordinates the box is aligned with the axes, and the change keeps fractions
        // along the segment, so the result holds for the world segment too.
        Vector3 l0 = box.ToBoxLocal(p0);
        Vector3 l1 = box.ToBoxLocal(p1);
        Vector3 h = box.halfExtents;
        // The distance is convex along the segment: if it grows away from an end, that end is the closest.
        const float nudge = 0.01f;
        // An end inside the box has distance zero, and so may its neighbours; the check for a
        // positive distance keeps such a flat start from being taken as the minimum.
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
        // Golden-section search: each round keeps the part holding the lower sample and reuses the
        // other sample, as the square of 0.618 equals 1 - 0.618. Twelve rounds shrink the range to
        // about 0.003 of the segment.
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
        // Both samples at zero mean the segment runs through the box, where any point inside ties
        // and the search result is arbitrary.
        if (f1 == 0f && f2 == 0f)
        {
            // Inside along a stretch: its middle is the deepest point.
            best = InsideStretchMiddle(l0, l1, h, best);
        }
        return best;
    }

    /// <summary>
    /// Squared distance from a point already in box coordinates; the absolute value folds the box
    /// onto one corner, and negative excess counts as zero.
    /// </summary>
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
            // Movement along this axis is too small to divide by. Skipping it is sound because the
            // caller has already found points of the segment inside the box, so this slab excludes
            // nothing.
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
            // Keeps the fractions common to all slabs. For x from -3 to 1 and half extent 1, the
            // slab spans 0.5 to 1; with no tighter axis the middle is 0.75, where x is 0.
            tMin = MathF.Max(tMin, ta);
            tMax = MathF.Min(tMax, tb);
        }
        // Rounding can leave an empty range when the segment barely grazes the box; the search
        // result then stands.
        return tMin <= tMax ? (tMin + tMax) * 0.5f : fallback;
    }
}
