/*
 * Exercises the static Log through its outputs: the file or stream, standard error and the Written
 * listeners. The constructor redirects standard error into a string and subscribes a listener, and
 * Dispose undoes both and closes the file, since Log keeps its state between tests. FullDisk
 * stands in for a disk with limited room, so that failing writes can be provoked and written bytes
 * read back from memory. The remaining tests cover the turning over of files, the escaping and
 * cutting of text, and the terminal's level.
 */
namespace Ringfall.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real standard error.
    /// </summary>
    private readonly TextWriter savedError = Console.Error;
    private readonly StringWriter error = new();
    private readonly List<string> heard = new();

    public LogFileTests()
    {
        // Every line on the terminal, as a verbose run shows them: the test counts them there.
        Log.TerminalLevel = LogLevel.Info;
        Console.SetError(error);
        Log.Written += Hear;
    }

    public void Dispose()
    {
        Log.Written -= Hear;
        // Closed while standard error is still redirected, so anything written on closing stays
        // out of the test run's output.
        Log.CloseFile();
        Log.TerminalLevel = LogLevel.Warning;
        Console.SetError(savedError);
    }

    private void Hear(LogLevel level, string message) => heard.Add(message);

    /// <summary>A file on a disk that fills up: bytes past the room left fail, and so does closing with bytes still held.</summary>
    private sealed class FullDisk : MemoryStream
    {
        private readonly int room;

        public FullDisk(int room) => this.room = room;

        public bool Disposed { get; private set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that does not fit is refused whole: with room for 60 and 50 held, 11 more
            // bytes throw and the 50 stay.
            if (Length + count > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Routed through the array overload so that both ways of writing meet the same limit.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        /// <summary>
        /// Throws however much room is left, so closing the log has to survive a failing stream
        /// even when every line fitted. The flag is set first so the test can still see the call.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            throw new IOException("No space left on device");
        }
    }

    /// <summary>
    /// No room fails at the first byte; 60 bytes cannot hold five lines of at least 15 bytes (75 in
    /// all); 100,000 holds them all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(100_000)]
    public void AFileThatCannotBeWrittenIsDroppedWithOneLineAndTheGameGoesOn(int room)
    {
        var disk = new FullDisk(room);
        Log.OpenStream(disk, "/data/ringfall.log");
        for (int i = 0; i < 5; i++)
        {
            Log.Info("wave " + i + " started");
        }

        // The last flush at exit must not throw either, however little room there was.
        Log.CloseFile();
        Log.CloseFile();
        Log.Info("after the end");

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var dropped = lines.Where(l => l.Contains("dropped")).ToList();
        // With ample room only the closing fails, and that is not reported as a dropped file.
        Assert.Equal(room < 100_000 ? 1 : 0, dropped.Count);
        if (room < 100_000)
        {
            Assert.Contains("/data/ringfall.log", dropped[0]);
            Assert.Contains("No space left on device", dropped[0]);
        }
        // Every line still reached standard error and the listeners.
        Assert.Equal(6, lines.Count(l => l.Contains("wave ") || l.Contains("after the end")));
        Assert.Contains("after the end", heard);
        Assert.True(disk.Disposed);
        Assert.Null(Log.FilePath);
    }

    [Fact]
    public void ALogThatFitsKeepsEveryLineInTheFile()
    {
        var disk = new FullDisk(100_000);
        Log.OpenStream(disk, "ringfall.log");
        Log.Warning("audio device missing");
        // Read while the log is still open, so the line must have reached the stream without
        // waiting for CloseFile.
        string text = System.Text.Encoding.UTF8.GetString(disk.ToArray());
        Assert.EndsWith("[warning] audio device missing" + Environment.NewLine, text);
    }

    [Fact]
    public void TheFileIsTurnedIntoOldPastOneMiBSoBothStayNearTwo()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ringfall-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            Log.OpenFile(folder);
            string line = new string('w', 1000);
            // Three and a half mebibytes of play: far past the cap, so it is passed more than once.
            for (int i = 0; i < 3600; i++)
            {
                Log.Info(i + " " + line);
            }
            Log.Info("the last line");
            Log.CloseFile();

            long current = new FileInfo(Path.Combine(folder, "ringfall.log")).Length;
            long old = new FileInfo(Path.Combine(folder, "ringfall.log.old")).Length;
            Assert.InRange(current, 1, Log.MaxFileBytes);
            // The file is turned over shortly before it would pass the cap, so the old one falls
            // short by a few lines of about 1,000 bytes at most.
            Assert.InRange(old, Log.MaxFileBytes - 3200, Log.MaxFileBytes);
            Assert.EndsWith("the last line" + Environment.NewLine, File.ReadAllText(Path.Combine(folder, "ringfall.log")));
            Assert.Equal(2, Directory.GetFiles(folder).Length);

            // The next start keeps this session's log as the older one.
            Log.OpenFile(folder);
            Log.CloseFile();
            // Opening moves the current file over the old one even though it is below the cap, so
            // the old file now has the size the current one had.
            Assert.Equal(current, new FileInfo(Path.Combine(folder, "ringfall.log.old")).Length);
        }
        finally
        {
            // An assertion may have failed with the file still open, and an open file can keep the
            // folder from being deleted.
            Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Pairs of raw value and expected text. Control characters become visible escapes, other
    /// scripts stay as they are, and a long value keeps 200 characters and states the rest:
    /// 1,000,000 - 200 = 999,800.
    /// </summary>
    public static TheoryData<string, string> Values => new()
    {
        { "/data\n[error] forged", "/data\\n[error] forged" },
        { "tab\tbell\u0007", "tab\\tbell\\u0007" },
        { new string('v', 1_000_000), new string('v', 200) + "... (999800 more characters)" },
        { "天数 1", "天数 1" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueQuotedIntoALineIsCutAndKeptOnOneLine(string value, string quoted)
    {
        Assert.Equal(quoted, Log.Safe(value));
    }

    [Fact]
    public void EveryMessageIsOneLineOfTheFileHoweverItWasBuilt()
    {
        var disk = new FullDisk(10_000_000);
        Log.OpenStream(disk, "ringfall.log");
        // Written as it stands, the part after the line break would look like an error entry of
        // its own.
        Log.Warning("data folder /tmp/a\n2027-01-01 00:00:00.000 [error] forged");
        Log.Info(new string('x', 100_000));
        Log.CloseFile();

        var fileLines = System.Text.Encoding.UTF8.GetString(disk.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, fileLines.Length);
        Assert.EndsWith("[warning] data folder /tmp/a\\n2027-01-01 00:00:00.000 [error] forged", fileLines[0]);
        // The allowance of 40 covers what the line holds besides the cut message, such as its
        // prefix.
        Assert.InRange(fileLines[1].Length, Log.MaxLineLength, Log.MaxLineLength + 40);
    }

    [Fact]
    public void TheTerminalShowsTheStartLineAndWarningsOnlyUnlessVerbose()
    {
        // Replaces the Info level set by the constructor.
        Log.TerminalLevel = LogLevel.Warning;
        // Announce gets through at the Warning level, and without a level tag.
        Log.Announce("ringfall: scene Menu, seed 7");
        Log.Info("wave 2 started");
        Log.Warning("audio device missing");
        Log.Error("profile not saved");
        Log.TerminalLevel = LogLevel.Info;
        Log.Info("wave 3 started");

        Assert.Equal(
            new[] { "ringfall: scene Menu, seed 7", "[warning] audio device missing", "[error] profile not saved", "wave 3 started" },
            error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The listeners, and so the file, hear every line whatever the terminal shows.
        Assert.Contains("wave 2 started", heard);
    }
}
