using Ringfall.Engine;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Hero;

/// <summary>
/// The control settings: auto-fire (on until the player turns it off), kept in the preference store under a key of
/// its own beside the options.
/// </summary>
public static class ControlSettings
{
    /// <summary>The preference key of auto-fire.</summary>
    public const string AutoFireKey = "AutoFire";

    private static bool loaded;
    private static bool autoFire = true;

    /// <summary>Whether the hero fires at his target whenever one is in reach, as if the attack control were held.</summary>
    public static bool AutoFire
    {
        get
        {
            EnsureLoaded();
            return autoFire;
        }
        set
        {
            EnsureLoaded();
            autoFire = value;
        }
    }

    /// <summary>Reads the stored setting; none stored means on.</summary>
    public static void Load()
    {
        loaded = true;
        autoFire = StoredSetting.ReadBool(AutoFireKey, true);
    }

    /// <summary>Stores the setting.</summary>
    public static void Save()
    {
        EnsureLoaded();
        StoredSetting.Write(AutoFireKey, autoFire);
    }

    private static void EnsureLoaded()
    {
        if (!loaded)
        {
            Load();
        }
    }

    static ControlSettings() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        loaded = false;
        autoFire = true;
    }
}
