using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A ball; its radius grows with the largest scale axis of its object.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get; set { field = value; shapeChanged = true; } }

    /// <summary>The radius before scaling.</summary>
    public float radius { get; set { field = value; shapeChanged = true; } } = 0.5f;

    internal override WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        float r = MathF.Max(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0f);
        return WorldShape.Sphere(Centre(center, position, rotation, scale), r);
    }
}
