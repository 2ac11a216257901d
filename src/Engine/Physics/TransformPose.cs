using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// World placement of transforms computed in one walk up the parents, with the same rules as
/// <see cref="Transform"/> (scale taken per axis, ignoring skew), and the way back to local values.
/// </summary>
internal static class TransformPose
{
    public static void World(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var parent = t.parent;
        if (parent == null)
        {
            position = t.localPosition;
            rotation = t.localRotation;
            scale = t.localScale;
            return;
        }
        World(parent, out Vector3 pp, out Quaternion pq, out Vector3 ps);
        position = pp + Vector3.Transform(t.localPosition * ps, pq);
        rotation = Quaternion.Normalize(pq * t.localRotation);
        scale = ps * t.localScale;
    }

    /// <summary>The world placement and the number of parents above, in the same single walk.</summary>
    public static int WorldAndDepth(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var parent = t.parent;
        if (parent == null)
        {
            position = t.localPosition;
            rotation = t.localRotation;
            scale = t.localScale;
            return 0;
        }
        int depth = WorldAndDepth(parent, out Vector3 pp, out Quaternion pq, out Vector3 ps) + 1;
        position = pp + Vector3.Transform(t.localPosition * ps, pq);
        rotation = Quaternion.Normalize(pq * t.localRotation);
        scale = ps * t.localScale;
        return depth;
    }

    /// <summary>The world placement of a transform whose parent's world placement is known.</summary>
    public static void UnderParent(Transform t, Vector3 pp, Quaternion pq, Vector3 ps, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        position = pp + Vector3.Transform(t.localPosition * ps, pq);
        rotation = Quaternion.Normalize(pq * t.localRotation);
        scale = ps * t.localScale;
    }

    /// <summary>Places a transform at a world position and rotation, keeping its parent.</summary>
    public static void SetWorld(Transform t, Vector3 position, Quaternion rotation)
    {
        var parent = t.parent;
        if (parent == null)
        {
            t.localPosition = position;
            t.localRotation = Quaternion.Normalize(rotation);
            return;
        }
        World(parent, out Vector3 pp, out Quaternion pq, out Vector3 ps);
        Quaternion inverse = Quaternion.Conjugate(pq);
        Vector3 unrotated = Vector3.Transform(position - pp, inverse);
        t.localPosition = new Vector3(Divide(unrotated.X, ps.X), Divide(unrotated.Y, ps.Y), Divide(unrotated.Z, ps.Z));
        t.localRotation = Quaternion.Normalize(inverse * rotation);
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
