using System.Text.Json.Nodes;
using Ringfall.Desktop;
using Ringfall.Engine;

namespace Ringfall.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Log.CloseFile();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SixHundredFramesSimulateTenSecondsAndTheReportSaysSo()
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--frames", "600", "--report", report, "--data-dir", folder, "--scene", "Empty" }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        Assert.NotNull(session);
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("Empty", (string?)json["scene"]);
        Assert.Equal(600, (int)json["frames"]!);
        Assert.Equal(10.0, (double)json["simulatedSeconds"]!, 3);
        Assert.True((double)json["wallSeconds"]! >= 0);
        Assert.Equal(0.0, (double)json["allocatedBytesPerFrame"]!);
        Assert.True(File.Exists(Path.Combine(folder, "ringfall.log")));
    }

    [Fact]
    public void AnUnknownSceneIsAClearErrorNotACrash()
    {
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "Atlantis", "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var error = new StringWriter();
        Assert.Null(GameSession.Open(options!, error));
        Assert.Contains("Atlantis", error.ToString());
    }

    [Fact]
    public void AReportThatCannotBeWrittenIsReportedAndFails()
    {
        string blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        string report = Path.Combine(blocker, "r.json"); // a folder path through a file
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--frames", "5", "--report", report, "--data-dir", folder, "--scene", "Empty" }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        var error = new StringWriter();
        Assert.Equal(1, HeadlessHost.Run(session!, options!, error));
        Assert.Contains("--report", error.ToString());
    }
}
