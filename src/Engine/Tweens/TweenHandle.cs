namespace Ringfall.Engine.Tweens;

/// <summary>
/// A running tween as the caller holds it: set its easing, delay, clock and completion callback, or kill it. A
/// handle to a tween that has finished or was killed does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? tween;
    private readonly int id;

    internal TweenHandle(TweenState tween)
    {
        this.tween = tween;
        id = tween.id;
    }

    /// <summary>Whether the tween is still running.</summary>
    public bool isActive => tween != null && tween.active && tween.id == id;

    /// <summary>Sets the easing curve.</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (isActive)
        {
            tween!.ease = ease;
        }
        return this;
    }

    /// <summary>Waits the given seconds before moving (the start value is taken then).</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (isActive && tween!.elapsed == 0f)
        {
            tween.delay = Math.Max(0f, seconds);
            if (tween.delay > 0f)
            {
                tween.started = false;
            }
        }
        return this;
    }

    /// <summary>Follows real time instead of scaled game time (runs while the game is paused).</summary>
    public TweenHandle SetUpdate(bool unscaledTime)
    {
        if (isActive)
        {
            tween!.unscaled = unscaledTime;
        }
        return this;
    }

    /// <summary>Sets the callback run once when the tween reaches its end (not when killed).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (isActive)
        {
            tween!.onComplete = callback;
        }
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, jumps to the end and runs the callback first.</summary>
    public void Kill(bool complete = false)
    {
        if (isActive)
        {
            TweenSystem.Of(tween!.owner.world).Kill(tween, complete);
        }
    }
}
