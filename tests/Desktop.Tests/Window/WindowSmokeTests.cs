using System.Text.Json.Nodes;

namespace Ringfall.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The hero's jacket: strongly blue, whatever the light does to it. The quarry level has the warm floor checked below.
    private static bool HeroBlue(int r, int g, int b) => b > 140 && b > r + 70 && b > g + 35;

    [DisplayFact]
    public void TheWindowShowsTheHeroInTheMiddleOfALitSceneAndSavesTheScreenshot()
    {
        using var display = VirtualDisplay.Acquire();
        string shot = Path.Combine(folder, "shot.png");
        string report = Path.Combine(folder, "r.json");
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            TimeSpan.FromSeconds(90),
            "--scene", "LevelMine4", "--seconds", "3", "--screenshot", shot, "--report", report, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        var picture = ScreenPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 40, "a blank or flat picture: " + picture.DistinctColours() + " colours");
        int centreBlue = picture.Count(picture.Width / 2 - 100, picture.Height / 2 - 100, 200, 200, HeroBlue);
        Assert.True(centreBlue > 150, "the hero's blue near the centre: " + centreBlue + " pixels");
        // Only the hero wears that blue: it is not spread over the rest of the picture.
        int allBlue = picture.Count(0, 0, picture.Width, picture.Height, HeroBlue);
        Assert.True(allBlue < centreBlue * 2, "blue outside the hero: " + allBlue + " pixels");
        // Most of the view is the warm ground, not the clear colour.
        int ground = picture.Count(0, picture.Height / 2, picture.Width, picture.Height / 2, (r, g, b) => r > g && g > b && r - b > 40);
        Assert.True(ground > picture.Width * picture.Height / 4, "the ground fills the lower half: " + ground + " pixels");

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("LevelMine4", (string?)json["scene"]);
        Assert.InRange((double)json["simulatedSeconds"]!, 2.99, 3.2);
        Assert.True((int)json["frames"]! > 30);
        // The figures below speak of steady frames only; without one they are null and the checks would say nothing.
        Assert.True((int)json["measuredFrames"]! > 0, "no steady frame measured: " + json["whyNotMeasured"]);
        Assert.True((double)json["frameMsMedian"]! > 0);
        Assert.InRange((double)json["drawCallsPerFrame"]!, 3, 40);
        // The level played past its first second, so collections in play were looked for.
        Assert.True(json["gcDuringPlay"] is JsonValue, "gcDuringPlay: " + json["gcDuringPlay"]);
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    [DisplayFact]
    public void TheStressRunDrawsTheCrowdWithAFewInstancedDrawsAndReportsItsFrameTimes()
    {
        using var display = VirtualDisplay.Acquire();
        string report = Path.Combine(folder, "stress.json");
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            TimeSpan.FromSeconds(90),
            // By frames: a loaded machine makes slow frames, and a run by seconds could end inside the warm-up.
            "--stress", "--frames", "100", "--report", report, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True((bool)json["stress"]!);
        Assert.True((int)json["measuredFrames"]! >= 60, "steady frames measured: " + json["measuredFrames"]);
        // 100 figures of sixteen parts and 400 orbs on screen, yet a handful of draw calls.
        Assert.True((double)json["looksDrawnPerFrame"]! > 1500, "looks drawn: " + json["looksDrawnPerFrame"]);
        Assert.InRange((double)json["drawCallsPerFrame"]!, 3, 20);
        Assert.True((double)json["frameMsP95"]! >= (double)json["frameMsMedian"]!);
        // The window times the game's work and the drawing apart, each a part of the uncapped frame.
        foreach (var part in new[] { "simulationMsMedian", "drawMsMedian" })
        {
            Assert.InRange((double)json[part]!, 1e-4, (double)json["frameMsP95"]!);
        }
        SteadyPlay.AssertMakesNoGarbage(json);
    }
}
