namespace Ringfall.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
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
            if (Length + count > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            throw new IOException("No space left on device");
        }
    }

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
        string text = System.Text.Encoding.UTF8.GetString(disk.ToArray());
        Assert.EndsWith("[warning] audio device missing" + Environment.NewLine, text);
    }
}
