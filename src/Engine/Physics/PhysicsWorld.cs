using System.Numerics;

namespace Ringfall.Engine.Physics;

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
    private readonly CollisionFilter filter = new();
    private readonly BroadphaseGrid grid = new();
    private readonly ContactEvents events = new();
    private readonly ColliderStates colliderState = new();
    private readonly BodyStates bodyState;

    // The stages of a step, in the order they run.
    private readonly StepReader reader;
    private readonly MassProperties mass;
    private readonly BodyIntegrator integrator;
    private readonly PairSearch pairSearch;
    private readonly WorkingJoints workingJoints;
    private readonly JointRows joints;
    private readonly ContactRows contactRows;
    private readonly Narrowphase narrowphase;
    private readonly ConstraintSolver solver;
    private readonly BodyWriter writer;
    private readonly PhysicsQueries queries;
    private int stepCount;

    /// <summary>Makes the physics of a world; the world adds it on first use.</summary>
    public PhysicsWorld()
    {
        bodyState = new BodyStates(registry);
        reader = new StepReader(registry, bodyState, colliderState);
        mass = new MassProperties(registry, bodyState);
        integrator = new BodyIntegrator(registry, bodyState, colliderState);
        pairSearch = new PairSearch(registry, bodyState, colliderState, grid, filter);
        workingJoints = new WorkingJoints(registry, bodyState, reader);
        joints = new JointRows(registry, bodyState, reader, workingJoints);
        contactRows = new ContactRows(bodyState);
        narrowphase = new Narrowphase(registry, bodyState, colliderState, pairSearch, filter, joints, contactRows, events);
        solver = new ConstraintSolver(registry, bodyState, joints, contactRows);
        writer = new BodyWriter(registry, bodyState);
        queries = new PhysicsQueries(this, registry, colliderState, grid, reader);
    }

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
    public int registeredColliders => registry.colliderCount;

    /// <summary>Bodies taking part.</summary>
    public int registeredBodies => registry.bodyCount;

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
        queries.Invalidate();
    }

    /// <summary>Stops or restores collisions between two layers (triggers included).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => filter.IgnoreLayers(layer1, layer2, ignore);

    /// <summary>Whether two layers ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) => filter.LayersIgnored(layer1, layer2);

    /// <summary>Stops or restores collisions and trigger reports between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) => filter.IgnorePair(a, b, ignore);

    internal void Register(Collider c)
    {
        if (!registry.Add(c))
        {
            return;
        }
        colliderState.Joined(c.registryIndex, registry.colliders.Length);
        queries.Joined(c);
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

    internal void Register(ConfigurableJoint j)
    {
        registry.Add(j);
        workingJoints.Changed(j);
    }

    internal void Unregister(ConfigurableJoint j)
    {
        int i = registry.Remove(j);
        if (i >= 0 && i < registry.jointCount)
        {
            workingJoints.Moved(registry.joints[i]);
        }
        workingJoints.Changed(j);
    }

    /// <summary>A joint's bodies or collision changed.</summary>
    internal void JointChanged(ConfigurableJoint j) => workingJoints.Changed(j);

    /// <summary>A body joined, left or changed its kinematic flag, which its joints depend on.</summary>
    internal void JointBodyChanged(RigidBody b) => workingJoints.BodyChanged(b);

    /// <summary>Joints the solver works on; those whose ends are both held are set aside.</summary>
    public int workingJointCount => workingJoints.workingCount;

    /// <summary>Runs one physics step of the given length.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        stepCount++;
        EnsureCapacity();
        reader.ReadBodies(dt);
        reader.ReadColliders(forQueries: false);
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
        if (useAllPairs)
        {
            // No grid was built for this step: the next query reads and builds its own.
            queries.Invalidate();
        }
        else
        {
            queries.Snapshot(world.Time.frameCount);
        }
        events.Dispatch();
    }

    // Sized by the registry's room, not its count: the room grows only when more take part than ever before (a pool
    // switching its copies on at load), so a run that swells toward that peak makes no garbage on the way.
    private void EnsureCapacity()
    {
        colliderState.EnsureCapacity(registry.colliders.Length);
        bodyState.EnsureCapacity(registry.bodies.Length);
        contactRows.EnsureCapacity(registry.bodies.Length);
    }

    /// <summary>
    /// Brings the queries up to date with the transforms, so they see objects moved since the last step: only the
    /// colliders that moved, changed or joined since are read again.
    /// </summary>
    public void SyncTransforms()
    {
        EnsureCapacity();
        if (queries.CanRefresh)
        {
            queries.Refresh(world.Time.frameCount);
            return;
        }
        reader.ReadColliders(forQueries: true);
        grid.Build(colliderState.boxes, colliderState.layer, registry.colliderCount);
        queries.Snapshot(world.Time.frameCount);
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a sphere; returns how many (at most the buffer's size).</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Sphere(center, MathF.Max(radius, 0f));
        return queries.Overlap(probe, results, layerMask);
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a box (half sizes, turned by the rotation).</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Box(center, Quaternion.Normalize(orientation), Vector3.Abs(halfExtents));
        return queries.Overlap(probe, results, layerMask);
    }

    /// <summary>Fills the buffer with the colliders that touch or overlap a capsule between two points.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = Layers.AllMask)
    {
        var probe = WorldShape.Capsule(point0, point1, MathF.Max(radius, 0f), Quaternion.Identity);
        return queries.Overlap(probe, results, layerMask);
    }

    /// <summary>The first collider a ray enters within the distance; rays starting inside a collider pass out of it unseen.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        queries.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Fills the buffer with every collider a ray enters within the distance, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        queries.RaycastAll(origin, direction, results, maxDistance, layerMask);

    /// <summary>Fills the buffer with the colliders' shapes for a wireframe view; returns how many.</summary>
    public int GetWireframes(Span<ColliderWireframe> results) => queries.GetWireframes(results);
}
