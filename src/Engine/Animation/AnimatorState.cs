namespace Ringfall.Engine.Animation;

/// <summary>A state of a controller layer: the clip it plays, at what speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();
    internal int speedParameterIndex = -2;

    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string name { get; }

    /// <summary>The clip played, or null for a state that holds the rest pose.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Playback speed of the clip in this state.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? speedParameter { get; set; }

    /// <summary>The transitions out of the state, tested in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition to another state; returns it for adding conditions.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
