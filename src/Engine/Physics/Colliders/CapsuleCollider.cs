using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A capsule: a cylinder with round ends along one local axis of its object.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get; set { field = value; shapeChanged = true; } }

    /// <summary>The radius before scaling.</summary>
    public float radius { get; set { field = value; shapeChanged = true; } } = 0.5f;

    /// <summary>The full height, round ends included, before scaling.</summary>
    public float height { get; set { field = value; shapeChanged = true; } } = 2f;

    /// <summary>The local axis the capsule runs along: 0 for x, 1 for y, 2 for z.</summary>
    public int direction { get; set { field = value; shapeChanged = true; } } = 1;

    internal override WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        Vector3 axis;
        float along;
        float across;
        switch (direction)
        {
            case 0:
                axis = Vector3.UnitX;
                along = s.X;
                across = MathF.Max(s.Y, s.Z);
                break;
            case 2:
                axis = Vector3.UnitZ;
                along = s.Z;
                across = MathF.Max(s.X, s.Y);
                break;
            default:
                axis = Vector3.UnitY;
                along = s.Y;
                across = MathF.Max(s.X, s.Z);
                break;
        }
        float r = MathF.Max(radius * across, 0f);
        float half = MathF.Max(height * along * 0.5f - r, 0f);
        Vector3 c = Centre(center, position, rotation, scale);
        Vector3 offset = Vector3.Transform(axis, rotation) * half;
        return WorldShape.Capsule(c - offset, c + offset, r, rotation);
    }
}
