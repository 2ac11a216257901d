using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class EndRunBotTests : HeadlessSessionTest
{
    public EndRunBotTests()
        : base("endrun")
    {
    }

    [Fact]
    public void TheBotRevivesByAdvertisementAfterTheFirstLossAndLeavesForTheMenuAfterTheNext()
    {
        string report = Path.Combine(folder, "r.json");
        // Back in the menu the bot goes straight on: the money is all the runs'.
        DailyAlreadyClaimed.Write(folder);
        var (session, options) = Open("--scene", "LevelMine1", "--autoplay", "--seconds", "100", "--seed", "5", "--report", report);
        // However well the bot keeps clear, a blow now and then fells the hero, whenever he can be hurt.
        session.World.AddSystem(new Felling());
        Run(session, options);
        Log.CloseFile();

        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        int First(string text) => Array.FindIndex(lines, l => l.Contains(text));
        int falls = lines.Count(l => l.Contains("The hero has fallen after"));
        Assert.True(falls >= 2, "the hero fell " + falls + " times");
        int firstFall = First("The hero has fallen after");
        int watched = First("Rewarded ad received reward");
        int left = First("analytics: lose_survival_mode");
        Assert.True(firstFall < watched && watched < left, "fell at line " + firstFall + ", watched at " + watched + ", left at " + left);
        Assert.Equal(1, lines.Count(l => l.Contains("Rewarded ad dismissed") && Array.IndexOf(lines, l) < left));

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!;
        Assert.Equal((int)profile["money"]!, (int)json["moneyEarned"]!);
        Assert.Contains((string?)json["outcome"], new[] { "running", "lost", "won" });
        Assert.True((int)json["heroDeaths"]! >= 2);

        // The report keeps the survival run that was left, not only the campaign the bot went on to.
        var runs = json["runs"]!.AsArray();
        Assert.True(runs.Count >= 2, "runs: " + runs.ToJsonString());
        var survival = runs[0]!;
        Assert.Equal("survival", (string?)survival["mode"]);
        Assert.Equal("lost", (string?)survival["outcome"]);
        string lastFall = lines.Last(l => l.Contains("The hero has fallen after") && Array.IndexOf(lines, l) < left);
        Assert.EndsWith(": " + (int)survival["kills"]! + " kills", lastFall);
        Assert.Equal("campaign", (string?)runs[1]!["mode"]);
    }

    // Every ten seconds of game time, a blow that takes all the hero's health.
    private sealed class Felling : WorldSystem
    {
        private float wait = 10f;

        public override void OnInput()
        {
            wait -= world.Time.deltaTime;
            var health = GameArea.instance is { IsDestroyed: false } area ? area.PlayerCharacter?.health : null;
            if (wait > 0f || health?.player?.charact == null)
            {
                return;
            }
            wait = 10f;
            health.GetDamage(health.player.charact.hp_Max + 1f);
        }
    }

    [Fact]
    public void ALevelUpWindowOverTheLoseWindowIsTakenFirstThenTheReviveIsWatched()
    {
        var (session, options) = Open("--scene", "LevelMine1", "--autoplay", "--seconds", "12", "--seed", "5");
        var choicesAtRevive = new List<int>();
        session.World.AddSystem(new LevelUpOverLoss(3f, () => choicesAtRevive.Add(GameArea.instance!.runSummary.improvementsChosen!.Count)));
        Run(session, options);
        Log.CloseFile();

        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        Assert.Contains(lines, l => l.Contains("Rewarded ad received reward"));
        Assert.False(GameArea.instance!.PlayerCharacter!.health!.IsDied);
        // The card in front first, then the revive under it.
        Assert.Single(GameArea.instance!.runSummary.improvementsChosen!);
        Assert.Equal(new[] { 1 }, choicesAtRevive);
    }

    // Fells the hero, and once the lose window is up opens the level-up window over it, as when orbs already on
    // their way level him up as he falls.
    private sealed class LevelUpOverLoss(float seconds, Action revivePressed) : WorldSystem
    {
        private int stage;

        public override void OnAfterRoutines()
        {
            var area = GameArea.instance;
            if (area == null || area.IsDestroyed || area.globalTimeCounter < seconds)
            {
                return;
            }
            if (stage == 0)
            {
                stage = 1;
                var buttons = new List<Engine.UI.Button>();
                area.endGame!.loseRevive!.GetComponentsInChildren(buttons, includeInactive: true);
                buttons.First(b => b.sceneObject.name == Content.EndWindows.ReviveButton).onClick.AddListener(revivePressed);
                var health = area.PlayerCharacter!.health!;
                health.GetDamage(health.player!.charact!.hp_Max + 1f);
            }
            else if (stage == 1 && area.endGame!.IsWindowOpen)
            {
                stage = 2;
                area.newLevelWindow!.SetOpenNewLevelWindow(true);
                area.newLevelWindow.SetSlots();
            }
        }
    }

    [Fact]
    public void TheBotLeavesTheEndWindowOfEveryRunNotOnlyTheFirst()
    {
        var (session, options) = Open("--scene", "LevelMine1", "--autoplay", "--seconds", "400", "--seed", "5");
        session.World.AddSystem(new Felling());
        Run(session, options);
        Log.CloseFile();

        // Each run is lost twice, revived once and left: a bot still holding the first run's buttons stays put.
        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        int left = lines.Count(l => l.Contains("analytics: lose_"));
        Assert.True(left >= 2, "left " + left + " lost runs: " + string.Join(" | ", lines.Where(l => l.Contains("fallen") || l.Contains("analytics") || l.Contains("Rewarded ad") || l.Contains("Start"))));
    }

    [Fact]
    public void AfterAWinTheBotDoublesTheRewardByAdvertisementOnceAndLeavesForTheMenu()
    {
        string report = Path.Combine(folder, "r.json");
        DailyAlreadyClaimed.Write(folder);
        var (session, options) = Open("--scene", "LevelMine1", "--autoplay", "--seconds", "20", "--seed", "5", "--report", report);
        // A survival run at its last seconds, with 20 kills made: it pays 45, doubled 90 (a kill more pays a little more).
        var area = GameArea.instance!;
        area.timer!._timeLeft = 2f;
        area.MonstersKilled = 20;
        area.PlayerCharacter!.health!.Immortality = true;
        Run(session, options);
        Log.CloseFile();

        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        Assert.Equal(1, lines.Count(l => l.Contains("Rewarded ad received reward")));
        Assert.Equal(1, lines.Count(l => l.Contains("analytics: complete_survival_mode")));
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        // The fight of those last seconds may add a kill or two to the 20; whatever it is, the pay is doubled once.
        int earned = (int)json["moneyEarned"]!;
        var doubledOnce = Enumerable.Range(20, 3).Select(kills => 2 * RunReward.ForWin(kills, RunReward.LevelCoefficient(1))).ToList();
        Assert.Equal(90, doubledOnce[0]);
        Assert.Contains(earned, doubledOnce);
        Assert.Equal(earned, (int)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!["money"]!);
    }
}
