using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The joints of a step as rows for the solver: a ball socket between two solver bodies with its effective
/// mass, and the drive's spring and damper worked out for the step's length. Only working joints are looked at:
/// a joint whose ends are both held (kinematic, or kinematic and the world), such as a living enemy's limbs, is
/// set aside until one end is let go, and the set is kept up to date as bodies, joints and the kinematic flag
/// change rather than searched for each step. Also the pairs of jointed bodies that do not collide.
/// </summary>
internal sealed class JointRows
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly StepReader reader;

    // Joints to look at again before the next step, and the working ones in the registry's order (the order the
    // solver has always taken them in).
    private ConfigurableJoint[] queue = new ConfigurableJoint[16];
    private int queueCount;
    private ConfigurableJoint[] working = new ConfigurableJoint[16];
    private int[] workingOrder = new int[16];
    private int workingCount;
    private bool reorder;

    public JointConstraint[] rows = new JointConstraint[16];
    public int rowCount;

    /// <summary>Pairs of body ids held by a joint that does not let them collide, with how many joints hold each.</summary>
    public readonly Dictionary<long, int> jointedBodies = new(64);

    public JointRows(PhysicsRegistry registry, BodyStates bodyState, StepReader reader)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.reader = reader;
    }

    /// <summary>Joints the solver works on now (held ones set aside).</summary>
    public int workingJointCount => workingCount;

    /// <summary>A joint joined, left, or changed its bodies or collision: it is looked at again before the next step.</summary>
    public void Changed(ConfigurableJoint joint)
    {
        if (joint.queued)
        {
            return;
        }
        joint.queued = true;
        if (queueCount == queue.Length)
        {
            Array.Resize(ref queue, queue.Length * 2);
        }
        queue[queueCount++] = joint;
    }

    /// <summary>A body joined, left or changed its kinematic flag: its joints, and those on its object, are looked at again.</summary>
    public void BodyChanged(RigidBody body)
    {
        var list = body.joints;
        for (int k = 0; k < list.Count; k++)
        {
            Changed(list[k]);
        }
        var components = body.sceneObject.components;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is ConfigurableJoint joint && joint.linkedOwn != body && joint.registryIndex >= 0)
            {
                Changed(joint);
            }
        }
    }

    /// <summary>The registry moved a joint to another index: the working joints are put back in its order.</summary>
    public void Moved(ConfigurableJoint joint)
    {
        if (joint.workingIndex >= 0)
        {
            reorder = true;
        }
    }

    /// <summary>
    /// Turns every working joint into a row for this step; configures joints at their first step (held or not)
    /// and wakes a resting body jointed to a moving one. Joints between two bodies the impulses do not move wait.
    /// </summary>
    public void Prepare(float dt)
    {
        var joints = registry.joints;
        int bodyCount = registry.bodyCount;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyJointed = bodyState.jointed;
        if (rows.Length < joints.Length)
        {
            // As much room as the registry has, which grows only when more joints take part than ever before.
            rows = new JointConstraint[joints.Length];
            Array.Resize(ref working, joints.Length);
            Array.Resize(ref workingOrder, joints.Length);
            if (queue.Length < joints.Length * 2)
            {
                Array.Resize(ref queue, joints.Length * 2);
            }
            jointedBodies.EnsureCapacity(joints.Length);
        }
        for (int q = 0; q < queueCount; q++)
        {
            LookAgain(queue[q]);
            queue[q] = null!;
        }
        queueCount = 0;
        if (reorder)
        {
            SortWorking();
        }
        var jointRows = rows;
        rowCount = 0;
        for (int w = 0; w < workingCount; w++)
        {
            var joint = working[w];
            var own = joint.linkedOwn!;
            var other = joint.connectedBody;
            int b = own.registryIndex;
            int a = other != null ? other.registryIndex : bodyCount;
            bodyState.WakeIfPushed(a, b);
            bodyState.WakeIfPushed(b, a);
            if (solver[a].kind != SolverBody.Dynamic && solver[b].kind != SolverBody.Dynamic)
            {
                // Two resting bodies (or a resting one and a held one): the joint waits until one of them moves.
                continue;
            }
            bodyJointed[b] = true;
            bodyJointed[a] = true;
            reader.ReadLate(b);
            reader.ReadLate(a);
            ref SolverBody sb = ref solver[b];
            ref SolverBody sa = ref solver[a];
            ref BodyMotion ma = ref motion[a];
            ref BodyMotion mb = ref motion[b];
            ref JointConstraint row = ref jointRows[rowCount++];
            row.a = a;
            row.b = b;
            row.rb = Vector3.Transform(joint.anchor * sb.scale - sb.localCentre, sb.q);
            row.ra = other != null
                ? Vector3.Transform(joint.connectedAnchor * sa.scale - sa.localCentre, sa.q)
                : joint.connectedAnchor;
            var skewA = Mat3.Skew(row.ra);
            var skewB = Mat3.Skew(row.rb);
            var k = Mat3.Diagonal(ma.invMassAxes + mb.invMassAxes) - skewA * ma.invInertia * skewA - skewB * mb.invInertia * skewB;
            row.pointMass = k.Inverse();
            var drive = joint.rotationDrive;
            float spring = MathF.Max(drive.positionSpring, 0f);
            float damper = MathF.Max(drive.positionDamper, 0f);
            float soft = damper + dt * spring;
            row.hasDrive = soft > 0f;
            row.driveImpulse = Vector3.Zero;
            if (row.hasDrive)
            {
                // A spring and damper solved implicitly: stable however stiff the spring.
                Quaternion desired = sa.q * joint.targetRotation;
                row.driveError = AngularMotion.RotationVector(desired * Quaternion.Conjugate(sb.q));
                row.driveGamma = 1f / (dt * soft);
                row.driveBias = dt * spring / soft;
                row.driveMaxImpulse = drive.maximumForce > 0f ? drive.maximumForce * dt : float.MaxValue;
                var kd = ma.invInertia + mb.invInertia;
                kd.r0.X += row.driveGamma;
                kd.r1.Y += row.driveGamma;
                kd.r2.Z += row.driveGamma;
                row.driveMass = kd.Inverse();
            }
        }
    }

    /// <summary>Links a queued joint to its bodies, configures it at its first step and puts it in or out of the working set.</summary>
    private void LookAgain(ConfigurableJoint joint)
    {
        joint.queued = false;
        bool registered = joint.registryIndex >= 0;
        var own = registered ? joint.body : null;
        var other = registered ? joint.connectedBody : null;
        Link(ref joint.linkedOwn, own, joint);
        Link(ref joint.linkedOther, other != own ? other : null, joint);
        bool valid = own != null && own.registryIndex >= 0 && (other == null || (other.registryIndex >= 0 && other != own));
        long key = valid && other != null && !joint.enableCollision ? LongHashSet.PairKey(own!.id, other.id) : 0;
        if (key != joint.jointedKey)
        {
            Count(joint.jointedKey, -1);
            Count(key, 1);
            joint.jointedKey = key;
        }
        if (valid && !joint.configured)
        {
            int b = own!.registryIndex;
            int a = other != null ? other.registryIndex : registry.bodyCount;
            // The static slot is never unread, so reading it late does nothing.
            reader.ReadLate(b);
            reader.ReadLate(a);
            var solver = bodyState.solver;
            joint.Configure(solver[b].origin, solver[b].previousRotation, solver[b].scale, other);
        }
        bool works = valid && !(own!.isKinematic && (other == null || other.isKinematic));
        if (works && joint.workingIndex < 0)
        {
            joint.workingIndex = workingCount;
            working[workingCount++] = joint;
            reorder = true;
        }
        else if (!works && joint.workingIndex >= 0)
        {
            var last = working[--workingCount];
            working[joint.workingIndex] = last;
            last.workingIndex = joint.workingIndex;
            working[workingCount] = null!;
            joint.workingIndex = -1;
            reorder = true;
        }
    }

    /// <summary>Moves a joint from the joint list of the body it was linked to into that of another.</summary>
    private static void Link(ref RigidBody? linked, RigidBody? body, ConfigurableJoint joint)
    {
        if (linked == body)
        {
            return;
        }
        if (linked != null)
        {
            // By reference: the list's own search would build an equality comparer the first time a figure goes back to its pool.
            var list = linked.joints;
            for (int k = 0; k < list.Count; k++)
            {
                if (ReferenceEquals(list[k], joint))
                {
                    list.RemoveAt(k);
                    break;
                }
            }
        }
        body?.joints.Add(joint);
        linked = body;
    }

    private void Count(long key, int change)
    {
        if (key == 0)
        {
            return;
        }
        ref int count = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(jointedBodies, key, out _);
        count += change;
        if (count <= 0)
        {
            jointedBodies.Remove(key);
        }
    }

    /// <summary>Puts the working joints in registry order; only after the set or the registry's order changed.</summary>
    private void SortWorking()
    {
        reorder = false;
        for (int w = 0; w < workingCount; w++)
        {
            workingOrder[w] = working[w].registryIndex;
        }
        KeySort.HeapSort(workingOrder, working, workingCount);
        for (int w = 0; w < workingCount; w++)
        {
            working[w].workingIndex = w;
        }
    }
}
