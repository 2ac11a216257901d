using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Works out, each step, the centre of mass, inverse mass and inertia of every dynamic or resting body from
/// the bounds of its solid colliders (a box of that size and the body's mass), and which axes its constraints
/// leave free. Bodies the impulses do not move are held where they stand.
/// </summary>
internal sealed class MassProperties
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;

    public MassProperties(PhysicsRegistry registry, BodyStates bodyState)
    {
        this.registry = registry;
        this.bodyState = bodyState;
    }

    /// <summary>Finishes the mass of every body read this step, after its colliders' bounds are gathered.</summary>
    public void Finish()
    {
        var bodies = registry.bodies;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var active = bodyState.active;
        int activeCount = bodyState.activeCount;
        // Kinematic bodies were held where they stand as they were read; a body read late is held by that read.
        for (int k = 0; k < activeCount; k++)
        {
            int i = active[k];
            ref SolverBody s = ref solver[i];
            ref BodyMotion m = ref motion[i];
            if (s.kind != SolverBody.Dynamic && !s.sleeping)
            {
                continue;
            }
            var rb = bodies[i];
            var constraints = rb.constraints;
            s.freeLinear = FreeAxes(constraints, RigidBodyConstraints.FreezePositionX, RigidBodyConstraints.FreezePositionY, RigidBodyConstraints.FreezePositionZ);
            s.freeAngular = FreeAxes(constraints, RigidBodyConstraints.FreezeRotationX, RigidBodyConstraints.FreezeRotationY, RigidBodyConstraints.FreezeRotationZ);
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
            float mass = rb.mass;
            s.invMass = 1f / mass;
            Vector3 sq = size * size;
            var inertia = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (mass / 12f);
            s.invInertiaLocal = Vector3.One / inertia;
            rb.localCenterOfMass = s.localCentre;
            s.x = s.origin + Vector3.Transform(s.localCentre, s.q);
            s.previousCentre = s.x;
            s.previousRotation = s.q;
            // A resting body is held still like a kinematic one until woken; waking works out the rest from the mass above.
            m = s.sleeping ? default : FreeMotion(s);
        }
    }

    /// <summary>1 on each world axis the constraints leave free, 0 on each they freeze.</summary>
    private static Vector3 FreeAxes(RigidBodyConstraints constraints, RigidBodyConstraints x, RigidBodyConstraints y, RigidBodyConstraints z) => new(
        (constraints & x) != 0 ? 0f : 1f,
        (constraints & y) != 0 ? 0f : 1f,
        (constraints & z) != 0 ? 0f : 1f);

    /// <summary>What the solver needs of a body that impulses move, from its mass and free axes; still until integrated.</summary>
    public static BodyMotion FreeMotion(in SolverBody s) => new()
    {
        dynamic = true,
        rotates = s.freeAngular != Vector3.Zero,
        invMassAxes = s.freeLinear * s.invMass,
        invInertia = WorldInverseInertia(s.q, s.invInertiaLocal, s.freeAngular),
    };

    /// <summary>The inverse inertia in world axes of a body turned by a rotation, with its frozen axes taken out.</summary>
    public static Mat3 WorldInverseInertia(Quaternion q, Vector3 local, Vector3 free)
    {
        var r = Mat3.FromQuaternion(q);
        var m = r * Mat3.Diagonal(local) * r.Transposed();
        if (free == Vector3.One)
        {
            return m;
        }
        var p = Mat3.Diagonal(free);
        return p * m * p;
    }
}
