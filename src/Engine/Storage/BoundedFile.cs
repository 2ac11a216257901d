using System.Text;

namespace Ringfall.Engine;

/// <summary>
/// Reads a whole text file only when it is no larger than the caller can hold: a file grown far past its usual size
/// (damage, a runaway tool, a prank) must not take the game's memory with it.
/// </summary>
public static class BoundedFile
{
    /// <summary>A mebibyte, the unit the limits are given in.</summary>
    public const long MiB = 1024 * 1024;

    /// <summary>
    /// The file's text (UTF-8 unless a byte-order mark says otherwise). Throws <see cref="FileTooLargeException"/>
    /// without reading when it holds more than <paramref name="maxBytes"/>, and what opening or reading throws.
    /// </summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.CanSeek && stream.Length > maxBytes)
        {
            throw new FileTooLargeException(path, stream.Length, maxBytes);
        }
        // A pipe or a device says nothing of its size: read at most one byte past the limit to know.
        using var held = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            held.Write(buffer, 0, read);
            if (held.Length > maxBytes)
            {
                throw new FileTooLargeException(path, held.Length, maxBytes);
            }
        }
        held.Position = 0;
        using var reader = new StreamReader(held, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
