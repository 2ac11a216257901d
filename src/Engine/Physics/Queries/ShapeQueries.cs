/*
 * Intersects rays with spheres, boxes and capsules in world space, and projects points onto the
 * same shapes. Raycast picks the routine by kind; a capsule is built from two sphere casts at its
 * ends plus a cylinder test between them, keeping the nearest entry. Distances are measured in
 * lengths of the direction, which the sphere test requires to be a unit vector. No state is
 * shared, and every method works only from its arguments.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Ray casts and closest points against single shapes. Rays that start inside a shape do not hit it.</summary>
internal static class ShapeQueries
{
    /// <summary>The first entry of a ray (unit direction) into the shape within maxDistance.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(origin, direction, shape.center, shape.radius, maxDistance, out distance, out normal);
            case ShapeKind.Box:
                return RayBox(shape, origin, direction, maxDistance, out distance, out normal);
            default:
                return RayCapsule(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the smaller root, which holds only for a unit direction. From 5
    /// away, aimed at the centre of a sphere of radius 1: b = -5, c = 24, disc = 1, so t = 4.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        // Strictly inside is a miss; an origin exactly on the surface gives c = 0 and goes on.
        if (c < 0f)
        {
            return false;
        }
        float b = Vector3.Dot(m, direction);
        // With the origin not inside, a positive b means the ray is heading away from the centre.
        if (b > 0f)
        {
            return false;
        }
        float disc = b * b - c;
        if (disc < 0f)
        {
            return false;
        }
        float t = MathF.Max(-b - MathF.Sqrt(disc), 0f);
        if (t > maxDistance)
        {
            return false;
        }
        distance = t;
        normal = Vectors.NormalizedOrZero(origin + direction * t - center);
        return true;
    }

    public static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 o = box.ToBoxLocal(origin);
        // Only rotated, not moved, so a distance along the local ray is also one along the world
        // ray.
        Vector3 d = new(Vector3.Dot(direction, box.axisX), Vector3.Dot(direction, box.axisY), Vector3.Dot(direction, box.axisZ));
        Vector3 h = box.halfExtents;
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }
        float tMin = 0f;
        float tMax = maxDistance;
        int hitAxis = -1;
        float hitSign = 0f;
        for (int k = 0; k < 3; k++)
        {
            float ok = o[k];
            float dk = d[k];
            float hk = h[k];
            // Parallel to this pair of faces: the ray either stays between them for its whole
            // length or misses, and dividing would blow up.
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < -hk || ok > hk)
                {
                    return false;
                }
                continue;
            }
            float inv = 1f / dk;
            float t1 = (-hk - ok) * inv;
            float t2 = (hk - ok) * inv;
            // The entry face is the negative one unless the ray runs down the axis, which swaps
            // the two. With ok = -3, dk = 1 and hk = 1, entry is at 2, exit at 4, and the normal
            // points to the negative side.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The latest entry over the three axes is where the ray is first within all of them,
            // so that axis supplies the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = k;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (hitAxis < 0)
        {
            // The origin lies on the surface, facing in.
            hitAxis = 0;
            hitSign = o.X >= 0f ? 1f : -1f;
        }
        distance = tMin;
        Vector3 axis = box.Axis(hitAxis);
        normal = axis * hitSign;
        return true;
    }

    public static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float r = capsule.radius;
        if (Vector3.DistanceSquared(SegmentGeometry.ClosestOnSegment(capsule.p0, capsule.p1, origin), origin) < r * r)
        {
            return false;
        }
        bool hit = false;
        float best = maxDistance;
        // Passing best as the limit lets a later test win only if it is no farther. An end
        // sphere's entry buried within the cylinder loses to the side hit found below.
        if (RaySphere(origin, direction, capsule.p0, r, best, out float t, out Vector3 n))
        {
            hit = true;
            best = t;
            normal = n;
        }
        if (RaySphere(origin, direction, capsule.p1, r, best, out t, out n))
        {
            hit = true;
            best = t;
            normal = n;
        }
        Vector3 axis = capsule.p1 - capsule.p0;
        float length = axis.Length();
        // With almost no length the end spheres already cover the shape, and the axis could not be
        // normalised.
        if (length > 1e-6f)
        {
            axis /= length;
            Vector3 m = origin - capsule.p0;
            // Removing the part along the axis leaves a ray against a circle. dPerp is not unit
            // length, so a stays in the quadratic; near zero the ray runs along the axis and only
            // the ends can be met.
            Vector3 dPerp = direction - axis * Vector3.Dot(direction, axis);
            Vector3 mPerp = m - axis * Vector3.Dot(m, axis);
            float a = dPerp.LengthSquared();
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(mPerp, dPerp);
                float c = mPerp.LengthSquared() - r * r;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float tc = (-b - MathF.Sqrt(disc)) / a;
                    if (tc >= 0f && tc <= best)
                    {
                        Vector3 p = origin + direction * tc;
                        float s = Vector3.Dot(p - capsule.p0, axis);
                        // The quadratic describes an endless cylinder, so entries beyond either
                        // end are dropped and left to the spheres.
                        if (s >= 0f && s <= length)
                        {
                            hit = true;
                            best = tc;
                            normal = Vectors.NormalizedOrZero(p - (capsule.p0 + axis * s));
                        }
                    }
                }
            }
        }
        // After a miss this is still maxDistance, so read it only when the result is true.
        distance = best;
        return hit;
    }

    /// <summary>The point of the shape nearest to a point (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        switch (shape.kind)
        {
            case ShapeKind.Sphere:
            {
                Vector3 d = point - shape.center;
                float length = d.Length();
                // Returning early also keeps a point at the exact centre from dividing by a zero
                // length.
                return length <= shape.radius ? point : shape.center + d / length * shape.radius;
            }
            case ShapeKind.Box:
            {
                Vector3 local = shape.ToBoxLocal(point);
                return shape.FromBoxLocal(Vector3.Clamp(local, -shape.halfExtents, shape.halfExtents));
            }
            default:
            {
                // From here the capsule acts as a sphere around the nearest point of its segment.
                Vector3 q = SegmentGeometry.ClosestOnSegment(shape.p0, shape.p1, point);
                Vector3 d = point - q;
                float length = d.Length();
                return length <= shape.radius ? point : q + d / length * shape.radius;
            }
        }
    }
}
