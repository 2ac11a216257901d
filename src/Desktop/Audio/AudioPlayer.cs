using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>
/// Plays a world's voices through raylib. After every frame it walks the voice list beside its own list of what
/// it plays (both in id order): ids it has not seen start, ids that are gone stop, the rest take their gain,
/// pitch and pause. Each clip is loaded once into a sound; overlapping plays of a clip use aliases of it, which
/// share its samples. Looping voices (music) stream from an in-memory WAV of the clip, so the loop has no seam.
/// A one-shot that the engine ends a moment before raylib does is left to finish rather than cut.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    // A one-shot gone from the list within this many seconds of its end has run out, not been stopped.
    private const float RunOutSlack = 0.25f;

    private sealed class ClipSound
    {
        public Sound sound;
        public bool baseBusy;
        public readonly Stack<Sound> spareAliases = new();
        public readonly List<Sound> aliases = new();
        public byte* wav;
        public int wavSize;
    }

    private struct Playing
    {
        public int id;
        public ClipSound clip;
        public float length;
        public Sound sound;
        public bool isAlias;
        public Music music;
        public bool isMusic;
        public bool loop;
        public bool paused;
        public bool draining;
        public float gain;
        public float pitch;
        public float position;
    }

    private readonly Dictionary<AudioClip, ClipSound> clips = new(ReferenceEqualityComparer.Instance);
    private Playing[] playing = new Playing[AudioSystem.MaxVoices * 2];
    private int count;
    private int lastSeenId;

    private AudioPlayer()
    {
    }

    /// <summary>Sounds playing now (for tests and the figures).</summary>
    public int PlayingCount => count;

    /// <summary>Opens the audio device; null (and the game runs silent) when muted or when there is no device.</summary>
    public static AudioPlayer? Open(bool mute)
    {
        if (mute)
        {
            Log.Info("audio: muted (--mute)");
            return null;
        }
        // raylib and the sound libraries would print their own lines about a missing card; the log line below says it.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        QuietStandardError.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            AudioSystem.ReportNoDevice("the audio device could not be opened");
            return null;
        }
        Raylib.SetMasterVolume(1f);
        return new AudioPlayer();
    }

    /// <summary>Brings the sounds in line with the voices after a frame.</summary>
    public void Update(AudioSystem system)
    {
        var voices = system.voices;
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
            if (!p.draining && !p.isMusic && !p.loop && p.position + RunOutSlack >= p.length && IsPlaying(p))
            {
                p.draining = true;
            }
            if (p.draining && IsPlaying(p))
            {
                playing[write++] = p;
                continue;
            }
            Stop(ref p);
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

    private void Follow(ref Playing p, in AudioVoice voice)
    {
        p.position = voice.position;
        if (voice.gain != p.gain)
        {
            p.gain = voice.gain;
            if (p.isMusic)
            {
                Raylib.SetMusicVolume(p.music, p.gain);
            }
            else
            {
                Raylib.SetSoundVolume(p.sound, p.gain);
            }
        }
        if (voice.pitch != p.pitch)
        {
            p.pitch = voice.pitch;
            if (p.isMusic)
            {
                Raylib.SetMusicPitch(p.music, Pitch(p.pitch));
            }
            else
            {
                Raylib.SetSoundPitch(p.sound, Pitch(p.pitch));
            }
        }
        if (voice.paused != p.paused)
        {
            p.paused = voice.paused;
            if (p.isMusic)
            {
                if (p.paused)
                {
                    Raylib.PauseMusicStream(p.music);
                }
                else
                {
                    Raylib.ResumeMusicStream(p.music);
                }
            }
            else if (p.paused)
            {
                Raylib.PauseSound(p.sound);
            }
            else
            {
                Raylib.ResumeSound(p.sound);
            }
        }
        p.loop = voice.loop;
        if (p.isMusic)
        {
            p.music.Looping = p.loop;
            Raylib.UpdateMusicStream(p.music);
        }
        else if (p.loop && !p.paused && !Raylib.IsSoundPlaying(p.sound))
        {
            // A sound that became a loop after it started goes round again.
            Raylib.PlaySound(p.sound);
        }
    }

    private void Start(in AudioVoice voice)
    {
        var clip = Load(voice.clip);
        if (clip == null)
        {
            return;
        }
        var p = new Playing
        {
            id = voice.id,
            clip = clip,
            length = voice.clip.length,
            loop = voice.loop,
            gain = voice.gain,
            pitch = voice.pitch,
            position = voice.position,
        };
        if (voice.loop)
        {
            p.isMusic = true;
            p.music = Raylib.LoadMusicStreamFromMemory(WavType, clip.wav, clip.wavSize);
            if (!Raylib.IsMusicValid(p.music))
            {
                Log.Once(LogLevel.Warning, "audio-stream-" + voice.clip.name, "audio: cannot stream " + voice.clip.name);
                return;
            }
            p.music.Looping = true;
            Raylib.SetMusicVolume(p.music, p.gain);
            Raylib.SetMusicPitch(p.music, Pitch(p.pitch));
            Raylib.PlayMusicStream(p.music);
            if (voice.position > 0.05f)
            {
                Raylib.SeekMusicStream(p.music, voice.position);
            }
            Raylib.UpdateMusicStream(p.music);
        }
        else
        {
            if (!clip.baseBusy)
            {
                clip.baseBusy = true;
                p.sound = clip.sound;
            }
            else
            {
                if (!clip.spareAliases.TryPop(out p.sound))
                {
                    p.sound = Raylib.LoadSoundAlias(clip.sound);
                    clip.aliases.Add(p.sound);
                }
                p.isAlias = true;
            }
            Raylib.SetSoundVolume(p.sound, p.gain);
            Raylib.SetSoundPitch(p.sound, Pitch(p.pitch));
            Raylib.PlaySound(p.sound);
        }
        if (voice.paused)
        {
            p.paused = true;
            if (p.isMusic)
            {
                Raylib.PauseMusicStream(p.music);
            }
            else
            {
                Raylib.PauseSound(p.sound);
            }
        }
        if (count == playing.Length)
        {
            Array.Resize(ref playing, playing.Length * 2);
        }
        playing[count++] = p;
    }

    private static bool IsPlaying(in Playing p) => p.isMusic ? Raylib.IsMusicStreamPlaying(p.music) : Raylib.IsSoundPlaying(p.sound);

    private static void Stop(ref Playing p)
    {
        if (p.isMusic)
        {
            Raylib.StopMusicStream(p.music);
            Raylib.UnloadMusicStream(p.music);
            return;
        }
        Raylib.StopSound(p.sound);
        if (p.isAlias)
        {
            p.clip.spareAliases.Push(p.sound);
        }
        else
        {
            p.clip.baseBusy = false;
        }
    }

    // raylib takes pitch as a speed factor; zero or less would stall the voice.
    private static float Pitch(float pitch) => Math.Clamp(pitch, 0.05f, 4f);

    private ClipSound? Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }
        short[] pcm = clip.data16;
        if (pcm.Length == 0)
        {
            return null;
        }
        var entry = new ClipSound();
        fixed (short* samples = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames, though the binding calls them samples
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            entry.sound = Raylib.LoadSoundFromWave(wave);
        }
        // The streams read the file in place for as long as they play, so it lives in native memory.
        entry.wavSize = 44 + pcm.Length * 2;
        entry.wav = (byte*)NativeMemory.Alloc((nuint)entry.wavSize);
        WriteWav(new Span<byte>(entry.wav, entry.wavSize), clip.frequency, clip.channels, pcm);
        clips.Add(clip, entry);
        return entry;
    }

    /// <summary>A 16-bit PCM WAV file of the samples.</summary>
    internal static void WriteWav(Span<byte> into, int frequency, int channels, ReadOnlySpan<short> pcm)
    {
        int dataBytes = pcm.Length * 2;
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        MemoryMarshal.AsBytes(pcm).CopyTo(into[44..]);
    }

    private static readonly sbyte* WavType = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");

    public void Dispose()
    {
        for (int i = 0; i < count; i++)
        {
            Stop(ref playing[i]);
        }
        count = 0;
        foreach (var clip in clips.Values)
        {
            foreach (var alias in clip.aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }
            Raylib.UnloadSound(clip.sound);
            NativeMemory.Free(clip.wav);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
