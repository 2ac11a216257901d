using System.Text;

namespace Ringfall.Engine;

/// <summary>
/// Whole-file writes that never leave half a file: a temporary file in the same folder, flushed, then renamed over,
/// and the folder synced so the rename itself survives a power cut. A write never replaces what is not a file of
/// ours: a link is followed and the file it names is written (the link stays as it is), and a device or a pipe is
/// written into directly.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    // As many links as the system itself follows before it gives up on a loop.
    private const int MaxLinkHops = 40;

    // A write in flight takes milliseconds; anything older was left by a write that was killed.
    private static readonly TimeSpan staleAge = TimeSpan.FromMinutes(1);

    private static readonly UTF8Encoding utf8 = new(false);

    /// <summary>Replaces the file with the text; throws on failure, leaving the previous file whole.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, utf8.GetBytes(text));

    /// <summary>Replaces the file with the bytes; throws on failure, leaving the previous file whole.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes, 0, bytes.Length));

    /// <summary>
    /// Writes the file through the callback; the second callback, when given, runs once the new bytes are safely on
    /// disk and just before they replace the old file (the moment to keep the old one aside). Throws what the
    /// callbacks or the file system throw; the target is then as it was and no temporary file remains.
    /// </summary>
    /// <remarks>A device or a pipe is written into, without a temporary file and without the second callback: nothing is replaced.</remarks>
    public static void Write(string path, Action<Stream> writeBody, Action? beforeReplace = null)
    {
        string target = RealPath(path);
        if (NativeFiles.IsSpecialFile(target))
        {
            WriteInto(target, writeBody);
            return;
        }
        string folder = FolderOf(target);
        Directory.CreateDirectory(folder);
        string temporary = TemporaryPath(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeBody(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            System.IO.File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            if (NamingTarget(e, temporary, path) is { } renamed)
            {
                throw renamed;
            }
            throw;
        }
        NativeFiles.SyncFolder(folder);
    }

    /// <summary>
    /// Puts a copy of the source file at the copy's path in one step: the old copy stays whole until the new one
    /// replaces it, so no moment leaves the folder without one. Throws on failure, leaving the old copy as it was.
    /// </summary>
    public static void KeepCopy(string sourcePath, string copyPath)
    {
        // A hard link to a symbolic link would name the link, whose bytes change with the file it points at.
        string source = RealPath(sourcePath);
        string target = RealPath(copyPath);
        if (NativeFiles.IsSpecialFile(target))
        {
            WriteInto(target, stream =>
            {
                using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
                from.CopyTo(stream);
            });
            return;
        }
        string folder = FolderOf(target);
        string temporary = TemporaryPath(target);
        try
        {
            // A second name for the same bytes costs nothing; where links are not allowed, a flushed copy.
            if (!NativeFiles.TryLink(source, temporary))
            {
                using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
                using var copy = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                from.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }
            System.IO.File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            if (NamingTarget(e, temporary, copyPath) is { } renamed)
            {
                throw renamed;
            }
            throw;
        }
        NativeFiles.SyncFolder(folder);
    }

    /// <summary>
    /// Deletes the temporary files that writes of the named file left when they were killed (older than a minute,
    /// so a write in flight in another copy of the game is left alone); returns how many went.
    /// </summary>
    public static int RemoveStale(string folder, string fileName)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }
            DateTime before = DateTime.UtcNow - staleAge;
            foreach (string candidate in Directory.EnumerateFiles(folder, "." + fileName + ".*" + TemporarySuffix))
            {
                if (IsTemporaryOf(System.IO.Path.GetFileName(candidate), fileName) && System.IO.File.GetLastWriteTimeUtc(candidate) < before)
                {
                    System.IO.File.Delete(candidate);
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not remove the temporary files of " + fileName + ": " + e.Message);
        }
        return removed;
    }

    /// <summary>
    /// The file a write of the path lands in: the path itself, or, when it is a symbolic link (or a chain of them),
    /// the file the last link names, so the link keeps pointing where the player put it.
    /// </summary>
    public static string RealPath(string path)
    {
        string current = System.IO.Path.GetFullPath(path);
        // Followed by hand: a link whose file does not exist yet (a profile not saved yet) still names where it goes.
        for (int hops = 0; hops < MaxLinkHops; hops++)
        {
            string? target = new FileInfo(current).LinkTarget;
            if (target == null)
            {
                return current;
            }
            current = System.IO.Path.GetFullPath(target, FolderOf(current));
        }
        throw new IOException("too many levels of symbolic links: " + path);
    }

    /// <summary>
    /// Why a write of the path would fail now, or null when it looks like it would succeed; tried without changing
    /// anything the player keeps (a missing folder is made, a device takes one byte, a pipe is not opened). For
    /// refusing a bad path before the work that ends in the write begins.
    /// </summary>
    public static string? WriteProblem(string path)
    {
        try
        {
            string target = RealPath(path);
            if (Directory.Exists(target))
            {
                return "it is a folder";
            }
            if (NativeFiles.IsPipe(target))
            {
                return null;
            }
            if (NativeFiles.IsSpecialFile(target))
            {
                WriteInto(target, stream => stream.WriteByte(0));
                return null;
            }
            string folder = FolderOf(target);
            Directory.CreateDirectory(folder);
            string temporary = TemporaryPath(target);
            new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            System.IO.File.Delete(temporary);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    // Written in place: a device or a pipe has no folder entry to swap, and replacing it would break it for everyone.
    private static void WriteInto(string target, Action<Stream> writeBody)
    {
        using var stream = new FileStream(target, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        writeBody(stream);
        stream.Flush();
    }

    private static bool IsTemporaryOf(string candidate, string fileName)
    {
        // "." + name + "." + 32 hex digits + ".tmp": the name's own temporaries, not those of "name.bak".
        int middle = candidate.Length - 1 - fileName.Length - 1 - TemporarySuffix.Length;
        return middle == 32 && candidate.AsSpan(1 + fileName.Length + 1, 32).IndexOfAnyExcept("0123456789abcdef") < 0;
    }

    // The temporary file is ours; whoever reads the failure asked for the target, so the message names that.
    private static Exception? NamingTarget(Exception e, string temporary, string path)
    {
        if (!e.Message.Contains(temporary, StringComparison.Ordinal))
        {
            return null;
        }
        string message = e.Message.Replace(temporary, System.IO.Path.GetFullPath(path), StringComparison.Ordinal);
        return e switch
        {
            UnauthorizedAccessException => new UnauthorizedAccessException(message, e),
            DirectoryNotFoundException => new DirectoryNotFoundException(message, e),
            FileNotFoundException => new FileNotFoundException(message, e),
            PathTooLongException => new PathTooLongException(message, e),
            IOException => new IOException(message, e),
            _ => null,
        };
    }

    private static string FolderOf(string path) => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";

    // A long name is cut, so a name that fits the file system still fits with the temporary's 38 extra characters.
    private static string TemporaryPath(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        if (name.Length > 100)
        {
            name = name[..100];
        }
        return System.IO.Path.Combine(FolderOf(path), "." + name + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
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
            // The temporary file is named so that nothing reads it, and the next start removes it.
        }
    }
}
