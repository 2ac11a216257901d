using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get; set { field = value; shapeChanged = true; } }

    /// <summary>The full size along the object's local axes, before scaling.</summary>
    public Vector3 size { get; set { field = value; shapeChanged = true; } } = Vector3.One;

    internal override WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(Centre(center, position, rotation, scale), rotation, Vector3.Abs(size * scale) * 0.5f);
}
