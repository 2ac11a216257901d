/*
 * Lets the autoplay bot loose in the menu with a hand-written profile and checks what it bought
 * before starting a level. Each test writes data.json, runs the session to its end and then reads
 * the saved profile, the active scene and, in the theory, the report. The constructor marks the
 * daily reward as claimed first, so the money in the profile is all the bot has to spend.
 */
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;
namespace Ringfall.Desktop.Tests;

public sealed class ShopBotTests : HeadlessSessionTest
{
    public ShopBotTests()
        : base("shopbot")
    {
        // The daily reward would add its money first; these runs are about the armory.
        DailyAlreadyClaimed.Write(folder);
    }

    private JsonObject Profile() => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data.json")))!.AsObject();

    /// <summary>
    /// Gives 0 when the profile holds no record for the type, so an upgrade that was never bought
    /// fails the level checks instead of throwing.
    /// </summary>
    private static int LevelOf(JsonObject profile, ResourceType type) =>
        profile["resources"]!.AsArray().Where(r => (int)r!["resourceType"]! == (int)type).Select(r => (int)r!["level"]!).FirstOrDefault();

    /// <summary>
    /// From 2000, the 300 left means 1700 spent: 500 on the bot's own purchase and 1200 on the
    /// tutorial's two. From 2600, the same 1200 and two purchases at 500 leave 400, too little for
    /// a third.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 300)]
    [InlineData(2600, 2, 400)] // as long as the money covers one, it buys the next cheapest
    public void TheBotFollowsTheArmoryTutorialThenBuysTheCheapestUpgradesAndStartsTheRun(int money, int ownPurchases, int left)
    {
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"money\": " + money + ", \"tutorialCurStep\": 2, \"tutorialPassed\": true, \"resources\": []}");
        string report = Path.Combine(folder, "report.json");
        Run("--scene", "Menu", "--autoplay", "--seconds", "16", "--report", report);

        var profile = Profile();
        // The tutorial's two purchases (the cheapest characteristic, then the cheapest weapon), then its own at 500 each.
        Assert.Equal(1, LevelOf(profile, ResourceType.hp_regeneration));
        Assert.Equal(1, LevelOf(profile, ResourceType.AssaultRifle));
        // The profile started with no resources and gains one record per upgraded type, so this
        // count also shows that each purchase went to a different type.
        Assert.Equal(2 + ownPurchases, profile["resources"]!.AsArray().Count);
        Assert.Equal(left, (int)profile["money"]!);
        Assert.True((bool)profile["tutorialPassed"]!);
        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal(2 + ownPurchases, (int)json["upgradesBought"]!);
    }

    [Fact]
    public void WithoutMoneyForAnyUpgradeTheBotGoesStraightToTheRun()
    {
        // 499 is one short of the 500 that an upgrade costs in the cases above.
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"money\": 499, \"tutorialCurStep\": 2, \"tutorialPassed\": true, \"resources\": []}");
        Run("--scene", "Menu", "--autoplay", "--seconds", "4");

        Assert.Empty(Profile()["resources"]!.AsArray());
        // The session's statics stay in place until Dispose resets them, so the money and the
        // active scene can still be read after the run.
        Assert.Equal(499, PlayerInfo.Money);
        Assert.Equal("LevelMine1", SceneManager.GetActiveScene().name);
    }
}
