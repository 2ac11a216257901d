/*
 * Checks the limits AudioSystem puts on voices that share a clip. Repeats within one frame merge
 * into a single voice, and repeats over later frames pile up only to a cap, after which the oldest
 * gives way. Whether world.Frame runs between two PlayOneShot calls decides which of the two rules
 * applies, so its place in each test matters.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public class VoiceCapTests
{
    /// <summary>
    /// The samples are all silence, since only the clip's length and identity matter here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    private static AudioSource Source(float volume = 1f)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.volume = volume;
        return source;
    }

    /// <summary>
    /// Counts by clip and not by source, because the cap is kept per clip.
    /// </summary>
    private static int VoicesOf(World world, AudioClip clip)
    {
        int n = 0;
        foreach (var v in AudioSystem.Of(world).voices)
        {
            n += v.clip == clip ? 1 : 0;
        }
        return n;
    }

    [Fact]
    public void FiftyHitsInOneFrameSoundAsOneVoiceAtTheLoudestScale()
    {
        var world = new World();
        var hit = Clip("hit", 1f);
        var enemies = new AudioSource[50];
        for (int i = 0; i < enemies.Length; i++)
        {
            enemies[i] = Source();
            // The loud hit is neither first nor last, so a gain of 0.9 shows that the maximum is
            // kept, not merely the first or latest scale. Of the 50 hits one sounds and 49 count
            // as merged.
            enemies[i].PlayOneShot(hit, i == 20 ? 0.9f : 0.3f);
        }
        var voices = AudioSystem.Of(world).voices;
        Assert.Equal(1, voices.Length);
        Assert.Equal(0.9f, voices[0].gain, 4);
        Assert.Equal(49, AudioSystem.Of(world).mergedCount);
        world.Frame(1f / 60f);
        Assert.Equal(1, AudioSystem.Of(world).voiceCount);
    }

    [Fact]
    public void HitsFrameAfterFrameKeepToTheCapDroppingTheOldestAndLeaveOtherClipsAlone()
    {
        var world = new World();
        // Five seconds outlast the 50 frames, about 0.83 seconds, so a hit can only vanish through
        // the cap and not by reaching its end.
        var hit = Clip("hit", 5f);
        var music = Clip("music", 5f);
        var shot = Clip("shot", 5f);
        var band = Source();
        band.clip = music;
        band.loop = true;
        band.Play();
        var gun = Source();
        gun.PlayOneShot(shot);
        var enemy = Source();
        var ids = new List<int>();
        for (int frame = 0; frame < 50; frame++)
        {
            enemy.PlayOneShot(hit);
            // The newest voice is last in the list, so ids collects the hits in playing order.
            ids.Add(AudioSystem.Of(world).voices[^1].id);
            world.Frame(1f / 60f);
            Assert.True(VoicesOf(world, hit) <= AudioSystem.DefaultVoicesPerClip);
        }
        var system = AudioSystem.Of(world);
        Assert.Equal(AudioSystem.DefaultVoicesPerClip, VoicesOf(world, hit));
        // One hit starts per frame, so each hit beyond the cap pushes out exactly one older voice.
        Assert.Equal(50 - AudioSystem.DefaultVoicesPerClip, system.cappedCount);
        // The newest hits are the ones left, and the music and the shot play on.
        var left = new List<int>();
        foreach (var v in system.voices)
        {
            if (v.clip == hit)
            {
                left.Add(v.id);
            }
        }
        Assert.Equal(ids.TakeLast(AudioSystem.DefaultVoicesPerClip), left);
        Assert.Equal(1, VoicesOf(world, music));
        Assert.Equal(1, VoicesOf(world, shot));
    }

    [Fact]
    public void TwoClicksInSuccessiveFramesOverlapAndACapOfOneKeepsOnlyTheLatest()
    {
        var world = new World();
        var click = Clip("click", 0.3f);
        var button = Source();
        button.PlayOneShot(click);
        world.Frame(1f / 60f);
        button.PlayOneShot(click);
        Assert.Equal(2, VoicesOf(world, click));

        var system = AudioSystem.Of(world);
        // The cap cannot go below one: 0 is stored as 1, so a clip can still be heard.
        system.maxVoicesPerClip = 0;
        Assert.Equal(1, system.maxVoicesPerClip);
        // Without this frame the next click would merge with the one before it, and the cap would
        // not be put to the test.
        world.Frame(1f / 60f);
        button.PlayOneShot(click);
        Assert.Equal(1, VoicesOf(world, click));
        // First and last being the same voice means that only one is left in the whole system.
        Assert.Equal(system.voices[^1].id, system.voices[0].id);
    }
}
