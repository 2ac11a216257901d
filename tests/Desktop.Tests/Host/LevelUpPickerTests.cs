using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop.Tests;

public sealed class LevelUpPickerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-levelup-" + Guid.NewGuid().ToString("N"));
    private readonly string dataFolderBefore = DataFolder.Path;

    public LevelUpPickerTests()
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

    private (GameSession session, LaunchOptions options) Open(string report, params string[] more)
    {
        var arguments = new[] { "--headless", "--scene", "LevelMine1", "--mode", "survival", "--seed", "11", "--report", report, "--data-dir", folder }.Concat(more).ToArray();
        var (options, _) = CommandLine.Parse(arguments, TextWriter.Null, TextWriter.Null);
        return (GameSession.Open(options!, TextWriter.Null)!, options!);
    }

    [Theory]
    [InlineData(new[] { ResourceType.increase_defense, ResourceType.AssaultRifle, ResourceType.shotgun }, 2)]
    [InlineData(new[] { ResourceType.increase_defense, ResourceType.rocket_fire, ResourceType.AssaultRifle }, 1)] // a new summoned weapon is a new weapon too
    [InlineData(new[] { ResourceType.increase_defense, ResourceType.increase_max_hp, ResourceType.AssaultRifle }, 2)] // the held rifle's upgrade
    [InlineData(new[] { ResourceType.increase_crit_rate, ResourceType.increase_defense, ResourceType.increase_max_hp }, 0)]
    public void TheBotTakesANewWeaponThenAnUpgradeOfAHeldOneThenABoost(ResourceType[] offers, int expected)
    {
        Open(Path.Combine(folder, "r.json"), "--frames", "1");
        var window = GameArea.instance!.newLevelWindow!;
        window.SetOpenNewLevelWindow(true);
        window.tmpImprovements.Clear();
        window.tmpImprovements.AddRange(offers.Select(t => ImprovementManager.GetResource(t)!));
        var picked = LevelUpPicker.Best(window, GameArea.instance.PlayerCharacter!.playerAttack);
        Assert.Same(window.slots[expected], picked);
    }

    [Fact]
    public void AnAutoplayRunPicksAnOfferInEachWindowAndTheReportListsThemInOrder()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open(report, "--seconds", "6", "--autoplay");
        var charact = Player.playerCharacteristics;
        // Two levels at once, as from one burst of orbs.
        charact.Level = charact.level + 1;
        charact.Level = charact.level + 1;
        Assert.Equal(0, HeadlessHost.Run(session, options, TextWriter.Null));

        var window = GameArea.instance!.newLevelWindow!;
        Assert.Equal(2, window.Chosen.Count);
        Assert.False(window.IsOpen);
        Assert.Equal(1f, session.World.Time.timeScale);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(window.Chosen.Select(t => t.ToString()), json["improvementsChosen"]!.AsArray().Select(n => (string)n!));
    }

    [Fact]
    public void ARunWithoutALevelUpWindowReportsNoChoices()
    {
        string report = Path.Combine(folder, "r.json");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--scene", "Empty", "--frames", "5", "--report", report, "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null)!;
        Assert.Equal(0, HeadlessHost.Run(session, options!, TextWriter.Null));
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True(json.ContainsKey("improvementsChosen"));
        Assert.Null(json["improvementsChosen"]);
    }
}
