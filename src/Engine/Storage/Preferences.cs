namespace Ringfall.Engine;

/// <summary>The game's preference store ("prefs.json" in the data folder), opened on first use.</summary>
public static class Preferences
{
    private static PreferenceStore? store;

    /// <summary>The store in use.</summary>
    public static PreferenceStore Store => store ??= new PreferenceStore(DataFolder.File("prefs.json"));

    /// <summary>Forgets the open store so the next use reopens it from the current data folder.</summary>
    public static void Reset() => store = null;

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>The string under the key, or the fallback.</summary>
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>Stores a string; false when the write did not reach the disk.</summary>
    public static bool SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>The integer under the key, or the fallback.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    /// <summary>Stores an integer; false when the write did not reach the disk.</summary>
    public static bool SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Removes a key; false when the write did not reach the disk.</summary>
    public static bool DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Makes several changes in one write, all or none; true once the file holds them.</summary>
    public static bool Commit(PreferenceChanges changes) => Store.Commit(changes);
}
