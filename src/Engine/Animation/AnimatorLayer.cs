namespace Ringfall.Engine.Animation;

/// <summary>
/// One state machine of a controller. Later layers override the earlier ones' bones (only those in their mask, when
/// they have one), blended by their weight.
/// </summary>
public sealed class AnimatorLayer
{
    internal readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyState = new();
    private HashSet<string>? mask;

    internal AnimatorLayer(string name)
    {
        this.name = name;
    }

    /// <summary>The layer's name.</summary>
    public string name { get; }

    /// <summary>How strongly the layer's pose overrides the layers before it, 0 to 1.</summary>
    public float weight { get; set; } = 1f;

    /// <summary>The state the layer starts in (the first added unless set).</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>The states.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The transitions that may fire from whatever state the layer is in.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Adds a state playing a clip.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition that may fire from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        anyState.Add(transition);
        return transition;
    }

    /// <summary>Limits the layer to the named bones (none given: all bones).</summary>
    public void SetMask(params string[] bones) => mask = bones.Length == 0 ? null : new HashSet<string>(bones, StringComparer.Ordinal);

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string stateName)
    {
        foreach (var state in states)
        {
            if (state.name == stateName)
            {
                return state;
            }
        }
        return null;
    }

    internal bool Affects(string bone) => mask == null || mask.Contains(bone);
}
