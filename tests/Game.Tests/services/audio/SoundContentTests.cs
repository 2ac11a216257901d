/*
 * Measures the game's sound clips from their samples, so that a change to a sound is caught
 * without anyone listening. RegisterContent has to run first in each test, because the clips are
 * loaded by path. Three helpers turn samples into numbers: Rms gives loudness, Pitch a rough
 * frequency and Onsets the count of sudden rises. The limits are loose on purpose of comparison:
 * most tests ask which clip is louder, longer or higher, or whether a value lies in a band.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game.Tests.Content;

public class SoundContentTests : GameTestFixture
{
    /// <summary>
    /// Gathers the paths from both clip tables, so a clip added to either is tested with no change
    /// here. It is static and runs before a fixture exists, so it reads the tables and loads
    /// nothing.
    /// </summary>
    public static TheoryData<string> ClipPaths()
    {
        var data = new TheoryData<string>();
        foreach (var clip in SoundBank.Clips)
        {
            data.Add(clip.path);
        }
        foreach (var clip in WeaponSounds.Clips)
        {
            data.Add(clip.path);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipPaths))]
    public void EveryClipIsAudibleUnclippedAndAsLongAsListed(string path)
    {
        RegisterContent();
        var clip = Resources.Load<AudioClip>(path)!;
        // Single throws on no match and on two, so a path must be listed once across both tables.
        float seconds = SoundBank.Clips.Where(c => c.path == path).Select(c => c.seconds)
            .Concat(WeaponSounds.Clips.Where(c => c.path == path).Select(c => c.seconds)).Single();
        var samples = clip.data32;
        Assert.Equal(seconds, clip.length, 2);
        Assert.Equal(clip.samples, samples.Length);
        Assert.True(Rms(samples) > 0.03f, path + " is too quiet");
        // The peak limit is 0.95 and not 1, which keeps a little room below full scale.
        Assert.True(samples.Max(MathF.Abs) <= 0.95f, path + " clips");
        Assert.DoesNotContain(samples, float.IsNaN);
        bool music = path.StartsWith("Music/", StringComparison.Ordinal);
        if (!music)
        {
            // One-shots start and end in silence, so they never click.
            Assert.True(MathF.Abs(samples[0]) < 0.02f && MathF.Abs(samples[^1]) < 0.02f, path + " starts or ends on a click");
        }
    }

    [Fact]
    public void TheMusicLoopsJoinWithoutASeamAndTheLevelLoopIsTheLivelier()
    {
        RegisterContent();
        var menu = Resources.Load<AudioClip>(SoundBank.MenuMusic)!.data32;
        var level = Resources.Load<AudioClip>(SoundBank.LevelMusic)!.data32;
        foreach (var loop in new[] { menu, level })
        {
            float typicalStep = 0f;
            for (int i = 1; i < loop.Length; i++)
            {
                // Despite its name this holds the largest step between neighbouring samples, not
                // an average. The wrap from the last sample to the first may therefore be as steep
                // as the steepest step inside the loop, but no steeper.
                typicalStep = MathF.Max(typicalStep, MathF.Abs(loop[i] - loop[i - 1]));
            }
            Assert.True(MathF.Abs(loop[0] - loop[^1]) <= typicalStep, "the loop jumps where it wraps");
            // Measures the first and the last eighth. A loop that faded out would pass the seam
            // check, since silence meets silence, but it would fail here.
            Assert.True(Rms(loop.AsSpan(0, loop.Length / 8)) > 0.02f && Rms(loop.AsSpan(loop.Length * 7 / 8)) > 0.02f, "the loop fades at an end");
        }
        Assert.True(MusicLoops.LevelTempo > MusicLoops.MenuTempo);
        // A higher tempo value alone could go unheard, so the notes and hits in the samples are
        // counted too.
        Assert.True(Onsets(level, MusicLoops.Rate) > Onsets(menu, MusicLoops.Rate));
    }

    [Fact]
    public void EachLevelPlaysItsOwnTakeOnTheLevelSongAtItsTempoWithoutClipping()
    {
        RegisterContent();
        var seen = new List<float[]>();
        for (int number = 1; number <= LevelMusicStyle.ByLevel.Length; number++)
        {
            // Levels count from 1 and the style array from 0, so level 1 uses entry 0.
            var style = LevelMusicStyle.ByLevel[number - 1];
            var clip = Resources.Load<AudioClip>(SoundBank.LevelMusicPath(number))!;
            Assert.Equal(MusicLoops.Length(style.tempo), clip.length, 2);
            var samples = clip.data32;
            Assert.True(Rms(samples) > 0.03f && samples.Max(MathF.Abs) <= 0.95f, "level " + number + " is too quiet or clips");
            // The same tempo and key can repeat, but never the whole take.
            Assert.DoesNotContain(seen, other => other.AsSpan().SequenceEqual(samples));
            seen.Add(samples);
        }
    }

    [Fact]
    public void TheEffectsSoundLikeWhatTheyAre()
    {
        RegisterContent();
        float[] Clip(string path) => Resources.Load<AudioClip>(path)!.data32;
        int rate = SoundEffects.Rate;
        // The coin's second note is E6 (1319 Hz): its crossings give its pitch.
        var coin = Clip(SoundBank.Coins);
        // Measures 0.08 s starting at 0.09 s. A 1319 Hz tone crosses upward about 105 times in
        // that span, and one crossing more or less moves the result by 12.5 Hz, so the band is
        // wide enough for the rough count.
        Assert.InRange(Pitch(coin.AsSpan((int)(0.09f * rate), (int)(0.08f * rate)), rate), 1150f, 1500f);
        // An explosion is low and long; a shot is bright and short; a click is shortest.
        Assert.True(Pitch(Clip(SoundBank.Explosion).AsSpan(0, rate / 2), rate) < Pitch(Clip(SoundBank.Shot).AsSpan(0, rate / 20), rate));
        Assert.True(Clip(SoundBank.Explosion).Length > 4 * Clip(SoundBank.Shot).Length);
        Assert.True(Clip(SoundBank.Click).Length < Clip(SoundBank.Hit).Length);
        // Winning rises, losing falls.
        Assert.True(Pitch(Clip(SoundBank.Win).AsSpan((int)(0.9f * rate), rate / 4), rate) > Pitch(Clip(SoundBank.Win).AsSpan(0, rate / 10), rate));
        // The late window runs from 0.9 s to 1.15 s, and AsSpan throws on a shorter clip, so the
        // clip must last at least that long. Pitch divides by the window's length, which lets
        // windows of different lengths be compared.
        Assert.True(Pitch(Clip(SoundBank.Lose).AsSpan((int)(0.9f * rate), rate / 4), rate) < Pitch(Clip(SoundBank.Lose).AsSpan(0, rate / 5), rate));
    }

    [Fact]
    public void TheMixerIsRegisteredWithItsThreeVolumes()
    {
        RegisterContent();
        var mixer = Resources.Load<AudioMixer>(SoundBank.MixerPath)!;
        foreach (var name in new[] { "MasterVolume", "MusicVolume", "EffectsVolume" })
        {
            Assert.True(mixer.GetFloat(name, out float value));
            // Fresh from registration each volume stands at 0 dB, which is full level and not
            // silence.
            Assert.Equal(0f, value);
        }
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        // The divisor is at least 1, so an empty span gives 0 and not NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>Frequency from upward zero crossings (good enough for the tones of one note).</summary>
    private static float Pitch(ReadOnlySpan<float> samples, int rate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as the upper side only, so a crossing that lands on it is counted once:
            // -0.1, 0, 0.1 gives one crossing.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }
        // Crossings per sample times samples per second: 105 crossings in 0.08 s give 1312.5 Hz.
        // The span must not be empty, as 0 / 0 would be NaN.
        return crossings * rate / (float)samples.Length;
    }

    /// <summary>Number of sudden rises of loudness (notes and drum hits) in 10 ms windows.</summary>
    private static int Onsets(float[] samples, int rate)
    {
        // The rate must be at least 100, or the window would be 0 and the loop would never move
        // on. A tail shorter than one window is left out.
        int window = rate / 100;
        int onsets = 0;
        float previous = 0f;
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            float energy = Rms(samples.AsSpan(start, window));
            // A rise must pass 1.6 times the window before it: after 0.10, a window of 0.17 counts
            // and one of 0.15 does not. The floor of 0.05 keeps small ripples in near silence from
            // counting.
            if (energy > previous * 1.6f && energy > 0.05f)
            {
                onsets++;
            }
            // Updated for each window, counted or not, so a slow swell that never grows by 1.6
            // times in one step adds nothing.
            previous = energy;
        }
        return onsets;
    }
}
