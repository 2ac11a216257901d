using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Base of the components ticked from one shared list by <see cref="GlobalUpdate"/> instead of by the engine's
/// own per-component calls. A component is in <see cref="allUpdate"/> exactly while it is enabled, in the order
/// it was enabled.
/// </summary>
public abstract class MonoCache : Component
{
    /// <summary>Every enabled ticked component, in the order it was enabled; outlives scenes.</summary>
    public static readonly List<MonoCache> allUpdate = new(1501);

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

    protected sealed override void OnDestroy()
    {
        allUpdate.Remove(this);
        OnDestroyed();
    }
}
