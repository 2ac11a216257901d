namespace Ringfall.Engine.Physics;

/// <summary>
/// The colliders, bodies and joints taking part in one world's physics. Each list is unordered with
/// constant-time removal; colliders and bodies get a new serial each time they join, so a step can tell a
/// collider that left and came back from the one it saw.
/// </summary>
internal sealed class PhysicsRegistry
{
    private int nextSerial;

    public Collider[] colliders = new Collider[256];
    public int colliderCount;
    public RigidBody[] bodies = new RigidBody[64];
    public int bodyCount;
    public ConfigurableJoint[] joints = new ConfigurableJoint[16];
    public int jointCount;

    /// <summary>Lists a collider; false when it is listed already.</summary>
    public bool Add(Collider c)
    {
        if (!SwapRegistry.Add(ref colliders, ref colliderCount, c))
        {
            return false;
        }
        c.serial = ++nextSerial;
        return true;
    }

    /// <summary>Unlists a collider; returns the index it left, now holding the former last collider, or -1.</summary>
    public int Remove(Collider c) => SwapRegistry.Remove(colliders, ref colliderCount, c);

    /// <summary>Lists a body, which starts awake with no pose of a last step.</summary>
    public void Add(RigidBody b)
    {
        if (!SwapRegistry.Add(ref bodies, ref bodyCount, b))
        {
            return;
        }
        b.serial = ++nextSerial;
        // The colliders and bodies on and under it may now belong to it.
        b.sceneObject.MarkLinksChanged();
        b.hasLastPose = false;
        b.idle = false;
    }

    /// <summary>Unlists a body.</summary>
    public void Remove(RigidBody b)
    {
        SwapRegistry.Remove(bodies, ref bodyCount, b);
        b.sceneObject.MarkLinksChanged();
    }

    /// <summary>Lists a joint.</summary>
    public void Add(ConfigurableJoint j) => SwapRegistry.Add(ref joints, ref jointCount, j);

    /// <summary>Unlists a joint; returns the index it left, now holding the former last joint, or -1.</summary>
    public int Remove(ConfigurableJoint j) => SwapRegistry.Remove(joints, ref jointCount, j);
}
