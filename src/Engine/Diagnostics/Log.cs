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
/// Plain text log to a file once a folder is set, and to standard error from the warnings up (every line with
/// <see cref="TerminalLevel"/> at info); never shown to the player. Every line is one line: control characters are
/// escaped and a line is cut at <see cref="MaxLineLength"/>. The file stays under <see cref="MaxFileBytes"/>: past it,
/// it becomes ".old" and a new one starts, so the two together stay near twice that. The log never takes the game
/// down: a file that cannot be written (full disk, no permission) is dropped, with one line on standard error,
/// whether that happens on a line in play or on the last flush at exit.
/// </summary>
public static class Log
{
    /// <summary>The size past which the log file is turned into ".old" and started anew.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest line written; the rest is cut.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>The longest value <see cref="Safe"/> lets into a line.</summary>
    public const int MaxValueLength = 200;

    private const string OldSuffix = ".old";

    // "yyyy-MM-dd HH:mm:ss.fff " before every line of the file.
    private const int StampBytes = 24;

    private static Stream? fileStream;
    private static StreamWriter? file;
    // A device or a pipe in the log's place is written into and never turned into ".old".
    private static bool rotates;
    private static readonly HashSet<string> onceKeys = new();
    private static readonly HashSet<(object, string, string)> onceFormatted = new();

    /// <summary>Raised for every line written, after it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, nothing goes to standard error (the file and listeners still get every line).</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>The lowest level that reaches standard error: warnings by default, info for a verbose run.</summary>
    public static LogLevel TerminalLevel { get; set; } = LogLevel.Warning;

    /// <summary>Path of the log file, or null while the log writes to standard error only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes an information line that reaches standard error however quiet the terminal is (the start line).</summary>
    public static void Announce(string message) => Write(LogLevel.Info, message, toTerminal: true);

    /// <summary>
    /// A value fit to quote in a line: control characters escaped (a newline cannot forge a second line) and cut to
    /// <see cref="MaxValueLength"/> characters, saying how much was cut.
    /// </summary>
    public static string Safe(string? value)
    {
        if (value == null)
        {
            return "";
        }
        string cut = value.Length > MaxValueLength
            ? value[..MaxValueLength] + "... (" + (value.Length - MaxValueLength) + " more characters)"
            : value;
        return Escaped(cut);
    }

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
    public static void Write(LogLevel level, string message) => Write(level, message, toTerminal: false);

    private static void Write(LogLevel level, string message, bool toTerminal)
    {
        // A message with a control character or past the length is rebuilt; any other is written as it is.
        message = Escaped(message);
        if (message.Length > MaxLineLength)
        {
            message = message[..MaxLineLength] + "... (cut)";
        }
        // Written piece by piece, so a routine line logged during play makes no garbage.
        string prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        if (ToStandardError && (toTerminal || level >= TerminalLevel))
        {
            var error = Console.Error;
            error.Write(prefix);
            error.WriteLine(message);
        }
        if (file != null)
        {
            try
            {
                // Turned over before the line that could pass the cap (a character is at most three bytes), so
                // neither file ever holds more.
                if (rotates && fileStream!.Position + StampBytes + (prefix.Length + message.Length + 2) * 3 > MaxFileBytes)
                {
                    Rotate();
                }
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

    // Control characters as escapes, so every message is one line of plain text.
    private static string Escaped(string text)
    {
        int first = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]))
            {
                first = i;
                break;
            }
        }
        if (first < 0)
        {
            return text;
        }
        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n':
                    escaped.Append("\\n");
                    break;
                case '\r':
                    escaped.Append("\\r");
                    break;
                case '\t':
                    escaped.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c))
                    {
                        escaped.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        escaped.Append(c);
                    }
                    break;
            }
        }
        return escaped.ToString();
    }

    /// <summary>
    /// Starts writing the log to "ringfall.log" in the given folder (the previous run's log is kept as ".old"). A link
    /// in its place is followed, and the file it names is the one turned into ".old"; a device or a pipe is written into.
    /// </summary>
    public static void OpenFile(string folder)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(folder);
            string path = AtomicFile.RealPath(Path.Combine(folder, "ringfall.log"));
            if (NativeFiles.IsSpecialFile(path))
            {
                OpenStream(new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0), path);
                return;
            }
            StartFile(path);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            fileStream = null;
            file = null;
            FilePath = null;
            rotates = false;
            Write(LogLevel.Warning, "log file unavailable: " + Safe(e.Message));
        }
    }

    // The file so far becomes ".old" (replacing the one before) and an empty one takes its name.
    private static void StartFile(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, path + OldSuffix, overwrite: true);
        }
        // No buffer in the stream itself: what could not be written stays in the writer, which is dropped with it.
        OpenStream(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), path);
        rotates = true;
    }

    private static void Rotate()
    {
        string path = FilePath!;
        ReleaseFile();
        StartFile(path);
    }

    /// <summary>Starts writing the log to a stream standing for the file at the path; tests give a failing one.</summary>
    internal static void OpenStream(Stream stream, string path)
    {
        CloseFile();
        fileStream = stream;
        file = new StreamWriter(stream, new UTF8Encoding(false), bufferSize: 1024, leaveOpen: true);
        FilePath = path;
        rotates = false;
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
        Write(LogLevel.Warning, "log file " + Safe(path) + " dropped, it cannot be written: " + Safe(reason.Message));
    }

    private static void ReleaseFile()
    {
        var stream = fileStream;
        fileStream = null;
        file = null;
        FilePath = null;
        rotates = false;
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

    static Log() => StaticResets.Register(ResetOnce);

    // Forgets which once-only lines were written.
    private static void ResetOnce()
    {
        onceKeys.Clear();
        onceFormatted.Clear();
    }
}
