namespace Ringfall.Engine;

/// <summary>Where the game keeps its files: the command line's folder, else RINGFALL_DATA_DIR, else the per-user data folder.</summary>
public static class DataFolder
{
    private static string? path;

    /// <summary>The data folder in use; resolved from the environment on first use when the host set none.</summary>
    public static string Path
    {
        get => path ??= Resolve(null);
        set => path = value;
    }

    /// <summary>Chooses the data folder from an explicit folder (may be null) and the environment.</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return System.IO.Path.GetFullPath(explicitFolder);
        }
        string? fromEnvironment = Environment.GetEnvironmentVariable("RINGFALL_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return System.IO.Path.GetFullPath(fromEnvironment);
        }
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Ringfall");
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, "ringfall");
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "ringfall");
    }

    /// <summary>The full path of a file directly inside the data folder.</summary>
    public static string File(string fileName) => System.IO.Path.Combine(Path, fileName);
}
