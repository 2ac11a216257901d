/*
 * Checks how VoiceMirror turns the engine's audio voices into calls on a sound device. Tests play,
 * pause and stop an AudioSource, and Frames advances the world and hands its voices to the mirror.
 * A recording device stands in for real output: it numbers sounds from 0 and logs what it is told,
 * so the tests can compare the exact calls and their order.
 */
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop.Tests;

public sealed class VoiceMirrorTests
{
    /// <summary>A device that remembers what it was told; its sounds play until the test says they ended.</summary>
    private sealed class RecordingDevice : ISoundDevice
    {
        public readonly List<string> calls = new();
        public readonly Dictionary<int, float> gains = new();
        public readonly HashSet<int> live = new();
        private int next;

        public int Start(AudioClip clip, bool loop, float gain, float pitch, float position)
        {
            int handle = next++;
            calls.Add("start " + clip.name + (loop ? " loop" : "") + " #" + handle);
            gains[handle] = gain;
            live.Add(handle);
            return handle;
        }

        public void Stop(int handle)
        {
            calls.Add("stop #" + handle);
            live.Remove(handle);
        }

        /// <summary>
        /// Gains are kept as the latest value per handle and left out of the call list, so a volume
        /// change can be checked without upsetting the exact sequences the tests compare.
        /// </summary>
        public void SetGain(int handle, float gain) => gains[handle] = gain;

        public void SetPitch(int handle, float pitch) => calls.Add("pitch #" + handle + " " + pitch);

        public void SetPaused(int handle, bool paused) => calls.Add((paused ? "pause #" : "resume #") + handle);

        public bool IsPlaying(int handle) => live.Contains(handle);

        public void Keep(int handle, bool loop)
        {
        }
    }

    private readonly World world = new();
    private readonly RecordingDevice device = new();
    private readonly VoiceMirror mirror;
    private readonly AudioMixer mixer = new();
    private readonly AudioSource source;

    public VoiceMirrorTests()
    {
        mirror = new VoiceMirror(device);
        source = new SceneObject("Speaker").AddComponent<AudioSource>();
    }

    private static AudioClip Clip(string name, float seconds) => new(name, 8000, 1, new float[(int)(8000 * seconds)]);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // The world goes first, so the mirror sees the voices as this frame left them.
            world.Frame(1f / 60f);
            mirror.Update(AudioSystem.Of(world).voices);
        }
    }

    [Fact]
    public void OverlappingOneShotsEachStartOnceAndThoseThatRunOutAreLeftToFinish()
    {
        var click = Clip("click", 0.3f);
        source.outputAudioMixerGroup = mixer.effects;
        source.PlayOneShot(click);
        Frames(1);
        source.PlayOneShot(click);
        Frames(5);
        Assert.Equal(new[] { "start click #0", "start click #1" }, device.calls);

        // The engine has let go of both; the device still plays their tails, so nothing is cut.
        Frames(20);
        // By now 26 frames, about 0.43 s, have passed since the first click and 25 since the
        // second, both beyond the clip's 0.3 s. The device still reports them playing because only
        // the test empties its live set.
        Assert.Equal(0, AudioSystem.Of(world).voiceCount);
        Assert.DoesNotContain(device.calls, c => c.StartsWith("stop", StringComparison.Ordinal));
        device.live.Clear();
        Frames(1);
        Assert.Equal(0, mirror.PlayingCount);

        // A long sound stopped half-way is cut at once.
        source.PlayOneShot(Clip("roar", 3f));
        // Thirty frames are 0.5 s of a 3 s clip, so this voice ends with sound left to play, and
        // the mirror must send a stop, unlike for the clicks that ran out.
        Frames(30);
        source.Stop();
        Frames(1);
        Assert.Equal("stop #2", device.calls[^1]);
    }

    [Fact]
    public void MusicStartsOnceAsALoopFollowsItsMixerVolumeAndPauseAndStopsWhenTheSourceStops()
    {
        source.clip = Clip("theme", 1f);
        source.loop = true;
        source.outputAudioMixerGroup = mixer.music;
        source.Play();
        Frames(150); // past the end of the clip, twice round
        Assert.Equal(new[] { "start theme loop #0" }, device.calls);
        Assert.Equal(1f, device.gains[0], 4);

        mixer.SetFloat("MusicVolume", AudioMixer.SilentDecibels);
        Frames(1);
        Assert.Equal(0f, device.gains[0]);
        mixer.SetFloat("MusicVolume", -6f);
        Frames(1);
        // Decibels become a linear gain: 10^(-6/20) is about 0.501.
        Assert.Equal(0.501f, device.gains[0], 3);

        source.Pause();
        Frames(3);
        source.UnPause();
        source.pitch = 1.5f;
        Frames(1);
        source.Stop();
        Frames(1);
        // Three paused frames give one pause call, since only changes are sent. The new pitch and
        // the unpause reach the mirror in the same update, and it sets the pitch before resuming.
        Assert.Equal(new[] { "start theme loop #0", "pause #0", "pitch #0 1.5", "resume #0", "stop #0" }, device.calls);
    }
}
