namespace Ringfall.Desktop.Tests;

public sealed class MenuWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-menu-" + Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TheCampaignWindowShowsTheFirstLevelsForestDrawnFromTheLevelItself()
    {
        using var display = VirtualDisplay.Acquire();
        string shot = Path.Combine(folder, "menu.png");
        DailyAlreadyClaimed.Write(Path.Combine(folder, "data"));
        // The bot opens the campaign window a second in and starts the level a second later.
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            TimeSpan.FromSeconds(90),
            "--autoplay", "--mute", "--seconds", "1.6", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        var picture = ScreenPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Inside the level picture, clear of the paging arrows. A picture left at its plain ground colour has a
        // handful of colours; the drawn floor, trees and rocks have many.
        var (left, top, width, height) = (270, 190, 385, 275);
        int colours = picture.DistinctColours(left, top, width, height);
        Assert.True(colours > 40, "the level picture is flat: " + colours + " colours");
        int green = picture.Count(left, top, width, height, (r, g, b) => g > r + 10 && g > b + 10);
        Assert.True(green > width * height / 2, "the forest's green fills the picture: " + green + " pixels");
    }
}
