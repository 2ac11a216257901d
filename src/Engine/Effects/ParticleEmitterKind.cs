namespace Ringfall.Engine.Effects;

/// <summary>The emitters the effects are built from.</summary>
public enum ParticleEmitterKind
{
    /// <summary>Many particles at once when played.</summary>
    Burst,

    /// <summary>A steady flow while playing.</summary>
    Stream,

    /// <summary>A burst of fast, short-lived streaks that fall.</summary>
    Sparks,

    /// <summary>A slow flow of puffs that rise, grow and fade.</summary>
    Smoke,
}
