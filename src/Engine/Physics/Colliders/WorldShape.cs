using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A collider's shape placed in the world: what the contact and query tests work on.</summary>
internal struct WorldShape
{
    public ShapeKind kind;

    /// <summary>Centre of the shape (the middle of a capsule's segment).</summary>
    public Vector3 center;

    public Quaternion rotation;

    /// <summary>Half sizes of a box along its own axes.</summary>
    public Vector3 halfExtents;

    /// <summary>Radius of a sphere or capsule.</summary>
    public float radius;

    /// <summary>Ends of a capsule's inner segment.</summary>
    public Vector3 p0;
    public Vector3 p1;

    /// <summary>A box's axes in the world.</summary>
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;

    /// <summary>A box's axis by number: 0 x, 1 y, 2 z.</summary>
    public readonly Vector3 Axis(int k) => k == 0 ? axisX : k == 1 ? axisY : axisZ;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        kind = ShapeKind.Sphere,
        center = center,
        rotation = Quaternion.Identity,
        radius = radius,
        p0 = center,
        p1 = center,
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            rotation = rotation,
            halfExtents = halfExtents,
            p0 = center,
            p1 = center,
        };
        shape.UpdateAxes();
        return shape;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius, Quaternion rotation) => new()
    {
        kind = ShapeKind.Capsule,
        center = (p0 + p1) * 0.5f,
        rotation = rotation,
        radius = radius,
        p0 = p0,
        p1 = p1,
    };

    public void UpdateAxes()
    {
        var m = Mat3.FromQuaternion(rotation);
        axisX = new Vector3(m.r0.X, m.r1.X, m.r2.X);
        axisY = new Vector3(m.r0.Y, m.r1.Y, m.r2.Y);
        axisZ = new Vector3(m.r0.Z, m.r1.Z, m.r2.Z);
    }

    /// <summary>The radius of the thickest ball that fits: how far the shape may move in a step without skipping.</summary>
    public readonly float ThinRadius => kind switch
    {
        ShapeKind.Box => MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z)),
        _ => radius,
    };

    public readonly void GetAabb(out Vector3 min, out Vector3 max)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                min = center - new Vector3(radius);
                max = center + new Vector3(radius);
                break;
            case ShapeKind.Capsule:
                min = Vector3.Min(p0, p1) - new Vector3(radius);
                max = Vector3.Max(p0, p1) + new Vector3(radius);
                break;
            default:
                Vector3 e = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
                min = center - e;
                max = center + e;
                break;
        }
    }

    /// <summary>Moves the shape with a body that went from (fromCentre, fromRotation) to (toCentre, toRotation).</summary>
    public void Carry(Vector3 fromCentre, Vector3 toCentre, Quaternion delta)
    {
        center = toCentre + Vector3.Transform(center - fromCentre, delta);
        p0 = toCentre + Vector3.Transform(p0 - fromCentre, delta);
        p1 = toCentre + Vector3.Transform(p1 - fromCentre, delta);
        rotation = Quaternion.Normalize(delta * rotation);
        if (kind == ShapeKind.Box)
        {
            UpdateAxes();
        }
    }

    /// <summary>A box corner: bits 0, 1, 2 of the index pick the sign along x, y, z.</summary>
    public readonly Vector3 Corner(int index)
    {
        float sx = (index & 1) != 0 ? halfExtents.X : -halfExtents.X;
        float sy = (index & 2) != 0 ? halfExtents.Y : -halfExtents.Y;
        float sz = (index & 4) != 0 ? halfExtents.Z : -halfExtents.Z;
        return center + axisX * sx + axisY * sy + axisZ * sz;
    }

    /// <summary>A point in the box's own frame (relative to its centre).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        Vector3 d = world - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    /// <summary>Half the width of a box seen along a direction.</summary>
    public readonly float BoxProjectedRadius(Vector3 axis) =>
        halfExtents.X * MathF.Abs(Vector3.Dot(axisX, axis)) +
        halfExtents.Y * MathF.Abs(Vector3.Dot(axisY, axis)) +
        halfExtents.Z * MathF.Abs(Vector3.Dot(axisZ, axis));
}
