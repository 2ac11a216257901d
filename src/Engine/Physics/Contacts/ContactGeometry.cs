/*
 * Finds where two shapes touch by choosing a test for their kinds and adding points to the
 * caller's manifold. Collide empties the manifold, runs the test for the pair, and flips the
 * result when that test takes the shapes in the opposite order. Capsules come down to sphere tests
 * at chosen points of their segment, while two boxes go to BoxBoxContact. The class keeps no
 * state, and the sphere and capsule tests do not empty the manifold on entry, so a direct caller
 * must pass an empty one.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Contact points between pairs of shapes. Every test accepts shapes up to <c>margin</c> apart, reporting
/// their gap as a negative depth, so resting contacts persist and the solver can stop approaching bodies early.
/// </summary>
internal static class ContactGeometry
{
    /// <summary>Fills the manifold with the contacts of a and b (normals from a to b); true when there is any.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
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
                        // CapsuleSphere's normal runs from the capsule to the sphere, here from b
                        // to a, so it is flipped to run from a to b.
                        m.Flip();
                        break;
                }
                break;
            case ShapeKind.Box:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                        SphereBox(b.center, b.radius, a, margin, ref m);
                        m.Flip();
                        break;
                    case ShapeKind.Box:
                        BoxBoxContact.Collide(a, b, margin, ref m);
                        break;
                    default:
                        CapsuleBox(b, a, margin, ref m);
                        m.Flip();
                        break;
                }
                break;
            // Kinds other than sphere and box are handled as capsules, here and in the inner
            // defaults, so a new kind needs its own case.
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
        return m.count > 0;
    }

    public static void SphereSphere(Vector3 ca, float ra, Vector3 cb, float rb, float margin, ref Manifold m)
    {
        Vector3 d = cb - ca;
        float sum = ra + rb;
        float limit = sum + margin;
        float dist2 = d.LengthSquared();
        if (dist2 > limit * limit)
        {
            return;
        }
        float dist = MathF.Sqrt(dist2);
        // Centres that coincide give no direction, so straight up stands in and the division by
        // zero is avoided.
        Vector3 n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        float depth = sum - dist;
        // Halfway between the surfaces: with both radii 1 and centres 1.8 apart, depth is 0.2 and
        // the point lies 0.9 from ca.
        m.Add(ca + n * (ra - depth * 0.5f), n, depth);
    }

    /// <summary>A sphere against a box; the normal points from the sphere into the box.</summary>
    public static void SphereBox(Vector3 c, float r, in WorldShape box, float margin, ref Manifold m)
    {
        Vector3 local = box.ToBoxLocal(c);
        Vector3 h = box.halfExtents;
        // The box point nearest the centre; a centre inside is left unchanged, which makes diff
        // zero.
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        Vector3 diff = local - clamped;
        float dist2 = diff.LengthSquared();
        // A centre on the surface counts as inside, since so short a diff gives no reliable
        // direction.
        if (dist2 > 1e-12f)
        {
            float limit = r + margin;
            if (dist2 > limit * limit)
            {
                return;
            }
            float dist = MathF.Sqrt(dist2);
            Vector3 outward = (box.axisX * diff.X + box.axisY * diff.Y + box.axisZ * diff.Z) / dist;
            float depth = r - dist;
            Vector3 surface = box.FromBoxLocal(clamped);
            m.Add(surface + outward * (depth * 0.5f), -outward, depth);
            return;
        }
        // The centre is inside the box: leave through the nearest face.
        float gx = h.X - MathF.Abs(local.X);
        float gy = h.Y - MathF.Abs(local.Y);
        float gz = h.Z - MathF.Abs(local.Z);
        Vector3 axis;
        float gap;
        float sign;
        // Ties go to X, then Y, so a centre in the middle of a cube always leaves by the same
        // face.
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
        // The sphere must clear its radius as well as the way to the face: radius 0.5 and gap 0.2
        // give depth 0.7.
        float inside = r + gap;
        m.Add(c + outwardFace * ((gap - r) * 0.5f), -outwardFace, inside);
    }

    public static void CapsuleSphere(in WorldShape capsule, Vector3 c, float r, float margin, ref Manifold m)
    {
        Vector3 q = SegmentGeometry.ClosestOnSegment(capsule.p0, capsule.p1, c);
        SphereSphere(q, capsule.radius, c, r, margin, ref m);
    }

    public static void CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        SegmentGeometry.ClosestBetweenSegments(a.p0, a.p1, b.p0, b.p1, out Vector3 pa, out Vector3 pb);
        SphereSphere(pa, a.radius, pb, b.radius, margin, ref m);
        Vector3 da = a.p1 - a.p0;
        Vector3 db = b.p1 - b.p0;
        float la = da.LengthSquared();
        float lb = db.LengthSquared();
        // Keeps the single closest point when nothing touches, a segment is nearly a point (la is
        // divided by below), or the segments are more than about 0.6 degrees from parallel (sine
        // above 0.01).
        if (m.count == 0 || la < 1e-8f || lb < 1e-8f || Vector3.Cross(da, db).LengthSquared() > 1e-4f * la * lb)
        {
            return;
        }
        // Side by side: hold both ends of the shared stretch, so lying capsules rest without rocking.
        float t0 = Math.Clamp(Vector3.Dot(b.p0 - a.p0, da) / la, 0f, 1f);
        // With a along x from 0 to 4 and b from 1 to 6, t0 is 0.25 and t1 is 1.5 clamped to 1, so
        // the shared stretch runs from 1 to 4.
        float t1 = Math.Clamp(Vector3.Dot(b.p1 - a.p0, da) / la, 0f, 1f);
        // Over so short a stretch two points would nearly coincide, so the first one stays.
        if (MathF.Abs(t1 - t0) * MathF.Sqrt(la) < 0.02f)
        {
            return;
        }
        // Drops the closest point, which the two ends replace; each end must still pass the margin
        // test.
        m.count = 0;
        Vector3 qa = a.p0 + da * t0;
        SphereSphere(qa, a.radius, SegmentGeometry.ClosestOnSegment(b.p0, b.p1, qa), b.radius, margin, ref m);
        qa = a.p0 + da * t1;
        SphereSphere(qa, a.radius, SegmentGeometry.ClosestOnSegment(b.p0, b.p1, qa), b.radius, margin, ref m);
    }

    public static void CapsuleBox(in WorldShape capsule, in WorldShape box, float margin, ref Manifold m)
    {
        float r = capsule.radius;
        SphereBox(capsule.p0, r, box, margin, ref m);
        // A capsule this short is a sphere, and its second end would repeat the first contact.
        if (Vector3.DistanceSquared(capsule.p0, capsule.p1) < 1e-10f)
        {
            return;
        }
        SphereBox(capsule.p1, r, box, margin, ref m);
        float t = SegmentGeometry.ClosestSegmentParameterToBox(capsule.p0, capsule.p1, box);
        // Catches a box edge pressing between the ends, where both ends may miss; near either end
        // the point would only repeat that end's contact.
        if (t > 1e-3f && t < 1f - 1e-3f)
        {
            SphereBox(Vector3.Lerp(capsule.p0, capsule.p1, t), r, box, margin, ref m);
        }
    }
}
