using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ringfall.Engine;

/// <summary>Strings and integers by key, kept as one JSON file; every change is written through atomically.</summary>
public sealed class PreferenceStore
{
    // Relaxed escaping keeps quotes and Chinese readable in a file that only this game reads.
    private static readonly JsonSerializerOptions fileForm = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private JsonObject values = new();

    /// <summary>Opens (or starts) the store kept in the given file.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Reload();
    }

    /// <summary>The file behind the store.</summary>
    public string FilePath { get; }

    /// <summary>Reads the file again, dropping what is held; an unreadable file is kept beside as ".unreadable".</summary>
    public void Reload()
    {
        values = new JsonObject();
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is JsonObject root)
            {
                // Counting reads every property now, so a malformed object fails here rather than on first use.
                _ = root.Count;
                values = root;
                return;
            }
            throw new JsonException("the preference file is not a JSON object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning("preferences unreadable, starting empty: " + e.Message);
            try
            {
                File.Copy(FilePath, FilePath + ".unreadable", overwrite: true);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                Log.Warning("could not keep the unreadable preferences: " + copyError.Message);
            }
        }
    }

    /// <summary>Whether the key holds a value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The string under the key, or the fallback when absent or not a string.</summary>
    public string GetString(string key, string fallback = "")
    {
        if (values.TryGetPropertyValue(key, out var node) && node is JsonValue v && v.TryGetValue(out string? s))
        {
            return s;
        }
        return fallback;
    }

    /// <summary>The integer under the key, or the fallback when absent or not an integer.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (values.TryGetPropertyValue(key, out var node) && node is JsonValue v && v.TryGetValue(out int i))
        {
            return i;
        }
        return fallback;
    }

    /// <summary>Stores a string and writes the file.</summary>
    public void SetString(string key, string value)
    {
        values[key] = JsonValue.Create(value);
        Save();
    }

    /// <summary>Stores an integer and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        values[key] = JsonValue.Create(value);
        Save();
    }

    /// <summary>Removes a key and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Writes the file now; a failure is logged and the values stay held in memory.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, values.ToJsonString(fileForm));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("preferences not saved: " + e.Message);
            return false;
        }
    }
}
