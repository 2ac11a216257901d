using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop.Tests;

public sealed class EndRunBotTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-endrun-" + Guid.NewGuid().ToString("N"));
    private readonly string dataFolderBefore = DataFolder.Path;

    public EndRunBotTests()
    {
        Directory.CreateDirectory(folder);
        GameStatics.ResetForTests();
    }

    public void Dispose()
    {
        Log.CloseFile();
        GameStatics.ResetForTests();
        DataFolder.Path = dataFolderBefore;
        Preferences.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheBotRevivesByAdvertisementAfterTheFirstLossAndLeavesForTheMenuAfterTheNext()
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "LevelMine1", "--autoplay", "--seconds", "100", "--seed", "5", "--report", report, "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        // However well the bot keeps clear, a blow now and then fells the hero, whenever he can be hurt.
        session!.World.AddSystem(new Felling());
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));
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
    public void AfterAWinTheBotDoublesTheRewardByAdvertisementOnceAndLeavesForTheMenu()
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "LevelMine1", "--autoplay", "--seconds", "20", "--seed", "5", "--report", report, "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        // A survival run at its last seconds, with 20 kills made: it pays 45, doubled 90.
        var area = GameArea.instance!;
        area.timer!._timeLeft = 2f;
        area.MonstersKilled = 20;
        area.PlayerCharacter!.health!.Immortality = true;
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));
        Log.CloseFile();

        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        Assert.Equal(1, lines.Count(l => l.Contains("Rewarded ad received reward")));
        Assert.Equal(1, lines.Count(l => l.Contains("analytics: complete_survival_mode")));
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(90, (int)json["moneyEarned"]!);
        Assert.Equal(90, (int)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!["money"]!);
    }
}
