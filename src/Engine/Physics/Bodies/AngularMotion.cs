using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Rotations as the step works with them: turned by an angular velocity, and the angular velocity between two.</summary>
internal static class AngularMotion
{
    /// <summary>The rotation turned by an angular velocity (radians per second, world axes) for a time.</summary>
    public static Quaternion Integrate(Quaternion q, Vector3 w, float dt)
    {
        if (w == Vector3.Zero)
        {
            return q;
        }
        var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
        float h = dt * 0.5f;
        return Quaternion.Normalize(new Quaternion(q.X + spin.X * h, q.Y + spin.Y * h, q.Z + spin.Z * h, q.W + spin.W * h));
    }

    /// <summary>The angular velocity that turns one rotation into another in a time.</summary>
    public static Vector3 Between(Quaternion from, Quaternion to, float dt) => RotationVector(to * Quaternion.Conjugate(from)) / dt;

    /// <summary>Axis times angle (radians) of a rotation, the short way round.</summary>
    public static Vector3 RotationVector(Quaternion q)
    {
        if (q.W < 0f)
        {
            q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        }
        var axis = new Vector3(q.X, q.Y, q.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return axis * 2f;
        }
        float angle = 2f * MathF.Atan2(sinHalf, q.W);
        return axis * (angle / sinHalf);
    }
}
