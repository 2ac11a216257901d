using System.Text.Json;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The two display switches, "screen shake" and "damage numbers", both on until the player turns them off; kept
/// in the preference store under a key of their own, beside the sound options.
/// </summary>
public static class DisplaySettings
{
    /// <summary>The preference key.</summary>
    public const string Key = "DisplayOptions";

    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true };
    private static bool loaded;
    private static bool screenShake = true;
    private static bool damageNumbers = true;

    /// <summary>Whether a shake moves the camera.</summary>
    public static bool ScreenShake
    {
        get
        {
            EnsureLoaded();
            return screenShake;
        }
        set
        {
            EnsureLoaded();
            screenShake = value;
        }
    }

    /// <summary>Whether hits show damage numbers.</summary>
    public static bool DamageNumbers
    {
        get
        {
            EnsureLoaded();
            return damageNumbers;
        }
        set
        {
            EnsureLoaded();
            damageNumbers = value;
        }
    }

    /// <summary>Reads the stored switches; none stored, or a record that does not read, means both on.</summary>
    public static void Load()
    {
        loaded = true;
        screenShake = true;
        damageNumbers = true;
        if (!Preferences.HasKey(Key))
        {
            return;
        }
        try
        {
            var record = JsonSerializer.Deserialize<Record>(Preferences.GetString(Key, "{}"), compact);
            if (record != null)
            {
                screenShake = record.screenShake;
                damageNumbers = record.damageNumbers;
            }
        }
        catch (JsonException e)
        {
            Log.Warning("DisplaySettings: the stored record does not read, both switches on: " + e.Message);
        }
    }

    /// <summary>Stores the switches.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var record = new Record { screenShake = screenShake, damageNumbers = damageNumbers };
        Preferences.SetString(Key, JsonSerializer.Serialize(record, compact));
    }

    /// <summary>Reads the stored switches unless they have been read already; the run calls it as it is built, so the first hit reads nothing.</summary>
    public static void Ready() => EnsureLoaded();

    private static void EnsureLoaded()
    {
        if (!loaded)
        {
            Load();
        }
    }

    internal static void ResetForTests()
    {
        loaded = false;
        screenShake = true;
        damageNumbers = true;
    }

    // A switch missing from the record reads as on.
    private sealed class Record
    {
        public bool screenShake = true;
        public bool damageNumbers = true;
    }
}
