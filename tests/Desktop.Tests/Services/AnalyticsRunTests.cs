/*
 * Runs whole headless sessions and checks what they leave in the analytics, attribution and log
 * files of the data folder. Two tests compare the recorded events with exact texts, one blocks the
 * analytics file and one follows an attribution key through all the files written. Files are read
 * only after the session has ended, and the log only after it has been closed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Services;
namespace Ringfall.Desktop.Tests;

public sealed class AnalyticsRunTests : HeadlessSessionTest
{
    private const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM123456";

    /// <summary>
    /// Clears the key variable for this process, so a value set on the machine cannot take part in
    /// these runs.
    /// </summary>
    public AnalyticsRunTests()
        : base("analytics")
    {
        Environment.SetEnvironmentVariable(AttributionSettings.KeyVariable, null);
    }

    /// <summary>
    /// Returns the event texts in file order. It throws if the file is missing or if a line does
    /// not parse or has no event property, so a damaged file fails the test.
    /// </summary>
    private string[] Events() =>
        File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();

    [Fact]
    public void APlayedRunFromTheMenuLeavesItsSignInAndLevelStartInTheFileAndCountsThem()
    {
        string report = Path.Combine(folder, "r.json");
        Run("--autoplay", "--seconds", "6", "--report", report);

        // Compares the whole list, so an extra event, a missing one or a changed order fails. The
        // texts are matched as they are recorded, spelling included.
        Assert.Equal(["Player " + Environment.UserName + " has entered the game", "Start_compaign_mode_Level: 1Level name: 森林"], Events());
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(2, (int)json["analyticsEvents"]!);
    }

    [Fact]
    public void WinningCampaignLevelThreeAndLeavingThroughTheEndWindowWritesItsEndExactly()
    {
        var (session, _) = Open("--scene", "LevelMine3", "--mode", "campaign");
        var world = session.World;
        // Each action gets game time to take effect: one second for the level to start, four for
        // the end window to open and half a second for the menu to load.
        world.Step(1f);
        var endGame = GameArea.instance!.endGame!;
        endGame.OpenWindowWin();
        world.Step(4f);
        Assert.True(endGame.IsWindowOpen && endGame.isWin);
        endGame.ToMenu();
        world.Step(0.5f);
        Assert.Equal(SceneNames.Menu, SceneManager.GetActiveScene().name);
        // Quit comes before the events are read, because this session was opened by hand and
        // nothing else has ended it yet.
        session.Quit();

        var events = Events();
        Assert.Equal("Start_compaign_mode_Level: 3Level name: 沼泽", events[0]);
        // With the start and sign-in events filtered out, exactly one end event may remain, so a
        // win recorded twice would fail.
        Assert.Equal(["complete_compaign_mode等级：3Level name: 沼泽"], events.Where(e => !e.StartsWith("Start_", StringComparison.Ordinal) && !e.StartsWith("Player ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenIsOneWarningAndTheRunGoesOn()
    {
        // A folder standing at the file's path makes opening it for writing fail, whatever the
        // user's permissions.
        Directory.CreateDirectory(Path.Combine(folder, LocalAnalyticsService.FileName));
        string report = Path.Combine(folder, "r.json");
        Run("--autoplay", "--seconds", "6", "--report", report);
        Log.CloseFile();

        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        // The same command line records two events in the first test, yet only one warning may
        // appear here.
        Assert.Single(lines, l => l.Contains("[warning] analytics: cannot write", StringComparison.Ordinal));
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.StartsWith("LevelMine", (string?)json["scene"]);
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    /// <summary>
    /// The two keys differ in letter case as well as order of digits and letters from nothing else:
    /// the upper-case one is accepted, the lower-case one turns attribution off.
    /// </summary>
    [Theory]
    [InlineData(Key, true)]
    [InlineData("qwertyuiopasdfghjklzxcvbnm123456", false)]
    public void TheAttributionKeyIsNeverWrittenInFull(string key, bool valid)
    {
        File.WriteAllText(Path.Combine(folder, AttributionSettings.FileName), "{\"attributionKey\": \"" + key + "\"}");
        Run("--autoplay", "--seconds", "3");
        Log.CloseFile();

        // The settings file is left out because the test itself wrote the full key there; all
        // other files in the folder are searched.
        foreach (string file in Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != AttributionSettings.FileName))
        {
            Assert.DoesNotContain(key, File.ReadAllText(file));
        }
        string log = File.ReadAllText(Path.Combine(folder, "ringfall.log"));
        string attribution = Path.Combine(folder, LocalAttribution.FileName);
        if (valid)
        {
            // Only the last four characters of the key stay readable.
            Assert.Contains("****************************3456", File.ReadAllText(attribution));
            Assert.DoesNotContain("attribution is off", log);
        }
        else
        {
            Assert.False(File.Exists(attribution));
            Assert.Single(log.Split('\n'), l => l.Contains("attribution is off", StringComparison.Ordinal));
        }
    }
}
