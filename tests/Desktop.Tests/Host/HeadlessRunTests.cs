using System.Numerics;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class HeadlessRunTests : HeadlessSessionTest
{
    public HeadlessRunTests()
        : base("headless")
    {
    }

    [Fact]
    public void SixHundredFramesSimulateTenSecondsAndTheReportSaysSo()
    {
        string report = Path.Combine(folder, "r.json");
        var options = Parse("--frames", "600", "--report", report, "--scene", "Empty");
        // Started before the session opens, so the outside time covers more than the run and is a
        // fair upper bound for wallSeconds.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var session = GameSession.Open(options, TextWriter.Null);
        Assert.NotNull(session);
        Run(session!, options);
        double took = watch.Elapsed.TotalSeconds;

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("Empty", (string?)json["scene"]);
        Assert.Equal(600, (int)json["frames"]!);
        // 600 frames in 10 seconds means each frame advances the game by 1/60 s, whatever the real
        // time taken.
        Assert.Equal(10.0, (double)json["simulatedSeconds"]!, 3);
        // As fast as the machine goes: some real time, and no more than the run took from outside.
        Assert.InRange((double)json["wallSeconds"]!, 1e-4, took);
        // The warm-up is left out of the measured frames, so the count is below 600; the bound
        // also keeps the garbage check from passing on a handful of frames.
        Assert.True((int)json["measuredFrames"]! > 400, "steady frames measured: " + json["measuredFrames"]);
        SteadyPlay.AssertMakesNoGarbage(json);
        Assert.True(File.Exists(Path.Combine(folder, "ringfall.log")));
        // Only the presence of these keys is checked, because some hold null when there is no run.
        foreach (var key in new[] { "seed", "kills", "heroLevel", "health", "money", "peakEnemies", "frameMsMedian", "frameMsP95", "wave", "enemiesSpawned" })
        {
            Assert.True(json.ContainsKey(key), "the report names " + key);
        }
        // No run, so no wave and nothing spawned to speak of.
        Assert.Null(json["wave"]);
        Assert.Null(json["enemiesSpawned"]);
    }

    /// <summary>
    /// Litter allocates on its 50th, 300th and 450th updates, which are host frames 49, 299 and
    /// 449. Frame 49 falls in the warm-up, so two lines are expected. With the variable unset the
    /// same garbage is made but nothing is listed.
    /// </summary>
    [Theory]
    [InlineData("1", new[] { 299, 449 })] // the host counts its frames from 0
    [InlineData(null, new int[0])]
    public void TheAllocationSwitchListsEverySteadyFrameThatAllocatedOnStandardError(string? value, int[] listed)
    {
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--frames", "500", "--data-dir", folder, "--scene", "Empty" }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        new SceneObject("Litter").AddComponent<Litter>();
        var error = new StringWriter();
        Environment.SetEnvironmentVariable(HeadlessHost.TraceAllocationsVariable, value);
        try
        {
            Assert.Equal(0, HeadlessHost.Run(session!, options!, error));
        }
        finally
        {
            // Environment variables belong to the whole process, so leaving this one set would
            // make later runs in it print lines too.
            Environment.SetEnvironmentVariable(HeadlessHost.TraceAllocationsVariable, null);
        }

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The warm-up's frames are not listed; the line's own garbage is not counted as the next frame's.
        Assert.Equal(listed.Select(f => "alloc: frame " + f + ", time "), lines.Select(l => l[..(l.IndexOf(", time ", StringComparison.Ordinal) + 7)]));
        // The comparison above stops after ", time ", which is 7 characters long; the time and
        // byte count vary, so only their form is checked here.
        Assert.All(lines, l => Assert.Matches(@"^alloc: frame \d+, time \d+\.\d\d s, \d+ bytes$", l));
    }

    /// <summary>Makes garbage on a few chosen frames, one in the warm-up.</summary>
    private sealed class Litter : Component
    {
        private int frame;
        /// <summary>
        /// Storing the array in a static field makes it outlive the call, so the allocation cannot
        /// be optimised away.
        /// </summary>
        public static object? Kept;

        protected override void Update()
        {
            frame++;
            if (frame is 50 or 300 or 450)
            {
                Kept = new byte[64];
            }
        }
    }

    [Theory]
    [InlineData("campaign", 35, 2)]
    [InlineData("survival", 5, 1)]
    public void ALevelRunReportsItsWaveAndTheEnemiesItSpawned(string mode, int seconds, int wave)
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "LevelMine1", "--mode", mode, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report);
        // The waves are watched here, not the fight: a hero left standing would fall and end the run.
        GameArea.instance!.PlayerCharacter!.health!.Immortality = true;
        // Nor does he fire on his own: his kills would bring a level-up window that stops the wave clocks.
        ControlSettings.AutoFire = false;
        Run(session, options);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(wave, (int)json["wave"]!);
        int spawned = (int)json["enemiesSpawned"]!;
        Assert.True(spawned > 0);
        Assert.Equal(RunTally.Run!.enemiesSpawned, spawned);
        Assert.True(spawned >= (int)json["peakEnemies"]!);
        // The waves' steps, the counters, the countdown and the spawns (copies readied at the start) make no garbage.
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    [Fact]
    public void ACampaignWhoseEnemiesDieAndGoBackToTheirPoolsMakesNoGarbage()
    {
        string report = Path.Combine(folder, "r.json");
        // The first level: its robbers and farmers come close enough for the bot's weapons, where the later levels' throwers hang back.
        var (session, options) = Open("--scene", "LevelMine1", "--mode", "campaign", "--seconds", "60", "--autoplay", "--seed", "7", "--report", report);
        // The first level-up comes within this minute; its window and the new weapons it brings are built once and
        // are not what is measured here, so the hero's curve is put out of reach.
        var curve = GameArea.instance!.levelManager!.levelsRequiredExperience;
        for (int i = 0; i < curve.Count; i++)
        {
            curve[i] = int.MaxValue;
        }
        Run(session, options);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True((int)json["kills"]! >= 5, "the bot kills enemies: " + json["kills"]);
        // Every hit shows its number.
        Assert.True((int)json["damagePopups"]! >= (int)json["kills"]!, "damage numbers shown: " + json["damagePopups"]);
        var container = GameArea.instance!.EnemyContainer!;
        // Parked and still dead: bodies that went back 4 to 7 s after they fell.
        Assert.Contains(container.Children, body => !body.activeSelf && body.GetComponent<Enemy>()!.enemyHealth!.IsDied);
        // No sound card here: the silent device still saw the level's track, the shots, hits and deaths start.
        Assert.Equal("LevelMine1: Game (Music/Game1)", (string)json["musicStarted"]!.AsArray().Single()!);
        Assert.True((int)json["voicesStarted"]! > 2 * (int)json["kills"]!, "voices started: " + json["voicesStarted"]);
        Assert.InRange((int)json["peakVoices"]!, 2, Ringfall.Engine.Audio.AudioSystem.MaxVoices);
        Assert.True((int)json["soundsPlayed"]! > 0, "named sounds (orbs taken) played: " + json["soundsPlayed"]);
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    /// <summary>
    /// The keys are compared as a sequence, so adding, removing or reordering a saved field breaks
    /// this test.
    /// </summary>
    [Fact]
    public void TheMenuOpenedOnItsOwnStartsTheCoreWhichWritesAFreshProfile()
    {
        Run("--scene", "Menu", "--frames", "10");
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!.AsObject();
        Assert.Equal(new[] { "money", "donatMoney", "curLevel", "lastCompletedLevel", "gameVersion", "tutorialCurStep", "tutorialPassed", "resources" }, profile.Select(p => p.Key));
        Assert.Equal(0, (int)profile["money"]!);
        Assert.True((bool)profile["tutorialPassed"]!);
        Assert.Empty(profile["resources"]!.AsArray());
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The level is named directly, without passing through the menu, and the mode has to reach
    /// both the core and the level's own area.
    /// </summary>
    [Theory]
    [InlineData("campaign", GameMode.Compaign)]
    [InlineData("survival", GameMode.Survival)]
    public void TheModeOptionStartsTheCoreFirstInThatMode(string mode, GameMode expected)
    {
        Run("--scene", "LevelMine2", "--mode", mode, "--frames", "5");
        Assert.Equal(expected, GameCore.instance!.curGameMode);
        Assert.Equal(expected, GameArea.instance!.CurrentMode);
    }

    /// <summary>
    /// The hop comes at frame 200 of 400. The first test measures over 400 of 600 frames, so the
    /// warm-up is shorter than 200, and the load lands where frames would otherwise count as
    /// steady. Its 500 objects would then show up as garbage.
    /// </summary>
    [Fact]
    public void AFrameThatLoadsASceneAndTheFramesJustAfterItAreLeftOutOfTheSteadyFigures()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--frames", "400", "--report", report, "--scene", "Empty");
        // Building this scene allocates plenty; steady play before and after it allocates nothing.
        SceneManager.Register("HeadlessHop", () =>
        {
            for (int i = 0; i < 500; i++)
            {
                new SceneObject("Crate " + i);
            }
        });
        new SceneObject("Hopper").AddComponent<SceneHopper>().atFrame = 200;
        Run(session, options);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("HeadlessHop", (string?)json["scene"]);
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    private sealed class SceneHopper : Component
    {
        private int frames;

        public int atFrame { get; set; }

        protected override void Update()
        {
            // The count is raised before the comparison, so the first update is frame 1 and an
            // atFrame left at 0 does not fire. Testing for equality loads the scene once, not on
            // each later frame.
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
        // A fixed seed: with the clock's, a run now and then keeps its fight close to where the hero started.
        Run("--autoplay", "--seconds", "8", "--seed", "1", "--report", report);
        Assert.StartsWith("LevelMine", SceneManager.GetActiveScene().name);
        var hero = GameArea.instance!.PlayerCharacter!.transform.position;
        Assert.True(Vectors.Flat(hero).Length() > 3f, "the hero walked away from the start: " + hero);
        Assert.True(MathF.Abs(hero.X) < 29f && MathF.Abs(hero.Z) < 29f);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    /// <summary>
    /// Opening a session reports a bad scene name through a null result and a message on the
    /// writer; it must not throw.
    /// </summary>
    [Fact]
    public void AnUnknownSceneIsAClearErrorNotACrash()
    {
        var options = Parse("--scene", "Atlantis");
        var error = new StringWriter();
        Assert.Null(GameSession.Open(options, error));
        Assert.Contains("Atlantis", error.ToString());
    }

    [Fact]
    public void AReportThatCannotBeWrittenIsReportedAndFails()
    {
        // No folder can be made beneath a plain file, so the write fails whatever rights the user
        // running the tests has.
        string blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        string report = Path.Combine(blocker, "r.json"); // a folder path through a file
        var (session, options) = Open("--frames", "5", "--report", report, "--scene", "Empty");
        var error = new StringWriter();
        // Code 1 marks a run that failed, apart from the 2 given for a bad command line.
        Assert.Equal(1, HeadlessHost.Run(session, options, error));
        Assert.Contains("--report", error.ToString());
        Assert.Contains(report, error.ToString());
        // The message has to name the path that was asked for, not a temporary one.
        Assert.DoesNotContain(".tmp", error.ToString());
    }

    [Fact]
    public void ARunWithoutASeedLogsTheOneItDrewAndAReplayWithItPlaysTheSame()
    {
        var (firstReport, firstWalk) = CrowdRun(seed: null);
        int seed = (int)firstReport["seed"]!;
        // Read before the next CrowdRun, which logs into the same folder.
        Assert.Contains("seed " + seed + ",", File.ReadAllText(Path.Combine(folder, "ringfall.log")));

        var (replayReport, replayWalk) = CrowdRun(seed);
        var (_, otherWalk) = CrowdRun(seed + 1);

        Assert.Equal(seed, (int)replayReport["seed"]!);
        // Positions are compared exactly, without tolerance: a replay must draw the same random
        // numbers in the same order.
        Assert.Equal(firstWalk, replayWalk);
        Assert.NotEqual(firstWalk, otherWalk); // the walk does depend on the seed
    }

    // The crowd of the drawing measure wanders on the game's random generator: where it stands shows the sequence used.
    private (JsonObject report, Vector3[] walk) CrowdRun(int? seed)
    {
        // Several runs share one process, so each must start from the same static state or the
        // walks would differ for reasons other than the seed.
        GameStatics.ResetForTests();
        string report = Path.Combine(folder, "crowd.json");
        var arguments = new List<string> { "--stress", "--frames", "120", "--report", report };
        // With no seed given the option is left out, and the session draws its own.
        if (seed.HasValue)
        {
            arguments.AddRange(new[] { "--seed", seed.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }
        var session = Run(arguments.ToArray());
        // Closing the log lets the caller read it from disk.
        Log.CloseFile();
        var walk = session.World.Roots.Where(r => r.GetComponent<DemoWanderer>() != null).Select(r => r.transform.position).ToArray();
        // Two empty walks would compare equal and prove nothing about the seed.
        Assert.NotEmpty(walk);
        return (JsonNode.Parse(File.ReadAllText(report))!.AsObject(), walk);
    }

    /// <summary>
    /// The session is opened but not run; the frame figures are made up by hand, each marked as not
    /// steady. The 4096 bytes and 16.7 ms must not leak into the report, whose per-frame figures
    /// stay null while the plain frame count still says 20.
    /// </summary>
    [Fact]
    public void AReportWithNoSteadyFrameWritesNullFiguresAndSaysWhy()
    {
        var (session, options) = Open("--scene", "Empty");
        var stats = new FrameStats();
        for (int i = 0; i < 20; i++)
        {
            stats.Record(16.7, 4096, steady: false);
        }
        string report = Path.Combine(folder, "r.json");

        Assert.True(RunReport.ForRun(session, stats, 0.5).Write(report, TextWriter.Null));

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(20, (int)json["frames"]!);
        Assert.Equal(0, (int)json["measuredFrames"]!);
        foreach (var key in new[] { "allocatedBytesPerFrame", "allocatingFrames", "frameMsMedian", "frameMsP95" })
        {
            Assert.True(json.ContainsKey(key) && json[key] == null, key + " is null, not a perfect 0: " + json[key]);
        }
        Assert.Contains("warm-up", (string?)json["whyNotMeasured"]);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 2, int.MaxValue)] // the two here, and any the menu tried itself
    public void TheReportCountsTheSavesThatFailed(bool breakTheFolder, int least, int most)
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "Menu", "--frames", "20", "--report", report);
        if (breakTheFolder)
        {
            // The data folder turns into a file under the running game: every save from here on fails.
            string blocked = Path.Combine(folder, "blocked");
            File.WriteAllText(blocked, "");
            DataFolder.Path = blocked;
            new JSONSaveSystem().Save();
            new JSONSaveSystem().Save();
        }
        Run(session, options);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.InRange((int)json["saveFailures"]!, least, most);
    }
}
