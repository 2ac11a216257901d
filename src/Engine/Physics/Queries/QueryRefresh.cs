using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Brings the colliders' slots up to date for queries between steps, at the cost of what changed: a collider whose
/// transform (or a parent's), size or kind changed since its slot was read is read again from its transform and
/// binned again in the grid; one whose box the last step widened along its path gets its own box back; colliders
/// that joined since get slots of their own. Slots of colliders that left stay, and the queries pass them over.
/// </summary>
internal sealed class QueryRefresh
{
    private readonly ColliderStates colliderState;
    private readonly BroadphaseGrid grid;
    private readonly StepReader reader;

    /// <summary>How a grid built afresh now would order the finds, once anything moved, left or joined since the step.</summary>
    public readonly FreshGridOrder order = new();

    /// <summary>Whether the grid no longer lists the boxes as a fresh build would, so finds are to be sorted by <see cref="order"/>.</summary>
    public bool reordered;

    public QueryRefresh(ColliderStates colliderState, BroadphaseGrid grid, StepReader reader)
    {
        this.colliderState = colliderState;
        this.grid = grid;
        this.reader = reader;
    }

    /// <summary>Reads again what changed since the slots were read, and gives the colliders that joined since their slots.</summary>
    public void Run(World world, List<Collider> joined)
    {
        int stamp = ++world.poseClock;
        var owner = colliderState.owner;
        var serial = colliderState.serial;
        var layer = colliderState.layer;
        var trigger = colliderState.trigger;
        var swept = colliderState.swept;
        int count = colliderState.slotCount;
        order.Begin(grid.wideLimit);
        bool changed = false;
        for (int k = 0; k < count; k++)
        {
            var c = owner[k];
            if (c == null || c.registryIndex < 0 || c.serial != serial[k])
            {
                changed |= c != null;
                continue;
            }
            // As a full read would: a body that lost or gained a part wakes now, before the next step reads it.
            reader.LinkedBody(c, world);
            int newLayer = c.sceneObject.layer & 31;
            changed |= newLayer != layer[k] || c.registryIndex != k;
            layer[k] = newLayer;
            trigger[k] = c.isTrigger;
            if (!colliderState.Current(k, c))
            {
                changed |= Read(k, c, stamp, fresh: false);
            }
            else if (swept[k])
            {
                ref Aabb box = ref colliderState.boxes[k];
                colliderState.shapes[k].GetAabb(out Vector3 min, out Vector3 max);
                box = new Aabb(min, max);
                swept[k] = false;
                grid.Move(k, box, colliderState.shapes.Length);
                changed = true;
            }
            order.Include(colliderState.boxes[k]);
        }
        for (int n = 0; n < joined.Count; n++)
        {
            var c = joined[n];
            if (c.registryIndex < 0)
            {
                continue;
            }
            reader.LinkedBody(c, world);
            int k = colliderState.slotCount++;
            colliderState.EnsureCapacity(k + 1);
            colliderState.owner[k] = c;
            colliderState.serial[k] = c.serial;
            colliderState.layer[k] = c.sceneObject.layer & 31;
            colliderState.trigger[k] = c.isTrigger;
            Read(k, c, stamp, fresh: true);
            order.Include(colliderState.boxes[k]);
            changed = true;
        }
        if (grid.Crowded)
        {
            grid.Build(colliderState.boxes, colliderState.layer, colliderState.slotCount);
        }
        order.Finish(grid.baseCellSize);
        reordered |= changed;
    }

    /// <summary>Reads a slot again; true when its box moved (and was binned again).</summary>
    private bool Read(int k, Collider c, int stamp, bool fresh)
    {
        var shape = c.WorldShapeNow();
        colliderState.shapes[k] = shape;
        shape.GetAabb(out Vector3 min, out Vector3 max);
        var box = new Aabb(min, max);
        ref Aabb kept = ref colliderState.boxes[k];
        bool moved = fresh || colliderState.swept[k] || !kept.Same(box);
        kept = box;
        colliderState.readAt[k] = stamp;
        colliderState.swept[k] = false;
        c.shapeChanged = false;
        if (moved)
        {
            grid.Move(k, box, colliderState.shapes.Length);
        }
        return moved;
    }
}
