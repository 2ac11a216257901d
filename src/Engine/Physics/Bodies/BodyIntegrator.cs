using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Moves the bodies for a step and carries their colliders along. Dynamic bodies take gravity, forces and
/// drag and move by their velocity, or to their <see cref="RigidBody.MovePosition"/> target; kinematic bodies go
/// where they are moved and push with the speed of that move. A collider that moved far since the last step
/// is marked to be swept along its path, so it cannot skip what lies between.
/// </summary>
internal sealed class BodyIntegrator
{
    /// <summary>A move longer than this is a jump to a new place, not a speed.</summary>
    private const float TeleportDistance = 10f;

    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly ColliderStates colliderState;

    public BodyIntegrator(PhysicsRegistry registry, BodyStates bodyState, ColliderStates colliderState)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.colliderState = colliderState;
    }

    /// <summary>
    /// Gives every body still to integrate its velocity and its pose at the end of the step (kinematic bodies with
    /// no move given were done as they were read, see <see cref="KinematicMotion"/>).
    /// </summary>
    public void Integrate(float dt, Vector3 gravity)
    {
        var bodies = registry.bodies;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyMoved = bodyState.moved;
        var active = bodyState.active;
        int activeCount = bodyState.activeCount;
        Vector3 g = gravity;
        float inverseDt = 1f / dt;
        for (int k = 0; k < activeCount; k++)
        {
            int i = active[k];
            ref SolverBody s = ref solver[i];
            var rb = bodies[i];
            ref BodyMotion m = ref motion[i];
            s.driven = rb.hasPending;
            if (s.sleeping)
            {
                m.v = Vector3.Zero;
                m.w = Vector3.Zero;
                bodyMoved[i] = false;
                continue;
            }
            if (s.kind == SolverBody.Dynamic)
            {
                Vector3 v = rb.linearVelocity;
                Vector3 w = rb.spin;
                if (rb.useGravity)
                {
                    v += g * dt;
                }
                if (rb.hasPendingForces)
                {
                    v += (rb.pendingForce * s.invMass + rb.pendingAcceleration) * dt + rb.pendingImpulse * s.invMass + rb.pendingVelocityChange;
                    w += m.invInertia.Transform(rb.pendingTorque * dt + rb.pendingAngularImpulse) + rb.pendingAngularAcceleration * dt + rb.pendingAngularVelocityChange;
                }
                float drag = rb.drag;
                if (drag > 0f)
                {
                    v *= 1f / (1f + drag * dt);
                }
                float angularDrag = rb.angularDrag;
                if (angularDrag > 0f)
                {
                    w *= 1f / (1f + angularDrag * dt);
                }
                v *= s.freeLinear;
                w = Vectors.ClampLength(w * s.freeAngular, MathF.Max(rb.maxAngularVelocity, 0f));
                m.v = v;
                m.w = w;
                Quaternion q = rb.hasMoveRotation ? rb.moveRotationTarget : AngularMotion.Integrate(s.q, w, dt);
                if (rb.hasMovePosition)
                {
                    s.x = rb.movePositionTarget + Vector3.Transform(s.localCentre, q) + v * dt;
                }
                else
                {
                    s.x += v * dt;
                }
                if (q != s.q)
                {
                    s.q = q;
                    m.invInertia = MassProperties.WorldInverseInertia(q, s.invInertiaLocal, s.freeAngular);
                }
            }
            else
            {
                KinematicMotion(rb, ref s, ref m, dt, inverseDt);
            }
            bodyMoved[i] = s.x != s.previousCentre || s.q != s.previousRotation;
            if (rb.hasPending)
            {
                rb.ClearPending();
            }
        }
    }

    /// <summary>A kinematic body pushes with the speed it is moved at, by MovePosition or by its transform, and goes there.</summary>
    public static void KinematicMotion(RigidBody rb, ref SolverBody s, ref BodyMotion m, float dt, float inverseDt)
    {
        Vector3 fromPosition = rb.hasMovePosition || !rb.hasLastPose ? s.origin : rb.lastPosition;
        Quaternion fromRotation = rb.hasMoveRotation || !rb.hasLastPose ? s.q : rb.lastRotation;
        Vector3 toPosition = rb.hasMovePosition ? rb.movePositionTarget : s.origin;
        Quaternion toRotation = rb.hasMoveRotation ? rb.moveRotationTarget : s.q;
        if (toPosition == fromPosition)
        {
            m.v = Vector3.Zero;
        }
        else
        {
            Vector3 travel = toPosition - fromPosition;
            m.v = travel.LengthSquared() < TeleportDistance * TeleportDistance ? travel * inverseDt : Vector3.Zero;
        }
        m.w = toRotation == fromRotation ? Vector3.Zero : AngularMotion.Between(fromRotation, toRotation, dt);
        s.x = toPosition;
        s.q = toRotation;
    }

    /// <summary>
    /// Moves the colliders of the bodies that moved, widens the boxes of fast movers over their whole path, and keeps
    /// where each collider now stands for the next step.
    /// </summary>
    public void CarryColliders()
    {
        int colliderCount = registry.colliderCount;
        var solver = bodyState.solver;
        var shapes = colliderState.shapes;
        var boxes = colliderState.boxes;
        var colliderBody = colliderState.body;
        var bodyMoved = bodyState.moved;
        var previousCentre = colliderState.previousCentre;
        var hasPrevious = colliderState.hasPrevious;
        var colliderSwept = colliderState.swept;
        var sweepFrom = colliderState.sweepFrom;
        for (int i = 0; i < colliderCount; i++)
        {
            ref WorldShape shape = ref shapes[i];
            int body = colliderBody[i];
            if (bodyMoved[body])
            {
                ref SolverBody s = ref solver[body];
                Quaternion delta = s.q * Quaternion.Conjugate(s.previousRotation);
                shape.Carry(s.previousCentre, s.x, delta);
                shape.GetAabb(out Vector3 min, out Vector3 max);
                boxes[i] = new Aabb(min, max);
            }
            Vector3 from = previousCentre[i];
            Vector3 to = shape.center;
            // Where the collider stands now is where the next step sweeps it from (nothing moves shapes after this).
            previousCentre[i] = to;
            if (!hasPrevious[i])
            {
                hasPrevious[i] = true;
                continue;
            }
            float travelled = Vector3.DistanceSquared(from, to);
            if (travelled == 0f)
            {
                continue;
            }
            float thin = shape.ThinRadius;
            if (travelled > thin * thin * 0.25f && travelled < TeleportDistance * TeleportDistance)
            {
                // Cover the whole path so a fast collider cannot skip what lies between two steps.
                colliderSwept[i] = true;
                sweepFrom[i] = from;
                var r = new Vector3(thin);
                boxes[i].Include(from - r, from + r);
            }
        }
    }
}
