/*
 * Drives the panel through key presses and whole frames, as a player would, and watches the game's
 * time. Each window stops the game under its own reason, and time runs again only when no reason
 * is left. The tests therefore overlap the panel with the pause window, the level-up window and an
 * advertisement, and check that closing one leaves the others' stops alone.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

/// <summary>The panel over a run: its keys, its stop of the game, and how it lives with the other windows and an advertisement.</summary>
public class CharacteristicsWindowTests : PanelFixture
{
    [Fact]
    public void TabOpensTheRebuiltPanelAndStopsOnlyItsOwnReasonTabAgainClosesIt()
    {
        Assert.Equal(5, Panel.horizontalCells.Count); // built at the run's start, with the main weapon
        Hold(ResourceType.mines, ResourceType.rocket_fire);
        PressTab();
        Assert.True(PanelWindow.IsOpen);
        // Three weapons need two rows after the four characteristic rows, where the main weapon
        // alone needed one.
        Assert.Equal(6, Panel.horizontalCells.Count);
        Assert.Equal(new[] { StopReasons.CharacteristicsPanel }, World.Time.stops.reasons);
        float counted = Area.globalTimeCounter;
        // A whole second passes, yet the run's clock must not move while the panel is open.
        Step(1f);
        Assert.Equal(counted, Area.globalTimeCounter);

        PressTab();
        Assert.False(PanelWindow.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);

        var y = new DeviceInput();
        y.Press(DeviceButton.GamepadFaceUp);
        Press(y);
        Assert.True(PanelWindow.IsOpen);
    }

    [Fact]
    public void EscClosesThePanelWithoutPausingAndOnlyAnotherEscPauses()
    {
        PressTab();
        // The panel uses up this press, so the pause window must not open in the same frame.
        PressEsc();
        Assert.False(PanelWindow.IsOpen);
        Assert.False(Pause.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
        PressEsc();
        Assert.True(Pause.IsOpen);
        // Over the pause window the panel does not open.
        PressTab();
        Assert.False(PanelWindow.IsOpen);
        Pause.SetGameMenu(false);
        PanelWindow.Open();
        PanelWindow.Close();
        Assert.False(PanelWindow.IsOpen);
    }

    [Fact]
    public void KeysLeaveThePanelBeWhileAnAdvertisementCoversItAndItsRewardStillUpgrades()
    {
        PressTab();
        var card = Card(ResourceType.defense);
        float defense = Charact.defense;
        Touch(card);
        var ad = CoveringAd.Cover();
        PressEsc(); // the key that closes the advertisement
        PressTab();
        Assert.True(PanelWindow.IsOpen);
        // The advertisement receives the Esc exactly once, and neither key reaches the panel
        // beneath it.
        Assert.Equal(1, ad.Cancels);
        Ads.Rewarded();
        ad.Uncover();
        Ads.Hidden();
        Assert.True(Charact.defense > defense);
        // The advertisement's stop is gone but the panel's remains, so time is still halted until
        // Tab closes it.
        Assert.Equal(0f, GameTime.timeScale);
        PressTab();
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void ALevelUpDueWhileThePanelIsOpenWaitsForItAndThenStopsTheGameItself()
    {
        LevelUp();
        PressTab();
        // Steps past the usual opening delay to show that the open panel holds the level-up window
        // back.
        Step(NewLevelWindow.OpenDelay + 0.5f);
        Assert.False(Window.IsOpen);
        PressTab();
        Step(NewLevelWindow.OpenDelay + 0.05f);
        Assert.True(Window.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        // The panel does not open over the level-up window either.
        PressTab();
        Assert.False(PanelWindow.IsOpen);
    }

    [Fact]
    public void ClosingThePanelUnderALevelUpWindowKeepsTheGameStoppedUntilTheChoice()
    {
        PressTab();
        Window.SetOpenNewLevelWindow(true);
        Window.SetSlots();
        // Two stops are held at this point. Closing the panel gives back only its own, and the
        // choice in the slot releases the other.
        PressTab();
        Assert.False(PanelWindow.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        Window.slots[0].btn!.Press();
        Assert.False(Window.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void LeavingTheSceneWithThePanelOpenGivesItsStopBack()
    {
        PressTab();
        SceneManager.LoadSceneImmediate("Empty");
        // The stop must go with the scene, or the next one would begin with its time halted.
        Assert.False(GameTime.IsStoppedBy(StopReasons.CharacteristicsPanel));
    }
}
