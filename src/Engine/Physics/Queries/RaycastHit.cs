using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider collider;

    /// <summary>The point of entry in the world.</summary>
    public Vector3 point;

    /// <summary>The surface normal at the point.</summary>
    public Vector3 normal;

    /// <summary>Distance from the ray's origin to the point.</summary>
    public float distance;

    /// <summary>The body the collider belongs to, or null.</summary>
    public readonly RigidBody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform transform => collider.transform;

    /// <summary>The hit a distance along a ray from its origin.</summary>
    internal static RaycastHit Along(Collider collider, Vector3 origin, Vector3 unit, float distance, Vector3 normal) =>
        new() { collider = collider, distance = distance, point = origin + unit * distance, normal = normal };
}
