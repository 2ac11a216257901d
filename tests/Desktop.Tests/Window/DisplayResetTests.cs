namespace Ringfall.Desktop.Tests;

/// <summary>
/// An X server resets itself when its last client leaves and drops the connections that arrive meanwhile. The
/// window must open all the same: the game may not leave the server without a client just before its window
/// connects, and a reset left behind by a program that has just quit is waited out.
/// </summary>
public sealed class DisplayResetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-reset-" + Guid.NewGuid().ToString("N"));

    public DisplayResetTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowOpensOnAServerThatResetsWhenItsLastClientLeaves(bool justReset)
    {
        using var display = VirtualDisplay.Acquire();
        // The real server must not reset on its own meanwhile; the stand-in in front of it plays that part.
        using var keep = DisplayProbe.Connect(display.Name, DisplayProbe.ResetAllowance, out string reason);
        Assert.True(keep != null, reason);
        using var resetting = ResettingDisplay.Start(display.Name, TimeSpan.FromSeconds(0.5), justReset);

        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = resetting.Name },
            TimeSpan.FromSeconds(90),
            "--seconds", "1", "--mute", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error + run.Output);
        Assert.DoesNotContain("Failed to open display", run.Output);
        // The probe's connection and the window's both went through the stand-in.
        Assert.True(resetting.Accepted >= 2, "connections let through: " + resetting.Accepted);
        // Only a reset already under way turns anyone away; the game itself never leaves the server empty.
        if (justReset)
        {
            Assert.True(resetting.Dropped >= 1, "the probe came during the reset and tried again");
        }
        else
        {
            Assert.Equal(0, resetting.Dropped);
        }
    }
}
