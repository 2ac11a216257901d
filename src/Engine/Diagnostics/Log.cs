using System.Text;

namespace Ringfall.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Plain text log to standard error and, once a folder is set, to a file; never shown to the player.</summary>
public static class Log
{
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
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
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
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            FilePath = null;
            Write(LogLevel.Warning, "log file unavailable: " + e.Message);
        }
    }

    /// <summary>Closes the log file; later lines go to standard error only.</summary>
    public static void CloseFile()
    {
        file?.Dispose();
        file = null;
        FilePath = null;
    }

    /// <summary>Forgets which once-only lines were written; for tests.</summary>
    public static void ResetOnce()
    {
        onceKeys.Clear();
        onceFormatted.Clear();
    }
}
