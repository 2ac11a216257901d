namespace Ringfall.Engine;

/// <summary>A file left unread because it is larger than its reader accepts.</summary>
public sealed class FileTooLargeException : IOException
{
    /// <summary>Names the file, its size (at least) and the limit.</summary>
    public FileTooLargeException(string path, long bytes, long limit)
        : base(Path.GetFileName(path) + " holds " + Describe(bytes) + ", more than the " + Describe(limit) + " it may hold; it was not read")
    {
    }

    private static string Describe(long bytes) =>
        bytes >= BoundedFile.MiB
            ? (bytes / (double)BoundedFile.MiB).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " MiB"
            : bytes + " bytes";
}
