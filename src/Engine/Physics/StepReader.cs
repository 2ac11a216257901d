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
    public void ReadBodies(World world, float dt)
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
        int treeStamp = world.hierarchyChanges;
        int bodyChanges = registry.bodyChanges;
        Array.Clear(bodyState.colliderCounts, 0, bodyCount + 1);
        Array.Clear(bodyState.jointed, 0, bodyCount + 1);
        for (int i = 0; i < bodyCount; i++)
        {
            var rb = bodies[i];
            ref SolverBody s = ref solver[i];
            bodyIds[i] = rb.id;
            bodyGroups[i] = rb.groupTreeStamp == treeStamp && rb.groupBodyStamp == bodyChanges ? rb.group : FindGroup(rb, treeStamp, bodyChanges);
            s.moved = false;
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
    private static int FindGroup(RigidBody rb, int treeStamp, int bodyChanges)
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
                group = above.groupTreeStamp == treeStamp && above.groupBodyStamp == bodyChanges ? above.group : FindGroup(above, treeStamp, bodyChanges);
                break;
            }
        }
        rb.group = group;
        rb.parentBody = parentBody;
        rb.groupTreeStamp = treeStamp;
        rb.groupBodyStamp = bodyChanges;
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
    /// Reads every collider's shape, body and layer from the transforms. In a step, a collider on a body (or
    /// on a child of it) is placed from the body's pose read just before; for queries every collider is read
    /// from its own transform and the bodies are left alone.
    /// </summary>
    public void ReadColliders(bool forQueries, World world)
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
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            var own = c.sceneObject;
            var linked = LinkedBody(c, world);
            int body = linked != null ? linked.registryIndex : staticSlot;
            SceneObject? bodyObject = linked?.sceneObject;
            if (!forQueries && body != staticSlot)
            {
                ReadLate(body);
                bodyColliders[body]++;
            }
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
            colliderBody[i] = body;
            colliderStatic[i] = body == staticSlot;
            bool trigger = c.isTrigger;
            colliderTrigger[i] = trigger;
            colliderLayer[i] = own.layer & 31;
            colliderSerial[i] = c.serial;
            colliderSwept[i] = false;
            if (!forQueries && !trigger && body != staticSlot && (solver[body].kind == SolverBody.Dynamic || solver[body].sleeping))
            {
                AddMassBounds(ref solver[body], shape);
            }
        }
    }

    /// <summary>The nearest registered body on the collider's object or its parents, walked for again only after a change.</summary>
    private RigidBody? LinkedBody(Collider c, World world)
    {
        int treeStamp = world.hierarchyChanges;
        int bodyChanges = registry.bodyChanges;
        if (c.linkedTreeStamp == treeStamp && c.linkedBodyStamp == bodyChanges)
        {
            return c.linkedBody;
        }
        RigidBody? found = null;
        for (var o = c.sceneObject; o != null && found == null; o = o.parent)
        {
            var list = o.components;
            for (int k = 0; k < list.Count; k++)
            {
                if (list[k] is RigidBody rb && rb.registryIndex >= 0)
                {
                    found = rb;
                    break;
                }
            }
        }
        if (found != c.linkedBody && c.linkedTreeStamp != -1)
        {
            // A body that lost or gained a part may no longer rest where it slept.
            c.linkedBody?.WakeUp();
            found?.WakeUp();
        }
        c.linkedBody = found;
        c.linkedTreeStamp = treeStamp;
        c.linkedBodyStamp = bodyChanges;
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
