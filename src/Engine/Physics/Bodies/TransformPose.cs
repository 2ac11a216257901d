using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// What the physics adds to <see cref="Transform.GetWorldPose"/>: the depth found in the same walk, the pose of a
/// child under a parent already placed, and the way back to local values.
/// </summary>
internal static class TransformPose
{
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
        UnderParent(t, pp, pq, ps, out position, out rotation, out scale);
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
        parent.GetWorldPose(out Vector3 pp, out Quaternion pq, out Vector3 ps);
        Quaternion inverse = Quaternion.Conjugate(pq);
        t.localPosition = Unscale(Vector3.Transform(position - pp, inverse), ps);
        t.localRotation = Quaternion.Normalize(inverse * rotation);
    }

    /// <summary>A vector divided by a scale per axis, with 0 where the scale is 0.</summary>
    public static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(Divide(value.X, scale.X), Divide(value.Y, scale.Y), Divide(value.Z, scale.Z));

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
