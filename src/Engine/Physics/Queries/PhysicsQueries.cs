using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The physics queries: overlaps, rays and the wireframe view. They read the shapes and the grid of the last step
/// (brought up to date at most once a frame, for what moved since) through the colliders' slots, skipping those
/// that left since, and test colliders that joined since one by one as they stand.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld physics;
    private readonly ColliderStates colliderState;
    private readonly BroadphaseGrid grid;
    private readonly QueryRefresh refresh;

    private bool cacheValid;
    private int cacheFrame = -1;
    private int cacheGeneration = 1;
    private readonly List<Collider> lateColliders = new(64);
    private int[] queryStamps = new int[256];
    private int queryStamp;
    private int[] candidates = new int[256];
    private long[] findKeys = new long[64];
    private Collider[] finds = new Collider[64];

    public PhysicsQueries(PhysicsWorld physics, PhysicsRegistry registry, ColliderStates colliderState, BroadphaseGrid grid, StepReader reader)
    {
        this.physics = physics;
        this.colliderState = colliderState;
        this.grid = grid;
        refresh = new QueryRefresh(registry, colliderState, grid, reader);
        // The runtime makes its sorter for these types on first use: made here, not in the middle of play.
        Array.Sort(findKeys, finds, 0, 2);
    }

    /// <summary>Forgets the snapshot, so the next query reads the colliders again.</summary>
    public void Invalidate() => cacheValid = false;

    /// <summary>Whether the slots and the grid are there to be brought up to date, instead of read and built afresh.</summary>
    public bool CanRefresh => cacheValid;

    /// <summary>Brings the slots and the grid up to date with what moved, joined or changed since they were read.</summary>
    public void Refresh(int frame)
    {
        refresh.Run(lateColliders);
        Keep(frame);
    }

    /// <summary>A collider joined after the snapshot: queries test it as it stands until the next one.</summary>
    public void Joined(Collider c)
    {
        if (cacheValid && c.lateGeneration != cacheGeneration)
        {
            c.lateGeneration = cacheGeneration;
            lateColliders.Add(c);
        }
    }

    /// <summary>Keeps the slots the step (or a full read) has just filled, and its grid, for the queries of this frame.</summary>
    public void Snapshot(int frame)
    {
        refresh.reordered = false;
        Keep(frame);
    }

    private void Keep(int frame)
    {
        if (queryStamps.Length < colliderState.shapes.Length)
        {
            // Room for every slot, as the step's own arrays.
            queryStamps = new int[colliderState.shapes.Length];
            queryStamp = 0;
            // A query finds each slot once at most: room for all of them, so sorting finds never grows.
            finds = new Collider[queryStamps.Length];
            findKeys = new long[queryStamps.Length];
        }
        cacheValid = true;
        cacheFrame = frame;
        cacheGeneration++;
        lateColliders.Clear();
    }

    private void EnsureQueryCache()
    {
        // Queries see the colliders as of the last step, read again at most once a frame.
        if (!cacheValid || cacheFrame != physics.world.Time.frameCount)
        {
            physics.SyncTransforms();
        }
    }

    private int NextStamp()
    {
        if (++queryStamp == int.MaxValue)
        {
            Array.Clear(queryStamps);
            queryStamp = 1;
        }
        return queryStamp;
    }

    /// <summary>Whether a cached collider's layer and kind suit a query (as of the last read).</summary>
    private static bool Wanted(int layer, bool trigger, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << layer)) != 0 && (hitTriggers || !trigger);

    private bool Accept(Collider c, int layerMask) =>
        c.registryIndex >= 0 && (layerMask & (1 << c.sceneObject.layer)) != 0 && (physics.queriesHitTriggers || !c.isTrigger);

    /// <summary>The collider of a slot, or null once it has left the physics (or left and come back) since.</summary>
    private Collider? CachedLive(int i) => Live(colliderState.owner[i], colliderState.serial[i]);

    private static Collider? Live(Collider? c, int serial) => c != null && c.registryIndex >= 0 && c.serial == serial ? c : null;

    /// <summary>Fills the buffer with the colliders that touch or overlap a shape.</summary>
    public int Overlap(in WorldShape probe, Span<Collider> results, int layerMask)
    {
        EnsureQueryCache();
        var boxes = colliderState.boxes;
        var shapes = colliderState.shapes;
        var layers = colliderState.layer;
        var triggers = colliderState.trigger;
        var owners = colliderState.owner;
        var serials = colliderState.serial;
        bool hitTriggers = physics.queriesHitTriggers;
        probe.GetAabb(out Vector3 min, out Vector3 max);
        var box = new Aabb(min, max);
        int found = 0;
        int count = grid.Gather(box, queryStamps, NextStamp(), ref candidates);
        // Once the grid was binned again piece by piece, every find is kept and sorted into a fresh build's order.
        bool sorted = refresh.reordered;
        int limit = sorted ? int.MaxValue : results.Length;
        for (int k = 0; k < count && found < limit; k++)
        {
            int i = candidates[k];
            if (!box.Overlaps(boxes[i]) || !Wanted(layers[i], triggers[i], layerMask, hitTriggers) || !ShapeOverlap.Overlaps(probe, shapes[i]))
            {
                continue;
            }
            var c = Live(owners[i], serials[i]);
            if (c == null)
            {
                continue;
            }
            if (sorted)
            {
                AddFind(found++, c, box, i);
            }
            else
            {
                results[found++] = c;
            }
        }
        if (sorted)
        {
            found = TakeSorted(found, results);
        }
        for (int k = 0; k < lateColliders.Count && found < results.Length; k++)
        {
            var c = lateColliders[k];
            if (Accept(c, layerMask) && ShapeOverlap.Overlaps(probe, c.WorldShapeNow()))
            {
                results[found++] = c;
            }
        }
        return found;
    }

    /// <summary>Keeps a find to be sorted into the order a grid built afresh would give.</summary>
    // Kept out of the query's loop, so the common case (the step's own order) stays as tight as before.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddFind(int matched, Collider c, in Aabb query, int slot)
    {
        long key = refresh.order.Key(query, colliderState.boxes[slot], colliderState.layer[slot], c.registryIndex);
        if (matched == finds.Length)
        {
            Array.Resize(ref finds, matched * 2);
            Array.Resize(ref findKeys, matched * 2);
        }
        finds[matched] = c;
        findKeys[matched] = key;
    }

    /// <summary>The finds sorted, as many of the first as the buffer holds.</summary>
    private int TakeSorted(int matched, Span<Collider> results)
    {
        Array.Sort(findKeys, finds, 0, matched);
        int found = Math.Min(matched, results.Length);
        finds.AsSpan(0, found).CopyTo(results);
        Array.Clear(finds, 0, matched);
        return found;
    }

    /// <summary>The first collider a ray enters within the distance; rays starting inside a collider pass out of it unseen.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        hit = default;
        return RaycastAll(origin, direction, new Span<RaycastHit>(ref hit), maxDistance, layerMask) > 0;
    }

    /// <summary>Fills the buffer with every collider a ray enters within the distance, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        Vector3 unit = Vectors.NormalizedOrZero(direction);
        if (unit == Vector3.Zero || results.Length == 0 || !(maxDistance >= 0f))
        {
            return 0;
        }
        EnsureQueryCache();
        var boxes = colliderState.boxes;
        var shapes = colliderState.shapes;
        var layers = colliderState.layer;
        var triggers = colliderState.trigger;
        bool hitTriggers = physics.queriesHitTriggers;
        Vector3 inverse = Inverse(unit);
        int count = grid.GatherRay(origin, unit, ReachOf(maxDistance), queryStamps, NextStamp(), ref candidates);
        int found = 0;
        for (int k = 0; k < count; k++)
        {
            int i = candidates[k];
            float limit = Limit(results, found, maxDistance);
            if (!Wanted(layers[i], triggers[i], layerMask, hitTriggers) || !boxes[i].HitByRay(origin, inverse, limit))
            {
                continue;
            }
            var c = CachedLive(i);
            if (c != null && ShapeQueries.Raycast(shapes[i], origin, unit, limit, out float t, out Vector3 n))
            {
                InsertByDistance(results, ref found, RaycastHit.Along(c, origin, unit, t, n));
            }
        }
        for (int k = 0; k < lateColliders.Count; k++)
        {
            var c = lateColliders[k];
            float limit = Limit(results, found, maxDistance);
            if (Accept(c, layerMask) && ShapeQueries.Raycast(c.WorldShapeNow(), origin, unit, limit, out float t, out Vector3 n))
            {
                InsertByDistance(results, ref found, RaycastHit.Along(c, origin, unit, t, n));
            }
        }
        return found;
    }

    /// <summary>How far a hit may lie and still get in: once the buffer is full, only nearer than its farthest.</summary>
    private static float Limit(Span<RaycastHit> results, int found, float maxDistance) =>
        found == results.Length ? results[found - 1].distance : maxDistance;

    private static void InsertByDistance(Span<RaycastHit> results, ref int found, RaycastHit hit)
    {
        int at = found;
        while (at > 0 && results[at - 1].distance > hit.distance)
        {
            at--;
        }
        if (at >= results.Length)
        {
            return;
        }
        int last = Math.Min(found, results.Length - 1);
        for (int k = last; k > at; k--)
        {
            results[k] = results[k - 1];
        }
        results[at] = hit;
        if (found < results.Length)
        {
            found++;
        }
    }

    /// <summary>A finite length for walking the grid: an endless ray is cut where it leaves every collider's reach.</summary>
    private static float ReachOf(float maxDistance) =>
        float.IsFinite(maxDistance) ? maxDistance : 1e7f;

    private static Vector3 Inverse(Vector3 unit) => new(
        MathF.Abs(unit.X) > 1e-12f ? 1f / unit.X : float.PositiveInfinity,
        MathF.Abs(unit.Y) > 1e-12f ? 1f / unit.Y : float.PositiveInfinity,
        MathF.Abs(unit.Z) > 1e-12f ? 1f / unit.Z : float.PositiveInfinity);

    /// <summary>Fills the buffer with the colliders' shapes for a wireframe view; returns how many.</summary>
    public int GetWireframes(Span<ColliderWireframe> results)
    {
        EnsureQueryCache();
        var shapes = colliderState.shapes;
        int found = 0;
        for (int i = 0; i < colliderState.slotCount && found < results.Length; i++)
        {
            var c = CachedLive(i);
            if (c != null)
            {
                results[found++] = Wireframe(c, shapes[i]);
            }
        }
        for (int k = 0; k < lateColliders.Count && found < results.Length; k++)
        {
            var c = lateColliders[k];
            if (c.registryIndex >= 0)
            {
                results[found++] = Wireframe(c, c.WorldShapeNow());
            }
        }
        return found;
    }

    private static ColliderWireframe Wireframe(Collider c, in WorldShape shape)
    {
        var body = c.attachedRigidbody;
        return new ColliderWireframe
        {
            collider = c,
            kind = shape.kind,
            center = shape.center,
            rotation = shape.rotation,
            halfExtents = shape.halfExtents,
            radius = shape.radius,
            segmentStart = shape.p0,
            segmentEnd = shape.p1,
            isTrigger = c.isTrigger,
            hasBody = body != null,
            isKinematic = body != null && body.isKinematic,
        };
    }
}
