using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>One joint during a step: a ball socket between solver bodies a (connected) and b (own), with an optional drive.</summary>
internal struct JointConstraint
{
    public int a;
    public int b;
    public Vector3 ra;
    public Vector3 rb;
    public Mat3 pointMass;
    public bool hasDrive;
    public Mat3 driveMass;
    public Vector3 driveError;
    public float driveGamma;
    public float driveBias;
    public float driveMaxImpulse;
    public Vector3 driveImpulse;
}
