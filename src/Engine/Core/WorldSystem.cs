namespace Ringfall.Engine;

/// <summary>An engine system (physics, input, animation, tweens) that joins the passes of every frame.</summary>
public abstract class WorldSystem
{
    /// <summary>The world this system belongs to.</summary>
    public World world { get; internal set; } = null!;

    internal int rank;

    /// <summary>Runs in every fixed step after the components' FixedUpdate (the physics step).</summary>
    public virtual void OnFixedStep() { }

    /// <summary>Runs once a frame after the starts and before the physics steps (input and pointer events).</summary>
    public virtual void OnInput() { }

    /// <summary>Runs once a frame after routines and delayed calls (tweens, effects).</summary>
    public virtual void OnAfterRoutines() { }

    /// <summary>Runs once a frame before the late updates (animation).</summary>
    public virtual void OnAnimate() { }

    /// <summary>Runs at the end of every frame after destructions.</summary>
    public virtual void OnEndOfFrame() { }

    /// <summary>Runs when a scene load has destroyed the old scene's objects, before the new one is built.</summary>
    public virtual void OnSceneUnloaded() { }
}
