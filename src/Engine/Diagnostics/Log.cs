using System.Text;

namespace Ringfall.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Plain text log to standard error and, once a folder is set, to a file; never shown to the player. The log never
/// takes the game down: a file that cannot be written (full disk, no permission) is dropped, with one line on
/// standard error, whether that happens on a line in play or on the last flush at exit.
/// </summary>
public static class Log
{
    private static Stream? fileStream;
    private static StreamWriter? file;
    private static readonly HashSet<string> onceKeys = new();
    private static readonly HashSet<(object, string, string)> onceFormatted = new();

    /// <summary>Raised for every line written, after it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, nothing goes to standard error (the file and listeners still get every line).</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>Path of the log file, or null while the log writes to standard error only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line only the first time the given key is seen in this process.</summary>
    public static void Once(LogLevel level, string key, string message)
    {
        if (onceKeys.Add(key))
        {
            Write(level, message);
        }
    }

    /// <summary>
    /// Writes a line the first time this format meets these two values. Nothing is built on later calls, so a
    /// fault met every frame costs no garbage; pass a lambda that captures nothing.
    /// </summary>
    public static void Once(LogLevel level, string? first, string? second, Func<string, string, string> format)
    {
        first ??= "";
        second ??= "";
        if (onceFormatted.Add((format, first, second)))
        {
            Write(level, format(first, second));
        }
    }

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        // Written piece by piece, so a routine line logged during play makes no garbage.
        string prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        if (ToStandardError)
        {
            var error = Console.Error;
            error.Write(prefix);
            error.WriteLine(message);
        }
        if (file != null)
        {
            try
            {
                Span<char> stamp = stackalloc char[32];
                if (DateTime.UtcNow.TryFormat(stamp, out int written, "yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture))
                {
                    file.Write(stamp[..written]);
                }
                file.Write(prefix);
                file.WriteLine(message);
                file.Flush();
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                DropFile(e);
            }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Starts writing the log to "ringfall.log" in the given folder (the previous run's log is kept as ".old").</summary>
    public static void OpenFile(string folder)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "ringfall.log");
            if (File.Exists(path))
            {
                File.Move(path, path + ".old", overwrite: true);
            }
            // No buffer in the stream itself: what could not be written stays in the writer, which is dropped with it.
            OpenStream(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), path);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            fileStream = null;
            file = null;
            FilePath = null;
            Write(LogLevel.Warning, "log file unavailable: " + e.Message);
        }
    }

    /// <summary>Starts writing the log to a stream standing for the file at the path; tests give a failing one.</summary>
    internal static void OpenStream(Stream stream, string path)
    {
        CloseFile();
        fileStream = stream;
        file = new StreamWriter(stream, new UTF8Encoding(false), bufferSize: 1024, leaveOpen: true);
        FilePath = path;
    }

    /// <summary>Closes the log file; later lines go to standard error only. A last write that fails is one line on standard error.</summary>
    public static void CloseFile()
    {
        if (file == null)
        {
            return;
        }
        try
        {
            file.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            DropFile(e);
            return;
        }
        ReleaseFile();
    }

    // The writer is not disposed: disposing flushes again what could not be written, and throws again.
    private static void DropFile(Exception reason)
    {
        string? path = FilePath;
        ReleaseFile();
        Write(LogLevel.Warning, "log file " + path + " dropped, it cannot be written: " + reason.Message);
    }

    private static void ReleaseFile()
    {
        var stream = fileStream;
        fileStream = null;
        file = null;
        FilePath = null;
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Closing the handle of a file that could not be written has nothing left to lose.
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    /// <summary>Forgets which once-only lines were written; for tests.</summary>
    public static void ResetOnce()
    {
        onceKeys.Clear();
        onceFormatted.Clear();
    }
}
