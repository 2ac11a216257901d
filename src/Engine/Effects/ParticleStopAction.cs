namespace Ringfall.Engine.Effects;

/// <summary>What happens to the effect's object when the effect has finished.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>The object is switched off (pooled effects).</summary>
    Disable,

    /// <summary>The object is destroyed (one-off effects).</summary>
    Destroy,

    /// <summary>The operation "OnParticleSystemStopped" is called on the object's components.</summary>
    Callback,
}
