using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>The pose and mass of one body during a step (its velocities are in <see cref="BodyMotion"/>).</summary>
internal struct SolverBody
{
    public const byte Static = 0;
    public const byte Kinematic = 1;
    public const byte Dynamic = 2;

    public byte kind;

    /// <summary>A kinematic body with nothing attached: its transform is not even read unless something needs it.</summary>
    public bool unread;

    /// <summary>A dynamic body at rest, held still like a kinematic one until something wakes it.</summary>
    public bool sleeping;

    /// <summary>Whether forces or moves were given to the body for this step.</summary>
    public bool driven;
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

    public float invMass;
    public Vector3 invInertiaLocal;
    public Vector3 freeLinear;
    public Vector3 freeAngular;

    /// <summary>Bounds of the solid colliders in the body's axes, for the mass properties.</summary>
    public Vector3 boundsMin;
    public Vector3 boundsMax;

    /// <summary>A body that does not move this step: its centre is its origin, and it stays there.</summary>
    public void HoldAtOrigin()
    {
        localCentre = Vector3.Zero;
        x = origin;
        previousCentre = origin;
        previousRotation = q;
    }
}
