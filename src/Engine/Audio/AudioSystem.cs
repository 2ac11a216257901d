namespace Ringfall.Engine.Audio;

/// <summary>
/// The voices of a world. After every frame it moves each voice on by the frame's real time (audio does not pause
/// with the game), ends voices whose clip ran out, and works out every voice's gain through its mixer group. The
/// host walks <see cref="voices"/> after the frame: it starts ids it has not seen, stops ids that are gone, and
/// sets gain and pitch of the rest. Without a device nothing else is needed.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>Most voices at once; a new one beyond it replaces the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    /// <summary>Most one-shots of one clip at once; a new one beyond it replaces the oldest of that clip.</summary>
    public const int DefaultVoicesPerClip = 6;

    private readonly AudioVoice[] list = new AudioVoice[MaxVoices];
    private int voicesPerClip = DefaultVoicesPerClip;
    private int count;
    private int nextId;

    /// <summary>The audio system of a world, made on first use.</summary>
    public static AudioSystem Of(World world) => world.GetOrAddSystem<AudioSystem>();

    /// <summary>The voices playing, oldest first (ids ascending).</summary>
    public ReadOnlySpan<AudioVoice> voices => new(list, 0, count);

    /// <summary>Number of voices playing.</summary>
    public int voiceCount => count;

    /// <summary>Most one-shots of one clip playing at once (at least 1), so a crowd of hits does not stack into a roar.</summary>
    public int maxVoicesPerClip
    {
        get => voicesPerClip;
        set => voicesPerClip = Math.Max(1, value);
    }

    /// <summary>One-shots that joined a voice of the same clip started in the same frame, since the world began.</summary>
    public int mergedCount { get; private set; }

    /// <summary>One-shots that ended early to keep a clip under its voice cap, since the world began.</summary>
    public int cappedCount { get; private set; }

    /// <summary>Says once in the log that no audio device could be opened and the game runs silent.</summary>
    public static void ReportNoDevice(string reason) =>
        Log.Once(LogLevel.Warning, "audio-device", "audio: no device (" + reason + "); running silent");

    internal int Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (oneShot && Crowded(source, clip, volumeScale, out int merged))
        {
            return merged;
        }
        if (count == MaxVoices && !Steal())
        {
            Log.Once(LogLevel.Warning, "audio-full", "audio: " + MaxVoices + " voices playing; a new sound was dropped");
            return -1;
        }
        ref var v = ref list[count++];
        v = default;
        v.id = ++nextId;
        v.clip = clip;
        v.source = source;
        v.oneShot = oneShot;
        v.volumeScale = volumeScale;
        v.startFrame = world.Time.frameCount;
        Refresh(ref v);
        return v.id;
    }

    // Plays of one clip started in one frame sound as one (the loudest wins); beyond the cap the oldest goes.
    private bool Crowded(AudioSource source, AudioClip clip, float volumeScale, out int merged)
    {
        int frame = world.Time.frameCount;
        int same = 0;
        int oldest = -1;
        for (int i = 0; i < count; i++)
        {
            ref var v = ref list[i];
            if (!v.oneShot || v.clip != clip)
            {
                continue;
            }
            if (v.startFrame == frame && v.source.outputAudioMixerGroup == source.outputAudioMixerGroup)
            {
                if (volumeScale > v.volumeScale)
                {
                    v.volumeScale = volumeScale;
                    Refresh(ref v);
                }
                mergedCount++;
                merged = v.id;
                return true;
            }
            if (oldest < 0)
            {
                oldest = i;
            }
            same++;
        }
        // Oldest first: the list is in start order, so each removal takes the clip's oldest one-shot.
        for (int i = oldest; same >= voicesPerClip && i < count;)
        {
            if (list[i].oneShot && list[i].clip == clip)
            {
                RemoveAt(i);
                cappedCount++;
                same--;
                continue;
            }
            i++;
        }
        merged = 0;
        return false;
    }

    internal bool IsPlaying(AudioSource source)
    {
        for (int i = 0; i < count; i++)
        {
            if (list[i].source == source && !list[i].paused)
            {
                return true;
            }
        }
        return false;
    }

    internal float MainPosition(AudioSource source)
    {
        for (int i = 0; i < count; i++)
        {
            if (list[i].source == source && !list[i].oneShot)
            {
                return list[i].position;
            }
        }
        return 0f;
    }

    internal void StopMain(AudioSource source) => RemoveWhere(source, mainOnly: true);

    internal void StopAll(AudioSource source) => RemoveWhere(source, mainOnly: false);

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (int i = 0; i < count; i++)
        {
            if (list[i].source == source)
            {
                list[i].paused = paused;
            }
        }
    }

    /// <inheritdoc/>
    public override void OnEndOfFrame()
    {
        var time = world.Time;
        float dt = time.unscaledDeltaTime;
        int frame = time.frameCount;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var v = list[read];
            if (v.source.IsDestroyed)
            {
                continue;
            }
            if (!v.paused && v.startFrame < frame)
            {
                v.position += dt * v.pitch;
            }
            float length = v.clip.length;
            if (v.position >= length)
            {
                if (!v.loop || length <= 0f)
                {
                    continue;
                }
                v.position %= length;
            }
            Refresh(ref v);
            list[write++] = v;
        }
        for (int i = write; i < count; i++)
        {
            list[i] = default;
        }
        count = write;
    }

    private static void Refresh(ref AudioVoice v)
    {
        var source = v.source;
        v.group = source.outputAudioMixerGroup;
        v.pitch = source.pitch;
        v.loop = !v.oneShot && source.loop;
        float gain = source.mute ? 0f : source.volume * v.volumeScale;
        if (v.group != null)
        {
            gain *= v.group.effectiveGain;
        }
        v.gain = gain;
    }

    private bool Steal()
    {
        for (int i = 0; i < count; i++)
        {
            if (list[i].oneShot)
            {
                RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    private void RemoveWhere(AudioSource source, bool mainOnly)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (list[i].source == source && (!mainOnly || !list[i].oneShot))
            {
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        Array.Copy(list, index + 1, list, index, count - index - 1);
        count--;
        list[count] = default;
    }
}
