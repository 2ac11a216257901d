using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// One contact point between two solver bodies; the normal points from a to b. The turning each unit of
/// impulse gives the bodies is worked out once per step, so the solver's passes only add vectors.
/// </summary>
internal struct ContactConstraint
{
    public int a;
    public int b;
    public Vector3 normal;
    public Vector3 tangent1;
    public Vector3 tangent2;

    /// <summary>Lever arms (r × direction) of each body for the normal and the two tangents.</summary>
    public Vector3 armA;
    public Vector3 armB;
    public Vector3 armA1;
    public Vector3 armB1;
    public Vector3 armA2;
    public Vector3 armB2;

    /// <summary>Angular velocity change per unit impulse (inverse inertia × lever arm).</summary>
    public Vector3 turnA;
    public Vector3 turnB;
    public Vector3 turnA1;
    public Vector3 turnB1;
    public Vector3 turnA2;
    public Vector3 turnB2;

    public float depth;
    public float normalMass;
    public float tangentMass1;
    public float tangentMass2;
    public float normalImpulse;
    public float tangentImpulse1;
    public float tangentImpulse2;
    public float positionImpulse;
    public float friction;

    /// <summary>Whether either body can turn; when not, the arms and turns are all zero.</summary>
    public bool turning;
}
