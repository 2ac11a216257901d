/*
 * Checks the record lines in the level selection and the daily challenge's path from the menu into
 * a level and back. Results are put into RecordBook before the menu opens, and are kept apart by
 * level and by mode. A change of level is followed by a frame before its line is read.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests.Menu;

public class MenuRecordsTests : MenuFixture
{
    private static string Line(string panel) => Element("StartWindow/" + panel + "/Records").GetComponent<Text>()!.text;

    [Fact]
    public void TheLevelSelectionShowsTheRecordsOfTheLevelInViewInTheModeOfItsWindow()
    {
        RecordBook.Submit(1, new RunResult(GameMode.Survival, false, 125.6f, 40, 6));
        RecordBook.Submit(1, new RunResult(GameMode.Compaign, false, 300f, 12, 3));
        RecordBook.Submit(2, new RunResult(GameMode.Compaign, true, 3725f, 90, 11));
        OpenMenu(5);

        Click("SurvivalButton");
        Click("StartWindow/SurvivalPanel/PictureFrame/Previous");
        // The window opens on index 5, so six presses in all reach the first level, the last of
        // them already standing on it.
        for (int i = 0; i < 5; i++)
        {
            Click("StartWindow/SurvivalPanel/PictureFrame/Previous");
        }
        Frame();
        // Seconds are cut off, not rounded: 125.6 shows as 2:05. From an hour on the hours come
        // first, so 3725 shows as 1:02:05 below.
        Assert.Equal("Best 2:05 · 40 kills · level 6", Line("SurvivalPanel"));
        Click("StartWindow/SurvivalPanel/PictureFrame/Next");
        Frame();
        // Level 2 has a campaign result only, which must not appear in the survival window.
        Assert.Equal("No record yet", Line("SurvivalPanel"));

        Click("CompaignButton");
        for (int i = 0; i < 5; i++)
        {
            Click("StartWindow/CompaignPanel/PictureFrame/Previous");
        }
        Frame();
        Assert.Equal("Not won yet · 12 kills · level 3", Line("CompaignPanel"));
        Click("StartWindow/CompaignPanel/PictureFrame/Next");
        Frame();
        Assert.Equal("Fastest win 1:02:05 · 90 kills · level 11", Line("CompaignPanel"));
        Texts.Set(Texts.Chinese);
        Assert.Equal("最快胜利 1:02:05 · 90 击杀 · 11 级", Line("CompaignPanel"));
    }

    [Fact]
    public void TheChallengeButtonPlaysTodaysLevelInSurvivalAndTheMenuDisarmsItAfterwards()
    {
        var today = DailyChallenge.Today;
        RecordBook.SubmitChallenge(today, new RunResult(GameMode.Survival, false, 61f, 3, 1));
        // The profile has no level won, yet the challenge has to start whichever level the day
        // picks.
        OpenMenu(0);
        int level = DailyChallenge.LevelOf(today);
        Assert.Equal("Today: level " + level + " · best 1:01", Element("Challenge/Today/Line").GetComponent<Text>()!.text);

        Click("Challenge/ChallengeButton");
        Frame();
        Assert.Equal(SceneNames.Level(level), SceneManager.GetActiveScene().name);
        Assert.Equal(GameMode.Survival, GameCore.instance!.curGameMode);
        Assert.Equal(today, GameArea.instance!.challengeDate);

        SceneManager.LoadScene(SceneNames.Menu);
        Frame();
        // Loading the menu has to clear the armed challenge, or a level started normally
        // afterwards could still count as one.
        Assert.Null(DailyChallenge.Armed);
    }
}
