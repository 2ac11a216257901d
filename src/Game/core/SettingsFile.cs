using System.Text.Json;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// Reads the services' settings: each one from its environment variable, else from a key of a JSON file in the data
/// folder, else unset. A file that cannot be read, or is larger than <see cref="MaxFileBytes"/>, leaves its settings
/// unset, said once.
/// </summary>
public static class SettingsFile
{
    /// <summary>A settings file larger than this is not read: it holds a few keys.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    /// <summary>
    /// A setting's text: the environment variable when set (trimmed), else the key of the file (a string as it
    /// stands, any other value as its JSON text), else null. <paramref name="logName"/> starts the warning line.
    /// </summary>
    public static string? Read(string fileName, string variable, string key, string logName)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return fromEnvironment.Trim();
        }
        string path = DataFolder.File(fileName);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(key, out var value))
            {
                return null;
            }
            return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Once(LogLevel.Warning, Path.GetFileNameWithoutExtension(fileName) + " settings " + path, logName + ": cannot read " + Log.Safe(path) + ": " + Log.Safe(e.Message));
            return null;
        }
    }
}
