namespace Ringfall.Engine.Animation;

/// <summary>
/// A motion: a length, looping or not, a pose function of normalised time over named bones, and events at
/// given times. Made by the content.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    /// <summary>Makes a clip.</summary>
    public AnimationClip(string name, float length, bool loop, PoseFunction? sample)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.loop = loop;
        this.sample = sample;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float length { get; }

    /// <summary>Whether it starts again after the end.</summary>
    public bool loop { get; }

    /// <summary>The pose function, or null for a clip that only carries events.</summary>
    public PoseFunction? sample { get; }

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds an event at a time in seconds (clamped to the clip); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, length), functionName, argument);
        int at = events.Count;
        while (at > 0 && events[at - 1].time > e.time)
        {
            at--;
        }
        events.Insert(at, e);
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
