using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;

namespace Ringfall.Game.Profile;

/// <summary>
/// Reads a profile file into its record. A number too large or too small for its field (or with a fraction) is
/// brought into the field's range before the record is read, so one such number costs that value, not the profile;
/// an upgrade entry whose kind no number can name is dropped. A file above <see cref="MaxFileBytes"/> is not read.
/// </summary>
public static class ProfileReader
{
    /// <summary>A profile file larger than this is not read: a real one is a few hundred bytes per upgrade.</summary>
    public const long MaxFileBytes = 8 * BoundedFile.MiB;

    private static readonly string[] numberFields = ["money", "donatMoney", "curLevel", "lastCompletedLevel", "gameVersion", "tutorialCurStep"];

    /// <summary>Reads the file; throws when it is too large, cannot be read, or is no profile. <paramref name="changes"/> lists the numbers brought into range.</summary>
    public static PlayerInfoStruct Read(string path, JsonSerializerOptions form, out string? changes) =>
        Parse(BoundedFile.ReadAllText(path, MaxFileBytes), form, out changes);

    /// <summary>Reads a profile's text; throws when it is no profile.</summary>
    public static PlayerInfoStruct Parse(string text, JsonSerializerOptions form, out string? changes)
    {
        var root = JsonNode.Parse(text);
        StringBuilder? notes = null;
        if (root is JsonObject profile)
        {
            foreach (string field in numberFields)
            {
                if (profile[field] is JsonValue value && Narrowed(value) is int narrowed)
                {
                    Note(ref notes, field + " " + value.ToJsonString() + " -> " + narrowed);
                    profile[field] = narrowed;
                }
            }
            if (profile["resources"] is JsonArray resources)
            {
                NarrowUpgrades(resources, ref notes);
            }
        }
        changes = notes?.ToString();
        return root.Deserialize<PlayerInfoStruct>(form);
    }

    private static void NarrowUpgrades(JsonArray resources, ref StringBuilder? notes)
    {
        for (int i = resources.Count - 1; i >= 0; i--)
        {
            if (resources[i] is not JsonObject entry)
            {
                continue;
            }
            if (entry["resourceType"] is JsonValue type && Narrowed(type) is int)
            {
                Note(ref notes, "unknown upgrade " + type.ToJsonString() + " dropped");
                resources.RemoveAt(i);
                continue;
            }
            if (entry["level"] is JsonValue level && Narrowed(level) is int narrowed)
            {
                Note(ref notes, "level " + level.ToJsonString() + " -> " + narrowed);
                entry["level"] = narrowed;
            }
        }
    }

    // The value within the range of an int when it is a number outside it or not whole; null when it is fine or no number.
    private static int? Narrowed(JsonValue value)
    {
        if (value.GetValueKind() != JsonValueKind.Number || value.TryGetValue(out int _))
        {
            return null;
        }
        if (value.TryGetValue(out double number) && double.IsFinite(number))
        {
            return (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        }
        // Beyond even a double: only its sign tells where it lies.
        return value.ToJsonString().StartsWith('-') ? int.MinValue : int.MaxValue;
    }

    private static void Note(ref StringBuilder? notes, string change)
    {
        notes ??= new StringBuilder();
        if (notes.Length > 0)
        {
            notes.Append(", ");
        }
        notes.Append(change);
    }
}
