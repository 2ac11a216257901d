using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>The part of a body the solver touches in its inner loops, kept small so it stays in cache.</summary>
internal struct BodyMotion
{
    // What a contact of bodies that cannot turn reads comes first, within one cache line.
    public Vector3 v;
    public Vector3 invMassAxes;

    /// <summary>Whether impulses move this body (dynamic); kinematic and static ones only lend their velocity.</summary>
    public bool dynamic;

    /// <summary>Whether impulses can turn this body (dynamic and not frozen against all turning).</summary>
    public bool rotates;
    public Vector3 w;
    public Mat3 invInertia;

    /// <summary>Position corrections gathered by the position solver.</summary>
    public Vector3 dp;
    public Vector3 dtheta;
}
