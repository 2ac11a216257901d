namespace Ringfall.Engine.Audio;

/// <summary>
/// Plays clips from an object: its own clip with <see cref="Play"/> (a restart when it plays already), and any
/// number of overlapping one-shots. The engine keeps time for every voice, so <see cref="isPlaying"/> turns false
/// when a clip that does not loop ends, with or without an audio device.
/// </summary>
public sealed class AudioSource : Component
{
    private float volumeValue = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness 0 to 1 (clamped).</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch (1 normal; clamped to 0.01..3).</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 3f);
    }

    private float pitchValue = 1f;

    /// <summary>Whether the source's own clip starts over at its end.</summary>
    public bool loop { get; set; }

    /// <summary>Whether the source is silenced (it keeps time).</summary>
    public bool mute { get; set; }

    /// <summary>Whether the clip starts when the source is first enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>The mixer group the source plays through, or null for none.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>Whether any voice of the source (its clip or a one-shot) is playing.</summary>
    public bool isPlaying => system != null && system.IsPlaying(this);

    /// <summary>Where the source's own clip is, in seconds (0 when it does not play).</summary>
    public float time => system?.MainPosition(this) ?? 0f;

    private AudioSystem? system;
    private bool playedOnAwake;

    /// <summary>Plays the clip from the start (a restart if it plays already).</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Once(LogLevel.Warning, name, null, static (owner, _) => "AudioSource on " + owner + " has no clip to play");
            return;
        }
        var s = System();
        if (s == null)
        {
            return;
        }
        s.StopMain(this);
        s.Start(this, clip, oneShot: false, 1f);
    }

    /// <summary>Plays a clip once over whatever the source plays; plays of the same clip overlap.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            return;
        }
        System()?.Start(this, oneShot, oneShot: true, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops every voice of the source.</summary>
    public void Stop() => system?.StopAll(this);

    /// <summary>Holds the source's voices where they are.</summary>
    public void Pause() => system?.SetPaused(this, true);

    /// <summary>Lets held voices go on.</summary>
    public void UnPause() => system?.SetPaused(this, false);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = sceneObject.world.GetOrAddSystem<AudioSystem>();
        if (playOnAwake && !playedOnAwake)
        {
            playedOnAwake = true;
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.StopAll(this);

    private AudioSystem? System()
    {
        if (!isActiveAndEnabled)
        {
            Log.Once(LogLevel.Warning, name, null, static (owner, _) => "AudioSource on " + owner + " cannot play while disabled");
            return null;
        }
        return system ??= sceneObject.world.GetOrAddSystem<AudioSystem>();
    }
}
