namespace Ringfall.Desktop.Tests;

/// <summary>Finds the repository's own files from the test's folder.</summary>
internal static class RepositoryFiles
{
    /// <summary>The folder holding Ringfall.slnx.</summary>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Ringfall.slnx")))
                {
                    return folder.FullName;
                }
            }
            throw new DirectoryNotFoundException("Ringfall.slnx not found above " + AppContext.BaseDirectory);
        }
    }
}
