using System.Text.Json.Nodes;
using Ringfall.Desktop;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests()
    {
        Directory.CreateDirectory(folder);
        GameStatics.ResetForTests();
    }

    public void Dispose()
    {
        Log.CloseFile();
        GameStatics.ResetForTests();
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
        foreach (var key in new[] { "kills", "heroLevel", "health", "money", "peakEnemies", "frameMsMedian", "frameMsP95", "wave", "enemiesSpawned" })
        {
            Assert.True(json.ContainsKey(key), "the report names " + key);
        }
        // No run, so no wave and nothing spawned to speak of.
        Assert.Null(json["wave"]);
        Assert.Null(json["enemiesSpawned"]);
    }

    [Theory]
    [InlineData("campaign", 35, 2)]
    [InlineData("survival", 5, 1)]
    public void ALevelRunReportsItsWaveAndTheEnemiesItSpawned(string mode, int seconds, int wave)
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "LevelMine1", "--mode", mode, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        // The waves are watched here, not the fight: a hero left standing would fall and end the run.
        GameArea.instance!.PlayerCharacter!.health!.Immortality = true;
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(wave, (int)json["wave"]!);
        int spawned = (int)json["enemiesSpawned"]!;
        Assert.True(spawned > 0);
        Assert.Equal(GameArea.instance!.enemySpawner!.SpawnedInRun, spawned);
        Assert.True(spawned >= (int)json["peakEnemies"]!);
        // The waves' steps, the counters and the countdown make no garbage; only the enemies' copies do.
        Assert.Equal(0.0, (double)json["allocatedBytesPerFrame"]!);
    }

    [Fact]
    public void TheMenuOpenedOnItsOwnStartsTheCoreWhichWritesAFreshProfile()
    {
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "Menu", "--frames", "10", "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!.AsObject();
        Assert.Equal(new[] { "money", "donatMoney", "curLevel", "lastCompletedLevel", "gameVersion", "tutorialCurStep", "tutorialPassed", "resources" }, profile.Select(p => p.Key));
        Assert.Equal(0, (int)profile["money"]!);
        Assert.True((bool)profile["tutorialPassed"]!);
        Assert.Empty(profile["resources"]!.AsArray());
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("campaign", GameMode.Compaign)]
    [InlineData("survival", GameMode.Survival)]
    public void TheModeOptionStartsTheCoreFirstInThatMode(string mode, GameMode expected)
    {
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "LevelMine2", "--mode", mode, "--frames", "5", "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));
        Assert.Equal(expected, GameCore.instance!.curGameMode);
        Assert.Equal(expected, GameArea.instance!.CurrentMode);
    }

    [Fact]
    public void AFrameThatLoadsASceneAndTheFramesJustAfterItAreLeftOutOfTheSteadyFigures()
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--frames", "400", "--report", report, "--data-dir", folder, "--scene", "Empty" }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        // Building this scene allocates plenty; steady play before and after it allocates nothing.
        SceneManager.Register("HeadlessHop", () =>
        {
            for (int i = 0; i < 500; i++)
            {
                new SceneObject("Crate " + i);
            }
        });
        new SceneObject("Hopper").AddComponent<SceneHopper>().atFrame = 200;
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("HeadlessHop", (string?)json["scene"]);
        Assert.Equal(0.0, (double)json["allocatedBytesPerFrame"]!);
    }

    private sealed class SceneHopper : Component
    {
        private int frames;

        public int atFrame { get; set; }

        protected override void Update()
        {
            if (++frames == atFrame)
            {
                SceneManager.LoadScene("HeadlessHop");
            }
        }
    }

    [Fact]
    public void TheBotLeavesTheMenuForALevelAndKeepsTheHeroMovingWithoutGarbage()
    {
        string report = Path.Combine(folder, "bot.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seconds", "8", "--report", report, "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));
        Assert.StartsWith("LevelMine", SceneManager.GetActiveScene().name);
        var hero = GameArea.instance!.PlayerCharacter!.transform.position;
        Assert.True(Vectors.Flat(hero).Length() > 3f, "the hero walked away from the start: " + hero);
        Assert.True(MathF.Abs(hero.X) < 29f && MathF.Abs(hero.Z) < 29f);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(0.0, (double)json["allocatedBytesPerFrame"]!);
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
