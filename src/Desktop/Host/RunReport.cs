using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>The JSON summary written by --report at exit; hosts and the game add their own figures.</summary>
public sealed class RunReport
{
    private readonly JsonObject fields = new();

    /// <summary>Sets a field (numbers, strings, booleans).</summary>
    public void Set(string key, JsonNode? value) => fields[key] = value;

    /// <summary>The fields so far, in the order they were first set.</summary>
    public JsonObject Fields => fields;

    /// <summary>Writes the report; a failure is one line on standard error and false.</summary>
    public bool Write(string path, TextWriter error)
    {
        try
        {
            AtomicFile.WriteAllText(path, fields.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("ringfall: --report: cannot write '" + path + "': " + e.Message);
            return false;
        }
    }
}
