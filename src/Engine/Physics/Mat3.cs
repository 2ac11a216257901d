using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A small 3x3 matrix (rows) for inertia tensors and joint masses.</summary>
internal struct Mat3
{
    public Vector3 r0;
    public Vector3 r1;
    public Vector3 r2;

    public Mat3(Vector3 row0, Vector3 row1, Vector3 row2)
    {
        r0 = row0;
        r1 = row1;
        r2 = row2;
    }

    public static Mat3 Zero => default;

    public static Mat3 Diagonal(Vector3 d) => new(new Vector3(d.X, 0f, 0f), new Vector3(0f, d.Y, 0f), new Vector3(0f, 0f, d.Z));

    /// <summary>The matrix of the cross product: Skew(a) * b = a x b.</summary>
    public static Mat3 Skew(Vector3 a) => new(new Vector3(0f, -a.Z, a.Y), new Vector3(a.Z, 0f, -a.X), new Vector3(-a.Y, a.X, 0f));

    public static Mat3 FromQuaternion(Quaternion q)
    {
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new Mat3(
            new Vector3(1f - 2f * (yy + zz), 2f * (xy - wz), 2f * (xz + wy)),
            new Vector3(2f * (xy + wz), 1f - 2f * (xx + zz), 2f * (yz - wx)),
            new Vector3(2f * (xz - wy), 2f * (yz + wx), 1f - 2f * (xx + yy)));
    }

    public readonly Vector3 Transform(Vector3 v) => new(Vector3.Dot(r0, v), Vector3.Dot(r1, v), Vector3.Dot(r2, v));

    public readonly Mat3 Transposed() => new(new Vector3(r0.X, r1.X, r2.X), new Vector3(r0.Y, r1.Y, r2.Y), new Vector3(r0.Z, r1.Z, r2.Z));

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.r0 + b.r0, a.r1 + b.r1, a.r2 + b.r2);

    public static Mat3 operator -(Mat3 a, Mat3 b) => new(a.r0 - b.r0, a.r1 - b.r1, a.r2 - b.r2);

    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        var t = b.Transposed();
        return new Mat3(
            new Vector3(Vector3.Dot(a.r0, t.r0), Vector3.Dot(a.r0, t.r1), Vector3.Dot(a.r0, t.r2)),
            new Vector3(Vector3.Dot(a.r1, t.r0), Vector3.Dot(a.r1, t.r1), Vector3.Dot(a.r1, t.r2)),
            new Vector3(Vector3.Dot(a.r2, t.r0), Vector3.Dot(a.r2, t.r1), Vector3.Dot(a.r2, t.r2)));
    }

    /// <summary>The inverse, or zero when the matrix is singular (a body that cannot move that way).</summary>
    public readonly Mat3 Inverse()
    {
        Vector3 c0 = Vector3.Cross(r1, r2);
        Vector3 c1 = Vector3.Cross(r2, r0);
        Vector3 c2 = Vector3.Cross(r0, r1);
        float det = Vector3.Dot(r0, c0);
        if (MathF.Abs(det) < 1e-20f)
        {
            return Zero;
        }
        float inv = 1f / det;
        // Columns of the inverse are the cross products; transpose them into rows.
        return new Mat3(c0 * inv, c1 * inv, c2 * inv).Transposed();
    }
}
