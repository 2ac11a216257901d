/*
 * Holds the bounds that BroadphaseGrid bins by their x and z extents and compares for overlap,
 * with inclusive comparisons throughout, so boxes that merely touch count as meeting.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Physics;

/// <summary>A world-aligned box as six floats, for the broadphase.</summary>
internal struct Aabb
{
    public float minX;
    public float minY;
    public float minZ;
    public float maxX;
    public float maxY;
    public float maxZ;

    /// <summary>
    /// The corners are stored as given, not sorted, so min must not exceed max on any axis.
    /// </summary>
    public Aabb(Vector3 min, Vector3 max)
    {
        minX = min.X;
        minY = min.Y;
        minZ = min.Z;
        maxX = max.X;
        maxY = max.Y;
        maxZ = max.Z;
    }

    /// <summary>
    /// A NaN bound fails its comparison, so such a box overlaps nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Overlaps(in Aabb o) =>
        minX <= o.maxX && maxX >= o.minX &&
        minZ <= o.maxZ && maxZ >= o.minZ &&
        minY <= o.maxY && maxY >= o.minY;

    /// <summary>Whether both boxes have exactly the same bounds.</summary>
    public readonly bool Same(in Aabb o) =>
        minX == o.minX && minY == o.minY && minZ == o.minZ && maxX == o.maxX && maxY == o.maxY && maxZ == o.maxZ;

    public void Include(Vector3 min, Vector3 max)
    {
        minX = MathF.Min(minX, min.X);
        minY = MathF.Min(minY, min.Y);
        minZ = MathF.Min(minZ, min.Z);
        maxX = MathF.Max(maxX, max.X);
        maxY = MathF.Max(maxY, max.Y);
        maxZ = MathF.Max(maxZ, max.Z);
    }

    /// <summary>Whether a ray segment from origin along a unit direction for length meets the box (slab test).</summary>
    public readonly bool HitByRay(Vector3 origin, Vector3 inverseDirection, float length)
    {
        // A zero direction component has an infinite inverse: an origin strictly between the two
        // planes then leaves the range unlimited, one outside them empties it.
        float t1 = (minX - origin.X) * inverseDirection.X;
        float t2 = (maxX - origin.X) * inverseDirection.X;
        // A negative direction meets the max plane first, hence the ordering.
        float tMin = MathF.Min(t1, t2);
        float tMax = MathF.Max(t1, t2);
        t1 = (minY - origin.Y) * inverseDirection.Y;
        t2 = (maxY - origin.Y) * inverseDirection.Y;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        t1 = (minZ - origin.Z) * inverseDirection.Z;
        t2 = (maxZ - origin.Z) * inverseDirection.Z;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        // Clamping to 0 accepts an origin inside the box and rejects boxes behind it. Entering at
        // 2 and leaving at 4 hits only if length is at least 2.
        return tMax >= MathF.Max(tMin, 0f) && tMin <= length;
    }
}
