using System.Numerics;

namespace Ringfall.Engine;

/// <summary>The state of one body during a step, kept in an array for the solver.</summary>
internal struct SolverBody
{
    public const byte Static = 0;
    public const byte Kinematic = 1;
    public const byte Dynamic = 2;

    public byte kind;
    public bool moved;
    public bool hasSolidBounds;
    public int depth;

    /// <summary>Pose of the object at the start of the step.</summary>
    public Vector3 origin;
    public Vector3 scale;

    /// <summary>Centre of mass and rotation before and after the move of this step.</summary>
    public Vector3 previousCentre;
    public Quaternion previousRotation;
    public Vector3 x;
    public Quaternion q;

    /// <summary>Centre of mass from the object's origin, in the body's axes.</summary>
    public Vector3 localCentre;

    public Vector3 v;
    public Vector3 w;
    public float invMass;
    public Vector3 invMassAxes;
    public Vector3 invInertiaLocal;
    public Mat3 invInertia;
    public Vector3 freeLinear;
    public Vector3 freeAngular;

    /// <summary>Position corrections gathered by the position solver.</summary>
    public Vector3 dp;
    public Vector3 dtheta;

    /// <summary>Bounds of the solid colliders in the body's axes, for the mass properties.</summary>
    public Vector3 boundsMin;
    public Vector3 boundsMax;
}
