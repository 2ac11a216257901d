/*
 * Runs the game with DISPLAY absent or naming a display that does not answer, and checks that it
 * ends with code 1 and one explanatory error line. xUnit builds a new instance for each case, so
 * each gets its own data folder, deleted in Dispose.
 */
namespace Ringfall.Desktop.Tests;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-nodisplay-" + Guid.NewGuid().ToString("N"));

    public NoDisplayTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XDisplayTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4711", "cannot connect")]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithOne(string? display, string reason)
    {
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display },
            TimeSpan.FromSeconds(60),
            "--seconds", "1", "--data-dir", folder);

        Assert.Equal(1, run.ExitCode);
        // Dropping empty entries keeps the message's closing newline from counting as a second
        // line.
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
        Assert.Contains(reason, lines[0]);
        Assert.Contains("--headless", lines[0]);
        // The message belongs on the error stream alone.
        Assert.Equal("", run.Output);
    }
}
