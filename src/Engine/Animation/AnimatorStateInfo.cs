namespace Ringfall.Engine.Animation;

/// <summary>What a layer is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>The state, or null when the animator has none.</summary>
    public readonly AnimatorState? state;

    /// <summary>Lengths of the clip played so far (1.5: halfway through the second pass).</summary>
    public readonly float normalizedTime;

    /// <summary>The state's name, or an empty text.</summary>
    public string name => state?.name ?? "";

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length => state?.clip?.length ?? 0f;

    /// <summary>Whether the state's clip loops.</summary>
    public bool loop => state?.clip?.loop ?? false;

    /// <summary>Whether the state has the given name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
