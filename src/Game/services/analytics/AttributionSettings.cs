using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Services;

/// <summary>
/// The attribution key: from its environment variable, else from "services.json" in the data folder. A key that is
/// missing or not of its form turns attribution off, said once; the key itself is only ever shown masked.
/// </summary>
public static class AttributionSettings
{
    /// <summary>The settings file in the data folder.</summary>
    public const string FileName = "services.json";

    public const string KeyVariable = "RINGFALL_ATTRIBUTION_KEY";
    public const string KeyKey = "attributionKey";

    /// <summary>Characters in a key: upper-case letters and digits.</summary>
    public const int KeyLength = 32;

    /// <summary>Characters of a key left readable when it is shown.</summary>
    public const int ShownCharacters = 4;

    private const string OffOnce = "attribution off";

    /// <summary>The configured key, or an empty string (attribution off, said once).</summary>
    public static string AttributionKey()
    {
        string? key = Read();
        if (string.IsNullOrEmpty(key))
        {
            Log.Once(LogLevel.Info, OffOnce, "attribution: no key configured (" + KeyVariable + " or \"" + KeyKey + "\" in " + FileName + "); attribution is off");
            return "";
        }
        if (!IsKey(key))
        {
            // The text may be a real key with a slip in it, so it is not repeated here.
            Log.Once(LogLevel.Warning, OffOnce, "attribution: the key setting is not " + KeyLength + " upper-case letters and digits; attribution is off");
            return "";
        }
        return key;
    }

    /// <summary>Whether the text has the form of a key.</summary>
    public static bool IsKey(string text) => text.Length == KeyLength && text.All(c => char.IsAsciiDigit(c) || c is >= 'A' and <= 'Z');

    /// <summary>The key as it may be shown: stars for all but its last four characters.</summary>
    public static string Masked(string key) =>
        key.Length <= ShownCharacters ? new string('*', key.Length) : new string('*', key.Length - ShownCharacters) + key[^ShownCharacters..];

    private static string? Read() => SettingsFile.Read(FileName, KeyVariable, KeyKey, "attribution")?.Trim();
}
