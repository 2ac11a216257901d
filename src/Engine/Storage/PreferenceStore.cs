using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ringfall.Engine;

/// <summary>
/// Strings and integers by key, kept as one JSON file; every change is written through atomically, and says whether
/// it reached the disk (a failure is also counted in <see cref="SaveFailures"/>).
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A preference file larger than this is not read: it holds a few short values.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    // Relaxed escaping keeps quotes and Chinese readable in a file that only this game reads.
    private static readonly JsonSerializerOptions fileForm = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private JsonObject values = new();

    // Set when the file exists but cannot be opened: it is left as it is and the values live in memory only.
    private bool memoryOnly;

    /// <summary>Opens (or starts) the store kept in the given file.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Reload();
    }

    /// <summary>The file behind the store.</summary>
    public string FilePath { get; }

    /// <summary>Where a file that could not be read as preferences is kept.</summary>
    public string UnreadablePath => FilePath + ".unreadable";

    /// <summary>Whether the store keeps its values in memory only, because its file cannot be opened.</summary>
    public bool IsMemoryOnly => memoryOnly;

    /// <summary>
    /// Reads the file again, dropping what is held. A file that does not read as preferences is kept as ".unreadable"
    /// and replaced by an empty store; a file that cannot be opened is left alone and the store runs in memory.
    /// </summary>
    public void Reload()
    {
        values = new JsonObject();
        memoryOnly = false;
        string folder = Path.GetDirectoryName(Path.GetFullPath(FilePath)) ?? ".";
        AtomicFile.RemoveStale(folder, Path.GetFileName(FilePath));
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return;
        }
        string text;
        try
        {
            text = BoundedFile.ReadAllText(FilePath, MaxFileBytes);
        }
        catch (FileTooLargeException e)
        {
            SetAside(e.Message);
            return;
        }
        catch (Exception e)
        {
            memoryOnly = true;
            Log.Warning("preferences cannot be opened, running on defaults in memory and leaving the file as it is: " + Log.Safe(e.Message));
            return;
        }
        try
        {
            values = Parse(text);
        }
        catch (Exception e)
        {
            SetAside(e.Message);
        }
    }

    // Any failure at all, a repeated key included, counts as not being preferences; nothing escapes to the game.
    private static JsonObject Parse(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject root)
        {
            throw new JsonException("the file is not a JSON object");
        }
        // Walking every property now makes a malformed object fail here rather than on first use.
        foreach (var _ in root)
        {
        }
        return root;
    }

    private void SetAside(string reason)
    {
        try
        {
            AtomicFile.KeepCopy(FilePath, UnreadablePath);
            AtomicFile.WriteAllText(FilePath, values.ToJsonString(fileForm));
            Log.Warning("preferences unreadable (" + Log.Safe(reason) + "), kept as " + Path.GetFileName(UnreadablePath) + " and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the copy the file must not be replaced: the player could still mend it by hand.
            memoryOnly = true;
            Log.Warning("preferences unreadable (" + Log.Safe(reason) + ") and could not be set aside (" + Log.Safe(e.Message) + "), running on defaults in memory");
        }
    }

    /// <summary>Whether the key holds a value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The string under the key; a number stored there (a file edited by hand, another build) reads as its JSON text;
    /// the fallback when absent or neither.
    /// </summary>
    public string GetString(string key, string fallback = "")
    {
        if (values.TryGetPropertyValue(key, out var node) && node is JsonValue v)
        {
            if (v.TryGetValue(out string? s))
            {
                return s;
            }
            if (v.GetValueKind() == JsonValueKind.Number)
            {
                return v.ToJsonString();
            }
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

    /// <summary>Stores a string and writes the file; false when the write did not reach the disk (the value is still held).</summary>
    public bool SetString(string key, string value)
    {
        values[key] = JsonValue.Create(value);
        return Save();
    }

    /// <summary>Stores an integer and writes the file; false when the write did not reach the disk (the value is still held).</summary>
    public bool SetInt(string key, int value)
    {
        values[key] = JsonValue.Create(value);
        return Save();
    }

    /// <summary>Removes a key and writes the file; false when the write did not reach the disk.</summary>
    public bool DeleteKey(string key) => !values.Remove(key) || Save();

    /// <summary>
    /// Makes the changes in one write, all or none: true once the file holds them; otherwise the store keeps the
    /// values it held before, so what it answers stays what the disk has.
    /// </summary>
    public bool Commit(PreferenceChanges changes)
    {
        var before = (JsonObject)values.DeepClone();
        foreach (var (key, value) in changes.changes)
        {
            if (value == null)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value.DeepClone();
            }
        }
        if (Save())
        {
            return true;
        }
        values = before;
        return false;
    }

    /// <summary>Writes the file now; false (logged and counted as a failed save) when it did not reach the disk, the values staying held in memory.</summary>
    public bool Save()
    {
        if (memoryOnly)
        {
            SaveFailures.Record(Path.GetFileName(FilePath) + " cannot be opened");
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, values.ToJsonString(fileForm));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("preferences not saved: " + Log.Safe(e.Message));
            SaveFailures.Record(e.Message);
            return false;
        }
    }
}
