/*
 * Checks when the bot claims the menu's daily reward: before its run, once a day, after closing an
 * armory that covers the button, and not on a new profile. Each test prepares data.json in the
 * session's folder or leaves it out, plays a headless session, and reads the report, the saved
 * files or the statics that the session leaves behind. What one session passes on to the next goes
 * through the files in that folder, as the statics are reset between them.
 */
using System.Text.Json.Nodes;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;
namespace Ringfall.Desktop.Tests;

public sealed class DailyBotTests : HeadlessSessionTest
{
    public DailyBotTests()
        : base("dailybot")
    {
    }

    [Fact]
    public void TheBotClaimsTheDailyRewardBeforeItsRunAndTheNextSessionFindsItClaimed()
    {
        // A player past the tutorial's first step (on a new profile the tutorial's guidance comes first).
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"money\": 0, \"tutorialCurStep\": 2, \"tutorialPassed\": true, \"resources\": []}");
        string report = Path.Combine(folder, "r.json");
        var before = DateTime.UtcNow;
        Run("--autoplay", "--seconds", "8", "--report", report);

        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Equal(1, (int)json["dailyClaims"]!);
        // The stores are opened anew from their files, so this shows what was saved, not what the
        // session held in memory. The default of -1 tells a missing key from a streak of 0.
        var prefs = new PreferenceStore(Path.Combine(folder, "prefs.json"));
        Assert.Equal(1, prefs.GetInt("currentStreak", -1));
        Assert.True(ClaimRecord.TryParse(prefs.GetString("lastClaimedTime", ""), out var claimed));
        Assert.InRange(claimed, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!;
        // The profile began with no money, so the first day's amount is all there is.
        Assert.Equal(DailyWindow.DayAmounts[0], (int)profile["money"]!);

        // The next session, the same day: nothing to claim, and the bot goes straight on to its level.
        GameStatics.ResetForTests();
        Run("--autoplay", "--seconds", "6", "--report", report);
        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
        Assert.Equal(0, (int)JsonNode.Parse(File.ReadAllText(report))!["dailyClaims"]!);
        Assert.Equal(1, new PreferenceStore(Path.Combine(folder, "prefs.json")).GetInt("currentStreak", -1));
    }

    [Fact]
    public void TheBotClosesTheArmoryTheTutorialLeftOverTheDailyButtonBeforeItClaims()
    {
        // The tutorial's armory step: its purchases leave the armory open, over the daily button.
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"money\": 2000, \"tutorialCurStep\": 2, \"tutorialPassed\": true, \"resources\": []}");
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "Menu", "--autoplay", "--seconds", "20", "--report", report);
        // The menu exists once the session is open, so the listener is added between Open and Run.
        // Inactive objects are searched too, so the rewards are found even while hidden.
        var daily = MainMenu.Instance!.mainWindowCanvas!.GetComponentInChildren<DailyRewards>(includeInactive: true)!;
        var armoryOpenAtClaim = new List<bool>();
        daily.claimBtn!.onClick.AddListener(() => armoryOpenAtClaim.Add(ShopImprovement.Instance!.IsOpen));
        Run(session, options);

        // One entry, and that one false: the button was pressed exactly once, with the armory
        // closed.
        Assert.Equal(new[] { false }, armoryOpenAtClaim);
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Equal(1, (int)json["dailyClaims"]!);
        // The tutorial's two purchases and one of the bot's own, after the claim was paid.
        Assert.Equal(3, (int)json["upgradesBought"]!);
        // The three purchases cost 1700 together, so 300 of the 2000 is left beside the first
        // day's reward.
        Assert.Equal(2000 + DailyWindow.DayAmounts[0] - 500 - 700 - 500, PlayerInfo.Money);
        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// No data.json is written here, so the session starts on a new profile. The claims are
    /// reported as 0, not null, because the bot did pass through the menu.
    /// </summary>
    [Fact]
    public void OnANewProfileTheBotFollowsTheTutorialToItsRunAndLeavesTheRewardForLater()
    {
        string report = Path.Combine(folder, "r.json");
        Run("--autoplay", "--seconds", "8", "--report", report);

        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
        Assert.Equal(0, (int)JsonNode.Parse(File.ReadAllText(report))!["dailyClaims"]!);
        Assert.Equal(2, PlayerInfo.tutorialCurStep);
    }

    [Fact]
    public void ARunThatNeverSawTheMenuReportsNoDailyFigure()
    {
        string report = Path.Combine(folder, "r.json");
        Run("--scene", "LevelMine1", "--autoplay", "--seconds", "1", "--report", report);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        // Reading a missing key also gives null, so the key is checked first: the report must name
        // the figure and leave it empty, where 0 would mean a menu visit without a claim.
        Assert.True(json.ContainsKey("dailyClaims"));
        Assert.Null(json["dailyClaims"]);
    }
}
