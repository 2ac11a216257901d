namespace Ringfall.Engine.Animation;

/// <summary>A call by operation name placed at a time of a clip, made on the components of the animator's object.</summary>
public readonly struct AnimationEvent
{
    /// <summary>Makes an event.</summary>
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        this.time = time;
        this.functionName = functionName;
        this.argument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public readonly float time;

    /// <summary>The operation called.</summary>
    public readonly string functionName;

    /// <summary>An argument passed to an operation that takes one, or null.</summary>
    public readonly object? argument;
}
