using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Settles a step's contacts and joints by sequential impulses: a few passes over every row remove approaching
/// speed at contacts (friction within what the pressing impulse allows) and hold the joints and their drives,
/// then a few more push overlapping bodies apart, split by their inverse masses.
/// </summary>
internal sealed class ConstraintSolver
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly JointRows joints;
    private readonly ContactRows contactRows;

    public ConstraintSolver(PhysicsRegistry registry, BodyStates bodyState, JointRows joints, ContactRows contactRows)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.joints = joints;
        this.contactRows = contactRows;
    }

    /// <summary>Passes over the joints and contacts that remove approaching speed (with friction) and hold the joints.</summary>
    public void SolveVelocities(float dt, int iterations)
    {
        float inverseDt = 1f / dt;
        var bodiesInMotion = bodyState.motion;
        var jointRows = joints.rows;
        int jointRowCount = joints.rowCount;
        var contacts = contactRows.contacts;
        var arms = contactRows.arms;
        int contactCount = contactRows.count;
        for (int iteration = 0; iteration < iterations; iteration++)
        {
            for (int j = 0; j < jointRowCount; j++)
            {
                SolveJointVelocity(bodiesInMotion, ref jointRows[j], inverseDt);
            }
            for (int c = 0; c < contactCount; c++)
            {
                ref ContactConstraint contact = ref contacts[c];
                ref BodyMotion a = ref bodiesInMotion[contact.a];
                ref BodyMotion b = ref bodiesInMotion[contact.b];
                if (contact.turning)
                {
                    SolveTurningContact(ref a, ref b, ref contact, arms[c], inverseDt);
                }
                else
                {
                    SolveSlidingContact(ref a, ref b, ref contact, inverseDt);
                }
            }
        }
    }

    private static void SolveJointVelocity(BodyMotion[] motion, ref JointConstraint row, float inverseDt)
    {
        ref BodyMotion a = ref motion[row.a];
        ref BodyMotion b = ref motion[row.b];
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
            if (a.dynamic)
            {
                a.w -= a.invInertia.Transform(impulse);
            }
            if (b.dynamic)
            {
                b.w += b.invInertia.Transform(impulse);
            }
        }
        Vector3 va = a.v + Vector3.Cross(a.w, row.ra);
        Vector3 vb = b.v + Vector3.Cross(b.w, row.rb);
        Vector3 p = -row.pointMass.Transform(vb - va);
        ApplyImpulse(ref a, ref b, row.ra, row.rb, p);
    }

    private static void SolveTurningContact(ref BodyMotion a, ref BodyMotion b, ref ContactConstraint c, in ContactArms arm, float inverseDt)
    {
        Vector3 dv = b.v - a.v;
        float vn = Vector3.Dot(dv, c.normal) + Vector3.Dot(b.w, arm.armB) - Vector3.Dot(a.w, arm.armA);
        float lambda = AddPush(ref c.normalImpulse, -(vn + Gap(c, inverseDt)) * c.normalMass);
        if (lambda != 0f)
        {
            Push(ref a, ref b, c.normal * lambda, arm.turnA * lambda, arm.turnB * lambda);
        }
        if (c.friction <= 0f || c.normalImpulse <= 0f)
        {
            return;
        }
        dv = b.v - a.v;
        float v1 = Vector3.Dot(dv, c.tangent1) + Vector3.Dot(b.w, arm.armB1) - Vector3.Dot(a.w, arm.armA1);
        float v2 = Vector3.Dot(dv, c.tangent2) + Vector3.Dot(b.w, arm.armB2) - Vector3.Dot(a.w, arm.armA2);
        Friction(ref c, v1, v2, out float d1, out float d2);
        Push(ref a, ref b, c.tangent1 * d1 + c.tangent2 * d2, arm.turnA1 * d1 + arm.turnA2 * d2, arm.turnB1 * d1 + arm.turnB2 * d2);
    }

    /// <summary>The same as a turning contact with every arm zero: only the speeds along the normal and tangents change.</summary>
    private static void SolveSlidingContact(ref BodyMotion a, ref BodyMotion b, ref ContactConstraint c, float inverseDt)
    {
        Vector3 dv = b.v - a.v;
        float lambda = AddPush(ref c.normalImpulse, -(Vector3.Dot(dv, c.normal) + Gap(c, inverseDt)) * c.normalMass);
        if (lambda != 0f)
        {
            PushLinear(ref a, ref b, c.normal * lambda);
        }
        if (c.friction <= 0f || c.normalImpulse <= 0f)
        {
            return;
        }
        dv = b.v - a.v;
        Friction(ref c, Vector3.Dot(dv, c.tangent1), Vector3.Dot(dv, c.tangent2), out float d1, out float d2);
        PushLinear(ref a, ref b, c.tangent1 * d1 + c.tangent2 * d2);
    }

    /// <summary>Shapes still apart may close the gap this step, no more.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Gap(in ContactConstraint c, float inverseDt) => c.depth < 0f ? -c.depth * inverseDt : 0f;

    /// <summary>Adds to an impulse that may push but never pull; returns the change actually made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float AddPush(ref float accumulated, float lambda)
    {
        float total = MathF.Max(accumulated + lambda, 0f);
        lambda = total - accumulated;
        accumulated = total;
        return lambda;
    }

    /// <summary>Friction against the sliding speeds along the two tangents, kept within what the pressing impulse allows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Friction(ref ContactConstraint c, float v1, float v2, out float d1, out float d2)
    {
        float t1 = c.tangentImpulse1 - v1 * c.tangentMass1;
        float t2 = c.tangentImpulse2 - v2 * c.tangentMass2;
        float limit = c.friction * c.normalImpulse;
        float length2 = t1 * t1 + t2 * t2;
        if (length2 > limit * limit)
        {
            float scale = limit / MathF.Sqrt(length2);
            t1 *= scale;
            t2 *= scale;
        }
        d1 = t1 - c.tangentImpulse1;
        d2 = t2 - c.tangentImpulse2;
        c.tangentImpulse1 = t1;
        c.tangentImpulse2 = t2;
    }

    private static void PushLinear(ref BodyMotion a, ref BodyMotion b, Vector3 impulse)
    {
        if (a.dynamic)
        {
            a.v -= impulse * a.invMassAxes;
        }
        if (b.dynamic)
        {
            b.v += impulse * b.invMassAxes;
        }
    }

    /// <summary>Applies an impulse along with the turning it was worked out to give each body.</summary>
    private static void Push(ref BodyMotion a, ref BodyMotion b, Vector3 impulse, Vector3 turnA, Vector3 turnB)
    {
        if (a.dynamic)
        {
            a.v -= impulse * a.invMassAxes;
            a.w -= turnA;
        }
        if (b.dynamic)
        {
            b.v += impulse * b.invMassAxes;
            b.w += turnB;
        }
    }

    /// <summary>Applies an impulse at lever arms from each body's centre (a body that does not move has no inverse inertia).</summary>
    private static void ApplyImpulse(ref BodyMotion a, ref BodyMotion b, Vector3 ra, Vector3 rb, Vector3 impulse) =>
        Push(ref a, ref b, impulse, a.invInertia.Transform(Vector3.Cross(ra, impulse)), b.invInertia.Transform(Vector3.Cross(rb, impulse)));

    /// <summary>Passes that push overlapping bodies apart (no faster than the limit) and pull joints together, as position changes.</summary>
    public void SolvePositions(float dt, int iterations, float slop, float maxDepenetrationSpeed)
    {
        int bodyCount = registry.bodyCount;
        var motion = bodyState.motion;
        var solver = bodyState.solver;
        var jointRows = joints.rows;
        int jointRowCount = joints.rowCount;
        var contacts = contactRows.contacts;
        var arms = contactRows.arms;
        int contactCount = contactRows.count;
        for (int i = 0; i < bodyCount; i++)
        {
            motion[i].dp = Vector3.Zero;
            motion[i].dtheta = Vector3.Zero;
        }
        float maxPush = maxDepenetrationSpeed * dt;
        for (int iteration = 0; iteration < iterations; iteration++)
        {
            for (int j = 0; j < jointRowCount; j++)
            {
                ref JointConstraint row = ref jointRows[j];
                ref BodyMotion a = ref motion[row.a];
                ref BodyMotion b = ref motion[row.b];
                Vector3 error = solver[row.b].x + b.dp + row.rb + Vector3.Cross(b.dtheta, row.rb)
                    - (solver[row.a].x + a.dp + row.ra + Vector3.Cross(a.dtheta, row.ra));
                Displace(ref a, ref b, row.ra, row.rb, -row.pointMass.Transform(error));
            }
            for (int k = 0; k < contactCount; k++)
            {
                ref ContactConstraint c = ref contacts[k];
                ref BodyMotion a = ref motion[c.a];
                ref BodyMotion b = ref motion[c.b];
                if (c.turning)
                {
                    ref ContactArms arm = ref arms[k];
                    float moved = Vector3.Dot(b.dp - a.dp, c.normal) + Vector3.Dot(b.dtheta, arm.armB) - Vector3.Dot(a.dtheta, arm.armA);
                    float lambda = AddPush(ref c.positionImpulse, (MathF.Min(c.depth - slop, maxPush) - moved) * c.normalMass);
                    if (lambda != 0f)
                    {
                        Shift(ref a, ref b, c.normal * lambda, arm.turnA * lambda, arm.turnB * lambda);
                    }
                }
                else
                {
                    // The same with every arm zero: no turning is read or given.
                    float moved = Vector3.Dot(b.dp - a.dp, c.normal);
                    float lambda = AddPush(ref c.positionImpulse, (MathF.Min(c.depth - slop, maxPush) - moved) * c.normalMass);
                    if (lambda != 0f)
                    {
                        ShiftLinear(ref a, ref b, c.normal * lambda);
                    }
                }
            }
        }
    }

    private static void ShiftLinear(ref BodyMotion a, ref BodyMotion b, Vector3 push)
    {
        if (a.dynamic)
        {
            a.dp -= push * a.invMassAxes;
        }
        if (b.dynamic)
        {
            b.dp += push * b.invMassAxes;
        }
    }

    /// <summary>Moves the bodies by a push along with the turning it was worked out to give each, like <see cref="Push"/> for positions.</summary>
    private static void Shift(ref BodyMotion a, ref BodyMotion b, Vector3 push, Vector3 turnA, Vector3 turnB)
    {
        if (a.dynamic)
        {
            a.dp -= push * a.invMassAxes;
            a.dtheta -= turnA;
        }
        if (b.dynamic)
        {
            b.dp += push * b.invMassAxes;
            b.dtheta += turnB;
        }
    }

    /// <summary>Moves the bodies by a push at lever arms from each body's centre, like <see cref="ApplyImpulse"/> for positions.</summary>
    private static void Displace(ref BodyMotion a, ref BodyMotion b, Vector3 ra, Vector3 rb, Vector3 push) =>
        Shift(ref a, ref b, push, a.invInertia.Transform(Vector3.Cross(ra, push)), b.invInertia.Transform(Vector3.Cross(rb, push)));
}
