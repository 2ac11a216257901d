/*
 * Checks where clicks and key steps land while a menu window is open: they must stay in that
 * window and not reach the buttons beneath. The tests feed input through GameInput, run a frame so
 * that the UI handles it, then look at the selected element, the raycast hit or the visible
 * windows. The later tests cover the options rows, the language switch and the level selection's
 * choice of button.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Tests.Menu;

public class WindowFocusTests : MenuFixture
{
    private const string Campaign = "StartWindow/CompaignPanel/";

    /// <summary>
    /// Looked up on each use, so it follows whichever world is current.
    /// </summary>
    private static UiSystem Ui => UiSystem.Of(World.Current);

    /// <summary>
    /// Walks up the parents from the object until it meets the element at the path. The element
    /// itself counts as inside, and a null object, such as a missed raycast or an empty selection,
    /// gives false.
    /// </summary>
    private static bool Inside(SceneObject? obj, string path)
    {
        var root = Element(path);
        for (var o = obj; o != null; o = o.parent)
        {
            if (ReferenceEquals(o, root))
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void AnOpenWindowsBackdropTakesTheClicksAndKeyStepsMeantForTheMenuBeneath()
    {
        OpenMenu(lastCompletedLevel: 3);
        Click("OptionsButton");
        Frame();
        int campaignClicks = 0;
        var campaign = Element("CompaignButton");
        // An extra listener counts presses of the covered button directly, so a click leaking
        // through is caught even if no window opens.
        campaign.GetComponent<Button>()!.onClick.AddListener(() => campaignClicks++);
        // The button's centre is converted to screen pixels, the unit the pointer takes; the
        // raycast wants reference units, so the point is converted back for it.
        var beneath = UiScreen.ToPixels(campaign.GetComponent<RectTransform>()!.canvasRect.center);

        Assert.True(Inside(Ui.RaycastAt(UiScreen.ToReference(beneath)), "OptionsWindow"));
        GameInput.system.pointer.Click(beneath);
        Frame();
        Assert.Equal(0, campaignClicks);
        Assert.False(Shown("StartWindow"));

        // Keys reach only the window's rows, however far they step.
        foreach (var step in new[] { MoveDirection.Down, MoveDirection.Down, MoveDirection.Right, MoveDirection.Down, MoveDirection.Down, MoveDirection.Down, MoveDirection.Down })
        {
            // One step is fed per frame, so the selection is checked after each move.
            GameInput.system.Feed(new DeviceInput { navigate = step });
            Frame();
            Assert.True(Inside(Ui.selected?.sceneObject, "OptionsWindow"), "stepped " + step + " to " + Ui.selected?.name);
        }
    }

    [Fact]
    public void TheLevelSelectionsBackdropCoversTheDailyButton()
    {
        // Past the tutorial, whose darkening would take the click first.
        OpenMenu(lastCompletedLevel: 3, tutorialCurStep: 6);
        Click("CompaignButton");
        Frame();
        // The daily button stays in place beneath the open level selection, so its centre is a
        // point the backdrop has to cover.
        var daily = UiScreen.ToPixels(Element("DailyButton").GetComponent<RectTransform>()!.canvasRect.center);

        var hit = Ui.RaycastAt(UiScreen.ToReference(daily));
        Assert.True(Inside(hit, "StartWindow"), "hit " + hit?.name + " under " + hit?.parent?.name);
        GameInput.system.pointer.Click(daily);
        Frame();
        Assert.False(Shown("DailyWindow"));
    }

    [Fact]
    public void KeysReachEveryRowOfTheOptionsWindow()
    {
        var menu = OpenMenu(tutorialCurStep: 2);
        Click("OptionsButton");
        Frame();
        var options = menu.options!;
        // Ten rows: the five switches, then the slider and four steppers.
        var rows = new Selectable[]
        {
            options.activeMusicsToggle!, options.activeSoundsToggle!, options.screenShakeToggle!, options.autoFireToggle!,
            options.reduceFlashesToggle!, options.masterVolumeSlider!, options.damageNumbersStepper!, options.uiScaleStepper!,
            options.renderScaleStepper!, options.languageStepper!,
        };
        // The starting row and nine steps make ten selections for ten rows, so no step may stall
        // or revisit a row. A row added to the window needs a place in the list above and a step
        // in the path below.
        var reached = new HashSet<Selectable>();
        // Down the left column, across, up the right one.
        var steps = new[] { MoveDirection.Down, MoveDirection.Down, MoveDirection.Down, MoveDirection.Down, MoveDirection.Right, MoveDirection.Up, MoveDirection.Up, MoveDirection.Up, MoveDirection.Up };
        Ui.Select(options.activeMusicsToggle);
        reached.Add(options.activeMusicsToggle!);
        foreach (var step in steps)
        {
            GameInput.system.Feed(new DeviceInput { navigate = step });
            Frame();
            // A step that leaves nothing selected adds nothing, and the missing row then fails the
            // final check.
            if (Ui.selected != null)
            {
                reached.Add(Ui.selected);
            }

        }
        Assert.All(rows, row => Assert.Contains(row, reached));
    }

    [Fact]
    public void TheLanguageRowSetsEveryLabelOfTheWindowAtOnce()
    {
        var menu = OpenMenu();
        Click("OptionsButton");
        Frame();
        var title = Element("OptionsWindow/Panel/Title").GetComponent<Text>()!;
        Assert.Equal("Options", title.text);

        menu.options!.languageStepper!.Step(1);

        // No frame runs between the step and these checks, so the labels must change within the
        // call itself.
        Assert.Equal(Texts.Chinese, Texts.Current);
        Assert.Equal("设置", title.text);
        Assert.Equal("中文", Element("OptionsWindow/Panel/Language/Value").GetComponent<Text>()!.text);
        Assert.Equal("语言", Element("OptionsWindow/Panel/Language/Caption").GetComponent<Text>()!.text);
    }

    [Fact]
    public void TheLevelSelectionStartsOnStartAndMovesToTheArrowsOnALockedLevel()
    {
        // Past the tutorial, whose darkening would take the keys for its own button.
        OpenMenu(lastCompletedLevel: 0, tutorialCurStep: 2);
        Click("CompaignButton");
        Frame();
        var switcher = Element("StartWindow/CompaignPanel").GetComponent<LevelSwitcher>()!;
        // With no level completed the first level is still open, so Start is usable and takes the
        // selection.
        Assert.Same(switcher.startBtn, Ui.selected);
        Assert.False(Shown(Campaign + "PictureFrame/Padlock"));

        // Enter on Start would start the level; Enter on the arrow pages to the locked next one.
        Ui.Select(switcher.nextBtn);
        GameInput.system.Feed(new DeviceInput { submit = true });
        Frame();
        // The chosen level counts from 0, so 1 is the second level, while the message names levels
        // from 1: winning level 1 opens it.
        Assert.Equal(1, switcher.curChooseLevel);
        Assert.True(Shown(Campaign + "PictureFrame/Padlock"));
        Assert.Equal("Win level 1 to open it", Element(Campaign + "Locked/Why").GetComponent<Text>()!.text);
        Assert.Same(switcher.nextBtn, Ui.selected);

        // Chosen on Start, paging onto a locked level hands the choice to the arrows, never to nothing.
        switcher.Previous();
        // Paging back returns to the open first level, where Start can be selected again. Paging
        // on then locks the level under that selection, which must move to the next arrow.
        Ui.Select(switcher.startBtn);
        switcher.Next();
        Frame();
        Assert.Same(switcher.nextBtn, Ui.selected);
        // The reason for the lock is built from a level number, and it too must follow a language
        // change while it is showing.
        Texts.Set(Texts.Chinese);
        Assert.Equal("通关第 1 关即可解锁", Element(Campaign + "Locked/Why").GetComponent<Text>()!.text);
    }
}
