/*
 * Checks how level-up offers are chosen, first by calling LevelUpPicker directly on a prepared
 * window, then through whole runs whose JSON report is read back. OpenSurvival gives the survival
 * tests the same level, mode and seed, and each adds its own length and flags. Sessions are opened
 * before they are run, which leaves room to change the hero or the window in between.
 */
using System.Text.Json.Nodes;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class LevelUpPickerTests : HeadlessSessionTest
{
    public LevelUpPickerTests()
        : base("levelup")
    {
    }

    /// <summary>
    /// Extra arguments go after the fixed ones; the seed is fixed so that a run can be repeated.
    /// </summary>
    private (GameSession session, LaunchOptions options) OpenSurvival(string report, params string[] more)
    {
        return Open(["--scene", "LevelMine1", "--mode", "survival", "--seed", "11", "--report", report, .. more]);
    }

    /// <summary>
    /// The last value is the zero-based slot that must win. In the final row Laser stands in slots
    /// 0 and 2, yet slot 1, the boost, is expected because the shotgun is already held.
    /// </summary>
    [Theory]
    [InlineData(new[] { ResourceType.increase_defense, ResourceType.rocket_fire, ResourceType.shotgun }, false, 2)] // a first hand weapon beside the rifle
    [InlineData(new[] { ResourceType.increase_defense, ResourceType.rocket_fire, ResourceType.AssaultRifle }, false, 2)] // the held rifle's upgrade
    [InlineData(new[] { ResourceType.increase_crit_rate, ResourceType.increase_defense, ResourceType.mines }, false, 2)] // a summoned weapon before boosts
    [InlineData(new[] { ResourceType.increase_crit_rate, ResourceType.increase_defense, ResourceType.increase_max_hp }, false, 2)] // health first of the boosts
    [InlineData(new[] { ResourceType.Laser, ResourceType.rocket_fire, ResourceType.shotgun }, true, 2)] // the held second weapon's upgrade
    [InlineData(new[] { ResourceType.Laser, ResourceType.increase_crit_rate, ResourceType.Laser }, true, 1)] // never a second new hand weapon while a boost is offered
    public void TheBotKeepsOneHandWeaponThenTakesSummonedWeaponsThenBoosts(ResourceType[] offers, bool holdsShotgun, int expected)
    {
        OpenSurvival(Path.Combine(folder, "r.json"), "--frames", "1");
        var attack = GameArea.instance!.PlayerCharacter!.playerAttack!;
        if (holdsShotgun)
        {
            attack.AddNewHandWeapon((HandWeaponResource)ImprovementManager.GetResource(ResourceType.shotgun)!);
        }
        var window = GameArea.instance!.newLevelWindow!;
        window.SetOpenNewLevelWindow(true);
        // The list is emptied after the window opens, so only the row's offers are in it when the
        // picker looks.
        window.tmpImprovements.Clear();
        window.tmpImprovements.AddRange(offers.Select(t => ImprovementManager.GetResource(t)!));
        var picked = LevelUpPicker.Best(window, attack);
        Assert.Same(window.slots[expected], picked);
    }

    [Fact]
    public void AnAutoplayRunPicksAnOfferInEachWindowAndTheReportListsThemInOrder()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = OpenSurvival(report, "--seconds", "6", "--autoplay");
        var charact = Player.playerCharacteristics;
        // Two levels at once, as from one burst of orbs.
        charact.Level = charact.level + 1;
        // Reads level again after the first assignment, so the two lines ask for two separate
        // level-ups, and two choices are expected below.
        charact.Level = charact.level + 1;
        Run(session, options);

        var window = GameArea.instance!.newLevelWindow!;
        var chosen = RunTally.Run!.improvementsChosen!;
        Assert.Equal(2, chosen.Count);
        Assert.False(window.IsOpen);
        // A time scale of 1 shows that the game is running at normal speed again after the last
        // window.
        Assert.Equal(1f, session.World.Time.timeScale);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(chosen.Select(t => t.ToString()), json["improvementsChosen"]!.AsArray().Select(n => (string)n!));
    }

    [Fact]
    public void ARunWithoutALevelUpWindowReportsNoChoices()
    {
        string report = Path.Combine(folder, "r.json");
        Run("--scene", "Empty", "--frames", "5", "--report", report);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        // The indexer gives null for a missing key too, so this line is what proves the report
        // writes the entry even when there is nothing to list.
        Assert.True(json.ContainsKey("improvementsChosen"));
        Assert.Null(json["improvementsChosen"]);
    }
}
