using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Holds a point of this object's body to a point of another body (or of the world) and, with a drive,
/// turns the body toward a target rotation relative to that other body. It needs a <see cref="RigidBody"/>
/// on the same object. Bodies joined this way do not collide with each other unless asked to.
/// </summary>
public sealed class ConfigurableJoint : Component, IRegistryEntry
{
    private Quaternion target = Quaternion.Identity;
    private bool targetSet;

    internal PhysicsWorld? physicsWorld;
    internal int registryIndex = -1;

    ref int IRegistryEntry.RegistryIndex => ref registryIndex;
    internal bool configured;

    // What the physics keeps of the joint between steps: the bodies whose joint lists hold it, its place in the
    // solver's working joints (-1 while held), the pair of bodies it keeps from colliding (0 for none), and
    // whether it waits to be looked at again.
    internal RigidBody? linkedOwn;
    internal RigidBody? linkedOther;
    internal int workingIndex = -1;
    internal long jointedKey;
    internal bool queued;

    private RigidBody? connected;
    private bool collides;

    /// <summary>The body the joint holds on to, or null to hold on to the world.</summary>
    public RigidBody? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            physicsWorld?.JointChanged(this);
        }
    }

    /// <summary>The held point in this object's local space.</summary>
    public Vector3 anchor { get; set; }

    /// <summary>The held point in the connected body's local space (the world when there is none).</summary>
    public Vector3 connectedAnchor { get; set; }

    /// <summary>Whether the connected anchor is taken, at the first step, from where the anchor then is.</summary>
    public bool autoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>
    /// The rotation the drive turns this body toward, relative to the connected body (or the world): when the
    /// drive is met, this body's rotation = the connected body's rotation × targetRotation. Until set, it is
    /// the relative rotation the two had at the first step, so a drive holds the starting pose.
    /// </summary>
    public Quaternion targetRotation
    {
        get => target;
        set
        {
            target = Quaternion.Normalize(value);
            targetSet = true;
        }
    }

    /// <summary>The spring and damper that turn the body toward <see cref="targetRotation"/>; none by default.</summary>
    public JointDrive rotationDrive { get; set; }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collides;
        set
        {
            collides = value;
            physicsWorld?.JointChanged(this);
        }
    }

    /// <summary>The body on this joint's object, or null.</summary>
    public RigidBody? body => GetComponent<RigidBody>();

    internal void Configure(Vector3 bodyPosition, Quaternion bodyRotation, Vector3 bodyScale, RigidBody? other)
    {
        configured = true;
        Vector3 worldAnchor = bodyPosition + Vector3.Transform(anchor * bodyScale, bodyRotation);
        Quaternion otherRotation = Quaternion.Identity;
        if (other != null)
        {
            other.transform.GetWorldPose(out Vector3 op, out otherRotation, out Vector3 os);
            if (autoConfigureConnectedAnchor)
            {
                connectedAnchor = TransformPose.Unscale(Vector3.Transform(worldAnchor - op, Quaternion.Conjugate(otherRotation)), os);
            }
        }
        else if (autoConfigureConnectedAnchor)
        {
            connectedAnchor = worldAnchor;
        }
        if (!targetSet)
        {
            target = Quaternion.Normalize(Quaternion.Conjugate(otherRotation) * bodyRotation);
        }
    }

    /// <summary>Joins the physics of the object's world.</summary>
    protected internal sealed override void OnEnable()
    {
        physicsWorld = sceneObject.world.GetOrAddSystem<PhysicsWorld>();
        physicsWorld.Register(this);
    }

    /// <summary>Leaves the physics.</summary>
    protected internal sealed override void OnDisable()
    {
        physicsWorld?.Unregister(this);
    }
}
