using System.Numerics;

namespace Ringfall.Engine;

/// <summary>Vector helpers the game uses beside those of System.Numerics.</summary>
public static class Vectors
{
    /// <summary>Moves a point toward a target by at most the given distance.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float length = delta.Length();
        if (length <= maxDistance || length < 1e-6f)
        {
            return target;
        }
        return current + delta / length * maxDistance;
    }

    /// <summary>The unsigned angle in degrees between two directions (0 when either is zero).</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-12f)
        {
            return 0f;
        }
        float cos = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Rotation.Rad2Deg;
    }

    /// <summary>The angle in degrees from a to b about an axis, positive when turning the axis' way.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float angle = Angle(a, b);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));
        return sign < 0 ? -angle : angle;
    }

    /// <summary>The vector with its y set to zero.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The vector scaled down to at most the given length.</summary>
    public static Vector3 ClampLength(Vector3 v, float maxLength)
    {
        float squared = v.LengthSquared();
        if (squared <= maxLength * maxLength)
        {
            return v;
        }
        return v / MathF.Sqrt(squared) * maxLength;
    }

    /// <summary>The normalised vector, or zero for a zero vector.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float squared = v.LengthSquared();
        return squared < 1e-12f ? Vector3.Zero : v / MathF.Sqrt(squared);
    }
}
