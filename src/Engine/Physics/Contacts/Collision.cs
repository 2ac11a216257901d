using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// What a contact notification reports: the other collider, its body and the contact points. The engine
/// reuses one instance for every notification, so read it inside the call and do not keep it.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] points = new ContactPoint[Manifold.Capacity];

    /// <summary>The collider touched.</summary>
    public Collider collider { get; internal set; } = null!;

    /// <summary>The body of the collider touched, or null for a static collider.</summary>
    public RigidBody? rigidbody { get; internal set; }

    /// <summary>The object touched: the body's object, or the collider's when it has no body.</summary>
    public SceneObject sceneObject => rigidbody != null ? rigidbody.sceneObject : collider.sceneObject;

    /// <summary>The transform of <see cref="sceneObject"/>.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The velocity of the other object relative to this one when they met.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Number of contact points.</summary>
    public int contactCount { get; internal set; }

    /// <summary>A contact point, with its normal pointing away from the other object.</summary>
    public ContactPoint GetContact(int index) => points[index];

    internal void Set(Collider other, RigidBody? otherBody, in Manifold manifold, bool flip, Vector3 relative)
    {
        collider = other;
        rigidbody = otherBody;
        relativeVelocity = relative;
        contactCount = manifold.count;
        for (int i = 0; i < manifold.count; i++)
        {
            Vector3 n = manifold.normals[i];
            points[i] = new ContactPoint
            {
                point = manifold.points[i],
                normal = flip ? n : -n,
                separation = -manifold.depths[i],
            };
        }
    }
}
