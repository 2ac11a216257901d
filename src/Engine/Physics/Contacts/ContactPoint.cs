using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>One point of a contact between two colliders.</summary>
public struct ContactPoint
{
    /// <summary>The point in the world, midway between the two surfaces.</summary>
    public Vector3 point;

    /// <summary>The direction that pushes the receiving object away from the other one.</summary>
    public Vector3 normal;

    /// <summary>The gap between the surfaces: negative while they overlap.</summary>
    public float separation;
}
