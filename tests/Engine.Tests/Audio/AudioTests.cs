/*
 * Checks playback through AudioSource, AudioMixer and the AudioSystem that belongs to a World,
 * without listening to any output. Tests start short generated clips, move time with world.Frame
 * or world.Step, and then read the system's voices for gain, position and id. The World has to
 * exist before Source is called, because the speaker object joins the current one. Mixer levels
 * are set in decibels and checked as linear gains.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// At 1000 samples a second in one channel, the sample count is seconds times 1000, so a
    /// 0.5-second tone has 500 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, 1000, 1, Enumerable.Range(0, (int)(seconds * 1000)).Select(i => MathF.Sin(i * 0.3f) * 0.5f).ToArray());

    private static AudioSource Source(AudioMixerGroup? group)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.outputAudioMixerGroup = group;
        return source;
    }

    [Fact]
    public void EffectsVolumeAtMinusEightySilencesEffectsOnlyAndReadsBack()
    {
        var world = new World();
        var mixer = new AudioMixer();
        var shot = Source(mixer.effects);
        var music = Source(mixer.music);
        shot.PlayOneShot(Tone("shot", 1f));
        music.clip = Tone("menu", 2f);
        music.loop = true;
        music.Play();
        world.Frame(1f / 60f);

        Assert.True(mixer.SetFloat("EffectsVolume", -80f));
        Assert.True(mixer.GetFloat("EffectsVolume", out float read));
        Assert.Equal(-80f, read);
        world.Frame(1f / 60f);
        // Voices are listed in the order they started: index 0 is the shot and index 1 the music.
        // The list is fetched again after each change instead of being reused.
        var voices = AudioSystem.Of(world).voices;
        // By the decibel formula -80 would give 10^(-80/20) = 0.0001, but the mixer treats that
        // level as full silence, hence the exact zero.
        Assert.Equal(0f, mixer.effects.effectiveGain);
        Assert.Equal(0f, voices[0].gain);
        Assert.Equal(1f, voices[1].gain);

        mixer.SetFloat("EffectsVolume", 0f);
        world.Frame(1f / 60f);
        Assert.Equal(1f, AudioSystem.Of(world).voices[0].gain);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsBecomeLinearGainsThroughTheMaster(float masterDb, float expected)
    {
        // Gain is 10^(dB/20), so -6.0206 gives 0.5. A group's effective gain is multiplied by the
        // master's: with the master at -20 the music gets 0.1 * 0.5 = 0.05.
        var mixer = new AudioMixer();
        mixer.SetFloat("MasterVolume", masterDb);
        mixer.SetFloat("MusicVolume", -6.0206f);
        Assert.Equal(expected, mixer.master.effectiveGain, 3);
        Assert.Equal(expected * 0.5f, mixer.music.effectiveGain, 3);
        // Names the mixer does not know are refused with false in both directions, not with an
        // exception.
        Assert.False(mixer.SetFloat("VoiceVolume", 0f));
        Assert.False(mixer.GetFloat("VoiceVolume", out _));
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsPlayingAtItsEndEvenWhileTheGameIsPaused()
    {
        var world = new World();
        var once = Source(null);
        once.clip = Tone("win", 0.5f);
        var looping = Source(null);
        looping.clip = Tone("music", 0.5f);
        looping.loop = true;
        once.Play();
        looping.Play();
        // Audio does not follow timeScale: at 0.4 seconds the 0.5-second clip is still playing and
        // at 0.6 it has ended, although game time stands still.
        world.Time.timeScale = 0f;
        world.Step(0.4f);
        Assert.True(once.isPlaying);
        world.Step(0.2f);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
        Assert.InRange(looping.time, 0f, 0.5f);
    }

    [Fact]
    public void OneShotsOverlapAndPlayRestartsTheSourcesOwnClip()
    {
        var world = new World();
        var button = Source(null);
        var click = Tone("click", 0.3f);
        button.PlayOneShot(click);
        // A frame must pass between the two shots, because one-shots of the same clip within one
        // frame are merged into a single voice.
        world.Frame(1f / 60f);
        button.PlayOneShot(click, 0.5f);
        var voices = AudioSystem.Of(world).voices;
        Assert.Equal(2, voices.Length);
        Assert.True(voices[0].oneShot && voices[1].oneShot);
        Assert.Equal(0.5f, voices[1].gain);

        button.clip = Tone("hum", 1f);
        button.Play();
        // Remembers the id of the source's own voice. Play replaces that voice, so the count stays
        // at 3 while the id rises and the position returns to 0; the one-shots are untouched.
        int first = AudioSystem.Of(world).voices[2].id;
        world.Frame(1f / 60f);
        button.Play();
        var after = AudioSystem.Of(world).voices;
        Assert.Equal(3, after.Length);
        Assert.True(after[2].id > first);
        Assert.Equal(0f, after[2].position);
    }

    [Fact]
    public void DisablingOrDestroyingTheSourceEndsItsVoices()
    {
        var world = new World();
        var a = Source(null);
        var b = Source(null);
        a.PlayOneShot(Tone("a", 2f));
        b.PlayOneShot(Tone("b", 2f));
        a.enabled = false;
        SceneObject.Destroy(b.sceneObject);
        world.Frame(1f / 60f);
        Assert.Equal(0, AudioSystem.Of(world).voiceCount);
        Assert.False(a.isPlaying);
    }

    [Fact]
    public void ALazyClipRendersOnceAndGivesSixteenBitSamples()
    {
        int renders = 0;
        // Counts how often the samples are produced. Asking for isLoaded and length must not
        // trigger it, and data32 must reuse what data16 already rendered.
        var clip = AudioClip.CreateLazy("lazy", 8000, 1, 4, () =>
        {
            renders++;
            return new[] { 0f, 1f, -1f, 0.5f };
        });
        Assert.False(clip.isLoaded);
        // Length follows from the declared numbers alone: 4 samples / 8000 per second = 0.0005
        // seconds.
        Assert.Equal(0.0005f, clip.length, 6);
        // Samples scale by 32767 and round, so 0.5 becomes 16383.5 and then 16384, while -1
        // becomes -32767 and not -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384 }, clip.data16);
        _ = clip.data32;
        Assert.Equal(1, renders);
    }
}
