namespace Ringfall.Engine.Audio;

/// <summary>
/// One sound playing, as the host plays it: a clip from a position at a pitch and gain, looping or not. Voices
/// keep their id from start to end; ids only grow, so a host that remembers the ids it started can tell new
/// voices (an id it has not seen) from ended ones (an id no longer listed).
/// </summary>
public struct AudioVoice
{
    /// <summary>The voice's id, unique in the world's life.</summary>
    public int id { get; internal set; }

    /// <summary>The clip played.</summary>
    public AudioClip clip { get; internal set; }

    /// <summary>The source that plays it.</summary>
    public AudioSource source { get; internal set; }

    /// <summary>The mixer group it goes through, or null (no mixer gain).</summary>
    public AudioMixerGroup? group { get; internal set; }

    /// <summary>Final linear gain: source volume, one-shot scale, mute and the group's effective gain.</summary>
    public float gain { get; internal set; }

    /// <summary>Playback speed and pitch (1 normal).</summary>
    public float pitch { get; internal set; }

    /// <summary>Whether the voice starts over at the end.</summary>
    public bool loop { get; internal set; }

    /// <summary>Where playback is, in seconds of the clip.</summary>
    public float position { get; internal set; }

    /// <summary>Whether the voice is held where it is.</summary>
    public bool paused { get; internal set; }

    /// <summary>Whether this is an overlapping one-shot (not the source's own clip).</summary>
    public bool oneShot { get; internal set; }

    internal float volumeScale;
    internal int startFrame;
}
