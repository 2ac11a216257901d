using System.Numerics;

namespace Ringfall.Engine;

/// <summary>One contact point between two solver bodies; the normal points from a to b.</summary>
internal struct ContactConstraint
{
    public int a;
    public int b;
    public Vector3 normal;
    public Vector3 tangent1;
    public Vector3 tangent2;
    public Vector3 ra;
    public Vector3 rb;
    public float depth;
    public float normalMass;
    public float tangentMass1;
    public float tangentMass2;
    public float normalImpulse;
    public float tangentImpulse1;
    public float tangentImpulse2;
    public float positionImpulse;
    public float friction;
}
