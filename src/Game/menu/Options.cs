using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// The options window: the music and sound-effects switches, kept in the preference store and applied to the mixer,
/// and below them the "screen shake" and "damage numbers" switches, kept under their own key.
/// </summary>
public class Options : Component
{
    private const float OnDecibels = 0f;

    public Toggle? activeMusicsToggle;
    public Toggle? activeSoundsToggle;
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
        DisplaySettings.Load();
        screenShakeToggle?.SetIsOnWithoutNotify(DisplaySettings.ScreenShake);
        damageNumbersToggle?.SetIsOnWithoutNotify(DisplaySettings.DamageNumbers);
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
        mixer?.SetFloat("MusicVolume", SaveDataOptions.IsActiveMusic ? OnDecibels : AudioMixer.SilentDecibels);
        mixer?.SetFloat("EffectsVolume", SaveDataOptions.IsActiveEffects ? OnDecibels : AudioMixer.SilentDecibels);
    }
}
