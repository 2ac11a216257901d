/*
 * Tests the audio manager through real scenes: one manager lives on across scene loads while the
 * music changes, and the switches and the volume slider act on the mixer. Most checks look at the
 * voices now playing, grouped by mixer bus, or at the decibels the mixer holds. The menu or a
 * level has to be opened first, because that is what brings the manager and its voices into being.
 * Stored settings are written before the scene loads when a test is about reading them back.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Menu;
using Ringfall.Game.Run;
using Ringfall.Game.Services;
using Ringfall.Game.Tests.Menu;

namespace Ringfall.Game.Tests.Audio;

public class AudioManagerTests : MenuFixture
{
    private static AudioMixer Mixer => Resources.Load<AudioMixer>(SoundBank.MixerPath)!;

    private static float Decibels(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out float value));
        return value;
    }

    /// <summary>
    /// Compares groups by reference and keeps the order of the world's voice list, so an empty
    /// result means that nothing plays on that bus.
    /// </summary>
    private List<AudioVoice> Voices(AudioMixerGroup group)
    {
        var found = new List<AudioVoice>();
        foreach (var voice in AudioSystem.Of(World).voices)
        {
            if (voice.group == group)
            {
                found.Add(voice);
            }
        }
        return found;
    }

    private List<string> ClipsOn(AudioMixerGroup group) => Voices(group).Select(v => v.clip.name).ToList();

    [Fact]
    public void TheManagerOutlivesTheScenesWhileEachSceneHasItsOwnTrackAndNoTwoTracksOverlap()
    {
        OpenMenu();
        var manager = AudioManager.Instance!;
        // GameCore and the static Instance must lead to the same object, or a switch set through
        // one would miss the manager that plays.
        Assert.Same(manager, GameCore.instance!.audioManager);
        Assert.Equal("Sound_0_Button", manager.transform.GetChild(0).sceneObject.name);
        Assert.Equal("Sound_6_StepBack", manager.transform.GetChild(6).sceneObject.name);
        // Comparing the whole list, not just looking for the track, is what proves that no second
        // track overlaps it.
        Assert.Equal(new[] { SoundBank.MenuMusic }, ClipsOn(Mixer.music));
        Assert.True(Voices(Mixer.music)[0].loop);

        SceneManager.LoadSceneImmediate("LevelMine3");
        Frame();
        Assert.Same(manager, AudioManager.Instance);
        Assert.False(manager.IsDestroyed);
        Assert.NotNull(SceneObject.Find("Sound_1_Game"));
        Assert.Equal(new[] { SoundBank.LevelMusicPath(3) }, ClipsOn(Mixer.music));

        SceneManager.LoadSceneImmediate("LevelMine7");
        Frame();
        Assert.Equal(new[] { SoundBank.LevelMusicPath(7) }, ClipsOn(Mixer.music));

        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        Frame();
        Frame();
        Assert.Equal(new[] { SoundBank.MenuMusic }, ClipsOn(Mixer.music));
        // One entry per scene load, in order. The menu track stands at both ends, so coming back
        // starts it again.
        Assert.Equal(new[] { "Menu: MainMenu (Music/MainMenu)", "LevelMine3: Game (Music/Game3)", "LevelMine7: Game (Music/Game7)", "Menu: MainMenu (Music/MainMenu)" }, RunTally.Session.MusicStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachSwitchMovesOnlyItsOwnBusBetweenOffAndOn(bool effects)
    {
        OpenMenu();
        var manager = AudioManager.Instance!;
        string parameter = effects ? "EffectsVolume" : "MusicVolume";
        string other = effects ? "MusicVolume" : "EffectsVolume";
        // Binding the pair of methods here lets one body test both buses; the other bus is read as
        // well, to catch a switch wired to the wrong parameter.
        Action<bool> set = effects ? manager.SetActiveEffects : manager.SetActiveMusics;
        Func<bool> get = effects ? manager.GetActiveEffects : manager.GetActiveMusics;

        set(false);
        // Off is -80 dB and on is 0 dB, so the switch changes the level of the bus.
        Assert.Equal(-80f, Decibels(parameter));
        Assert.False(get());
        Assert.Equal(0f, Decibels(other));
        set(true);
        Assert.Equal(0f, Decibels(parameter));
        Assert.True(get());
    }

    [Fact]
    public void ATrackWithoutAnEntryIsReportedAndPlaysNothing()
    {
        OpenMenu();
        var manager = AudioManager.Instance!;
        // Takes the Game entry out of the list while the menu track is playing, so that the
        // request below finds no match.
        manager.musics = manager.musics.Where(m => m.name != AudioManager.Musics.Game).ToArray();
        int before = AudioSystem.Of(World).voiceCount;

        manager.PlayMusic(AudioManager.Musics.Game);
        Assert.Equal(1, CountLog("AudioManager: в списке не обнаружен трек: Game"));
        Assert.Equal(before, AudioSystem.Of(World).voiceCount);
        // The failed request must also leave the running track alone; the voice count by itself
        // would not show that one track had replaced another.
        Assert.Equal(new[] { SoundBank.MenuMusic }, ClipsOn(Mixer.music));
    }

    [Fact]
    public void TwoQuickClicksOverlapAndCloseButtonsStepBack()
    {
        OpenMenu();
        Click("OptionsButton");
        Frame();
        Click("OptionsButton");
        Click("OptionsWindow/Panel/CloseButton");
        var effects = ClipsOn(Mixer.effects);
        // Both clicks must still have a voice of their own. If the second click cut off the first,
        // only one would be found here.
        Assert.Equal(2, effects.Count(c => c == SoundBank.Click));
        Assert.Equal(1, effects.Count(c => c == SoundBank.Back));
        Assert.Equal(3, RunTally.Session.soundsPlayed);
    }

    [Fact]
    public void TheMasterVolumeSliderSetsTheMixInDecibelsAndIsStoredApartFromTheOptions()
    {
        OpenMenu();
        Click("OptionsButton");
        var slider = MainMenu.Instance!.options!.masterVolumeSlider!;
        Assert.Equal(1f, slider.value);
        Assert.Equal(0f, Decibels("MasterVolume"));

        slider.value = 0f;
        Assert.Equal(-80f, Decibels("MasterVolume"));
        Assert.Equal(0f, AudioManager.Instance!.GetMasterVolume());
        slider.value = 0.25f;
        // A quarter of full volume is 20 * log10(0.25), about -12.04 dB. Zero has no logarithm,
        // which is why the slider's lower end is checked apart, at -80.
        Assert.Equal(20f * MathF.Log10(0.25f), Decibels("MasterVolume"), 3);

        RestartMenu();
        // Read after a restart of the menu, so the value has to come from what was stored and not
        // from the old slider.
        Assert.Equal(0.25f, AudioManager.Instance!.GetMasterVolume());
        Assert.Equal(-12.04f, Decibels("MasterVolume"), 2);
        Click("OptionsButton");
        Assert.Equal(0.25f, MainMenu.Instance!.options!.masterVolumeSlider!.value);
        // A new store opened on the file shows what was really written to disk. The options text
        // holds the two switches only, and the volume sits under its own key.
        var stored = new PreferenceStore(Path.Combine(DataDir, "prefs.json"));
        Assert.Equal("{\"IsActiveMusic\":true,\"IsActiveEffects\":true}", stored.GetString("Options"));
        Assert.Equal("0.25", stored.GetString(MasterVolumePref.Key));
    }

    [Theory]
    [InlineData("", 1f)]
    [InlineData("loud", 1f)]
    [InlineData("3", 1f)]
    [InlineData("-1", 0f)]
    [InlineData("0.5", 0.5f)]
    public void AStoredVolumeReadsBackHeldToTheRange(string stored, float expected)
    {
        // The zero-length case writes nothing and so covers a missing value. Text that is no
        // number gives full volume, while -1 gives 0, the near end of the range, and not the
        // default of 1.
        if (stored.Length > 0)
        {
            Preferences.SetString(MasterVolumePref.Key, stored);
        }
        Assert.Equal(expected, MasterVolumePref.Load());
        Assert.Equal(-80f, AudioManager.ToDecibels(0f));
        // By the plain formula 1e-6 would be -120 dB; the result is held at -80, the same floor as
        // for zero.
        Assert.Equal(-80f, AudioManager.ToDecibels(1e-6f));
    }

    [Fact]
    public void ALevelOpenedWithoutTheMenuStillKeepsTheStoredSwitches()
    {
        // Written before any scene loads, since the level has to pick the switches up by itself
        // with no menu to apply them.
        Preferences.SetString("Options", "{\"IsActiveMusic\":false,\"IsActiveEffects\":true}");
        RegisterContent();
        SceneManager.LoadSceneImmediate("LevelMine2");
        Frame();
        Assert.NotNull(AudioManager.Instance);
        Assert.Equal(-80f, Decibels("MusicVolume"));
        Assert.Equal(0f, Decibels("EffectsVolume"));
        // The track still has its voice although the music bus is at -80 dB: switching music off
        // silences it and does not stop it.
        Assert.Equal(new[] { SoundBank.LevelMusicPath(2) }, ClipsOn(Mixer.music));
    }

    [Fact]
    public void EverySoundOfALevelGoesThroughABusSoTheSwitchesReachIt()
    {
        RegisterContent();
        // The core is made by hand before the level loads, so that the level runs in survival
        // mode.
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Survival;
        SceneManager.LoadSceneImmediate("LevelMine1");
        Frame();
        // Hands out the weapons behind keys 1 to 8 first, so that the sources they bring are in
        // the world when the scan below runs.
        for (int key = 1; key <= 8; key++)
        {
            DebugWeapons.Give(key);
        }
        Frame();
        var sources = new List<AudioSource>();
        foreach (var root in World.Roots)
        {
            // Inactive objects are searched too, as a source on a hidden object could play past
            // the mixer once it is shown.
            root.GetComponentsInChildren(sources, includeInactive: true);
            foreach (var source in sources)
            {
                Assert.True(source.outputAudioMixerGroup != null, source.sceneObject.name + " plays past the mixer");
            }
        }
        var hero = GameArea.instance!.PlayerCharacter!;
        int before = RunSounds.Current!.played;
        hero.charact!.Level = hero.charact.level + 1;
        // The counter proves that one level gained plays exactly one sound; the next check proves
        // which sound it is and that it is on the effects bus.
        Assert.Equal(before + 1, RunSounds.Current.played);
        Assert.Contains(SoundBank.LevelUp, ClipsOn(Mixer.effects));
    }
}
