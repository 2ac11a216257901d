using System.Runtime.InteropServices;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The joints the solver works on, kept up to date rather than searched for each step: a joint whose ends are both
/// held (kinematic, or kinematic and the world), such as a living enemy's limbs, is set aside until one end is let
/// go. A joint is looked at again only when it joins or leaves, its bodies or collision change, or one of its
/// bodies joins, leaves or changes its kinematic flag. Also the pairs of jointed bodies that do not collide.
/// </summary>
internal sealed class WorkingJoints
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly StepReader reader;

    // Joints to look at again before the next step, and the working ones in the registry's order (the order the
    // solver has always taken them in).
    private ConfigurableJoint[] queue = new ConfigurableJoint[16];
    private int queueCount;
    private int[] workingOrder = new int[16];
    private bool reorder;

    /// <summary>The working joints, in registry order, after <see cref="Update"/>.</summary>
    public ConfigurableJoint[] working = new ConfigurableJoint[16];
    public int workingCount;

    /// <summary>Pairs of body ids held by a joint that does not let them collide, with how many joints hold each.</summary>
    public readonly Dictionary<long, int> jointedBodies = new(64, PairKeyComparer.Instance);

    public WorkingJoints(PhysicsRegistry registry, BodyStates bodyState, StepReader reader)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.reader = reader;
    }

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
    /// Looks again at the joints queued since the last step: links them to their bodies, configures each at its first
    /// step (held or not), and puts it in or out of the working set, kept in registry order.
    /// </summary>
    public void Update()
    {
        int room = registry.joints.Length;
        if (working.Length < room)
        {
            // As much room as the registry has, which grows only when more joints take part than ever before.
            Array.Resize(ref working, room);
            Array.Resize(ref workingOrder, room);
            Array.Resize(ref queue, Math.Max(queue.Length, room * 2));
            jointedBodies.EnsureCapacity(room);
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
        long key = valid && other != null && !joint.enableCollision ? PairKeys.Of(own!.id, other.id) : 0;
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
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(jointedBodies, key, out _);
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
