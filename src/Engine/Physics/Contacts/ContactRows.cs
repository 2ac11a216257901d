using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The contact points of a step as rows for the solver: normal, tangents, lever arms and effective masses,
/// worked out once so the solver's passes only add vectors. Bodies that cannot turn keep only their deepest point.
/// </summary>
internal sealed class ContactRows
{
    private readonly BodyStates bodyState;

    public ContactConstraint[] contacts = new ContactConstraint[256];

    /// <summary>The arms of each turning contact, at its index.</summary>
    public ContactArms[] arms = new ContactArms[256];
    public int count;

    public ContactRows(BodyStates bodyState)
    {
        this.bodyState = bodyState;
    }

    /// <summary>
    /// Makes room for a contact per four bodies of room, so a crowd pressing together at its peak does not grow the
    /// rows in play; the room of the bodies grows only at load.
    /// </summary>
    public void EnsureCapacity(int bodyRoom)
    {
        int wanted = bodyRoom / 4;
        if (contacts.Length < wanted)
        {
            Array.Resize(ref contacts, wanted);
            Array.Resize(ref arms, wanted);
        }
    }

    /// <summary>Forgets the contacts of the last step.</summary>
    public void Clear() => count = 0;

    /// <summary>Adds the contacts of a manifold between two solver bodies (the normals point from a to b).</summary>
    public void Add(int a, int b, in Manifold manifold, float friction)
    {
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        Vector3 xa = solver[a].x;
        Vector3 xb = solver[b].x;
        ref BodyMotion ma = ref motion[a];
        ref BodyMotion mb = ref motion[b];
        Vector3 linear = ma.invMassAxes + mb.invMassAxes;
        bool turning = ma.rotates || mb.rotates;
        int first = 0;
        int last = manifold.count;
        if (!turning)
        {
            // Bodies that cannot turn need only their deepest point: the others would push the same way.
            for (int k = 1; k < manifold.count; k++)
            {
                if (manifold.depths[k] > manifold.depths[first])
                {
                    first = k;
                }
            }
            last = first + 1;
        }
        for (int k = first; k < last; k++)
        {
            if (count == contacts.Length)
            {
                Array.Resize(ref contacts, contacts.Length * 2);
                Array.Resize(ref arms, contacts.Length);
            }
            ref ContactArms arm = ref arms[count];
            ref ContactConstraint c = ref contacts[count++];
            Vector3 n = manifold.normals[k];
            c.a = a;
            c.b = b;
            c.normal = n;
            c.depth = manifold.depths[k];
            Tangents(n, out c.tangent1, out c.tangent2);
            if (turning)
            {
                Vector3 point = manifold.points[k];
                Vector3 ra = point - xa;
                Vector3 rb = point - xb;
                c.normalMass = Row(ma, mb, ra, rb, n, linear, out arm.armA, out arm.armB, out arm.turnA, out arm.turnB);
                c.tangentMass1 = Row(ma, mb, ra, rb, c.tangent1, linear, out arm.armA1, out arm.armB1, out arm.turnA1, out arm.turnB1);
                c.tangentMass2 = Row(ma, mb, ra, rb, c.tangent2, linear, out arm.armA2, out arm.armB2, out arm.turnA2, out arm.turnB2);
            }
            else
            {
                c.normalMass = InverseOrZero(Vector3.Dot(n * n, linear));
                c.tangentMass1 = InverseOrZero(Vector3.Dot(c.tangent1 * c.tangent1, linear));
                c.tangentMass2 = InverseOrZero(Vector3.Dot(c.tangent2 * c.tangent2, linear));
            }
            c.normalImpulse = 0f;
            c.tangentImpulse1 = 0f;
            c.tangentImpulse2 = 0f;
            c.positionImpulse = 0f;
            c.friction = friction;
            c.turning = turning;
        }
    }

    /// <summary>The lever arms, turning and effective mass of one direction of a contact.</summary>
    private static float Row(in BodyMotion a, in BodyMotion b, Vector3 ra, Vector3 rb, Vector3 direction, Vector3 linear,
        out Vector3 armA, out Vector3 armB, out Vector3 turnA, out Vector3 turnB)
    {
        armA = Vector3.Cross(ra, direction);
        armB = Vector3.Cross(rb, direction);
        turnA = a.invInertia.Transform(armA);
        turnB = b.invInertia.Transform(armB);
        float inverse = Vector3.Dot(direction * direction, linear) + Vector3.Dot(armA, turnA) + Vector3.Dot(armB, turnB);
        return InverseOrZero(inverse);
    }

    private static float InverseOrZero(float value) => value > 1e-12f ? 1f / value : 0f;

    private static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        t1 = MathF.Abs(n.X) > 0.57735f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }
}
