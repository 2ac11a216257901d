using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// One contact point between two solver bodies; the normal points from a to b. Holds what every pass reads; the
/// lever arms of a contact where a body can turn sit apart, at the same index, in <see cref="ContactArms"/>, so
/// the passes over the many contacts of bodies that cannot turn read less memory.
/// </summary>
internal struct ContactConstraint
{
    public int a;
    public int b;
    public Vector3 normal;
    public Vector3 tangent1;
    public Vector3 tangent2;
    public float depth;
    public float normalMass;
    public float tangentMass1;
    public float tangentMass2;
    public float normalImpulse;
    public float tangentImpulse1;
    public float tangentImpulse2;
    public float positionImpulse;
    public float friction;

    /// <summary>Whether either body can turn; when not, the contact has no arms (they would all be zero).</summary>
    public bool turning;
}
