using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A notification gathered during a step and delivered after it.</summary>
internal struct PhysicsEvent
{
    public const byte TriggerEnter = 0;
    public const byte TriggerExit = 1;
    public const byte CollisionEnter = 2;

    public byte kind;
    public Collider a;
    public Collider b;
    public int serialA;
    public int serialB;

    /// <summary>For contacts: the points, normals from a to b, and b's velocity relative to a.</summary>
    public Manifold manifold;
    public Vector3 relativeVelocity;
}
