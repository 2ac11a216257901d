/*
 * Checks the level selection windows of the menu by pressing their buttons and reading the
 * LevelSwitcher behind them. curChooseLevel counts from 0, while level names, titles and scenes
 * count from 1, and the number of completed levels equals the index of the highest open one until
 * the last level caps it. A level past that index can be viewed but not started.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Tests.Menu;

public class LevelSelectionTests : MenuFixture
{
    /// <summary>
    /// The spelling is that of the scene objects; Element looks them up by this path and throws if
    /// it does not match.
    /// </summary>
    private const string Campaign = "StartWindow/CompaignPanel/";

    private static LevelSwitcher Switcher(string panel = "CompaignPanel") => Element("StartWindow/" + panel).GetComponent<LevelSwitcher>()!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 9)]
    [InlineData(25, 9)]
    public void TheCampaignWindowOpensOnTheHighestOpenLevelWithItsPictureNameAndStartButton(int lastCompleted, int opened)
    {
        OpenMenu(lastCompleted);
        Click("CompaignButton");

        var switcher = Switcher();
        Assert.Equal(opened, switcher.curChooseLevel);
        Assert.Equal(LevelPictures.Name(opened + 1), switcher.levelName!.text);
        Assert.Same(LevelPictures.All[opened], switcher.imageLevel!.sprite);
        Assert.Equal("Level " + (opened + 1) + " / 10", switcher.title!.text);
        Assert.True(Shown(Campaign + "StartButton"));
        Assert.False(Shown(Campaign + "Locked"));
    }

    [Fact]
    public void OnAFreshProfileTheNextLevelsCanBeViewedButNotStartedAndPagingStopsAtBothEnds()
    {
        OpenMenu(0);
        Click("CompaignButton");
        var switcher = Switcher();

        Click(Campaign + "PictureFrame/Previous");
        Assert.Equal(0, switcher.curChooseLevel);
        Assert.True(Shown(Campaign + "StartButton"));

        Click(Campaign + "PictureFrame/Next");
        Assert.Equal(1, switcher.curChooseLevel);
        Assert.Equal("Farm", switcher.levelName!.text);
        Assert.False(Shown(Campaign + "StartButton"));
        Assert.True(Shown(Campaign + "Locked"));
        Assert.NotEqual(Color.white, switcher.imageLevel!.color);

        // Eight presses lead from index 1 to 9 and the other four press on at the end. Click
        // insists on a pressable button, so Next has to stay enabled there.
        for (int i = 0; i < 12; i++)
        {
            Click(Campaign + "PictureFrame/Next");
        }
        Assert.Equal(9, switcher.curChooseLevel);
        Assert.Equal("Inferno", switcher.levelName.text);
        Assert.False(Shown(Campaign + "StartButton"));

        // A change of language while the window is open renames the level at once.
        Texts.Set(Texts.Chinese);
        Assert.Equal("地狱", switcher.levelName.text);
    }

    [Fact]
    public void WithEveryLevelWonEachOneShowsItsStartButton()
    {
        OpenMenu(10);
        Click("CompaignButton");
        var switcher = Switcher();
        for (int level = 9; level >= 0; level--)
        {
            Assert.Equal(level, switcher.curChooseLevel);
            Assert.True(Shown(Campaign + "StartButton"), "level " + (level + 1));
            Assert.Equal(Color.white, switcher.imageLevel!.color);
            Click(Campaign + "PictureFrame/Previous");
        }
    }

    [Theory]
    [InlineData("CompaignButton", "CompaignPanel", GameMode.Compaign)]
    [InlineData("SurvivalButton", "SurvivalPanel", GameMode.Survival)]
    public void StartLoadsTheChosenLevelInTheModeOfItsWindow(string modeButton, string panel, GameMode mode)
    {
        OpenMenu(2);
        Click(modeButton);
        // Two wins open the window on index 2, so one step back chooses index 1, which is level 2.
        Click("StartWindow/" + panel + "/PictureFrame/Previous");
        Click("StartWindow/" + panel + "/StartButton");
        // The scene change takes effect in the next frame, not inside the click.
        Frame();

        // The log gives the chosen index first and the completed levels second.
        Assert.Equal(1, CountLog("TryStartGame 1 2"));
        Assert.Equal("LevelMine2", SceneManager.GetActiveScene().name);
        Assert.Equal(mode, GameCore.instance!.curGameMode);
    }

    [Fact]
    public void ALockedLevelIsRefusedEvenWhenItsStartIsCalledDirectly()
    {
        OpenMenu(0);
        Click("CompaignButton");
        Click(Campaign + "PictureFrame/Next");
        // The start button is hidden for a locked level and Click would fail on it, so the method
        // is called directly to reach its own check.
        Switcher().TryStartGame();
        Frame();

        Assert.Equal(1, CountLog("TryStartGame 1 0"));
        Assert.Equal(SceneNames.Menu, SceneManager.GetActiveScene().name);
    }
}
