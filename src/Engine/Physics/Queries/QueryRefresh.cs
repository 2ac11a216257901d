using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Brings the colliders' slots up to date for queries between steps, at the cost of what changed: a collider whose
/// transform (or a parent's), size or kind changed since its slot was read is read again from its transform; one
/// whose box the last step widened along its path gets its own box back; colliders that joined since get slots of
/// their own. Slots of colliders that left stay, and the queries pass them over. When few boxes moved they are
/// binned again one by one; when many did, the grid is built again over the slots (put back in registry order
/// first if colliders left or joined), which then lists them exactly as before.
/// </summary>
internal sealed class QueryRefresh
{
    private readonly PhysicsRegistry registry;
    private readonly ColliderStates colliderState;
    private readonly BroadphaseGrid grid;
    private readonly StepReader reader;
    private int[] movedSlots = new int[256];
    private int movedCount;

    // The last parent whose world pose was worked out, for the colliders on its children that follow it.
    private Transform? lastParent;
    private Vector3 parentPosition;
    private Quaternion parentRotation;
    private Vector3 parentScale;

    /// <summary>How a grid built afresh now would order the finds, once the grid no longer matches one.</summary>
    public readonly FreshGridOrder order = new();

    /// <summary>Whether the grid no longer lists the boxes as a fresh build would, so finds are to be sorted by <see cref="order"/>.</summary>
    public bool reordered;

    public QueryRefresh(PhysicsRegistry registry, ColliderStates colliderState, BroadphaseGrid grid, StepReader reader)
    {
        this.registry = registry;
        this.colliderState = colliderState;
        this.grid = grid;
        this.reader = reader;
    }

    /// <summary>Reads again what changed since the slots were read, and gives the colliders that joined since their slots.</summary>
    public void Run(List<Collider> joined)
    {
        int stamp = Transform.AdvancePoseClock();
        var owner = colliderState.owner;
        var serial = colliderState.serial;
        var layer = colliderState.layer;
        var trigger = colliderState.trigger;
        var swept = colliderState.swept;
        int count = colliderState.slotCount;
        if (movedSlots.Length < colliderState.shapes.Length)
        {
            movedSlots = new int[colliderState.shapes.Length];
        }
        movedCount = 0;
        lastParent = null;
        bool layersChanged = false;
        bool inRegistryOrder = true;
        for (int k = 0; k < count; k++)
        {
            var c = owner[k];
            if (c == null || c.registryIndex < 0 || c.serial != serial[k])
            {
                inRegistryOrder &= c == null;
                continue;
            }
            // As a full read would: a body that lost or gained a part wakes now, before the next step reads it.
            reader.LinkedBody(c);
            int newLayer = c.sceneObject.layer & 31;
            layersChanged |= newLayer != layer[k];
            inRegistryOrder &= c.registryIndex == k;
            layer[k] = newLayer;
            trigger[k] = c.isTrigger;
            if (!colliderState.Current(k, c))
            {
                if (Read(k, c))
                {
                    movedSlots[movedCount++] = k;
                }
            }
            else if (swept[k])
            {
                // The last step widened the box along the path; the shape itself stands.
                colliderState.shapes[k].GetAabb(out Vector3 min, out Vector3 max);
                colliderState.boxes[k] = new Aabb(min, max);
                swept[k] = false;
                movedSlots[movedCount++] = k;
            }
        }
        bool anyJoined = false;
        for (int n = 0; n < joined.Count; n++)
        {
            anyJoined |= joined[n].registryIndex >= 0;
        }
        inRegistryOrder &= !anyJoined && count == registry.colliderCount;
        if (movedCount + (anyJoined ? joined.Count : 0) > count / 8 + 16)
        {
            // Most of the crowd moved: a build over all the boxes costs less than binning each again, and in registry
            // order it lists them as ever.
            colliderState.readStamp = stamp;
            colliderState.readForQueries = true;
            if (!inRegistryOrder)
            {
                reader.ReadColliders(forQueries: true);
            }
            grid.Build(colliderState.boxes, colliderState.layer, colliderState.slotCount);
            reordered = false;
            return;
        }
        for (int n = 0; n < movedCount; n++)
        {
            int k = movedSlots[n];
            grid.Move(k, colliderState.boxes[k], colliderState.shapes.Length);
        }
        for (int n = 0; n < joined.Count; n++)
        {
            var c = joined[n];
            if (c.registryIndex < 0)
            {
                continue;
            }
            reader.LinkedBody(c);
            int k = colliderState.slotCount++;
            colliderState.EnsureCapacity(k + 1);
            colliderState.owner[k] = c;
            colliderState.serial[k] = c.serial;
            colliderState.layer[k] = c.sceneObject.layer & 31;
            colliderState.trigger[k] = c.isTrigger;
            Read(k, c);
            grid.Move(k, colliderState.boxes[k], colliderState.shapes.Length);
        }
        colliderState.readStamp = stamp;
        colliderState.readForQueries = true;
        if (grid.Crowded)
        {
            grid.Build(colliderState.boxes, colliderState.layer, colliderState.slotCount);
        }
        reordered |= movedCount > 0 || layersChanged || !inRegistryOrder;
        if (reordered)
        {
            LayOutFresh();
        }
    }

    /// <summary>The cells a build over the registered colliders' boxes would have now.</summary>
    private void LayOutFresh()
    {
        order.Begin(grid.wideLimit);
        var owner = colliderState.owner;
        var serial = colliderState.serial;
        var boxes = colliderState.boxes;
        for (int k = 0; k < colliderState.slotCount; k++)
        {
            var c = owner[k];
            if (c != null && c.registryIndex >= 0 && c.serial == serial[k])
            {
                order.Include(boxes[k]);
            }
        }
        order.Finish(grid.baseCellSize);
    }

    /// <summary>Reads a slot again from the transforms; true when its box moved.</summary>
    private bool Read(int k, Collider c)
    {
        var t = c.transform;
        var parent = t.parent;
        Vector3 position;
        Quaternion rotation;
        Vector3 scale;
        if (parent == null)
        {
            t.GetWorldPose(out position, out rotation, out scale);
        }
        else
        {
            // Hit boxes and limbs sit on their enemy: its pose is worked out once for all of them, the same way.
            if (parent != lastParent)
            {
                parent.GetWorldPose(out parentPosition, out parentRotation, out parentScale);
                lastParent = parent;
            }
            TransformPose.UnderParent(t, parentPosition, parentRotation, parentScale, out position, out rotation, out scale);
        }
        var shape = c.ComputeShape(position, rotation, scale);
        colliderState.shapes[k] = shape;
        shape.GetAabb(out Vector3 min, out Vector3 max);
        var box = new Aabb(min, max);
        ref Aabb kept = ref colliderState.boxes[k];
        bool moved = colliderState.swept[k] || !kept.Same(box);
        kept = box;
        colliderState.swept[k] = false;
        c.shapeChanged = false;
        return moved;
    }
}
