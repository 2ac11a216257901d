namespace Ringfall.Game.Core;

/// <summary>
/// A component whose play takes copies (a missile, a blast, a muzzle flash, a turret) says which and how many when the
/// level's readiness step asks it; it makes none itself, so a new enemy kind or weapon is readied by being in the level.
/// </summary>
public interface INeedsCopies
{
    /// <summary>Lists the copies this component takes at once in a fight; called at a level's load, maybe before its Awake.</summary>
    void NeedCopies(CopyNeeds needs);
}
