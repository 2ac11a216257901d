/*
 * Starts the game headless in a child process, then compares what reached standard error with what
 * reached ringfall.log. The one theory runs twice over the same command line, with and without
 * --verbose. Both runs must put the analytics start line in the log file; only the verbose one may
 * repeat it on the terminal.
 */
namespace Ringfall.Desktop.Tests;

public sealed class QuietTerminalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-quiet-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The test never creates this folder itself. Delete throws when it is absent, so cleanup
    /// relies on the launched game having made it from --data-dir.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTerminalShowsTheStartLineAndTheFileEveryLineUnlessVerbose(bool verbose)
    {
        var arguments = new List<string> { "--headless", "--scene", "Menu", "--frames", "10", "--data-dir", folder };
        if (verbose)
        {
            arguments.Add("--verbose");
        }

        var run = GameProcess.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(60), arguments.ToArray());

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        // Dropping empty entries removes the piece after the final newline, which would otherwise
        // count as a second line in the quiet case.
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("ringfall: scene Menu, headless, seed ", lines[0]);
        string log = File.ReadAllText(Path.Combine(folder, "ringfall.log"));
        Assert.Contains("AnalyticsManager: started", log);
        if (verbose)
        {
            Assert.Contains(lines, l => l.Contains("AnalyticsManager: started"));
        }
        else
        {
            Assert.Single(lines);
        }
    }
}
