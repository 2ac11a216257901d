namespace Ringfall.Engine.Audio;

/// <summary>A bus of a mixer: its volume in decibels, under a parent bus (the master has none).</summary>
public sealed class AudioMixerGroup
{
    private float decibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer audioMixer { get; }

    /// <summary>The group's name.</summary>
    public string name { get; }

    /// <summary>The bus it feeds, or null for the master.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>The group's own volume in decibels (-80 is silence, 0 unchanged).</summary>
    public float volumeDecibels
    {
        get => decibels;
        internal set => decibels = Math.Clamp(value, AudioMixer.SilentDecibels, AudioMixer.MaxDecibels);
    }

    /// <summary>The linear gain of this group alone (0 at -80 dB, 1 at 0 dB).</summary>
    public float gain => AudioMixer.DecibelsToGain(decibels);

    /// <summary>The linear gain a sound routed here gets, through every bus up to the master.</summary>
    public float effectiveGain
    {
        get
        {
            float g = 1f;
            for (var group = this; group != null; group = group.parent)
            {
                g *= group.gain;
            }
            return g;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => audioMixer.name + "/" + name;
}
