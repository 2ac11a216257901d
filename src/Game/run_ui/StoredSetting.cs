using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>Reads and writes one setting under a preference key of its own, held to its range.</summary>
public static class StoredSetting
{
    /// <summary>The stored whole number held to [min, max]; the fallback when none is stored.</summary>
    public static int ReadInt(string key, int fallback, int min, int max)
    {
        if (!Preferences.HasKey(key))
        {
            return fallback;
        }
        int stored = Preferences.GetInt(key, fallback);
        int held = Math.Clamp(stored, min, max);
        if (held != stored)
        {
            Log.Warning("Settings: the stored " + key + " " + stored + " is out of " + min + ".." + max + "; " + held + " is used");
        }
        return held;
    }

    /// <summary>The stored switch (any number but 0 is on); the fallback when none is stored.</summary>
    public static bool ReadBool(string key, bool fallback) =>
        Preferences.HasKey(key) ? Preferences.GetInt(key, fallback ? 1 : 0) != 0 : fallback;

    /// <summary>Stores a switch as 1 or 0.</summary>
    public static void Write(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>Stores a whole number.</summary>
    public static void Write(string key, int value) => Preferences.SetInt(key, value);
}
