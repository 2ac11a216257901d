using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;

namespace Ringfall.Game.Menu;

/// <summary>
/// The options window: the music and sound-effects switches, kept in the preference store and applied through the
/// audio manager (straight to the mixer when there is none); the master volume; the display settings (screen shake,
/// damage numbers, reduce flashes, interface size, 3D view size), auto-fire and the language. Everything but the two
/// sound switches is stored under keys of its own, and every change is applied at once.
/// </summary>
public class Options : Component
{
    private const float OnDecibels = 0f;

    public Toggle? activeMusicsToggle;
    public Toggle? activeSoundsToggle;
    public Slider? masterVolumeSlider;
    public Toggle? screenShakeToggle;
    public Stepper? damageNumbersStepper;
    public Toggle? autoFireToggle;
    public Toggle? reduceFlashesToggle;
    public Stepper? uiScaleStepper;
    public Stepper? renderScaleStepper;
    public Stepper? languageStepper;

    /// <summary>The interface sizes offered, in percent.</summary>
    public static readonly int[] UiScales = { 75, 100, 125, 150 };

    /// <summary>The 3D view sizes offered, in percent of the window's pixels.</summary>
    public static readonly int[] RenderScales = { 50, 60, 70, 80, 90, 100 };

    /// <summary>The languages offered, in the stepper's order.</summary>
    public static readonly string[] Languages = { Texts.English, Texts.Chinese };

    /// <summary>The options saver.</summary>
    public ISaveSystem svO = new PlayerPrefSaveOptions();

    /// <summary>The game's mixer, whose music and effects buses the switches turn on and off.</summary>
    public AudioMixer? mixer;

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen => sceneObject.activeSelf;

    protected override void OnEnable()
    {
        Log.Info("ENABLE OPTIONS");
        LoadSettings();
    }

    /// <summary>Opens or closes the window.</summary>
    public void SetOpen(bool open) => sceneObject.SetActive(open);

    /// <summary>Reads the stored switches, applies them and shows them.</summary>
    public void LoadSettings()
    {
        svO.Load();
        Apply();
        // Showing the stored state is not a change to store again.
        activeMusicsToggle?.SetIsOnWithoutNotify(SaveDataOptions.IsActiveMusic);
        activeSoundsToggle?.SetIsOnWithoutNotify(SaveDataOptions.IsActiveEffects);
        float volume = MasterVolumePref.Load();
        AudioManager.Instance?.SetMasterVolume(volume);
        masterVolumeSlider?.SetValueWithoutNotify(volume);
        DisplaySettings.Load();
        ControlSettings.Load();
        screenShakeToggle?.SetIsOnWithoutNotify(DisplaySettings.ScreenShake);
        damageNumbersStepper?.SetIndexWithoutNotify((int)DisplaySettings.DamageNumberMode);
        reduceFlashesToggle?.SetIsOnWithoutNotify(DisplaySettings.ReduceFlashes);
        uiScaleStepper?.SetIndexWithoutNotify(Nearest(UiScales, DisplaySettings.UiScale));
        renderScaleStepper?.SetIndexWithoutNotify(Nearest(RenderScales, DisplaySettings.RenderScale));
        autoFireToggle?.SetIsOnWithoutNotify(ControlSettings.AutoFire);
        languageStepper?.SetIndexWithoutNotify(Array.IndexOf(Languages, Texts.Current) is var at && at >= 0 ? at : 0);
    }

    /// <summary>Takes the chosen language and shows every text in it at once.</summary>
    public void SaveLanguage()
    {
        if (languageStepper != null)
        {
            Texts.Set(Languages[Math.Clamp(languageStepper.index, 0, Languages.Length - 1)]);
        }
    }

    /// <summary>Takes the auto-fire switch's state and stores it.</summary>
    public void SaveControlSettings()
    {
        if (autoFireToggle != null)
        {
            ControlSettings.AutoFire = autoFireToggle.isOn;
        }
        ControlSettings.Save();
    }

    // The offered value closest to a stored one (a value stored by hand may lie between them).
    private static int Nearest(int[] offered, int value)
    {
        int best = 0;
        for (int i = 1; i < offered.Length; i++)
        {
            if (Math.Abs(offered[i] - value) < Math.Abs(offered[best] - value))
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>Takes the slider's volume, applies and stores it.</summary>
    public void SaveMasterVolume(float volume)
    {
        AudioManager.Instance?.SetMasterVolume(volume);
        MasterVolumePref.Save(volume);
    }

    /// <summary>Takes the display settings' states and stores them.</summary>
    public void SaveDisplaySettings()
    {
        if (screenShakeToggle != null)
        {
            DisplaySettings.ScreenShake = screenShakeToggle.isOn;
        }
        if (damageNumbersStepper != null)
        {
            DisplaySettings.DamageNumberMode = (DamageNumberMode)damageNumbersStepper.index;
        }
        if (reduceFlashesToggle != null)
        {
            DisplaySettings.ReduceFlashes = reduceFlashesToggle.isOn;
        }
        if (uiScaleStepper != null)
        {
            DisplaySettings.UiScale = UiScales[Math.Clamp(uiScaleStepper.index, 0, UiScales.Length - 1)];
        }
        if (renderScaleStepper != null)
        {
            DisplaySettings.RenderScale = RenderScales[Math.Clamp(renderScaleStepper.index, 0, RenderScales.Length - 1)];
        }
        DisplaySettings.Save();
    }

    /// <summary>Takes the switches' states, applies and stores them.</summary>
    public void SaveSettings()
    {
        if (activeMusicsToggle != null)
        {
            SaveDataOptions.IsActiveMusic = activeMusicsToggle.isOn;
        }
        if (activeSoundsToggle != null)
        {
            SaveDataOptions.IsActiveEffects = activeSoundsToggle.isOn;
        }
        Apply();
        svO.Save();
    }

    private void Apply()
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.SetActiveMusics(SaveDataOptions.IsActiveMusic);
            audio.SetActiveEffects(SaveDataOptions.IsActiveEffects);
            return;
        }
        mixer?.SetFloat("MusicVolume", SaveDataOptions.IsActiveMusic ? OnDecibels : AudioMixer.SilentDecibels);
        mixer?.SetFloat("EffectsVolume", SaveDataOptions.IsActiveEffects ? OnDecibels : AudioMixer.SilentDecibels);
    }
}
