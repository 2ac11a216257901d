using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>
/// Keeps a sound device in step with a world's voices. After every frame it walks the voice list beside its own
/// list of what it plays (both in id order): ids it has not seen start, ids that are gone stop, the rest take
/// their gain, pitch and pause when those change. A one-shot that the engine ends a moment before the device
/// does is left to finish rather than cut. Nothing is allocated once its list has room for the voices.
/// </summary>
internal sealed class VoiceMirror
{
    // A one-shot gone from the list within this many seconds of its end has run out, not been stopped.
    private const float RunOutSlack = 0.25f;

    private struct Playing
    {
        public int id;
        public int handle;
        public float length;
        public float position;
        public float gain;
        public float pitch;
        public bool loop;
        public bool paused;
        public bool draining;
    }

    private readonly ISoundDevice device;
    private Playing[] playing = new Playing[AudioSystem.MaxVoices * 2];
    private int count;
    private int lastSeenId;

    public VoiceMirror(ISoundDevice device)
    {
        this.device = device;
    }

    /// <summary>Sounds the device plays for this mirror now, those left to finish included.</summary>
    public int PlayingCount => count;

    /// <summary>Brings the device in line with the voices after a frame.</summary>
    public void Update(ReadOnlySpan<AudioVoice> voices)
    {
        int v = 0;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var p = playing[read];
            while (v < voices.Length && voices[v].id < p.id)
            {
                v++;
            }
            if (v < voices.Length && voices[v].id == p.id)
            {
                Follow(ref p, voices[v]);
                playing[write++] = p;
                continue;
            }
            if (!p.draining && !p.loop && p.position + RunOutSlack >= p.length)
            {
                p.draining = true;
            }
            if (p.draining && device.IsPlaying(p.handle))
            {
                playing[write++] = p;
                continue;
            }
            device.Stop(p.handle);
        }
        for (int i = write; i < count; i++)
        {
            playing[i] = default;
        }
        count = write;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].id > lastSeenId)
            {
                lastSeenId = voices[i].id;
                Start(voices[i]);
            }
        }
    }

    /// <summary>Stops everything it started.</summary>
    public void StopAll()
    {
        for (int i = 0; i < count; i++)
        {
            device.Stop(playing[i].handle);
            playing[i] = default;
        }
        count = 0;
    }

    private void Follow(ref Playing p, in AudioVoice voice)
    {
        p.position = voice.position;
        if (voice.gain != p.gain)
        {
            p.gain = voice.gain;
            device.SetGain(p.handle, p.gain);
        }
        if (voice.pitch != p.pitch)
        {
            p.pitch = voice.pitch;
            device.SetPitch(p.handle, p.pitch);
        }
        if (voice.paused != p.paused)
        {
            p.paused = voice.paused;
            device.SetPaused(p.handle, p.paused);
        }
        p.loop = voice.loop;
        device.Keep(p.handle, p.loop);
    }

    private void Start(in AudioVoice voice)
    {
        int handle = device.Start(voice.clip, voice.loop, voice.gain, voice.pitch, voice.position);
        if (handle < 0)
        {
            return;
        }
        if (voice.paused)
        {
            device.SetPaused(handle, true);
        }
        if (count == playing.Length)
        {
            Array.Resize(ref playing, playing.Length * 2);
        }
        playing[count++] = new Playing
        {
            id = voice.id,
            handle = handle,
            length = voice.clip.length,
            position = voice.position,
            gain = voice.gain,
            pitch = voice.pitch,
            loop = voice.loop,
            paused = voice.paused,
        };
    }
}
