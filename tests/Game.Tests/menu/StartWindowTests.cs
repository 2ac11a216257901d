/*
 * Checks which window and mode panel the main menu shows, and what its buttons leave behind. The
 * first test calls the menu's toggle method directly, while the others click buttons and press Esc
 * as a player would. The chosen mode is kept on GameCore, apart from the window state, so the
 * tests check the two separately.
 */
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Menu;

public class StartWindowTests : MenuFixture
{
    /// <summary>
    /// Reads the window flag and both panels in one tuple, so a test also notices a panel left
    /// showing behind the other. activeInHierarchy turns false when a parent is hidden, so a closed
    /// window reports both panels as off.
    /// </summary>
    private static (bool open, bool compaign, bool survival) State(MainMenu menu) =>
        (menu.IsStartWindowOpen, menu.compaign!.sceneObject.activeInHierarchy, menu.survival!.sceneObject.activeInHierarchy);

    [Fact]
    public void TheSameModeAgainClosesTheWindowAndTheOtherModeSwitchesItsPanel()
    {
        var menu = OpenMenu();
        Assert.Equal((false, false, false), State(menu));

        menu.ChangeIsOpenStartWindow(true);
        Assert.Equal((true, true, false), State(menu));
        menu.ChangeIsOpenStartWindow(true);
        Assert.Equal((false, false, false), State(menu));

        menu.ChangeIsOpenStartWindow(true);
        // The argument picks the panel: true for compaign, false for survival. A call with the
        // other value while the window is open swaps panels instead of closing it.
        menu.ChangeIsOpenStartWindow(false);
        Assert.Equal((true, false, true), State(menu));
        Assert.False(menu.lastIsOpenStartCompaign);
        // Only the mode buttons choose the mode.
        Assert.Equal(GameMode.Compaign, GameCore.instance!.curGameMode);
    }

    [Fact]
    public void TheModeButtonsSetTheNextRunsModeAndEscClosesWhateverIsOpen()
    {
        var menu = OpenMenu();

        Click("SurvivalButton");
        Assert.Equal((true, false, true), State(menu));
        Assert.Equal(GameMode.Survival, GameCore.instance!.curGameMode);
        Click("CompaignButton");
        Assert.Equal((true, true, false), State(menu));
        Assert.Equal(GameMode.Compaign, GameCore.instance.curGameMode);

        PressEsc();
        Assert.Equal((false, false, false), State(menu));

        Click("SurvivalButton");
        // Opening the options also closes the start window, so the first Esc has just the options
        // to close and the second finds nothing open.
        Click("OptionsButton");
        Assert.True(menu.options!.IsOpen);
        Assert.False(menu.IsStartWindowOpen);
        PressEsc();
        Assert.False(menu.options.IsOpen);
        PressEsc();
        Assert.Equal((false, false, false), State(menu));
    }

    [Fact]
    public void ExitSavesTheProfileAndAsksTheGameToClose()
    {
        OpenMenu(4);
        // Set in memory alone, so finding 321 in the file proves that the exit button saved.
        PlayerInfo.money = 321;
        Click("ExitButton");

        Assert.True(Application.IsQuitRequested);
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "data.json")))!.AsObject();
        Assert.Equal(321, (int)profile["money"]!);
        Assert.Equal(4, (int)profile["lastCompletedLevel"]!);
    }
}
