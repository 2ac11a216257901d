using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine;

/// <summary>
/// The physics of one world. Colliders, bodies and joints join it when enabled and leave when disabled.
/// Each fixed step, after the components' FixedUpdate:
/// 1. bodies and colliders are read from their transforms (the transform is the truth between steps);
/// 2. dynamic bodies take gravity, forces and drag and move by their velocity; bodies given
///    <see cref="RigidBody.MovePosition"/> go to their target; kinematic bodies move only that way;
/// 3. a uniform grid finds the colliders that may touch; solid pairs give contact points, triggers test
///    overlap (fast-moving colliders are swept along their step so bullets cannot skip a thin hit box);
/// 4. a few iterations remove approaching speed at contacts (with friction) and hold joints, then a few
///    more push overlapping bodies apart, split by their inverse masses; the bodies are written back;
/// 5. trigger enters and exits and contact enters are reported, once per new pair, on both objects.
/// A dynamic body that lies still for <see cref="sleepDelay"/> rests (held still, not simulated) until a
/// moving body touches it, something pushes or moves it, or what it lay on goes away. A kinematic body with
/// no collider and no working joint (a living enemy's limb) is not even read. Nothing in a step allocates
/// once the arrays have grown to the scene.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly PhysicsRegistry registry = new();
    private readonly BodyStates bodyState;
    private readonly ColliderStates colliderState = new();
    private readonly StepReader reader;
    private readonly MassProperties mass;
    private readonly BodyIntegrator integrator;
    private readonly BodyWriter writer;
    private int stepCount;

    private readonly JointRows joints;
    private readonly ContactRows contactRows;
    private readonly ConstraintSolver solver;

    // Until the remaining stages move out, they reach the shared state through these.
    private Collider[] colliders => registry.colliders;
    private int colliderCount => registry.colliderCount;
    private RigidBody[] bodies => registry.bodies;
    private int bodyCount => registry.bodyCount;
    private WorldShape[] shapes => colliderState.shapes;
    private Aabb[] boxes => colliderState.boxes;
    private int[] colliderBody => colliderState.body;
    private int[] colliderLayer => colliderState.layer;
    private int[] colliderSerial => colliderState.serial;
    private bool[] colliderTrigger => colliderState.trigger;
    private bool[] colliderStatic => colliderState.isStatic;
    private bool[] colliderSwept => colliderState.swept;
    private Vector3[] sweepFrom => colliderState.sweepFrom;
    private SolverBody[] solverBodies => bodyState.solver;
    private BodyMotion[] motion => bodyState.motion;
    private int[] bodySerials => bodyState.serials;
    private bool[] bodyJointed => bodyState.jointed;

    private readonly BroadphaseGrid grid = new();
    private readonly PairSearch pairSearch;
    private readonly Narrowphase narrowphase;
    private readonly ContactEvents events = new();

    private readonly CollisionFilter filter = new();

    // Queries read the shapes of the last step or refresh, through a snapshot of the colliders then registered.
    private Collider[] cacheColliders = new Collider[256];
    private int[] cacheSerials = new int[256];
    private int cacheCount;
    private bool cacheValid;
    private int cacheFrame = -1;
    private int cacheGeneration = 1;
    private readonly List<Collider> lateColliders = new(64);
    private int[] queryStamps = new int[256];
    private int queryStamp;
    private int[] candidates = new int[256];

    /// <summary>Acceleration of every body that uses gravity.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Passes over the contacts and joints that settle velocities each step.</summary>
    public int solverIterations { get; set; } = 6;

    /// <summary>Passes that push overlapping bodies apart each step.</summary>
    public int positionIterations { get; set; } = 3;

    /// <summary>Friction of every contact (the ratio of sideways to pressing force).</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>Shapes closer than this count as touching, so resting contacts hold steady.</summary>
    public float contactOffset { get; set; } = 0.01f;

    /// <summary>Overlap left in place at resting contacts so they do not flicker.</summary>
    public float penetrationSlop { get; set; } = 0.005f;

    /// <summary>The fastest, in units per second, that overlapping bodies are pushed apart.</summary>
    public float maxDepenetrationSpeed { get; set; } = 20f;

    /// <summary>How long, in seconds, a dynamic body must lie still before it rests; 0 or less never rests.</summary>
    public float sleepDelay { get; set; } = 0.5f;

    /// <summary>Side of a broadphase cell in units.</summary>
    public float cellSize
    {
        get => grid.baseCellSize;
        set => grid.baseCellSize = MathF.Max(value, 0.05f);
    }

    /// <summary>For measurement only: compare every pair of colliders instead of using the grid.</summary>
    public bool useAllPairs { get; set; }

    /// <summary>Whether queries find triggers.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a renderer should draw the colliders (see <see cref="GetWireframes"/>).</summary>
    public bool debugDraw { get; set; }

    /// <summary>Colliders taking part.</summary>
    public int registeredColliders => colliderCount;

    /// <summary>Bodies taking part.</summary>
    public int registeredBodies => bodyCount;

    /// <summary>Collider pairs touching or overlapping at the last step.</summary>
    public int touchingPairCount => narrowphase.touchingCount;

    /// <summary>Contact points the solver worked on at the last step.</summary>
    public int contactPointCount => contactRows.count;

    /// <summary>Time the last step spent finding the pairs that may touch, in milliseconds.</summary>
    public double pairSearchMilliseconds => pairSearch.ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>Steps run so far.</summary>
    public int steps => stepCount;

    /// <inheritdoc/>
    public override void OnFixedStep() => Simulate(world.Time.fixedDeltaTime);

    /// <inheritdoc/>
    public override void OnSceneUnloaded()
    {
        // The old scene's colliders have left one by one; forget what they touched.
        narrowphase.Forget();
        cacheValid = false;
    }

    /// <summary>Stops or restores collisions between two layers (triggers included).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => filter.IgnoreLayers(layer1, layer2, ignore);

    /// <summary>Whether two layers ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) => filter.LayersIgnored(layer1, layer2);

    /// <summary>Stops or restores collisions and trigger reports between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) => filter.IgnorePair(a, b, ignore);

    /// <summary>Makes the physics of a world; the world adds it on first use.</summary>
    public PhysicsWorld()
    {
        bodyState = new BodyStates(registry);
        reader = new StepReader(registry, bodyState, colliderState);
        mass = new MassProperties(registry, bodyState);
        integrator = new BodyIntegrator(registry, bodyState, colliderState);
        writer = new BodyWriter(registry, bodyState, colliderState);
        joints = new JointRows(registry, bodyState, reader);
        contactRows = new ContactRows(bodyState);
        solver = new ConstraintSolver(registry, bodyState, joints, contactRows);
        pairSearch = new PairSearch(registry, bodyState, colliderState, grid, filter);
        narrowphase = new Narrowphase(registry, bodyState, colliderState, pairSearch, filter, joints, contactRows, events);
    }

    internal void Register(Collider c)
    {
        if (!registry.Add(c))
        {
            return;
        }
        colliderState.Joined(c.registryIndex, registry.colliders.Length);
        if (cacheValid && c.lateGeneration != cacheGeneration)
        {
            c.lateGeneration = cacheGeneration;
            lateColliders.Add(c);
        }
    }

    internal void Unregister(Collider c)
    {
        int i = registry.Remove(c);
        if (i >= 0)
        {
            colliderState.Left(i, registry.colliderCount);
        }
    }

    internal void Register(RigidBody b) => registry.Add(b);

    internal void Unregister(RigidBody b) => registry.Remove(b);

    internal void Register(ConfigurableJoint j) => registry.Add(j);

    internal void Unregister(ConfigurableJoint j) => registry.Remove(j);

    /// <summary>Runs one physics step of the given length.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        stepCount++;
        EnsureCapacity();
        reader.ReadBodies();
        reader.ReadColliders(forQueries: false, world);
        mass.Finish();
        integrator.Integrate(dt, gravity);
        integrator.CarryColliders();
        pairSearch.Find(useAllPairs);
        joints.Prepare(dt);
        narrowphase.Run(contactOffset, friction);
        solver.SolveVelocities(dt, solverIterations);
        solver.SolvePositions(dt, positionIterations, penetrationSlop, maxDepenetrationSpeed);
        writer.WriteBack(dt, sleepDelay);
        narrowphase.ReportEnded();
        SnapshotForQueries();
        events.Dispatch();
    }

    private void EnsureCapacity()
    {
        colliderState.EnsureCapacity(registry.colliderCount);
        bodyState.EnsureCapacity(registry.bodyCount);
    }

    // ----- queries -----

    private void SnapshotForQueries()
    {
        if (cacheColliders.Length < colliderCount)
        {
            int size = Math.Max(colliderCount, cacheColliders.Length * 2);
            cacheColliders = new Collider[size];
            cacheSerials = new int[size];
            queryStamps = new int[size];
        }
        Array.Copy(colliders, cacheColliders, colliderCount);
        if (cacheCount > colliderCount)
        {
            Array.Clear(cacheColliders, colliderCount, cacheCount - colliderCount);
        }
        Array.Copy(colliderSerial, cacheSerials, colliderCount);
        cacheCount = colliderCount;
        cacheValid = true;
        cacheFrame = world.Time.frameCount;
        cacheGeneration++;
        lateColliders.Clear();
    }

    /// <summary>Reads every collider from its transform again, so queries see objects moved since the last step.</summary>
    public void SyncTransforms()
    {
        EnsureCapacity();
        reader.ReadColliders(forQueries: true, world);
        grid.Build(boxes, colliderLayer, colliderCount);
        SnapshotForQueries();
    }

    private void EnsureQueryCache()
    {
        // Queries see the colliders as of the last step, read again at most once a frame.
        if (!cacheValid || cacheFrame != world.Time.frameCount)
        {
            SyncTransforms();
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
    private bool Wanted(int i, int layerMask) =>
        (layerMask & (1 << colliderLayer[i])) != 0 && (queriesHitTriggers || !colliderTrigger[i]);

    private bool Accept(Collider c, int layerMask) =>
        c.registryIndex >= 0 && (layerMask & (1 << c.sceneObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    /// <summary>The collider cached at an index, or null once it has left the physics (or left and come back) since.</summary>
    private Collider? CachedLive(int i)
    {
        var c = cacheColliders[i];
        return c != null && c.registryIndex >= 0 && c.serial == cacheSerials[i] ? c : null;
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a sphere; returns how many (at most the buffer's size).</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Sphere(center, MathF.Max(radius, 0f));
        return Overlap(probe, results, layerMask);
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a box (half sizes, turned by the rotation).</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Box(center, Quaternion.Normalize(orientation), Vector3.Abs(halfExtents));
        return Overlap(probe, results, layerMask);
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a capsule between two points.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Capsule(point0, point1, MathF.Max(radius, 0f), Quaternion.Identity);
        return Overlap(probe, results, layerMask);
    }

    private int Overlap(in WorldShape probe, Span<Collider> results, int layerMask)
    {
        EnsureQueryCache();
        probe.GetAabb(out Vector3 min, out Vector3 max);
        var box = new Aabb(min, max);
        int found = 0;
        int count = grid.Gather(box, queryStamps, NextStamp(), ref candidates);
        for (int k = 0; k < count && found < results.Length; k++)
        {
            int i = candidates[k];
            if (!box.Overlaps(boxes[i]) || !Wanted(i, layerMask) || !ShapeOverlap.Overlaps(probe, shapes[i]))
            {
                continue;
            }
            var c = CachedLive(i);
            if (c != null)
            {
                results[found++] = c;
            }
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
        Vector3 inverse = Inverse(unit);
        int count = grid.GatherRay(origin, unit, ReachOf(maxDistance), queryStamps, NextStamp(), ref candidates);
        int found = 0;
        for (int k = 0; k < count; k++)
        {
            int i = candidates[k];
            float limit = Limit(results, found, maxDistance);
            if (!Wanted(i, layerMask) || !boxes[i].HitByRay(origin, inverse, limit))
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
        int found = 0;
        for (int i = 0; i < cacheCount && found < results.Length; i++)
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
