using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The start of a step: reads every body's pose and every collider's shape from the transforms (the
/// transform is the truth between steps), finds each collider's body, and gathers the bounds of the solid
/// colliders of each moving body for its mass. A kinematic body with nothing attached is not read at all
/// unless a collider or a joint turns out to need it.
/// </summary>
internal sealed class StepReader
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly ColliderStates colliderState;

    // Per body, for this read: whether its pose changed since the last one, asked once for all its colliders (while
    // its transform is at hand, when the bodies are read).
    private int[] bodyAskedAt = new int[256];
    private bool[] bodyPoseChanged = new bool[256];
    private int bodyPass;

    // Whether this step looks for slots it can keep. Worth it after a read for queries (which leaves most of them
    // as they stand) or when the last step kept many; a crowd that all moves since the last step is read straight
    // away, looking again now and then.
    private bool lookForKept = true;
    private int keptLastStep;
    private int readLastStep;

    public StepReader(PhysicsRegistry registry, BodyStates bodyState, ColliderStates colliderState)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.colliderState = colliderState;
    }

    /// <summary>
    /// Reads the bodies' poses and kinds; the slot after the last stands for the static world. A kinematic body with
    /// no move given is finished here, in the same pass: held where it stands and given the speed it was moved at.
    /// </summary>
    public void ReadBodies(float dt)
    {
        var bodies = registry.bodies;
        int bodyCount = registry.bodyCount;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyMoved = bodyState.moved;
        var held = bodyState.held;
        var resting = bodyState.resting;
        var active = bodyState.active;
        int activeCount = 0;
        float inverseDt = 1f / dt;
        var bodyIds = bodyState.ids;
        var bodyGroups = bodyState.group;
        Array.Clear(bodyState.colliderCounts, 0, bodyCount + 1);
        Array.Clear(bodyState.jointed, 0, bodyCount + 1);
        EnsureBodyMarks();
        int pass = ++bodyPass;
        int since = colliderState.readStamp;
        lookForKept = colliderState.readForQueries || keptLastStep * 8 >= readLastStep || (pass & 15) == 0;
        for (int i = 0; i < bodyCount; i++)
        {
            var rb = bodies[i];
            ref SolverBody s = ref solver[i];
            bodyIds[i] = rb.id;
            bodyGroups[i] = rb.groupStamp == rb.sceneObject.linkStamp ? rb.group : FindGroup(rb);
            bodyMoved[i] = false;
            if (rb.idle && rb.isKinematic && !rb.hasPending)
            {
                // A held limb whose collider is off: nothing here needs it this step.
                s.kind = SolverBody.Kinematic;
                s.sleeping = false;
                held[i] = true;
                resting[i] = false;
                s.unread = true;
                s.depth = -1;
                motion[i] = default;
                continue;
            }
            s.unread = false;
            var t = rb.ownTransform;
            var parentBody = rb.parentBody;
            int parentIndex = parentBody != null ? parentBody.registryIndex : -1;
            if (parentIndex >= 0 && parentIndex < i && !solver[parentIndex].unread)
            {
                // A limb under a body read just before: placed from that pose, the same numbers as the whole walk.
                ref SolverBody p = ref solver[parentIndex];
                TransformPose.UnderParent(t, p.origin, p.q, p.scale, out s.origin, out s.q, out s.scale);
                s.depth = p.depth + 1;
            }
            else
            {
                s.depth = TransformPose.WorldAndDepth(t, out s.origin, out s.q, out s.scale);
            }
            if (lookForKept)
            {
                bodyAskedAt[i] = pass;
                bodyPoseChanged[i] = t.PoseChangedSince(since);
            }
            bool sleeping = rb.asleep && !rb.isKinematic;
            if (sleeping && rb.hasLastPose && Moved(s.origin, s.q, rb.lastPosition, rb.lastRotation))
            {
                // Moved by hand while resting.
                rb.WakeUp();
                sleeping = false;
            }
            s.sleeping = sleeping;
            resting[i] = sleeping;
            held[i] = rb.isKinematic;
            s.kind = rb.isKinematic || sleeping ? SolverBody.Kinematic : SolverBody.Dynamic;
            if (s.kind == SolverBody.Dynamic || sleeping)
            {
                s.hasSolidBounds = false;
                s.boundsMin = new Vector3(float.PositiveInfinity);
                s.boundsMax = new Vector3(float.NegativeInfinity);
                active[activeCount++] = i;
                continue;
            }
            s.HoldAtOrigin();
            ref BodyMotion m = ref motion[i];
            m = default;
            if (rb.hasPending)
            {
                // Moved by position: integrated with the rest.
                active[activeCount++] = i;
                continue;
            }
            BodyIntegrator.KinematicMotion(rb, ref s, ref m, dt, inverseDt);
        }
        bodyState.activeCount = activeCount;
        // The last slot stands for the static world: no mass, no motion.
        solver[bodyCount] = new SolverBody { kind = SolverBody.Static, q = Quaternion.Identity, previousRotation = Quaternion.Identity, depth = -1 };
        bodyState.motion[bodyCount] = default;
        bodyMoved[bodyCount] = false;
        held[bodyCount] = true;
        resting[bodyCount] = false;
        bodyGroups[bodyCount] = 0;
    }

    /// <summary>
    /// The articulated object of a body: the id of the topmost registered body on its parents (a figure's root, the
    /// limbs under it all share it), or its own when there is none. Walked for again only after a change, and only
    /// up to the nearest body above, whose own answer (found once for all the limbs under it) gives the rest.
    /// </summary>
    private static int FindGroup(RigidBody rb)
    {
        int group = rb.id;
        RigidBody? parentBody = null;
        var parent = rb.sceneObject.parent;
        for (var o = parent; o != null; o = o.parent)
        {
            var above = RegisteredBodyOn(o);
            if (above != null)
            {
                if (o == parent)
                {
                    parentBody = above;
                }
                group = above.groupStamp == o.linkStamp ? above.group : FindGroup(above);
                break;
            }
        }
        rb.group = group;
        rb.parentBody = parentBody;
        rb.groupStamp = rb.sceneObject.linkStamp;
        return group;
    }

    /// <summary>The first registered body among an object's components, or null.</summary>
    private static RigidBody? RegisteredBodyOn(SceneObject o)
    {
        var list = o.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is RigidBody body && body.registryIndex >= 0)
            {
                return body;
            }
        }
        return null;
    }

    private static bool Moved(Vector3 position, Quaternion rotation, Vector3 lastPosition, Quaternion lastRotation) =>
        Vector3.DistanceSquared(position, lastPosition) > 1e-8f || MathF.Abs(Quaternion.Dot(rotation, lastRotation)) < 1f - 1e-6f;

    /// <summary>Reads a body skipped as idle, once a collider or joint turns out to need it; it stays where it is this step.</summary>
    public void ReadLate(int i)
    {
        ref SolverBody s = ref bodyState.solver[i];
        if (!s.unread)
        {
            return;
        }
        s.unread = false;
        var t = registry.bodies[i].transform;
        s.depth = TransformPose.WorldAndDepth(t, out s.origin, out s.q, out s.scale);
        s.HoldAtOrigin();
        bodyState.motion[i] = default;
    }

    /// <summary>
    /// Reads every collider's body and layer, and its shape from the transforms unless its slot already holds it as
    /// it stands (the collider and its parents have not moved or changed since that slot was read: the body's pose
    /// read this step is then its transform's, so the shape would come out the same). In a step, a collider on a
    /// body (or on a child of it) is placed from the body's pose read just before; for queries every collider is
    /// read from its own transform and the bodies are left alone.
    /// </summary>
    public void ReadColliders(bool forQueries)
    {
        var colliders = registry.colliders;
        int colliderCount = registry.colliderCount;
        int staticSlot = registry.bodyCount;
        var solver = bodyState.solver;
        var bodyColliders = bodyState.colliderCounts;
        var shapes = colliderState.shapes;
        var boxes = colliderState.boxes;
        var colliderBody = colliderState.body;
        var colliderStatic = colliderState.isStatic;
        var colliderTrigger = colliderState.trigger;
        var colliderLayer = colliderState.layer;
        var colliderSerial = colliderState.serial;
        var colliderSwept = colliderState.swept;
        var owner = colliderState.owner;
        int stamp = Transform.AdvancePoseClock();
        int since = colliderState.readStamp;
        EnsureBodyMarks();
        // A read for queries follows no read of the bodies: their marks are asked afresh.
        int pass = forQueries ? ++bodyPass : bodyPass;
        bool look = forQueries || lookForKept;
        int kept = 0;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            var own = c.sceneObject;
            var linked = LinkedBody(c);
            int body = linked != null ? linked.registryIndex : staticSlot;
            SceneObject? bodyObject = linked?.sceneObject;
            if (!forQueries && body != staticSlot)
            {
                ReadLate(body);
                bodyColliders[body]++;
            }
            bool current = look && colliderState.Holds(i, c);
            if (current)
            {
                if (linked == null || (bodyObject != own && bodyObject != own.parent))
                {
                    current = !c.transform.PoseChangedSince(since);
                }
                else
                {
                    // On the body or a child of it: the body's chain is asked once, the child's own pose here.
                    if (bodyAskedAt[body] != pass)
                    {
                        bodyAskedAt[body] = pass;
                        bodyPoseChanged[body] = linked.transform.PoseChangedSince(since);
                    }
                    current = !bodyPoseChanged[body] && (bodyObject == own || c.transform.poseStamp < since);
                }
            }
            if (current)
            {
                kept++;
                if (colliderSwept[i])
                {
                    // The last step widened the box along the path; the shape itself stands.
                    shapes[i].GetAabb(out Vector3 from, out Vector3 to);
                    boxes[i] = new Aabb(from, to);
                }
            }
            else
            {
                WorldShape shape;
                if (!forQueries && bodyObject == own)
                {
                    ref SolverBody s = ref solver[body];
                    shape = c.ComputeShape(s.origin, s.q, s.scale);
                }
                else if (!forQueries && bodyObject != null && bodyObject == own.parent)
                {
                    // A child of the body (a hit box): placed from the body's pose read this step.
                    ref SolverBody s = ref solver[body];
                    TransformPose.UnderParent(c.transform, s.origin, s.q, s.scale, out Vector3 p, out Quaternion q, out Vector3 scale);
                    shape = c.ComputeShape(p, q, scale);
                }
                else
                {
                    c.transform.GetWorldPose(out Vector3 p, out Quaternion q, out Vector3 scale);
                    shape = c.ComputeShape(p, q, scale);
                }
                shapes[i] = shape;
                shape.GetAabb(out Vector3 min, out Vector3 max);
                boxes[i] = new Aabb(min, max);
                // Stored only when it differs: a reference store pays a write barrier, thousands of them a step.
                if (owner[i] != c)
                {
                    owner[i] = c;
                }
                if (c.shapeChanged)
                {
                    c.shapeChanged = false;
                }
            }
            colliderBody[i] = body;
            colliderStatic[i] = body == staticSlot;
            bool trigger = c.isTrigger;
            colliderTrigger[i] = trigger;
            colliderLayer[i] = own.layer & 31;
            colliderSerial[i] = c.serial;
            colliderSwept[i] = false;
            if (!forQueries && !trigger && body != staticSlot && (solver[body].kind == SolverBody.Dynamic || solver[body].sleeping))
            {
                AddMassBounds(ref solver[body], shapes[i]);
            }
        }
        colliderState.Truncate(colliderCount);
        colliderState.readStamp = stamp;
        colliderState.readForQueries = forQueries;
        if (!forQueries)
        {
            keptLastStep = kept;
            readLastStep = colliderCount;
        }
    }

    private void EnsureBodyMarks()
    {
        if (bodyAskedAt.Length < registry.bodies.Length + 1)
        {
            bodyAskedAt = new int[registry.bodies.Length + 1];
            bodyPoseChanged = new bool[bodyAskedAt.Length];
            bodyPass++;
        }
    }

    /// <summary>The nearest registered body on the collider's object or its parents, walked for again only after a change.</summary>
    public RigidBody? LinkedBody(Collider c)
    {
        int stamp = c.sceneObject.linkStamp;
        if (c.linkedStamp == stamp)
        {
            return c.linkedBody;
        }
        RigidBody? found = null;
        for (var o = c.sceneObject; o != null && found == null; o = o.parent)
        {
            found = RegisteredBodyOn(o);
        }
        if (found != c.linkedBody && c.linkedStamp != -1)
        {
            // A body that lost or gained a part may no longer rest where it slept.
            c.linkedBody?.WakeUp();
            found?.WakeUp();
        }
        c.linkedBody = found;
        c.linkedStamp = stamp;
        return found;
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
}
