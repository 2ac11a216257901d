using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// The options window: the music and sound-effects switches, kept in the preference store and applied through the
/// audio manager (straight to the mixer when there is none); the master volume; and the "screen shake" and "damage
/// numbers" switches. The volume and the display switches are stored under keys of their own.
/// </summary>
public class Options : Component
{
    private const float OnDecibels = 0f;

    public Toggle? activeMusicsToggle;
    public Toggle? activeSoundsToggle;
    public Slider? masterVolumeSlider;
    public Toggle? screenShakeToggle;
    public Toggle? damageNumbersToggle;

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
        screenShakeToggle?.SetIsOnWithoutNotify(DisplaySettings.ScreenShake);
        damageNumbersToggle?.SetIsOnWithoutNotify(DisplaySettings.DamageNumbers);
    }

    /// <summary>Takes the slider's volume, applies and stores it.</summary>
    public void SaveMasterVolume(float volume)
    {
        AudioManager.Instance?.SetMasterVolume(volume);
        MasterVolumePref.Save(volume);
    }

    /// <summary>Takes the display switches' states and stores them under their own key.</summary>
    public void SaveDisplaySettings()
    {
        if (screenShakeToggle != null)
        {
            DisplaySettings.ScreenShake = screenShakeToggle.isOn;
        }
        if (damageNumbersToggle != null)
        {
            DisplaySettings.DamageNumbers = damageNumbersToggle.isOn;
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
