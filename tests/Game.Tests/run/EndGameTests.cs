/*
 * Checks how a run ends: what the win and lose windows pay, when they open, what their
 * advertisement offers do, and what leaving credits, saves and reports. Each test calls StartEnd
 * first, since it builds the windows, the hero's health and the hand-driven ad service that the
 * rest relies on. Win or Lose then usually opens a window and waits out its animation, and Press
 * acts on it as a player would. A show is ended by hand, with Rewarded before Hidden.
 */
using System.Text.Json.Nodes;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class EndGameTests : EndRunFixture
{
    /// <summary>
    /// The figures fit kills x 2.25 x a level factor that is 1 at level 1 and grows by 0.4 a level,
    /// with the fraction dropped: at level 5, 120 x 2.25 x 2.6 = 702, and at level 10, 1 x 2.25 x
    /// 4.6 = 10.35, paid as 10.
    /// </summary>
    [Theory]
    [InlineData(5, 120, true, true, 702)]
    [InlineData(1, 7, true, true, 15)] // 15.75
    [InlineData(5, 120, false, true, 234)] // a third
    [InlineData(5, 120, false, false, 1500)] // before the tutorial: fixed, no offers
    [InlineData(3, 0, true, true, 0)]
    [InlineData(3, 0, false, true, 0)]
    [InlineData(10, 1, true, true, 10)] // 10.35
    public void TheWindowPaysByKillsAndLevelAndOffersWhatTheTutorialAllows(int level, int kills, bool won, bool tutorialPassed, int reward)
    {
        StartEnd(level, kills, tutorialPassed);
        if (won)
        {
            Win();
        }
        else
        {
            Lose();
        }
        Assert.Equal(reward, EndGame.moneyReward);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), ShownReward);
        Assert.True(EndGame.IsWindowOpen);
        Assert.Equal(won, EndGame.windowWin!.activeSelf);
        Assert.Equal(!won, EndGame.windowLose!.activeSelf);
        Assert.Equal(won ? RunOutcome.Won : RunOutcome.Lost, EndGame.outcome);
        // A loss before the tutorial is passed is the one case without the doubling. The check
        // reads activeInHierarchy, so a button inside a closed window counts as not offered.
        bool offers = won || tutorialPassed;
        Assert.Equal(offers, EndGame.doubleRewardBtn!.activeInHierarchy);
        if (!won)
        {
            Assert.Equal(tutorialPassed, EndGame.loseRevive!.activeInHierarchy);
            Assert.Equal(!tutorialPassed, EndGame.loseMain!.activeInHierarchy);
        }
        Assert.True(GameTime.IsStoppedBy(StopReasons.EndWindow));
    }

    [Fact]
    public void AnAdvertisementDoublesTheRewardOnceAndTheButtonGoes()
    {
        StartEnd(5, 120);
        // Loaded before the press, so the button can show the advertisement at once instead of
        // leaving a request waiting.
        Ads.Loaded();
        Win();
        Press(EndWindows.DoubleButton);
        Assert.Equal(1, Ads.Shows);
        Ads.Rewarded();
        Ads.Hidden();
        Step(1f);
        Assert.Equal(1404, EndGame.moneyReward);
        Assert.Equal("1404", ShownReward);
        Assert.True(EndGame.doubleMoneyAdsShowed);
        Assert.False(EndGame.doubleRewardBtn!.activeSelf);
    }

    [Fact]
    public void ADoublingAskedForWithNothingLoadedWaitsForTheNextAdvertisementAndIsNotAskedTwice()
    {
        StartEnd(5, 120);
        Win();
        Press(EndWindows.DoubleButton);
        // Press demands an interactable button, so this second press does reach a live one; it
        // must not queue another doubling, which would make 2808 at the end.
        Press(EndWindows.DoubleButton);
        Assert.Equal(0, Ads.Shows);
        Assert.False(EndGame.canShowReward);
        Assert.Equal(702, EndGame.moneyReward);

        Ads.Loaded();
        // The presses left a request behind, so the test starts the show itself once an
        // advertisement is loaded, and earning it turns 702 into 1404.
        Rewarded.ShowRewardedAd();
        Ads.Rewarded();
        Ads.Hidden();
        Assert.Equal(1404, EndGame.moneyReward);
    }

    [Fact]
    public void AReviveKeepsTheKillsAndTheNextDeathPaysByTheNewTotal()
    {
        StartEnd(3, 10);
        Ads.Loaded();
        Lose();
        Assert.Equal(13, EndGame.moneyReward); // 10 x 2.25 x 1.8 / 3 = 13.5
        Press(EndWindows.ReviveButton);
        Assert.True(EndGame.IsWindowOpen); // until the reward is earned
        // Earning the reward revives the hero before the advertisement is hidden, so the state is
        // checked between the two calls.
        Ads.Rewarded();
        Assert.False(EndGame.IsWindowOpen);
        Assert.False(Health.IsDied);
        Assert.Equal(Area.PlayerCharacter!.charact!.hp_Max, Area.PlayerCharacter.charact.hp_Cur);
        Assert.Equal(RunOutcome.Running, EndGame.outcome);
        Assert.Equal(1f, GameTime.timeScale);
        Ads.Hidden();
        Assert.Equal(10, Area.MonstersKilled);
        Assert.Equal(1, Area.runSummary.heroDeaths); // the close raised the notification again, but the revive had gone

        // The new total, not an increase: 40 x 2.25 x 1.8 / 3 = 54. The 13 offered at the first
        // death is replaced, not added to.
        Area.MonstersKilled = 40;
        Step(2.1f);
        Ads.Loaded();
        Lose();
        Assert.Equal(54, EndGame.moneyReward);
        Assert.Equal("54", ShownReward);
        Assert.True(EndGame.loseRevive!.activeInHierarchy);
    }

    [Fact]
    public void TheWinWindowOpensThreeSecondsOfGameTimeAfterTheWinSoAPauseDelaysIt()
    {
        StartEnd(3, 10);
        // Half a second left counts as a survival win, so the check below starts the delay. Game
        // time then runs 2 s, stands still for the 5 s pause, and is read at 2.9 s and 3.1 s, on
        // either side of the three.
        Timer._timeLeft = 0.5f;
        Area.CheckEndGame();
        Step(2f);
        Menu.SetGameMenu(true);
        Step(5f);
        Menu.SetGameMenu(false);
        Step(0.9f);
        Assert.False(EndGame.IsWindowOpen);
        Step(0.2f);
        Assert.True(EndGame.IsWindowOpen);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Fact]
    public void LeavingThroughTheEndWindowCreditsTheRewardOnceSavesAndReports()
    {
        StartEnd(3, 10, mode: GameMode.Compaign);
        PlayerInfo.Money = 100;
        Win();
        Press(EndWindows.MenuButton);
        Press(EndWindows.MenuButton); // twice in the frame before the menu loads
        // 10 x 2.25 x 1.8 = 40.5 is paid as 40, so 100 becomes 140; a second credit would give
        // 180.
        Assert.Equal(140, PlayerInfo.Money);
        Assert.Equal(40, Area.runSummary.moneyCredited);
        // Read before the next frame, because the save has to come from the press itself and not
        // from the change of scene.
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "data.json")))!;
        Assert.Equal(140, (int)saved["money"]!);
        Assert.Equal(["Start_compaign_mode_Level: 3Level name: 沼泽", "complete_compaign_mode等级：3Level name: 沼泽"], LevelEvents);
        Frame();
        Assert.Equal(SceneNames.Menu, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, GameTime.timeScale);
        // The run went with its level; the session's tally keeps what it paid.
        var run = Assert.Single(RunTally.Session.Finished);
        Assert.Same(Area.runSummary, run);
        Assert.Equal((40, 40, RunOutcome.Won), (run.moneyEarned, run.moneyCredited, run.outcome));
        Assert.Equal(40, RunTally.Session.moneyEarned);
        Assert.Null(RunTally.Session.Current);
    }

    [Fact]
    public void LeavingThroughThePauseWindowCreditsNothingAndReportsNothing()
    {
        StartEnd(3, 10);
        PlayerInfo.Money = 100;
        Lose();
        // Takes the pause window's way out, so the 13 earned by the loss is dropped and no lose
        // event follows the start event.
        Menu.ToMenu();
        Frame();
        Assert.Equal(SceneNames.Menu, SceneManager.GetActiveScene().name);
        Assert.Equal(100, PlayerInfo.Money);
        Assert.Equal(["Start_survival_mode_Level: 3Level name: 沼泽"], LevelEvents);
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "data.json")))!;
        Assert.Equal(100, (int)saved["money"]!); // the lose window saved the profile as it stood
    }

    [Fact]
    public void EscAndTheButtonsLeaveTheEndWindowButNotWhileAnAdvertisementCoversIt()
    {
        StartEnd(3, 10);
        Lose();
        // While the advertisement covers the window, Esc goes to the advertisement and the reward
        // stays uncredited.
        var ad = CoveringAd.Cover();
        PressEsc();
        Assert.Equal(1, ad.Cancels);
        Assert.Equal(0, Area.runSummary.moneyCredited);
        Assert.True(EndGame.IsWindowOpen);
        // Press picks its button with Assert.Single, so this exception means that no interactable
        // button of that name was found.
        Assert.Throws<Xunit.Sdk.SingleException>(() => Press(EndWindows.MenuButton)); // none is interactable
        ad.Uncover();
        // Esc now leaves through the end window, which credits the third paid for a loss, 13, and
        // sends the lose event.
        PressEsc();
        Assert.Equal(13, Area.runSummary.moneyCredited);
        Assert.Equal("lose_survival_mode等级：3Level name: 沼泽", LevelEvents.Last());
    }

    private void PressEsc()
    {
        // Cancel is fed for one frame and then released, so that it isn't still held down in the
        // frames that follow.
        GameInput.system.Feed(new DeviceInput { cancel = true });
        Frame();
        GameInput.system.Feed(default);
    }
}
