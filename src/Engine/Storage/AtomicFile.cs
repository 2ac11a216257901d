using System.Text;

namespace Ringfall.Engine;

/// <summary>Whole-file writes that never leave half a file: a temporary file in the same folder, flushed, then renamed over.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding utf8 = new(false);

    /// <summary>Replaces the file with the text; throws on failure, leaving the previous file whole.</summary>
    public static void WriteAllText(string path, string text, string? backupPath = null)
    {
        byte[] bytes = utf8.GetBytes(text);
        Write(path, stream => stream.Write(bytes, 0, bytes.Length), backupPath);
    }

    /// <summary>
    /// Writes the file through the callback. With a backup path and an existing file, the old file is kept there.
    /// Throws what the callback or the file system throws; the target is then as it was and no temporary file remains.
    /// </summary>
    public static void Write(string path, Action<Stream> writeBody, string? backupPath = null)
    {
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        string temporary = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeBody(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath != null && System.IO.File.Exists(path))
            {
                System.IO.File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                System.IO.File.Move(temporary, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            if (System.IO.File.Exists(temporary))
            {
                System.IO.File.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is named so that nothing reads it; leaving it is harmless.
        }
    }
}
