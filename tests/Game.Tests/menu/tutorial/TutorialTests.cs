/*
 * Walks the menu's tutorial from the first visit to the end of the armory steps. OpenMenuOn sets
 * the money and the tutorial step, and the menu's first frames then decide which step runs.
 * Progress is read from step lines counted in the log, from the saved profile and from what the
 * tutorial did to the scene: which element is raised over the dark, which button it waits for and
 * whether the shop's exit is shown.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Shop;

public class TutorialTests : ShopFixture
{
    /// <summary>
    /// Looked up in the scene on each use, so the menu must have been opened first.
    /// </summary>
    private static Tutorial Tutorial => SceneObject.Find("Tutorial")!.GetComponent<Tutorial>()!;

    private static SceneObject MainWindow => Tutorial.mainWindow!;

    /// <summary>
    /// Sibling order only means something under one parent, so the parent is checked first; a
    /// higher index than the blackout's then means the element is drawn over it.
    /// </summary>
    private static bool Lifted(SceneObject element) => element.parent == MainWindow && element.GetSiblingIndex() > Tutorial.blackout!.GetSiblingIndex();

    /// <summary>
    /// Reads the button's own flag, so the answer also holds while the shop window is closed.
    /// </summary>
    private static bool Exit(ShopImprovement shop) => shop.ExitBtn!.sceneObject.activeSelf;

    [Fact]
    public void AFirstVisitDarkensTheMenuAndLiftsTheCampaignButtonWhoseEveryPressIsStep2()
    {
        OpenMenuOn(0, 0);
        var tutorial = Tutorial;
        Assert.Equal(1, PlayerInfo.tutorialCurStep);
        Assert.Equal(1, (int)SavedProfile()["tutorialCurStep"]!);
        Assert.True(Lifted(tutorial.containerBtnCompaign!));
        Assert.Equal(tutorial.BtnCompaign, tutorial.awaitedButton);
        Assert.Equal("Press Campaign to choose a level", tutorial.hint!.text);
        // Gives the blackout time to grow to its full scale of 1.
        Step(1f);
        Assert.True(tutorial.blackout!.activeInHierarchy);
        Assert.Equal(1f, tutorial.blackout.transform.localScale.X);

        for (int press = 1; press <= 3; press++)
        {
            // Put back to 0 each time, so the 2 found in the file must come from this press and
            // not from an earlier one.
            PlayerInfo.tutorialCurStep = 0;
            Click("CompaignButton");
            Assert.Equal(2, (int)SavedProfile()["tutorialCurStep"]!);
            Assert.Equal(press, CountLog("Step2 "));
        }
        // The third press opened the window again; it is drawn over the dark and the hint points at Start.
        Assert.True(Lifted(tutorial.startWindow!));
        Assert.Equal("Press Start to play the level", tutorial.hint.text);
        Assert.Same(tutorial.startWindow!.GetComponentInChildren<LevelSwitcher>()!.startBtn, tutorial.awaitedButton);
    }

    [Fact]
    public void TheArmoryStepsLeadThroughACharacteristicAndAWeaponWithTheExitHiddenUntilTheEnd()
    {
        // Step 2 with money and nothing bought starts the armory step as soon as the menu opens.
        var shop = OpenMenuOn(5000, 2);
        var tutorial = Tutorial;
        var armory = tutorial.btnArmory!;
        Assert.Equal(1, CountLog("Step3 "));
        Assert.True(Lifted(armory.sceneObject));
        Assert.False(Exit(shop));

        Click("ArmoryButton");
        Assert.Equal(1, CountLog("Step4 "));
        Assert.True(Lifted(shop.window!));
        Assert.False(shop.WeaponBtn!.interactable);
        Assert.False(shop.skillsBtn!.interactable);
        Assert.False(Exit(shop));
        // Esc does not let the player out while the exit is hidden.
        PressEsc();
        Assert.True(shop.IsOpen);
        // A second press of the armory (here: by code, it is covered) does not run Step 4 again.
        armory.onClick.Invoke();
        Assert.Equal(1, CountLog("Step4 "));

        // Both tab buttons are locked at this point, so the first purchase has to be a
        // characteristic, from the tab already showing. It covers the cells and unlocks the
        // weapons tab as the only way on.
        Buy(shop, ResourceType.defense);
        Assert.True(shop.cellsBlackout!.sceneObject.activeSelf);
        Assert.True(shop.WeaponBtn.interactable);
        Assert.False(Exit(shop));
        Assert.Same(shop.WeaponBtn, tutorial.awaitedButton);

        Press(shop.WeaponBtn);
        Assert.False(shop.cellsBlackout.sceneObject.activeSelf);
        Assert.True(tutorial.awaitsPurchase);
        Press(shop.WeaponBtn);
        // Step 444 ran once: the cells are still uncovered and the purchase still awaited.
        Assert.False(shop.cellsBlackout.sceneObject.activeSelf);
        Assert.False(Exit(shop));

        // Cleared so that the true read from the file below is the work of this purchase.
        PlayerInfo.tutorialPassed = false;
        Buy(shop, ResourceType.mines);
        Assert.True(Exit(shop));
        Assert.True(shop.skillsBtn.interactable);
        Assert.False(shop.cellsBlackout.sceneObject.activeSelf);
        // The armory button goes back to its usual place among its siblings once the tutorial no
        // longer needs it raised.
        Assert.Equal(Ringfall.Content.ShopWindow.ArmorySiblingIndex, armory.sceneObject.GetSiblingIndex());
        Assert.True((bool)SavedProfile()["tutorialPassed"]!);
        Assert.False(tutorial.hintBox!.activeSelf);
        Step(1f);
        Assert.Equal(0f, tutorial.blackout!.transform.localScale.X);

        // Further purchases are plain purchases.
        Buy(shop, ResourceType.mines);
        Assert.Equal(2, Level(ResourceType.mines));
        Assert.True(Exit(shop));
    }

    /// <summary>
    /// The cheapest upgrade costs 500, so 499 is one short. Steps 1 and 3 do not start the armory
    /// step even with plenty of money.
    /// </summary>
    [Theory]
    [InlineData(499, 2, false)]
    [InlineData(500, 2, true)]
    [InlineData(5000, 3, false)]
    [InlineData(5000, 1, false)]
    public void TheArmoryStepWaitsForMoneyForTheCheapestUpgradeAndNothingBought(int money, int step, bool runs)
    {
        OpenMenuOn(money, step);
        Assert.Equal(runs ? 1 : 0, CountLog("Step3 "));
    }

    [Fact]
    public void AnUpgradeAlreadyBoughtSkipsTheArmorySteps()
    {
        OpenMenuOn(5000, 2, new GameResourcesInfoStruct(ResourceType.hp_max, 1));
        Assert.Equal(0, CountLog("Step3 "));
        Assert.True(Exit(ShopImprovement.Instance!));
    }

    [Fact]
    public void APlayerWhoCannotPayForAWeaponIsLetOutOfTheShop()
    {
        // The first health level costs 800, which leaves 100, less than the cheapest upgrade at
        // 500. Waiting for a weapon purchase would trap the player, so showing the weapons tab
        // ends the tutorial.
        var shop = OpenMenuOn(900, 2);
        Click("ArmoryButton");
        Buy(shop, ResourceType.hp_max);
        Assert.Equal(100, PlayerInfo.Money);
        Press(shop.WeaponBtn);
        Assert.True(Exit(shop));
        Assert.True(PlayerInfo.tutorialPassed);
    }
}
