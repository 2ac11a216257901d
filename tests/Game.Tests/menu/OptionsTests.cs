/*
 * Checks that choices made in the options window take effect at once and outlive the window and
 * the process. The tests flip the window's own switches, then compare three places: the static
 * settings, the mixer's bus volumes and the preference file. Reading back needs fresh state, which
 * comes from restarting the menu or resetting the preferences.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests.Menu;

public class OptionsTests : MenuFixture
{
    private static float Volume(string parameter)
    {
        // The getter returns false for a parameter the mixer does not expose, so a misspelt name
        // fails here instead of reading as 0 dB.
        Assert.True(Resources.Load<AudioMixer>(SoundBank.MixerPath)!.GetFloat(parameter, out float decibels));
        return decibels;
    }

    [Fact]
    public void ASwitchTurnedOffStaysOffAfterARestartAndSilencesItsBus()
    {
        var menu = OpenMenu();
        Click("OptionsButton");
        var options = menu.options!;
        Assert.Equal(1, CountLog("ENABLE OPTIONS"));
        Assert.True(options.activeMusicsToggle!.isOn);
        Assert.True(options.activeSoundsToggle!.isOn);
        Assert.Equal(0f, Volume("MusicVolume"));

        options.activeMusicsToggle.isOn = false;
        Assert.False(SaveDataOptions.IsActiveMusic);
        Assert.Equal(AudioMixer.SilentDecibels, Volume("MusicVolume"));
        Assert.Equal(0f, Volume("EffectsVolume"));
        Click("OptionsWindow/Panel/CloseButton");
        Assert.False(options.IsOpen);

        // A new process: every static fresh, the preference store read back from its file.
        RestartMenu();

        Assert.False(SaveDataOptions.IsActiveMusic);
        Assert.True(SaveDataOptions.IsActiveEffects);
        // The options window has not been opened since the restart, so the stored choice must
        // reach the mixer while the menu starts.
        Assert.Equal(AudioMixer.SilentDecibels, Volume("MusicVolume"));
        Click("OptionsButton");
        // The restart built a new menu, so its window is fetched again; the earlier variable still
        // points at the old one.
        var shown = MainMenu.Instance!.options!;
        Assert.False(shown.activeMusicsToggle!.isOn);
        Assert.True(shown.activeSoundsToggle!.isOn);

        shown.activeSoundsToggle.isOn = false;
        Assert.Equal(AudioMixer.SilentDecibels, Volume("EffectsVolume"));
        // A second store opened on the same path sees just what has reached the disk.
        var stored = new PreferenceStore(Path.Combine(DataDir, "prefs.json"));
        Assert.Equal("{\"IsActiveMusic\":false,\"IsActiveEffects\":false}", stored.GetString("Options"));
    }

    [Fact]
    public void TheDisplaySwitchesShowTheStoredStateAndStoreTheirOwn()
    {
        var menu = OpenMenu();
        Click("OptionsButton");
        var options = menu.options!;
        Assert.True(options.screenShakeToggle!.isOn);
        Assert.Equal((int)DamageNumberMode.Full, options.damageNumbersStepper!.index);

        options.damageNumbersStepper.index = (int)DamageNumberMode.Off;
        Assert.False(DisplaySettings.DamageNumbers);
        // Storing one display setting must leave its neighbour at the value it had.
        Assert.True(DisplaySettings.ScreenShake);
        Click("OptionsWindow/Panel/CloseButton");
        Preferences.Reset(); // read back from the file
        Click("OptionsButton");

        Assert.Equal((int)DamageNumberMode.Off, options.damageNumbersStepper.index);
        Assert.True(options.screenShakeToggle.isOn);
        Assert.True(options.activeMusicsToggle!.isOn);
    }
}
