namespace Ringfall.Desktop.Tests;

/// <summary>
/// What cannot work is refused before anything is played: a data folder given on the command line that cannot hold
/// the game's files, and a screenshot path that cannot take the picture. One line on standard error, exit code 2,
/// nothing on standard output and no window.
/// </summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-refusal-" + Guid.NewGuid().ToString("N"));

    public StartRefusalTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "file"), "kept");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, string> Refused => new()
    {
        { "--data-dir", "/dev/null", "is not a folder" },
        { "--data-dir", "{folder}/file", "is not a folder" },
        { "--data-dir", "   ", "names no folder" },
        { "--data-dir", "{folder}/file/data", "cannot be made" },
        { "--screenshot", "{folder}", "it is a folder" },
        { "--screenshot", "/dev/full", "No space left on device" },
        { "--screenshot", "{folder}/file/shot.png", "shot.png" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnUnusablePathIsOneLineAndExitCodeTwoBeforeTheWindow(string option, string value, string reason)
    {
        value = value.Replace("{folder}", folder, StringComparison.Ordinal);
        var arguments = new List<string> { "--seconds", "1", option, value };
        if (option != "--data-dir")
        {
            arguments.AddRange(["--data-dir", Path.Combine(folder, "data")]);
        }

        // No display at all: a refusal must come before the window is even looked for.
        var run = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, TimeSpan.FromSeconds(60), arguments.ToArray());

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ringfall: " + option + ": ", line);
        Assert.Contains(reason, line);
        Assert.Equal("", run.Output);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "file")));
        Assert.False(File.Exists(Path.Combine(folder, "data", "ringfall.log")), "no session was started");
    }
}
