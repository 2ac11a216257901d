namespace Ringfall.Engine.Effects;

/// <summary>How the host turns a particle into a quad.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,

    /// <summary>A quad facing the camera, drawn out along the particle's velocity (sparks).</summary>
    Stretched,
}
