namespace Ringfall.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: it fires when all its conditions hold and, with an exit
/// time, once the state has played that far. Triggers it tests are cleared when it fires. The blend between the
/// two states lasts <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination)
    {
        this.destination = destination;
    }

    /// <summary>The state it leads to.</summary>
    public AnimatorState destination { get; }

    /// <summary>The tests that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Whether it waits for the state to reach <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>How far the state must have played, in lengths of its clip (1: the end of the first pass).</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Seconds of blending into the next state (0: a cut).</summary>
    public float duration { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    /// <summary>Adds a condition; returns the transition for chaining.</summary>
    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Makes the transition wait for an exit time; returns it for chaining.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Sets the blend time; returns the transition for chaining.</summary>
    public AnimatorTransition Blend(float seconds)
    {
        duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Forbids restarting the destination from itself (any-state transitions); returns it for chaining.</summary>
    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }
}
