using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>One live particle, as the host draws it: a camera-facing quad at a world position.</summary>
public struct Particle
{
    /// <summary>World position of the centre.</summary>
    public Vector3 position;

    /// <summary>World velocity (units per second); stretched particles lie along it.</summary>
    public Vector3 velocity;

    /// <summary>Current colour, fading toward the end colour.</summary>
    public Color color;

    /// <summary>Current width of the quad in world units.</summary>
    public float size;

    /// <summary>Turn of the quad about the view direction, in radians.</summary>
    public float rotation;

    /// <summary>Seconds lived.</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    internal float startSize;
    internal float spin;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float life01 => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
