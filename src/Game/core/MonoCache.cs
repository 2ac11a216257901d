using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// Base of the components ticked from one shared list by the scene's <see cref="GlobalUpdate"/> instead of by the
/// engine's own per-component calls, so the crowds of a run (missiles, enemies' steps, bars, pop-ups) are walked in one
/// loop. A component is in <see cref="allUpdate"/> exactly while it is enabled, in the order it was enabled.
/// <para>
/// The game's two update models. The list's riders: the run's <c>GameArea</c> and <c>RunHud</c>; the hero's
/// <c>KeyboardMovement</c>, <c>ButtonAttack</c> and <c>TouchControlsVisibility</c>; every <c>CharacterMovement</c> (the
/// hero's <c>PlayerMovement</c>, <c>EnemyMovement</c>, the menu's <c>EnemyMovementMenu</c>); the weapons' <c>Projectile</c>,
/// <c>Rocket</c>, <c>Turret</c>, <c>DroneFlamethrower</c>, <c>DroneMachineGun</c>, <c>DroneRotatingBlades</c> and
/// <c>RotatingBlades</c>; the enemies' <c>EnemyProjectile</c>; <c>HealthBar</c> and <c>TextPopup</c>. Every other
/// component (windows, shortcuts, attacks, health, effects, the core, the tutorial...) uses the engine's own moments, and
/// so do the riders for Awake, Start and their enabling; <c>EnemyMovementMenu</c> walks in its own engine step, as
/// its contract says, and rides the list only through its base.
/// </para>
/// A scene with riders carries exactly one <see cref="GlobalUpdate"/>, or their ticks never run; a scene test checks
/// every registered scene.
/// </summary>
public abstract class MonoCache : Component
{
    /// <summary>Every enabled ticked component, in the order it was enabled; outlives scenes.</summary>
    public static readonly TickList allUpdate = new(1501);

    // Where this entry sits in allUpdate, or -1 while it is not in it.
    internal int tickSlot = -1;

    static MonoCache() => StaticResets.Register(() => allUpdate.Clear(), ResetStage.Dispatch);

    /// <summary>Per-frame work.</summary>
    public virtual void OnTick() { }

    /// <summary>Physics-step work.</summary>
    public virtual void OnFixedTick() { }

    /// <summary>Work after the frame's updates.</summary>
    public virtual void OnLateTick() { }

    /// <summary>For subclasses that also need the enable moment; the list entry is made before it runs.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>For subclasses that also need the disable moment; the list entry is gone before it runs.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>For subclasses that also need the destroy moment.</summary>
    protected virtual void OnDestroyed() { }

    protected sealed override void OnEnable()
    {
        allUpdate.Add(this);
        OnEnabled();
    }

    protected sealed override void OnDisable()
    {
        allUpdate.Remove(this);
        OnDisabled();
    }

    // The OnDisable before it has removed the entry already (the engine disables what takes part before it
    // destroys it); the removal stays as the contract's second, empty one.
    protected sealed override void OnDestroy()
    {
        allUpdate.Remove(this);
        OnDestroyed();
    }
}
