using System.Numerics;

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
/// Nothing in a step allocates once the arrays have grown to the scene.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private const float TeleportDistance = 10f;

    private Collider[] colliders = new Collider[256];
    private int colliderCount;
    private RigidBody[] bodies = new RigidBody[64];
    private int bodyCount;
    private ConfigurableJoint[] joints = new ConfigurableJoint[16];
    private int jointCount;
    private int nextSerial;
    private int stepCount;

    // Per collider, filled each step (or for queries) by index into the registry at that moment.
    private WorldShape[] shapes = new WorldShape[256];
    private Aabb[] boxes = new Aabb[256];
    private int[] colliderBody = new int[256];
    private int[] colliderLayer = new int[256];
    private bool[] colliderTrigger = new bool[256];
    private bool[] colliderStatic = new bool[256];
    private bool[] colliderSwept = new bool[256];
    private Vector3[] sweepFrom = new Vector3[256];
    private float[] thinRadius = new float[256];

    private SolverBody[] solver = new SolverBody[65];
    private int maxDepth;
    private ContactConstraint[] contacts = new ContactConstraint[256];
    private int contactCount;
    private JointConstraint[] jointRows = new JointConstraint[16];
    private int jointRowCount;
    private readonly LongHashSet jointedBodies = new(64);
    private int[] bodySerials = new int[65];

    private readonly BroadphaseGrid grid = new();
    private int[] pairA = new int[1024];
    private int[] pairB = new int[1024];
    private PairTable currentPairs = new();
    private PairTable previousPairs = new();
    private PhysicsEvent[] events = new PhysicsEvent[64];
    private int eventCount;
    private readonly Collision collision = new();

    private readonly int[] layerIgnore = new int[32];
    private readonly HashSet<long> ignoredPairs = new();

    // Queries read the shapes of the last step or refresh, through a snapshot of the colliders then registered.
    private Collider[] cacheColliders = new Collider[256];
    private int[] cacheSerials = new int[256];
    private int cacheCount;
    private bool cacheValid;
    private int cacheFrame = -1;
    private readonly List<Collider> lateColliders = new(64);
    private int[] queryStamps = new int[256];
    private int queryStamp;
    private int[] candidates = new int[256];

    /// <summary>Acceleration of every body that uses gravity.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Passes over the contacts and joints that settle velocities each step.</summary>
    public int solverIterations { get; set; } = 8;

    /// <summary>Passes that push overlapping bodies apart each step.</summary>
    public int positionIterations { get; set; } = 4;

    /// <summary>Friction of every contact (the ratio of sideways to pressing force).</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>Shapes closer than this count as touching, so resting contacts hold steady.</summary>
    public float contactOffset { get; set; } = 0.01f;

    /// <summary>Overlap left in place at resting contacts so they do not flicker.</summary>
    public float penetrationSlop { get; set; } = 0.005f;

    /// <summary>The fastest, in units per second, that overlapping bodies are pushed apart.</summary>
    public float maxDepenetrationSpeed { get; set; } = 20f;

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
    public int colliderCountRegistered => colliderCount;

    /// <summary>Bodies taking part.</summary>
    public int bodyCountRegistered => bodyCount;

    /// <summary>Collider pairs touching or overlapping at the last step.</summary>
    public int touchingPairCount => currentPairs.Count;

    /// <summary>Contact points the solver worked on at the last step.</summary>
    public int contactPointCount => contactCount;

    /// <summary>Steps run so far.</summary>
    public int steps => stepCount;

    /// <inheritdoc/>
    public override void OnFixedStep() => Simulate(world.Time.fixedDeltaTime);

    /// <inheritdoc/>
    public override void OnSceneUnloaded()
    {
        // The old scene's colliders have left one by one; forget what they touched.
        currentPairs.Clear();
        previousPairs.Clear();
        cacheValid = false;
    }

    /// <summary>Stops or restores collisions between two layers (triggers included).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32)
        {
            return;
        }
        if (ignore)
        {
            layerIgnore[layer1] |= 1 << layer2;
            layerIgnore[layer2] |= 1 << layer1;
        }
        else
        {
            layerIgnore[layer1] &= ~(1 << layer2);
            layerIgnore[layer2] &= ~(1 << layer1);
        }
    }

    /// <summary>Whether two layers ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (layerIgnore[layer1] & (1 << layer2)) != 0;

    /// <summary>Stops or restores collisions and trigger reports between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        long key = LongHashSet.PairKey(a.id, b.id);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    internal void Register(Collider c)
    {
        if (c.registryIndex >= 0)
        {
            return;
        }
        if (colliderCount == colliders.Length)
        {
            Array.Resize(ref colliders, colliders.Length * 2);
        }
        c.registryIndex = colliderCount;
        colliders[colliderCount++] = c;
        c.serial = ++nextSerial;
        c.hasPreviousCenter = false;
        if (cacheValid)
        {
            lateColliders.Add(c);
        }
    }

    internal void Unregister(Collider c)
    {
        int i = c.registryIndex;
        if (i < 0)
        {
            return;
        }
        var last = colliders[--colliderCount];
        colliders[i] = last;
        last.registryIndex = i;
        colliders[colliderCount] = null!;
        c.registryIndex = -1;
    }

    internal void Register(RigidBody b)
    {
        if (b.registryIndex >= 0)
        {
            return;
        }
        if (bodyCount == bodies.Length)
        {
            Array.Resize(ref bodies, bodies.Length * 2);
        }
        b.registryIndex = bodyCount;
        bodies[bodyCount++] = b;
        b.serial = ++nextSerial;
        b.hasLastPose = false;
    }

    internal void Unregister(RigidBody b)
    {
        int i = b.registryIndex;
        if (i < 0)
        {
            return;
        }
        var last = bodies[--bodyCount];
        bodies[i] = last;
        last.registryIndex = i;
        bodies[bodyCount] = null!;
        b.registryIndex = -1;
    }

    internal void Register(ConfigurableJoint j)
    {
        if (j.registryIndex >= 0)
        {
            return;
        }
        if (jointCount == joints.Length)
        {
            Array.Resize(ref joints, joints.Length * 2);
        }
        j.registryIndex = jointCount;
        joints[jointCount++] = j;
    }

    internal void Unregister(ConfigurableJoint j)
    {
        int i = j.registryIndex;
        if (i < 0)
        {
            return;
        }
        var last = joints[--jointCount];
        joints[i] = last;
        last.registryIndex = i;
        joints[jointCount] = null!;
        j.registryIndex = -1;
    }

    /// <summary>Runs one physics step of the given length.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        stepCount++;
        EnsureCapacity();
        ReadBodies();
        ReadColliders(forQueries: false);
        FinishMassProperties();
        Integrate(dt);
        CarryColliders();
        PrepareJoints(dt);
        FindPairs();
        Narrowphase();
        SolveVelocities(dt);
        SolvePositions(dt);
        WriteBack(dt);
        FinishPairs();
        SnapshotForQueries();
        Dispatch();
    }

    private void EnsureCapacity()
    {
        int n = colliderCount;
        if (shapes.Length < n)
        {
            int size = Math.Max(n, shapes.Length * 2);
            shapes = new WorldShape[size];
            boxes = new Aabb[size];
            colliderBody = new int[size];
            colliderLayer = new int[size];
            colliderTrigger = new bool[size];
            colliderStatic = new bool[size];
            colliderSwept = new bool[size];
            sweepFrom = new Vector3[size];
            thinRadius = new float[size];
        }
        if (solver.Length < bodyCount + 1)
        {
            int size = Math.Max(bodyCount + 1, solver.Length * 2);
            solver = new SolverBody[size];
            bodySerials = new int[size];
        }
        if (jointRows.Length < jointCount)
        {
            jointRows = new JointConstraint[Math.Max(jointCount, jointRows.Length * 2)];
        }
    }

    private void ReadBodies()
    {
        maxDepth = 0;
        for (int i = 0; i < bodyCount; i++)
        {
            var rb = bodies[i];
            ref SolverBody s = ref solver[i];
            TransformPose.World(rb.transform, out s.origin, out s.q, out s.scale);
            s.depth = TransformPose.Depth(rb.transform);
            maxDepth = Math.Max(maxDepth, s.depth);
            s.kind = rb.isKinematic ? SolverBody.Kinematic : SolverBody.Dynamic;
            s.moved = false;
            s.hasSolidBounds = false;
            s.boundsMin = new Vector3(float.PositiveInfinity);
            s.boundsMax = new Vector3(float.NegativeInfinity);
            bodySerials[i] = rb.serial;
        }
        // The last slot stands for the static world: no mass, no motion.
        solver[bodyCount] = new SolverBody { kind = SolverBody.Static, q = Quaternion.Identity, previousRotation = Quaternion.Identity };
    }

    /// <summary>Reads every collider's shape, body and layer from the transforms.</summary>
    private void ReadColliders(bool forQueries)
    {
        int staticSlot = bodyCount;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            var own = c.sceneObject;
            int body = staticSlot;
            SceneObject? bodyObject = null;
            for (var o = own; o != null && bodyObject == null; o = o.parent)
            {
                var list = o.components;
                for (int k = 0; k < list.Count; k++)
                {
                    if (list[k] is RigidBody rb && rb.registryIndex >= 0)
                    {
                        body = rb.registryIndex;
                        bodyObject = o;
                        break;
                    }
                }
            }
            WorldShape shape;
            if (!forQueries && bodyObject == own)
            {
                ref SolverBody s = ref solver[body];
                shape = c.ComputeShape(s.origin, s.q, s.scale);
            }
            else
            {
                TransformPose.World(c.transform, out Vector3 p, out Quaternion q, out Vector3 scale);
                shape = c.ComputeShape(p, q, scale);
            }
            shapes[i] = shape;
            shape.GetAabb(out Vector3 min, out Vector3 max);
            boxes[i] = new Aabb(min, max);
            colliderBody[i] = body;
            colliderStatic[i] = body == staticSlot;
            colliderTrigger[i] = c.isTrigger;
            colliderLayer[i] = own.layer;
            colliderSwept[i] = false;
            if (!forQueries && body != staticSlot && !c.isTrigger && solver[body].kind == SolverBody.Dynamic)
            {
                AddMassBounds(ref solver[body], shape);
            }
        }
    }

    private static void AddMassBounds(ref SolverBody s, in WorldShape shape)
    {
        Quaternion inverse = Quaternion.Conjugate(s.q);
        Vector3 c = Vector3.Transform(shape.center - s.origin, inverse);
        Vector3 extent;
        switch (shape.kind)
        {
            case ShapeKind.Sphere:
                extent = new Vector3(shape.radius);
                break;
            case ShapeKind.Capsule:
                extent = Vector3.Abs(Vector3.Transform(shape.p1 - shape.center, inverse)) + new Vector3(shape.radius);
                break;
            default:
                var m = Mat3.FromQuaternion(inverse * shape.rotation);
                Vector3 h = shape.halfExtents;
                extent = new Vector3(
                    MathF.Abs(m.r0.X) * h.X + MathF.Abs(m.r0.Y) * h.Y + MathF.Abs(m.r0.Z) * h.Z,
                    MathF.Abs(m.r1.X) * h.X + MathF.Abs(m.r1.Y) * h.Y + MathF.Abs(m.r1.Z) * h.Z,
                    MathF.Abs(m.r2.X) * h.X + MathF.Abs(m.r2.Y) * h.Y + MathF.Abs(m.r2.Z) * h.Z);
                break;
        }
        s.boundsMin = Vector3.Min(s.boundsMin, c - extent);
        s.boundsMax = Vector3.Max(s.boundsMax, c + extent);
        s.hasSolidBounds = true;
    }

    private void FinishMassProperties()
    {
        for (int i = 0; i < bodyCount; i++)
        {
            var rb = bodies[i];
            ref SolverBody s = ref solver[i];
            var constraints = rb.constraints;
            s.freeLinear = new Vector3(
                (constraints & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
                (constraints & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
                (constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);
            s.freeAngular = new Vector3(
                (constraints & RigidBodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
                (constraints & RigidBodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
                (constraints & RigidBodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);
            if (s.kind == SolverBody.Dynamic)
            {
                Vector3 size;
                if (s.hasSolidBounds)
                {
                    s.localCentre = (s.boundsMin + s.boundsMax) * 0.5f;
                    size = Vector3.Max(s.boundsMax - s.boundsMin, new Vector3(0.05f));
                }
                else
                {
                    s.localCentre = Vector3.Zero;
                    size = new Vector3(0.8f);
                }
                float m = rb.mass;
                s.invMass = 1f / m;
                s.invMassAxes = s.freeLinear * s.invMass;
                Vector3 sq = size * size;
                var inertia = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (m / 12f);
                s.invInertiaLocal = Vector3.One / inertia;
                var r = Mat3.FromQuaternion(s.q);
                s.invInertia = FreezeAxes(r * Mat3.Diagonal(s.invInertiaLocal) * r.Transposed(), s.freeAngular);
            }
            else
            {
                s.localCentre = Vector3.Zero;
                s.invMass = 0f;
                s.invMassAxes = Vector3.Zero;
                s.invInertiaLocal = Vector3.Zero;
                s.invInertia = Mat3.Zero;
            }
            rb.localCenterOfMass = s.localCentre;
            s.x = s.origin + Vector3.Transform(s.localCentre, s.q);
            s.previousCentre = s.x;
            s.previousRotation = s.q;
        }
    }

    private static Mat3 FreezeAxes(Mat3 m, Vector3 free)
    {
        if (free == Vector3.One)
        {
            return m;
        }
        var p = Mat3.Diagonal(free);
        return p * m * p;
    }

    private void Integrate(float dt)
    {
        Vector3 g = gravity;
        for (int i = 0; i < bodyCount; i++)
        {
            var rb = bodies[i];
            ref SolverBody s = ref solver[i];
            if (s.kind == SolverBody.Dynamic)
            {
                Vector3 v = rb.linearVelocity;
                Vector3 w = rb.spin;
                if (rb.useGravity)
                {
                    v += g * dt;
                }
                v += (rb.pendingForce * s.invMass + rb.pendingAcceleration) * dt + rb.pendingImpulse * s.invMass + rb.pendingVelocityChange;
                w += s.invInertia.Transform(rb.pendingTorque * dt + rb.pendingAngularImpulse) + rb.pendingAngularAcceleration * dt + rb.pendingAngularVelocityChange;
                v *= 1f / (1f + MathF.Max(rb.drag, 0f) * dt);
                w *= 1f / (1f + MathF.Max(rb.angularDrag, 0f) * dt);
                v *= s.freeLinear;
                w *= s.freeAngular;
                float maxSpin = MathF.Max(rb.maxAngularVelocity, 0f);
                if (w.LengthSquared() > maxSpin * maxSpin)
                {
                    w = Vector3.Normalize(w) * maxSpin;
                }
                s.v = v;
                s.w = w;
                Quaternion q = rb.hasMoveRotation ? rb.moveRotationTarget : IntegrateRotation(s.q, w, dt);
                if (rb.hasMovePosition)
                {
                    s.x = rb.movePositionTarget + Vector3.Transform(s.localCentre, q) + v * dt;
                }
                else
                {
                    s.x += v * dt;
                }
                s.q = q;
                if (q != s.previousRotation)
                {
                    var r = Mat3.FromQuaternion(q);
                    s.invInertia = FreezeAxes(r * Mat3.Diagonal(s.invInertiaLocal) * r.Transposed(), s.freeAngular);
                }
            }
            else
            {
                // A kinematic body pushes with the speed it is moved at, by MovePosition or by its transform.
                Vector3 fromPosition = rb.hasMovePosition || !rb.hasLastPose ? s.origin : rb.lastPosition;
                Quaternion fromRotation = rb.hasMoveRotation || !rb.hasLastPose ? s.q : rb.lastRotation;
                Vector3 toPosition = rb.hasMovePosition ? rb.movePositionTarget : s.origin;
                Quaternion toRotation = rb.hasMoveRotation ? rb.moveRotationTarget : s.q;
                Vector3 travel = toPosition - fromPosition;
                s.v = travel.LengthSquared() < TeleportDistance * TeleportDistance ? travel / dt : Vector3.Zero;
                s.w = AngularVelocity(fromRotation, toRotation, dt);
                s.x = toPosition;
                s.q = toRotation;
            }
            s.moved = s.x != s.previousCentre || s.q != s.previousRotation;
            rb.ClearPending();
        }
    }

    private static Quaternion IntegrateRotation(Quaternion q, Vector3 w, float dt)
    {
        if (w == Vector3.Zero)
        {
            return q;
        }
        var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
        float h = dt * 0.5f;
        return Quaternion.Normalize(new Quaternion(q.X + spin.X * h, q.Y + spin.Y * h, q.Z + spin.Z * h, q.W + spin.W * h));
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt) => RotationVector(to * Quaternion.Conjugate(from)) / dt;

    /// <summary>Axis times angle (radians) of a rotation, the short way round.</summary>
    private static Vector3 RotationVector(Quaternion q)
    {
        if (q.W < 0f)
        {
            q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        }
        var axis = new Vector3(q.X, q.Y, q.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return axis * 2f;
        }
        float angle = 2f * MathF.Atan2(sinHalf, q.W);
        return axis * (angle / sinHalf);
    }

    private void CarryColliders()
    {
        for (int i = 0; i < colliderCount; i++)
        {
            int b = colliderBody[i];
            ref SolverBody s = ref solver[b];
            if (s.moved)
            {
                Quaternion delta = s.q * Quaternion.Conjugate(s.previousRotation);
                shapes[i].Carry(s.previousCentre, s.x, delta);
                shapes[i].GetAabb(out Vector3 min, out Vector3 max);
                boxes[i] = new Aabb(min, max);
            }
            var c = colliders[i];
            float thin = shapes[i].ThinRadius;
            thinRadius[i] = thin;
            if (c.hasPreviousCenter)
            {
                float travelled = Vector3.DistanceSquared(c.previousCenter, shapes[i].center);
                if (travelled > thin * thin * 0.25f && travelled < TeleportDistance * TeleportDistance)
                {
                    // Cover the whole path so a fast collider cannot skip what lies between two steps.
                    colliderSwept[i] = true;
                    sweepFrom[i] = c.previousCenter;
                    var r = new Vector3(thin);
                    boxes[i].Include(c.previousCenter - r, c.previousCenter + r);
                }
            }
        }
    }

    private void PrepareJoints(float dt)
    {
        jointRowCount = 0;
        jointedBodies.Clear();
        for (int i = 0; i < jointCount; i++)
        {
            var joint = joints[i];
            var own = joint.sceneObject.GetComponent<RigidBody>();
            if (own == null || own.registryIndex < 0)
            {
                continue;
            }
            var other = joint.connectedBody;
            if (other != null && (other.registryIndex < 0 || other == own))
            {
                continue;
            }
            int b = own.registryIndex;
            int a = other != null ? other.registryIndex : bodyCount;
            ref SolverBody sb = ref solver[b];
            ref SolverBody sa = ref solver[a];
            if (!joint.configured)
            {
                joint.Configure(sb.origin, sb.previousRotation, sb.scale, other);
            }
            if (other != null && !joint.enableCollision)
            {
                jointedBodies.Add(LongHashSet.PairKey(own.serial, other.serial), out _);
            }
            if (sa.kind != SolverBody.Dynamic && sb.kind != SolverBody.Dynamic)
            {
                continue;
            }
            ref JointConstraint row = ref jointRows[jointRowCount++];
            row.a = a;
            row.b = b;
            row.rb = Vector3.Transform(joint.anchor * sb.scale - sb.localCentre, sb.q);
            row.ra = other != null
                ? Vector3.Transform(joint.connectedAnchor * sa.scale - sa.localCentre, sa.q)
                : joint.connectedAnchor;
            var skewA = Mat3.Skew(row.ra);
            var skewB = Mat3.Skew(row.rb);
            var k = Mat3.Diagonal(sa.invMassAxes + sb.invMassAxes) - skewA * sa.invInertia * skewA - skewB * sb.invInertia * skewB;
            row.pointMass = k.Inverse();
            row.pointImpulse = Vector3.Zero;
            var drive = joint.rotationDrive;
            float spring = MathF.Max(drive.positionSpring, 0f);
            float damper = MathF.Max(drive.positionDamper, 0f);
            float soft = damper + dt * spring;
            row.hasDrive = soft > 0f;
            row.driveImpulse = Vector3.Zero;
            if (row.hasDrive)
            {
                Quaternion desired = sa.q * joint.targetRotation;
                row.driveError = RotationVector(desired * Quaternion.Conjugate(sb.q));
                row.driveGamma = 1f / (dt * soft);
                row.driveBias = dt * spring / soft;
                row.driveMaxImpulse = drive.maximumForce > 0f ? drive.maximumForce * dt : float.MaxValue;
                var kd = sa.invInertia + sb.invInertia;
                kd.r0.X += row.driveGamma;
                kd.r1.Y += row.driveGamma;
                kd.r2.Z += row.driveGamma;
                row.driveMass = kd.Inverse();
            }
        }
    }

    private void FindPairs()
    {
        grid.Build(boxes, colliderCount);
        pairCount = useAllPairs ? AllPairs() : grid.FindPairs(boxes, colliderStatic, colliderCount, ref pairA, ref pairB);
    }

    private int pairCount;

    private int AllPairs()
    {
        int found = 0;
        for (int i = 0; i < colliderCount; i++)
        {
            ref readonly Aabb bi = ref boxes[i];
            bool staticI = colliderStatic[i];
            for (int j = i + 1; j < colliderCount; j++)
            {
                if ((staticI && colliderStatic[j]) || !bi.Overlaps(boxes[j]))
                {
                    continue;
                }
                if (found == pairA.Length)
                {
                    Array.Resize(ref pairA, pairA.Length * 2);
                    Array.Resize(ref pairB, pairB.Length * 2);
                }
                pairA[found] = i;
                pairB[found] = j;
                found++;
            }
        }
        return found;
    }

    private void Narrowphase()
    {
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        currentPairs.Clear();
        contactCount = 0;
        eventCount = 0;
        float margin = contactOffset;
        var manifold = default(Manifold);
        bool checkIgnored = ignoredPairs.Count > 0;
        for (int p = 0; p < pairCount; p++)
        {
            int i = pairA[p];
            int j = pairB[p];
            int bi = colliderBody[i];
            int bj = colliderBody[j];
            if (bi == bj)
            {
                continue;
            }
            if ((layerIgnore[colliderLayer[i]] & (1 << colliderLayer[j])) != 0)
            {
                continue;
            }
            var ci = colliders[i];
            var cj = colliders[j];
            if (checkIgnored && ignoredPairs.Contains(LongHashSet.PairKey(ci.id, cj.id)))
            {
                continue;
            }
            long key = LongHashSet.PairKey(ci.serial, cj.serial);
            if (colliderTrigger[i] || colliderTrigger[j])
            {
                bool overlap = ContactGeometry.Overlaps(shapes[i], shapes[j])
                    || (colliderSwept[i] && SweptOverlaps(i, j))
                    || (colliderSwept[j] && SweptOverlaps(j, i));
                if (overlap && currentPairs.Add(key, ci, cj, true) && !previousPairs.Contains(key))
                {
                    AddEvent(PhysicsEvent.TriggerEnter, ci, cj);
                }
                continue;
            }
            if (bi != bodyCount && bj != bodyCount && jointedBodies.Count > 0 &&
                jointedBodies.Contains(LongHashSet.PairKey(bodySerials[bi], bodySerials[bj])))
            {
                continue;
            }
            if (!ContactGeometry.Collide(shapes[i], shapes[j], margin, ref manifold))
            {
                continue;
            }
            if (currentPairs.Add(key, ci, cj, false) && !previousPairs.Contains(key))
            {
                AddEvent(PhysicsEvent.CollisionEnter, ci, cj);
                ref PhysicsEvent e = ref events[eventCount - 1];
                e.manifold = manifold;
                e.relativeVelocity = solver[bj].v - solver[bi].v;
            }
            if (solver[bi].kind == SolverBody.Dynamic || solver[bj].kind == SolverBody.Dynamic)
            {
                AddContacts(bi, bj, manifold);
            }
        }
    }

    private bool SweptOverlaps(int moving, int other)
    {
        var path = WorldShape.Capsule(sweepFrom[moving], shapes[moving].center, thinRadius[moving], Quaternion.Identity);
        return ContactGeometry.Overlaps(path, shapes[other]);
    }

    private void AddEvent(byte kind, Collider a, Collider b)
    {
        if (eventCount == events.Length)
        {
            Array.Resize(ref events, events.Length * 2);
        }
        ref PhysicsEvent e = ref events[eventCount++];
        e.kind = kind;
        e.a = a;
        e.b = b;
        e.serialA = a.serial;
        e.serialB = b.serial;
        e.manifold.count = 0;
        e.relativeVelocity = Vector3.Zero;
    }

    private void AddContacts(int a, int b, in Manifold manifold)
    {
        ref SolverBody sa = ref solver[a];
        ref SolverBody sb = ref solver[b];
        for (int k = 0; k < manifold.count; k++)
        {
            if (contactCount == contacts.Length)
            {
                Array.Resize(ref contacts, contacts.Length * 2);
            }
            ref ContactConstraint c = ref contacts[contactCount++];
            Vector3 n = manifold.normals[k];
            Vector3 point = manifold.points[k];
            c.a = a;
            c.b = b;
            c.normal = n;
            c.depth = manifold.depths[k];
            c.ra = point - sa.x;
            c.rb = point - sb.x;
            Tangents(n, out c.tangent1, out c.tangent2);
            c.normalMass = InverseOrZero(EffectiveInverseMass(sa, sb, c.ra, c.rb, n));
            c.tangentMass1 = InverseOrZero(EffectiveInverseMass(sa, sb, c.ra, c.rb, c.tangent1));
            c.tangentMass2 = InverseOrZero(EffectiveInverseMass(sa, sb, c.ra, c.rb, c.tangent2));
            c.normalImpulse = 0f;
            c.tangentImpulse1 = 0f;
            c.tangentImpulse2 = 0f;
            c.positionImpulse = 0f;
            c.friction = friction;
        }
    }

    private static float EffectiveInverseMass(in SolverBody a, in SolverBody b, Vector3 ra, Vector3 rb, Vector3 direction)
    {
        Vector3 raxn = Vector3.Cross(ra, direction);
        Vector3 rbxn = Vector3.Cross(rb, direction);
        return Vector3.Dot(direction * direction, a.invMassAxes + b.invMassAxes)
            + Vector3.Dot(raxn, a.invInertia.Transform(raxn))
            + Vector3.Dot(rbxn, b.invInertia.Transform(rbxn));
    }

    private static float InverseOrZero(float value) => value > 1e-12f ? 1f / value : 0f;

    private static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        t1 = MathF.Abs(n.X) > 0.57735f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    private void SolveVelocities(float dt)
    {
        float inverseDt = 1f / dt;
        for (int iteration = 0; iteration < solverIterations; iteration++)
        {
            for (int j = 0; j < jointRowCount; j++)
            {
                SolveJointVelocity(ref jointRows[j], inverseDt);
            }
            for (int c = 0; c < contactCount; c++)
            {
                SolveContactVelocity(ref contacts[c], inverseDt);
            }
        }
    }

    private void SolveJointVelocity(ref JointConstraint row, float inverseDt)
    {
        ref SolverBody a = ref solver[row.a];
        ref SolverBody b = ref solver[row.b];
        if (row.hasDrive)
        {
            Vector3 relative = b.w - a.w;
            Vector3 rhs = relative - row.driveError * (row.driveBias * inverseDt) + row.driveImpulse * row.driveGamma;
            Vector3 impulse = -row.driveMass.Transform(rhs);
            Vector3 total = row.driveImpulse + impulse;
            float length = total.Length();
            if (length > row.driveMaxImpulse)
            {
                total *= row.driveMaxImpulse / length;
            }
            impulse = total - row.driveImpulse;
            row.driveImpulse = total;
            a.w -= a.invInertia.Transform(impulse);
            b.w += b.invInertia.Transform(impulse);
        }
        Vector3 va = a.v + Vector3.Cross(a.w, row.ra);
        Vector3 vb = b.v + Vector3.Cross(b.w, row.rb);
        Vector3 p = -row.pointMass.Transform(vb - va);
        row.pointImpulse += p;
        ApplyImpulse(ref a, ref b, row.ra, row.rb, p);
    }

    private void SolveContactVelocity(ref ContactConstraint c, float inverseDt)
    {
        ref SolverBody a = ref solver[c.a];
        ref SolverBody b = ref solver[c.b];
        Vector3 relative = b.v + Vector3.Cross(b.w, c.rb) - a.v - Vector3.Cross(a.w, c.ra);
        float vn = Vector3.Dot(relative, c.normal);
        // Shapes still apart may close the gap this step, no more.
        float gap = MathF.Max(-c.depth, 0f) * inverseDt;
        float lambda = -(vn + gap) * c.normalMass;
        float total = MathF.Max(c.normalImpulse + lambda, 0f);
        lambda = total - c.normalImpulse;
        c.normalImpulse = total;
        ApplyImpulse(ref a, ref b, c.ra, c.rb, c.normal * lambda);

        if (c.friction <= 0f || c.normalImpulse <= 0f)
        {
            return;
        }
        relative = b.v + Vector3.Cross(b.w, c.rb) - a.v - Vector3.Cross(a.w, c.ra);
        float t1 = c.tangentImpulse1 - Vector3.Dot(relative, c.tangent1) * c.tangentMass1;
        float t2 = c.tangentImpulse2 - Vector3.Dot(relative, c.tangent2) * c.tangentMass2;
        float limit = c.friction * c.normalImpulse;
        float length2 = t1 * t1 + t2 * t2;
        if (length2 > limit * limit)
        {
            float scale = limit / MathF.Sqrt(length2);
            t1 *= scale;
            t2 *= scale;
        }
        Vector3 impulse = c.tangent1 * (t1 - c.tangentImpulse1) + c.tangent2 * (t2 - c.tangentImpulse2);
        c.tangentImpulse1 = t1;
        c.tangentImpulse2 = t2;
        ApplyImpulse(ref a, ref b, c.ra, c.rb, impulse);
    }

    private static void ApplyImpulse(ref SolverBody a, ref SolverBody b, Vector3 ra, Vector3 rb, Vector3 impulse)
    {
        if (a.kind == SolverBody.Dynamic)
        {
            a.v -= impulse * a.invMassAxes;
            a.w -= a.invInertia.Transform(Vector3.Cross(ra, impulse));
        }
        if (b.kind == SolverBody.Dynamic)
        {
            b.v += impulse * b.invMassAxes;
            b.w += b.invInertia.Transform(Vector3.Cross(rb, impulse));
        }
    }

    private void SolvePositions(float dt)
    {
        for (int i = 0; i < bodyCount; i++)
        {
            solver[i].dp = Vector3.Zero;
            solver[i].dtheta = Vector3.Zero;
        }
        float slop = penetrationSlop;
        float maxPush = maxDepenetrationSpeed * dt;
        for (int iteration = 0; iteration < positionIterations; iteration++)
        {
            for (int j = 0; j < jointRowCount; j++)
            {
                ref JointConstraint row = ref jointRows[j];
                ref SolverBody a = ref solver[row.a];
                ref SolverBody b = ref solver[row.b];
                Vector3 error = b.x + b.dp + row.rb + Vector3.Cross(b.dtheta, row.rb) - (a.x + a.dp + row.ra + Vector3.Cross(a.dtheta, row.ra));
                Vector3 push = -row.pointMass.Transform(error);
                Displace(ref a, ref b, row.ra, row.rb, push);
            }
            for (int k = 0; k < contactCount; k++)
            {
                ref ContactConstraint c = ref contacts[k];
                ref SolverBody a = ref solver[c.a];
                ref SolverBody b = ref solver[c.b];
                Vector3 moved = b.dp + Vector3.Cross(b.dtheta, c.rb) - a.dp - Vector3.Cross(a.dtheta, c.ra);
                float remaining = MathF.Min(c.depth - slop, maxPush) - Vector3.Dot(moved, c.normal);
                float lambda = remaining * c.normalMass;
                float total = MathF.Max(c.positionImpulse + lambda, 0f);
                lambda = total - c.positionImpulse;
                c.positionImpulse = total;
                if (lambda != 0f)
                {
                    Displace(ref a, ref b, c.ra, c.rb, c.normal * lambda);
                }
            }
        }
    }

    private static void Displace(ref SolverBody a, ref SolverBody b, Vector3 ra, Vector3 rb, Vector3 push)
    {
        if (a.kind == SolverBody.Dynamic)
        {
            a.dp -= push * a.invMassAxes;
            a.dtheta -= a.invInertia.Transform(Vector3.Cross(ra, push));
        }
        if (b.kind == SolverBody.Dynamic)
        {
            b.dp += push * b.invMassAxes;
            b.dtheta += b.invInertia.Transform(Vector3.Cross(rb, push));
        }
    }

    private void WriteBack(float dt)
    {
        for (int depth = 0; depth <= maxDepth; depth++)
        {
            for (int i = 0; i < bodyCount; i++)
            {
                ref SolverBody s = ref solver[i];
                if (s.depth != depth)
                {
                    continue;
                }
                var rb = bodies[i];
                if (s.kind == SolverBody.Dynamic)
                {
                    s.x += s.dp;
                    s.q = IntegrateRotation(s.q, s.dtheta, 1f);
                    rb.linearVelocity = s.v * s.freeLinear;
                    rb.spin = s.w * s.freeAngular;
                    s.moved |= s.dp != Vector3.Zero || s.dtheta != Vector3.Zero;
                }
                Vector3 origin = s.x - Vector3.Transform(s.localCentre, s.q);
                if (s.moved)
                {
                    TransformPose.SetWorld(rb.transform, origin, s.q);
                }
                rb.lastPosition = origin;
                rb.lastRotation = s.q;
                rb.hasLastPose = true;
            }
        }
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            c.previousCenter = shapes[i].center;
            c.hasPreviousCenter = true;
        }
    }

    private void FinishPairs()
    {
        int count = previousPairs.Count;
        for (int i = 0; i < count; i++)
        {
            if (!previousPairs.trigger[i] || currentPairs.Contains(previousPairs.KeyAt(i)))
            {
                continue;
            }
            if (eventCount == events.Length)
            {
                Array.Resize(ref events, events.Length * 2);
            }
            ref PhysicsEvent e = ref events[eventCount++];
            e.kind = PhysicsEvent.TriggerExit;
            e.a = previousPairs.first[i];
            e.b = previousPairs.second[i];
            e.serialA = previousPairs.firstSerial[i];
            e.serialB = previousPairs.secondSerial[i];
            e.manifold.count = 0;
        }
    }

    private void Dispatch()
    {
        int count = eventCount;
        for (int i = 0; i < count; i++)
        {
            ref PhysicsEvent e = ref events[i];
            var a = e.a;
            var b = e.b;
            if (e.kind == PhysicsEvent.CollisionEnter)
            {
                if (Live(a, e.serialA))
                {
                    collision.Set(b, b.attachedRigidbody, e.manifold, false, e.relativeVelocity);
                    Deliver(a, b, PhysicsEvent.CollisionEnter);
                }
                if (Live(b, e.serialB))
                {
                    collision.Set(a, a.attachedRigidbody, e.manifold, true, -e.relativeVelocity);
                    Deliver(b, a, PhysicsEvent.CollisionEnter);
                }
                continue;
            }
            if (Live(a, e.serialA))
            {
                Deliver(a, b, e.kind);
            }
            if (Live(b, e.serialB))
            {
                Deliver(b, a, e.kind);
            }
        }
        // Drop the references so destroyed objects are not kept alive by the event list.
        for (int i = 0; i < count; i++)
        {
            events[i].a = null!;
            events[i].b = null!;
        }
        eventCount = 0;
    }

    /// <summary>A side that left the physics since (returned to a pool, destroyed) hears nothing more.</summary>
    private static bool Live(Collider c, int serial) => c.registryIndex >= 0 && c.serial == serial;

    /// <summary>Calls the notification on the receiver's object and, if different, on its body's object.</summary>
    private void Deliver(Collider receiver, Collider other, byte kind)
    {
        var own = receiver.sceneObject;
        DeliverTo(own, other, kind);
        var body = receiver.attachedRigidbody;
        if (body != null && body.sceneObject != own && receiver.registryIndex >= 0)
        {
            DeliverTo(body.sceneObject, other, kind);
        }
    }

    private void DeliverTo(SceneObject target, Collider other, byte kind)
    {
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.enabledNotified || component.destroyed)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case PhysicsEvent.TriggerEnter:
                        component.OnTriggerEnter(other);
                        break;
                    case PhysicsEvent.TriggerExit:
                        component.OnTriggerExit(other);
                        break;
                    default:
                        component.OnCollisionEnter(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error(component + ": " + ex);
            }
        }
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
        for (int i = 0; i < colliderCount; i++)
        {
            cacheSerials[i] = colliders[i].serial;
        }
        cacheCount = colliderCount;
        cacheValid = true;
        cacheFrame = world.Time.frameCount;
        lateColliders.Clear();
    }

    /// <summary>Reads every collider from its transform again, so queries see objects moved since the last step.</summary>
    public void SyncTransforms()
    {
        EnsureCapacity();
        ReadColliders(forQueries: true);
        grid.Build(boxes, colliderCount);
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

    private bool Accept(Collider c, int layerMask) =>
        c.registryIndex >= 0 && (layerMask & (1 << c.sceneObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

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
            var c = cacheColliders[i];
            if (c == null || c.serial != cacheSerials[i] || !Accept(c, layerMask) || !box.Overlaps(boxes[i]))
            {
                continue;
            }
            if (ContactGeometry.Overlaps(probe, shapes[i]))
            {
                results[found++] = c;
            }
        }
        for (int k = 0; k < lateColliders.Count && found < results.Length; k++)
        {
            var c = lateColliders[k];
            if (Accept(c, layerMask) && ContactGeometry.Overlaps(probe, c.WorldShapeNow()))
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
        Vector3 unit = Vectors.NormalizedOrZero(direction);
        if (unit == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }
        EnsureQueryCache();
        float reach = ReachOf(origin, unit, maxDistance);
        Vector3 inverse = Inverse(unit);
        int count = grid.GatherRay(origin, unit, reach, queryStamps, NextStamp(), ref candidates);
        bool found = false;
        float best = maxDistance;
        for (int k = 0; k < count; k++)
        {
            int i = candidates[k];
            var c = cacheColliders[i];
            if (c == null || c.serial != cacheSerials[i] || !Accept(c, layerMask) || !boxes[i].HitByRay(origin, inverse, best))
            {
                continue;
            }
            if (ShapeQueries.Raycast(shapes[i], origin, unit, best, out float t, out Vector3 n) && (!found || t < best))
            {
                found = true;
                best = t;
                hit = new RaycastHit { collider = c, distance = t, point = origin + unit * t, normal = n };
            }
        }
        for (int k = 0; k < lateColliders.Count; k++)
        {
            var c = lateColliders[k];
            if (Accept(c, layerMask) && ShapeQueries.Raycast(c.WorldShapeNow(), origin, unit, best, out float t, out Vector3 n) && (!found || t < best))
            {
                found = true;
                best = t;
                hit = new RaycastHit { collider = c, distance = t, point = origin + unit * t, normal = n };
            }
        }
        return found;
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
        float reach = ReachOf(origin, unit, maxDistance);
        Vector3 inverse = Inverse(unit);
        int count = grid.GatherRay(origin, unit, reach, queryStamps, NextStamp(), ref candidates);
        int found = 0;
        for (int k = 0; k < count; k++)
        {
            int i = candidates[k];
            var c = cacheColliders[i];
            if (c == null || c.serial != cacheSerials[i] || !Accept(c, layerMask) || !boxes[i].HitByRay(origin, inverse, maxDistance))
            {
                continue;
            }
            if (ShapeQueries.Raycast(shapes[i], origin, unit, maxDistance, out float t, out Vector3 n))
            {
                InsertByDistance(results, ref found, new RaycastHit { collider = c, distance = t, point = origin + unit * t, normal = n });
            }
        }
        for (int k = 0; k < lateColliders.Count; k++)
        {
            var c = lateColliders[k];
            if (Accept(c, layerMask) && ShapeQueries.Raycast(c.WorldShapeNow(), origin, unit, maxDistance, out float t, out Vector3 n))
            {
                InsertByDistance(results, ref found, new RaycastHit { collider = c, distance = t, point = origin + unit * t, normal = n });
            }
        }
        return found;
    }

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
    private static float ReachOf(Vector3 origin, Vector3 unit, float maxDistance) =>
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
            var c = cacheColliders[i];
            if (c == null || c.serial != cacheSerials[i] || c.registryIndex < 0)
            {
                continue;
            }
            results[found++] = Wireframe(c, shapes[i]);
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
