using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The turning part of a contact where a body can turn, worked out once per step so the solver's passes only add
/// vectors: the lever arms (r × direction) of each body for the normal and the two tangents, and the angular
/// velocity change per unit impulse (inverse inertia × lever arm).
/// </summary>
internal struct ContactArms
{
    public Vector3 armA;
    public Vector3 armB;
    public Vector3 armA1;
    public Vector3 armB1;
    public Vector3 armA2;
    public Vector3 armB2;
    public Vector3 turnA;
    public Vector3 turnB;
    public Vector3 turnA1;
    public Vector3 turnB1;
    public Vector3 turnA2;
    public Vector3 turnB2;
}
