using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// Refuses a data folder named on the command line that cannot hold the game's files, before anything is played:
/// a session whose every save fails would only lose the player's progress.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Why the folder cannot be used, or null when it can (it is made when missing).</summary>
    public static string? Problem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return "'" + Log.Safe(folder) + "' names no folder";
        }
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "'" + Log.Safe(folder) + "' is not a folder path: " + e.Message;
        }
        if (File.Exists(full))
        {
            return "'" + Log.Safe(full) + "' is not a folder";
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "'" + Log.Safe(full) + "' cannot be made: " + Log.Safe(e.Message);
        }
        if (AtomicFile.WriteProblem(Path.Combine(full, "data.json")) is string problem)
        {
            return "'" + Log.Safe(full) + "' cannot be written: " + Log.Safe(problem);
        }
        return null;
    }
}
