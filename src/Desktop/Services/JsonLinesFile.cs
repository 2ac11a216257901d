using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Channels;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// A file of JSON lines in the data folder, appended off the main thread in the order the lines were given. A file
/// that cannot be written costs the game nothing: the failed line is cut back off, one warning says so on the main
/// thread (at the next <see cref="ReportFailure"/>), and later lines are dropped rather than retried.
/// </summary>
public sealed class JsonLinesFile
{
    // Chinese and other text stays readable in the file; quotes, backslashes and control characters are still escaped.
    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Channel<byte[]> lines = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;
    private readonly string what;
    private long queued;
    private long handled;
    private long dropped;
    private string? failure;
    private bool failureReported;

    /// <summary>A file at the path, named <paramref name="what"/> in the warning; nothing is written until a line comes.</summary>
    public JsonLinesFile(string path, string what)
    {
        Path = path;
        this.what = what;
        writer = Task.Run(WriteLines);
    }

    /// <summary>Where the lines go.</summary>
    public string Path { get; }

    /// <summary>Lines that could not be written (the failed one and every one after it).</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>Builds one line: an object of the time (UTC, ISO 8601) and the fields the caller writes, then queues it.</summary>
    public void Append(DateTime utc, Action<Utf8JsonWriter> fields)
    {
        ReportFailure();
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, writerOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            fields(json);
            json.WriteEndObject();
        }
        var line = new byte[buffer.WrittenCount + 1];
        buffer.WrittenSpan.CopyTo(line);
        line[^1] = (byte)'\n';
        Interlocked.Increment(ref queued);
        if (!lines.Writer.TryWrite(line))
        {
            // Closed already: nothing more is written after the last flush.
            Interlocked.Increment(ref handled);
            Interlocked.Increment(ref dropped);
        }
    }

    /// <summary>Waits (at most the given time) until every line given so far is written or dropped; true when none is left.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Interlocked.Read(ref handled) < Interlocked.Read(ref queued))
        {
            if (waited.Elapsed >= timeout)
            {
                ReportFailure();
                return false;
            }
            Thread.Sleep(1);
        }
        ReportFailure();
        return true;
    }

    /// <summary>Writes what is left (waiting at most the given time) and closes the file; later lines are dropped.</summary>
    public void Close(TimeSpan timeout)
    {
        lines.Writer.TryComplete();
        writer.Wait(timeout);
        ReportFailure();
    }

    /// <summary>On the main thread: logs the write failure, if one happened, the first time only.</summary>
    public void ReportFailure()
    {
        if (failureReported)
        {
            return;
        }
        string? message = Volatile.Read(ref failure);
        if (message == null)
        {
            return;
        }
        failureReported = true;
        Log.Warning(what + ": cannot write " + Path + " (" + message + "); the game goes on without it");
    }

    /// <summary>A text fit for a JSON string: a lone half of a surrogate pair (which JSON cannot carry) becomes U+FFFD.</summary>
    public static string Clean(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]) && !(char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])))
            {
                return Replaced(text);
            }
            if (char.IsHighSurrogate(text[i]))
            {
                i++;
            }
        }
        return text;
    }

    private static string Replaced(string text)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(chars[i]))
            {
                chars[i] = '\uFFFD';
            }
        }
        return new string(chars);
    }

    private async Task WriteLines()
    {
        FileStream? file = null;
        bool broken = false;
        try
        {
            while (await lines.Reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (lines.Reader.TryRead(out var line))
                {
                    if (!broken)
                    {
                        try
                        {
                            file ??= Open();
                            Write(file, line);
                        }
                        catch (Exception e)
                        {
                            // Whatever the disk says, the game must not hear of it but through the one warning.
                            broken = true;
                            Volatile.Write(ref failure, e.Message);
                            CloseQuietly(file);
                            file = null;
                        }
                    }
                    if (broken)
                    {
                        Interlocked.Increment(ref dropped);
                    }
                    Interlocked.Increment(ref handled);
                }
            }
        }
        finally
        {
            CloseQuietly(file);
        }
    }

    private FileStream Open()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // A line cut short by a crash in an earlier run would swallow the first one of this run.
        bool endsMidLine = EndsMidLine();
        var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);
        if (endsMidLine)
        {
            file.Write("\n"u8);
        }
        return file;
    }

    private bool EndsMidLine()
    {
        if (!File.Exists(Path))
        {
            return false;
        }
        using var reader = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (reader.Length == 0)
        {
            return false;
        }
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() != '\n';
    }

    private static void Write(FileStream file, byte[] line)
    {
        long before = file.Length;
        try
        {
            file.Write(line);
            file.Flush();
        }
        catch (IOException)
        {
            // Cut the half-written line back off, so every line left in the file parses.
            try
            {
                file.SetLength(before);
            }
            catch (IOException)
            {
            }
            throw;
        }
    }

    private static void CloseQuietly(FileStream? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
