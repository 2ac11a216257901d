using System.Globalization;
using Ringfall.Engine;

namespace Ringfall.Game.Services;

/// <summary>The master volume in the preference store, under its own key beside the options record.</summary>
public static class MasterVolumePref
{
    /// <summary>The preference key.</summary>
    public const string Key = "MasterVolume";

    /// <summary>The volume before the player has set one.</summary>
    public const float Default = 1f;

    /// <summary>The stored volume, 0 to 1; the default when none is stored or it does not read.</summary>
    public static float Load()
    {
        if (!Preferences.HasKey(Key))
        {
            return Default;
        }
        string stored = Preferences.GetString(Key, "");
        if (float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out float volume) && !float.IsNaN(volume))
        {
            return Clamp(volume);
        }
        Log.Warning("MasterVolumePref: stored volume '" + Log.Safe(stored) + "' does not read; using " + Default);
        return Default;
    }

    /// <summary>Stores a volume (clamped to 0..1).</summary>
    public static void Save(float volume) =>
        Preferences.SetString(Key, Clamp(volume).ToString("R", CultureInfo.InvariantCulture));

    /// <summary>The volume held to 0..1 (NaN is the default).</summary>
    public static float Clamp(float volume) => float.IsNaN(volume) ? Default : Math.Clamp(volume, 0f, 1f);
}
