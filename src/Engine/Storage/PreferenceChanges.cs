using System.Text.Json.Nodes;

namespace Ringfall.Engine;

/// <summary>Changes of several preference keys that must reach the file together or not at all (see <see cref="PreferenceStore.Commit"/>).</summary>
public sealed class PreferenceChanges
{
    internal readonly List<(string key, JsonNode? value)> changes = new();

    /// <summary>Sets a string.</summary>
    public PreferenceChanges SetString(string key, string value)
    {
        changes.Add((key, JsonValue.Create(value)));
        return this;
    }

    /// <summary>Sets an integer.</summary>
    public PreferenceChanges SetInt(string key, int value)
    {
        changes.Add((key, JsonValue.Create(value)));
        return this;
    }

    /// <summary>Removes a key.</summary>
    public PreferenceChanges DeleteKey(string key)
    {
        changes.Add((key, null));
        return this;
    }
}
