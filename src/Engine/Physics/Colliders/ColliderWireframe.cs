using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A collider's shape in the world, for a debug view that draws colliders as wireframes.</summary>
public struct ColliderWireframe
{
    /// <summary>The collider drawn.</summary>
    public Collider collider;

    /// <summary>Sphere, box or capsule.</summary>
    public ShapeKind kind;

    /// <summary>Centre of the shape.</summary>
    public Vector3 center;

    /// <summary>Orientation of the shape in the world (a box's axes; draw capsules from their segment).</summary>
    public Quaternion rotation;

    /// <summary>Half sizes of a box.</summary>
    public Vector3 halfExtents;

    /// <summary>Radius of a sphere or capsule.</summary>
    public float radius;

    /// <summary>Ends of a capsule's inner segment (both at the centre for a sphere).</summary>
    public Vector3 segmentStart;

    /// <summary>The other end of a capsule's inner segment.</summary>
    public Vector3 segmentEnd;

    /// <summary>Whether the collider is a trigger (usually drawn in another colour).</summary>
    public bool isTrigger;

    /// <summary>Whether the collider belongs to a body, and whether that body is kinematic.</summary>
    public bool hasBody;

    /// <summary>Whether the collider's body is kinematic.</summary>
    public bool isKinematic;
}
