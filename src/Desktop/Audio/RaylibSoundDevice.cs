/*
 * Plays audio clips through raylib for callers that know each playing sound only by an integer
 * handle. Start fetches the clip's loaded data, makes a music stream for a loop or claims the base
 * sound or an alias for a one-shot, and stores the result in a slot whose index is the handle. The
 * other calls index that slot directly, so a handle is good only from its Start to its Stop. Keep
 * has to run every frame, because a stream plays on only while it is refilled. Dispose makes
 * raylib calls, so it belongs before the audio device is closed.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>
/// Sounds through raylib's audio device. Each clip is loaded once into a sound; overlapping plays of a clip use
/// aliases of it, which share its samples. Loops (music) stream from an in-memory WAV of the clip, so the loop has
/// no seam. Handles are slots that are used again once their sound stops.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    /// <summary>
    /// raylib picks the decoder from this extension, read as a native C string; one allocation
    /// serves every stream for the life of the process.
    /// </summary>
    private static readonly sbyte* WavType = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");

    private sealed class ClipSound
    {
        public Sound sound;
        /// <summary>
        /// True while a slot plays the base sound itself; the next overlapping one-shot must then
        /// take an alias.
        /// </summary>
        public bool baseBusy;
        /// <summary>
        /// Aliases whose slot has stopped, ready for reuse. They stay in the aliases list too,
        /// which is what Dispose unloads from.
        /// </summary>
        public readonly Stack<Sound> spareAliases = new();
        public readonly List<Sound> aliases = new();
        public byte* wav;
        public int wavSize;
    }

    private struct Slot
    {
        public ClipSound clip;
        public Sound sound;
        public bool isAlias;
        public Music music;
        public bool isMusic;
        /// <summary>
        /// raylib reports a paused sound as not playing, so IsPlaying and Keep need this flag to
        /// tell paused from finished.
        /// </summary>
        public bool paused;
    }

    /// <summary>
    /// Keyed by object identity: two clips with equal samples get separate entries.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSound> clips = new(ReferenceEqualityComparer.Instance);
    private Slot[] slots = new Slot[AudioSystem.MaxVoices * 2];
    private readonly Stack<int> free = new(AudioSystem.MaxVoices * 2);
    /// <summary>
    /// Count of slots handed out at least once; indexes from here up are untouched, and those below
    /// are either live or on the free stack.
    /// </summary>
    private int used;

    /// <inheritdoc/>
    public int Start(AudioClip clip, bool loop, float gain, float pitch, float position)
    {
        var sound = Load(clip);
        if (sound == null)
        {
            return -1;
        }
        var slot = new Slot { clip = sound };
        if (loop)
        {
            slot.isMusic = true;
            slot.music = Raylib.LoadMusicStreamFromMemory(WavType, sound.wav, sound.wavSize);
            if (!Raylib.IsMusicValid(slot.music))
            {
                Log.Once(LogLevel.Warning, "audio-stream-" + clip.name, "audio: cannot stream " + clip.name);
                // No handle has been taken yet, so the slot table is unchanged.
                return -1;
            }
            slot.music.Looping = true;
            Raylib.SetMusicVolume(slot.music, gain);
            Raylib.SetMusicPitch(slot.music, Pitch(pitch));
            Raylib.PlayMusicStream(slot.music);
            // Only loops use the position; a start within the first 0.05 seconds plays from the
            // beginning without a seek.
            if (position > 0.05f)
            {
                Raylib.SeekMusicStream(slot.music, position);
            }
            // Fills the stream's buffers now instead of waiting for the first Keep.
            Raylib.UpdateMusicStream(slot.music);
        }
        else
        {
            // With three overlapping plays, the first takes the base sound and the others an alias
            // each; when the second stops, a fourth play pops its alias instead of loading one.
            if (!sound.baseBusy)
            {
                sound.baseBusy = true;
                slot.sound = sound.sound;
            }
            else
            {
                if (!sound.spareAliases.TryPop(out slot.sound))
                {
                    slot.sound = Raylib.LoadSoundAlias(sound.sound);
                    sound.aliases.Add(slot.sound);
                }
                slot.isAlias = true;
            }
            Raylib.SetSoundVolume(slot.sound, gain);
            Raylib.SetSoundPitch(slot.sound, Pitch(pitch));
            Raylib.PlaySound(slot.sound);
        }
        int handle;
        // Freed indexes go first, so the table grows only when every slot is live.
        if (!free.TryPop(out handle))
        {
            if (used == slots.Length)
            {
                Array.Resize(ref slots, slots.Length * 2);
            }
            handle = used++;
        }
        slots[handle] = slot;
        return handle;
    }

    /// <inheritdoc/>
    public void Stop(int handle)
    {
        ref var slot = ref slots[handle];
        if (slot.isMusic)
        {
            Raylib.StopMusicStream(slot.music);
            Raylib.UnloadMusicStream(slot.music);
        }
        else
        {
            Raylib.StopSound(slot.sound);
            if (slot.isAlias)
            {
                slot.clip.spareAliases.Push(slot.sound);
            }
            else
            {
                slot.clip.baseBusy = false;
            }
        }
        // Clearing the clip marks the slot as free for Dispose. The index is pushed once per Stop,
        // so stopping a handle twice breaks the table.
        slot = default;
        free.Push(handle);
    }

    /// <inheritdoc/>
    public void SetGain(int handle, float gain)
    {
        ref var slot = ref slots[handle];
        if (slot.isMusic)
        {
            Raylib.SetMusicVolume(slot.music, gain);
        }
        else
        {
            Raylib.SetSoundVolume(slot.sound, gain);
        }
    }

    /// <inheritdoc/>
    public void SetPitch(int handle, float pitch)
    {
        ref var slot = ref slots[handle];
        if (slot.isMusic)
        {
            Raylib.SetMusicPitch(slot.music, Pitch(pitch));
        }
        else
        {
            Raylib.SetSoundPitch(slot.sound, Pitch(pitch));
        }
    }

    /// <inheritdoc/>
    public void SetPaused(int handle, bool paused)
    {
        ref var slot = ref slots[handle];
        slot.paused = paused;
        if (slot.isMusic)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(slot.music);
            }
            else
            {
                Raylib.ResumeMusicStream(slot.music);
            }
        }
        else if (paused)
        {
            Raylib.PauseSound(slot.sound);
        }
        else
        {
            Raylib.ResumeSound(slot.sound);
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(int handle)
    {
        ref var slot = ref slots[handle];
        return slot.paused || (slot.isMusic ? Raylib.IsMusicStreamPlaying(slot.music) : Raylib.IsSoundPlaying(slot.sound));
    }

    /// <inheritdoc/>
    public void Keep(int handle, bool loop)
    {
        ref var slot = ref slots[handle];
        if (slot.isMusic)
        {
            // Set through the ref before the update, so a loop switched off plays to its end and
            // then stops.
            slot.music.Looping = loop;
            Raylib.UpdateMusicStream(slot.music);
        }
        else if (loop && !slot.paused && !Raylib.IsSoundPlaying(slot.sound))
        {
            // A sound made a loop after it started goes round again.
            Raylib.PlaySound(slot.sound);
        }
    }

    // raylib takes pitch as a speed factor; zero or less would stall the sound.
    private static float Pitch(float pitch) => Math.Clamp(pitch, 0.05f, 4f);

    private ClipSound? Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }
        short[] pcm = clip.data16;
        // An empty clip is not cached, so each Start of it comes back here and returns -1.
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
            // raylib copies the samples into its own buffer, so the array need be pinned only for
            // this call.
            entry.sound = Raylib.LoadSoundFromWave(wave);
        }
        // Streams read the file in place for as long as they play, so it lives in native memory.
        entry.wavSize = 44 + pcm.Length * 2;
        entry.wav = (byte*)NativeMemory.Alloc((nuint)entry.wavSize);
        WriteWav(new Span<byte>(entry.wav, entry.wavSize), clip.frequency, clip.channels, pcm);
        clips.Add(clip, entry);
        return entry;
    }

    /// <summary>Writes a 16-bit PCM WAV file of the samples (44 bytes of header, then the samples).</summary>
    internal static void WriteWav(Span<byte> into, int frequency, int channels, ReadOnlySpan<short> pcm)
    {
        int dataBytes = pcm.Length * 2;
        "RIFF"u8.CopyTo(into);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(into[(44 + i * 2)..], pcm[i]);
        }
    }

    public void Dispose()
    {
        // Order matters: streams read the WAV memory and aliases share the base sound's samples,
        // so slots stop first, then aliases, base sound and memory go.
        for (int i = 0; i < used; i++)
        {
            if (slots[i].clip != null)
            {
                Stop(i);
            }
        }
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
    }
}
