using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A body that the physics moves. A dynamic body falls under gravity, takes forces and is pushed out of
/// what it hits; a kinematic body moves only where it is put (<see cref="MovePosition"/> or its transform)
/// and pushes dynamic bodies without being pushed. The body's colliders are those on its object and on
/// children that have no body of their own. The transform stays the truth: moving it by hand teleports the body.
/// </summary>
public sealed class RigidBody : Component, IRegistryEntry
{
    private static int nextId;

    private float bodyMass = 1f;

    /// <summary>Stays the same for the body's whole life, unlike the serial a body gets each time it joins.</summary>
    internal readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>The registered joints that hold on to this body (on its object or connected to it).</summary>
    internal readonly List<ConfigurableJoint> joints = new(4);

    // The articulated object the body belongs to (the id of the topmost body above it, or its own), and the
    // stamps of the tree and the bodies it was found for.
    internal int group;

    // The registered body on the parent object, whose pose read just before places this one; found with the group.
    internal RigidBody? parentBody;

    // The object's transform, kept on the body so a step's read of every body goes one reference less deep.
    internal Transform ownTransform = null!;
    // The owner's link stamp when the group was found; -1 before the first time.
    internal int groupStamp = -1;

    internal PhysicsWorld? physicsWorld;
    internal int registryIndex = -1;

    ref int IRegistryEntry.RegistryIndex => ref registryIndex;
    internal int serial;
    internal Vector3 linearVelocity;
    internal Vector3 spin;
    internal Vector3 pendingForce;
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingImpulse;
    internal Vector3 pendingVelocityChange;
    internal Vector3 pendingTorque;
    internal Vector3 pendingAngularAcceleration;
    internal Vector3 pendingAngularImpulse;
    internal Vector3 pendingAngularVelocityChange;
    internal bool hasPendingForces;
    internal bool hasMovePosition;
    internal Vector3 movePositionTarget;
    internal bool hasMoveRotation;
    internal Quaternion moveRotationTarget;
    internal Vector3 localCenterOfMass;
    internal bool hasLastPose;
    internal bool idle;
    internal bool asleep;
    internal float stillTime;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;

    /// <summary>Mass in kilograms (at least a tiny positive amount).</summary>
    public float mass
    {
        get => bodyMass;
        set => bodyMass = MathF.Max(value, 1e-7f);
    }

    /// <summary>Linear damping per second: the share of velocity lost each second, roughly.</summary>
    public float drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Whether gravity pulls the body (when dynamic).</summary>
    public bool useGravity { get; set; } = true;

    /// <summary>Whether the body is moved only by position; switching it off lets it fall with the velocity it holds.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic != value)
            {
                kinematic = value;
                // Its joints may join or leave the solver.
                physicsWorld?.JointBodyChanged(this);
            }
            WakeUp();
        }
    }

    private bool kinematic;

    /// <summary>Velocity of the centre of mass in units per second (kept, but unused, while kinematic).</summary>
    public Vector3 velocity
    {
        get => linearVelocity;
        set
        {
            linearVelocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => spin;
        set
        {
            spin = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>Whether the body rests: it is not simulated until something touches, pushes or moves it.</summary>
    public bool IsSleeping() => asleep;

    /// <summary>Puts the body to rest at once (it stops where it is).</summary>
    public void Sleep()
    {
        asleep = true;
        linearVelocity = Vector3.Zero;
        spin = Vector3.Zero;
    }

    /// <summary>Wakes a resting body so it is simulated again.</summary>
    public void WakeUp()
    {
        asleep = false;
        stillTime = 0f;
    }

    /// <summary>The fastest the body may spin, in radians per second.</summary>
    public float maxAngularVelocity { get; set; } = 50f;

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidBodyConstraints constraints { get; set; }

    /// <summary>Whether all turning is frozen (the body stays upright).</summary>
    public bool freezeRotation
    {
        get => (constraints & RigidBodyConstraints.FreezeRotation) == RigidBodyConstraints.FreezeRotation;
        set => constraints = value
            ? constraints | RigidBodyConstraints.FreezeRotation
            : constraints & ~RigidBodyConstraints.FreezeRotation;
    }

    /// <summary>The world position of the body's object (setting it teleports the body).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>The world rotation of the body's object (setting it teleports the body).</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>The centre of mass relative to the object, in its local axes (from its solid colliders, as of the last step).</summary>
    public Vector3 centerOfMass => localCenterOfMass;

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 worldCenterOfMass
    {
        get
        {
            transform.GetWorldPose(out Vector3 p, out Quaternion q, out _);
            return p + Vector3.Transform(localCenterOfMass, q);
        }
    }

    /// <summary>Moves the body to a world position in the coming step; a dynamic body is then pushed out of what it meets.</summary>
    public void MovePosition(Vector3 target)
    {
        WakeUp();
        hasMovePosition = true;
        movePositionTarget = target;
    }

    /// <summary>Turns the body to a world rotation in the coming step.</summary>
    public void MoveRotation(Quaternion target)
    {
        WakeUp();
        hasMoveRotation = true;
        moveRotationTarget = Quaternion.Normalize(target);
    }

    /// <summary>Adds a force at the centre of mass; ignored while kinematic.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        hasPendingForces = true;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                pendingImpulse += force;
                break;
            default:
                pendingVelocityChange += force;
                break;
        }
    }

    /// <summary>Adds a torque about world axes; ignored while kinematic.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        hasPendingForces = true;
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                pendingAngularImpulse += torque;
                break;
            default:
                pendingAngularVelocityChange += torque;
                break;
        }
    }

    /// <summary>Adds a force at a world point: it pushes and, off the centre of mass, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Pushes the body away from an explosion: along the line from the centre to the body's centre of mass,
    /// with the full force at the centre falling off linearly to nothing at the radius, and nothing beyond it.
    /// A radius of 0 or less pushes with the full force at any distance. The upwards modifier lowers the
    /// centre by that much for the direction only, so the push lifts.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 com = worldCenterOfMass;
        float distance = Vector3.Distance(com, explosionPosition);
        float scale = 1f;
        if (explosionRadius > 0f)
        {
            if (distance >= explosionRadius)
            {
                return;
            }
            scale = 1f - distance / explosionRadius;
        }
        Vector3 from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        Vector3 direction = Vectors.NormalizedOrZero(com - from);
        if (direction == Vector3.Zero)
        {
            direction = Vector3.UnitY;
        }
        AddForce(direction * (explosionForce * scale), mode);
    }

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => linearVelocity + Vector3.Cross(spin, worldPoint - worldCenterOfMass);

    /// <summary>Joins the physics of the object's world.</summary>
    protected internal sealed override void OnEnable()
    {
        ownTransform = transform;
        physicsWorld = sceneObject.world.GetOrAddSystem<PhysicsWorld>();
        physicsWorld.Register(this);
        physicsWorld.JointBodyChanged(this);
    }

    /// <summary>Leaves the physics; its colliders become static or join a body above.</summary>
    protected internal sealed override void OnDisable()
    {
        physicsWorld?.Unregister(this);
        physicsWorld?.JointBodyChanged(this);
    }

    internal bool hasPending => hasPendingForces || hasMovePosition || hasMoveRotation;

    internal void ClearPending()
    {
        hasPendingForces = false;
        pendingForce = pendingAcceleration = pendingImpulse = pendingVelocityChange = Vector3.Zero;
        pendingTorque = pendingAngularAcceleration = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
        hasMovePosition = false;
        hasMoveRotation = false;
    }
}
