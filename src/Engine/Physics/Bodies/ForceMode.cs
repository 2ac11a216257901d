namespace Ringfall.Engine.Physics;

/// <summary>How a force given to a body changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons: changes velocity by force / mass over the step.</summary>
    Force,

    /// <summary>A continuous acceleration, whatever the mass.</summary>
    Acceleration,

    /// <summary>A blow at once: changes velocity by impulse / mass.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}
