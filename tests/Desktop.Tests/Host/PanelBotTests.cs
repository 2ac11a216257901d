/*
 * Plays one seeded campaign run of a hundred seconds on autoplay, then checks the bot's single
 * panel upgrade from the report, the advertisement's reward from the log, and the resumed fight
 * from the live session.
 */
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class PanelBotTests : HeadlessSessionTest
{
    public PanelBotTests()
        : base("panelbot")
    {
    }

    [Fact]
    public void InACalmMomentTheBotUpgradesACardByAdvertisementAndGoesBackToTheFight()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "LevelMine1", "--mode", "campaign", "--autoplay", "--seconds", "100", "--seed", "7", "--report", report);
        Run(session, options);
        // The log is closed before it is read back below.
        Log.CloseFile();

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(1, (int)json["panelUpgrades"]!);
        var lines = File.ReadAllLines(Path.Combine(folder, "ringfall.log"));
        Assert.Contains(lines, l => l.Contains("Rewarded ad received reward"));
        // Closed again, the panel no longer stops the game, and the run went on after the visit.
        Assert.False(session.World.Time.stops.IsHeld(StopReasons.CharacteristicsPanel));
        // The level's clock must pass the first visit by over five seconds, which it couldn't if
        // the panel still held it.
        Assert.True(GameArea.instance!.globalTimeCounter > PanelBot.FirstVisit + 5f);
    }
}
