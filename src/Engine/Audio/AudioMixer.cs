namespace Ringfall.Engine.Audio;

/// <summary>
/// The game's mixer: a master bus with music and effects under it, and volume parameters exposed by name in
/// decibels ("MasterVolume", "MusicVolume", "EffectsVolume"; 0 is on, -80 is off). The host multiplies every
/// voice by its group's effective gain.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The volume that silences a bus.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest a bus can be set.</summary>
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> groups = new();

    /// <summary>Makes a mixer with the master, music and effects groups and their three volume parameters.</summary>
    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        master = AddGroup("Master", null);
        music = AddGroup("Music", master);
        effects = AddGroup("Effects", master);
        ExposeVolume("MasterVolume", master);
        ExposeVolume("MusicVolume", music);
        ExposeVolume("EffectsVolume", effects);
    }

    /// <summary>The mixer's name.</summary>
    public string name { get; }

    /// <summary>The bus every group ends in.</summary>
    public AudioMixerGroup master { get; }

    /// <summary>The music bus.</summary>
    public AudioMixerGroup music { get; }

    /// <summary>The sound-effects bus.</summary>
    public AudioMixerGroup effects { get; }

    /// <summary>The groups, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The linear gain of a volume in decibels (anything at or below -80 dB is silence).</summary>
    public static float DecibelsToGain(float decibels) => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Adds a group under another.</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent)
    {
        var group = new AudioMixerGroup(this, groupName, parent ?? (groups.Count > 0 ? master : null));
        groups.Add(group);
        return group;
    }

    /// <summary>Makes a group's volume settable under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    /// <summary>The group of a name, or null.</summary>
    public AudioMixerGroup? FindGroup(string groupName)
    {
        foreach (var group in groups)
        {
            if (group.name == groupName)
            {
                return group;
            }
        }
        return null;
    }

    /// <summary>Sets an exposed parameter in decibels (clamped to -80..20); false for an unknown name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!exposed.TryGetValue(parameter, out var group) || float.IsNaN(value))
        {
            Log.Once(LogLevel.Warning, parameter, null, static (name, _) => "AudioMixer: no exposed parameter '" + name + "'");
            return false;
        }
        group.volumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        if (exposed.TryGetValue(parameter, out var group))
        {
            value = group.volumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }
}
