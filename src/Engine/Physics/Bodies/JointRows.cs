using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The joints of a step as rows for the solver: a ball socket between two solver bodies with its effective
/// mass, and the drive's spring and damper worked out for the step's length. Only the working joints are looked
/// at (see <see cref="WorkingJoints"/>); those held at both ends cost nothing.
/// </summary>
internal sealed class JointRows
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly StepReader reader;

    public JointConstraint[] rows = new JointConstraint[16];
    public int rowCount;

    private readonly WorkingJoints joints;

    public JointRows(PhysicsRegistry registry, BodyStates bodyState, StepReader reader, WorkingJoints joints)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.reader = reader;
        this.joints = joints;
    }

    /// <summary>Pairs of body ids held by a joint that does not let them collide.</summary>
    public Dictionary<long, int> jointedBodies => joints.jointedBodies;

    /// <summary>
    /// Turns every working joint into a row for this step and wakes a resting body jointed to a moving one. Joints
    /// between two bodies the impulses do not move wait.
    /// </summary>
    public void Prepare(float dt)
    {
        joints.Update();
        var working = joints.working;
        int workingCount = joints.workingCount;
        int bodyCount = registry.bodyCount;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyJointed = bodyState.jointed;
        if (rows.Length < working.Length)
        {
            // As much room as the registry has, which grows only when more joints take part than ever before.
            rows = new JointConstraint[working.Length];
        }
        var jointRows = rows;
        rowCount = 0;
        for (int w = 0; w < workingCount; w++)
        {
            var joint = working[w];
            var own = joint.linkedOwn!;
            var other = joint.connectedBody;
            int b = own.registryIndex;
            int a = other != null ? other.registryIndex : bodyCount;
            bodyState.WakeIfPushed(a, b);
            bodyState.WakeIfPushed(b, a);
            if (solver[a].kind != SolverBody.Dynamic && solver[b].kind != SolverBody.Dynamic)
            {
                // Two resting bodies (or a resting one and a held one): the joint waits until one of them moves.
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
