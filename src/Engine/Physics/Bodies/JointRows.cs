using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The joints of a step as rows for the solver: a ball socket between two solver bodies with its effective
/// mass, and the drive's spring and damper worked out for the step's length. Also the pairs of jointed bodies
/// that do not collide with each other.
/// </summary>
internal sealed class JointRows
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly StepReader reader;

    public JointConstraint[] rows = new JointConstraint[16];
    public int rowCount;

    /// <summary>Pairs of body serials held by a joint that does not let them collide.</summary>
    public readonly LongHashSet jointedBodies = new(64);

    public JointRows(PhysicsRegistry registry, BodyStates bodyState, StepReader reader)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.reader = reader;
    }

    /// <summary>
    /// Turns every working joint into a row for this step; configures joints at their first step and wakes a
    /// resting body jointed to a moving one. Joints between two bodies the impulses do not move wait.
    /// </summary>
    public void Prepare(float dt)
    {
        var joints = registry.joints;
        int jointCount = registry.jointCount;
        int bodyCount = registry.bodyCount;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyJointed = bodyState.jointed;
        if (rows.Length < joints.Length)
        {
            // As much room as the registry has, which grows only when more joints take part than ever before.
            rows = new JointConstraint[joints.Length];
            jointedBodies.Reserve(joints.Length);
        }
        var jointRows = rows;
        rowCount = 0;
        jointedBodies.Clear();
        for (int i = 0; i < jointCount; i++)
        {
            var joint = joints[i];
            var own = joint.body;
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
            // The static slot is never unread, so reading it late does nothing.
            if (!joint.configured)
            {
                reader.ReadLate(b);
                reader.ReadLate(a);
                joint.Configure(solver[b].origin, solver[b].previousRotation, solver[b].scale, other);
            }
            if (other != null && !joint.enableCollision)
            {
                jointedBodies.Add(LongHashSet.PairKey(own.serial, other.serial), out _);
            }
            bodyState.WakeIfPushed(a, b);
            bodyState.WakeIfPushed(b, a);
            if (solver[a].kind != SolverBody.Dynamic && solver[b].kind != SolverBody.Dynamic)
            {
                // Two held limbs (or two resting ones): the joint waits until one of them moves.
                continue;
            }
            bodyJointed[b] = true;
            bodyJointed[a] = true;
            reader.ReadLate(b);
            reader.ReadLate(a);
            ref SolverBody sb = ref solver[b];
            ref SolverBody sa = ref solver[a];
            ref BodyMotion ma = ref motion[a];
            ref BodyMotion mb = ref motion[b];
            ref JointConstraint row = ref jointRows[rowCount++];
            row.a = a;
            row.b = b;
            row.rb = Vector3.Transform(joint.anchor * sb.scale - sb.localCentre, sb.q);
            row.ra = other != null
                ? Vector3.Transform(joint.connectedAnchor * sa.scale - sa.localCentre, sa.q)
                : joint.connectedAnchor;
            var skewA = Mat3.Skew(row.ra);
            var skewB = Mat3.Skew(row.rb);
            var k = Mat3.Diagonal(ma.invMassAxes + mb.invMassAxes) - skewA * ma.invInertia * skewA - skewB * mb.invInertia * skewB;
            row.pointMass = k.Inverse();
            var drive = joint.rotationDrive;
            float spring = MathF.Max(drive.positionSpring, 0f);
            float damper = MathF.Max(drive.positionDamper, 0f);
            float soft = damper + dt * spring;
            row.hasDrive = soft > 0f;
            row.driveImpulse = Vector3.Zero;
            if (row.hasDrive)
            {
                // A spring and damper solved implicitly: stable however stiff the spring.
                Quaternion desired = sa.q * joint.targetRotation;
                row.driveError = AngularMotion.RotationVector(desired * Quaternion.Conjugate(sb.q));
                row.driveGamma = 1f / (dt * soft);
                row.driveBias = dt * spring / soft;
                row.driveMaxImpulse = drive.maximumForce > 0f ? drive.maximumForce * dt : float.MaxValue;
                var kd = ma.invInertia + mb.invInertia;
                kd.r0.X += row.driveGamma;
                kd.r1.Y += row.driveGamma;
                kd.r2.Z += row.driveGamma;
                row.driveMass = kd.Inverse();
            }
        }
    }
}
