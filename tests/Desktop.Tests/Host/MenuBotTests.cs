/*
 * Writes a save file, lets the autoplay bot run from the start for six seconds, and checks which
 * level and mode it ended up in.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class MenuBotTests : HeadlessSessionTest
{
    public MenuBotTests()
        : base("menubot")
    {
    }

    [Theory]
    [InlineData(0, "LevelMine1")]
    [InlineData(2, "LevelMine3")]
    [InlineData(10, "LevelMine10")]
    public void TheBotStartsTheHighestOpenCampaignLevelFromTheMenu(int lastCompleted, string level)
    {
        // Must exist before Run starts the game. Two completed levels lead to LevelMine3, but ten
        // still lead to LevelMine10.
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"lastCompletedLevel\": " + lastCompleted + ", \"tutorialPassed\": true, \"resources\": []}");
        Run("--autoplay", "--seconds", "6");

        Assert.Equal(level, SceneManager.GetActiveScene().name);
        Assert.Equal(GameMode.Compaign, GameCore.instance!.curGameMode);
        Assert.Equal(GameMode.Compaign, GameArea.instance!.CurrentMode);
    }
}
