/*
 * Checks moving through the UI with direction and submit input instead of a pointer. Step and
 * Submit wrap one device reading, which Feed gives to the world's InputSystem before running a
 * frame; the tests then ask UiSystem which control is selected. The selection lives in the
 * UiSystem of each fixture's world, so a test starts with none. The first step only chooses a
 * control, and later steps move from it.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public class NavigationTests
{
    private static UiSystem System(UiFixture ui) => UiSystem.Of(ui.World);

    /// <summary>
    /// The frame must follow the reading, as the selection is checked straight after this returns.
    /// </summary>
    private static void Feed(UiFixture ui, DeviceInput reading)
    {
        ui.World.GetOrAddSystem<InputSystem>().Feed(reading);
        ui.Frame();
    }

    private static void Step(UiFixture ui, MoveDirection direction) => Feed(ui, new DeviceInput { navigate = direction });

    private static void Submit(UiFixture ui) => Feed(ui, new DeviceInput { submit = true });

    // A  B  C
    // D  E        (E a little lower than D)
    //       F
    private static Dictionary<string, Button> Grid(UiFixture ui)
    {
        var root = ui.Canvas.sceneObject;
        var buttons = new Dictionary<string, Button>
        {
            ["A"] = ui.ButtonBox(root, "A", 100, 100, 200, 80),
            ["B"] = ui.ButtonBox(root, "B", 500, 100, 200, 80),
            ["C"] = ui.ButtonBox(root, "C", 900, 100, 200, 80),
            ["D"] = ui.ButtonBox(root, "D", 100, 400, 200, 80),
            ["E"] = ui.ButtonBox(root, "E", 500, 420, 200, 80),
            ["F"] = ui.ButtonBox(root, "F", 900, 700, 200, 80),
        };
        // Places the buttons before a test steps between them.
        ui.Frame();
        return buttons;
    }

    [Theory]
    [InlineData("A", MoveDirection.Right, "B")]
    [InlineData("B", MoveDirection.Right, "C")]
    [InlineData("C", MoveDirection.Right, "C")] // nothing further: the choice stays
    [InlineData("A", MoveDirection.Down, "D")]
    [InlineData("B", MoveDirection.Down, "E")]
    [InlineData("D", MoveDirection.Right, "E")]
    [InlineData("E", MoveDirection.Up, "B")]
    [InlineData("E", MoveDirection.Left, "D")]
    [InlineData("C", MoveDirection.Down, "F")] // straight below beats nearer ones far to the side
    [InlineData("A", MoveDirection.Up, "A")]
    public void AStepMovesToTheNearestControlInItsDirection(string start, MoveDirection direction, string expected)
    {
        // C down to F compares a control 600 below and straight in line with E, which is only 320
        // below but 400 to the side. From D to the right, E's 20 of extra depth does not matter.
        using var ui = new UiFixture();
        var buttons = Grid(ui);
        System(ui).Select(buttons[start]);
        Step(ui, direction);
        Assert.Same(buttons[expected], System(ui).selected);
        Assert.True(buttons[expected].isSelected);
        // The old choice must be let go, except where no control lies that way and start and
        // expected are the same.
        Assert.Equal(start == expected, buttons[start].isSelected);
    }

    [Fact]
    public void NothingIsChosenUntilTheFirstStepWhichTakesTheControlUnderThePointerOrElseTheFirst()
    {
        using var ui = new UiFixture();
        var buttons = Grid(ui);
        Assert.Null(System(ui).selected);
        Step(ui, MoveDirection.Down);
        Assert.Same(buttons["A"], System(ui).selected);

        System(ui).Select(null);
        Feed(ui, new DeviceInput { pointer = new Vector2(1000, 140) }); // over C
        // This reading gives no pointer, yet C is chosen, so the place from the reading before
        // still counts. The direction plays no part in a first choice.
        Step(ui, MoveDirection.Right);
        Assert.Same(buttons["C"], System(ui).selected);
    }

    [Fact]
    public void SubmitClicksTheChosenControlWhichShowsItsSelectedTint()
    {
        using var ui = new UiFixture();
        var buttons = Grid(ui);
        var clicks = new List<string>();
        foreach (var (name, button) in buttons)
        {
            button.onClick.AddListener(() => clicks.Add(name));
        }
        Submit(ui);
        Assert.Empty(clicks); // nothing chosen yet

        // The first step only chooses A; the second moves on to B.
        Step(ui, MoveDirection.Right);
        Step(ui, MoveDirection.Right);
        Assert.Equal(buttons["B"].colors.selectedColor, ui.ItemOf("B").color);
        Assert.Equal(buttons["A"].colors.normalColor, ui.ItemOf("A").color);
        Submit(ui);
        Assert.Equal(new[] { "B" }, clicks);

        // A toggle flips like a click.
        var toggle = ui.ImageBox(ui.Canvas.sceneObject, "Toggle", 500, 900, 100, 60).sceneObject.AddComponent<Toggle>();
        ui.Frame();
        System(ui).Select(toggle);
        Submit(ui);
        // The toggle starts switched on, so one submit turns it off.
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void OnlyTheControlsOfTheTopmostNavigableCanvasThatHasAnyAreReached()
    {
        using var ui = new UiFixture();
        var hud = ui.ButtonBox(ui.Canvas.sceneObject, "Pause", 1700, 40, 120, 120);
        var windows = new SceneObject("Windows").AddComponent<Canvas>();
        windows.sortingOrder = 10;
        // A small window that leaves the play screen's button uncovered.
        var window = UiFixture.Box(windows.sceneObject, "Window", 600, 300, 700, 400).sceneObject;
        var left = ui.ButtonBox(window, "Left", 50, 150, 250, 100);
        var right = ui.ButtonBox(window, "Right", 400, 150, 250, 100);
        int hudClicks = 0;
        hud.onClick.AddListener(() => hudClicks++);
        // With its window hidden the upper canvas has no controls, so the first step falls through
        // to the canvas below.
        window.SetActive(false);
        ui.Frame();

        Step(ui, MoveDirection.Left);
        Assert.Same(hud, System(ui).selected);

        // The window opens: the play screen's button, though chosen and uncovered, is out of reach.
        window.SetActive(true);
        ui.Frame();
        Submit(ui);
        Assert.Equal(0, hudClicks);
        // The step does not move on from the old button: it makes a first choice inside the
        // window, which is why Left is taken and not Right.
        Step(ui, MoveDirection.Right);
        Assert.Same(left, System(ui).selected);
        Step(ui, MoveDirection.Right);
        Assert.Same(right, System(ui).selected);
        Step(ui, MoveDirection.Right);
        Assert.Same(right, System(ui).selected);

        // A canvas that is not navigable is passed over, whatever its order.
        windows.navigable = false;
        // Clearing the selection makes the next step a fresh first choice, which shows the canvas
        // that is searched.
        System(ui).Select(null);
        Step(ui, MoveDirection.Down);
        Assert.Same(hud, System(ui).selected);
        ui.Canvas.navigable = false;
        System(ui).Select(null);
        Step(ui, MoveDirection.Down);
        // With neither canvas navigable, a step leaves the selection empty.
        Assert.Null(System(ui).selected);
    }

    [Fact]
    public void AControlCoveredByAShadeInItsOwnCanvasIsNotReached()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var behind = ui.ButtonBox(root, "Behind", 100, 100, 200, 80);
        var shade = ui.ImageBox(root, "Shade", 0, 0, 1920, 1080).sceneObject;
        // As a child of the shade this button is drawn over it and stays reachable, while the
        // earlier sibling lies beneath.
        var front = ui.ButtonBox(shade, "Front", 800, 500, 200, 80);
        ui.Frame();
        Step(ui, MoveDirection.Up);
        Assert.Same(front, System(ui).selected);
        Step(ui, MoveDirection.Left);
        // The covered button is up and to the left, yet the step finds nothing there and the
        // choice stays.
        Assert.Same(front, System(ui).selected);

        // Front is hidden along with its parent and loses the selection, so the next step is a
        // first choice again and takes the one control left.
        shade.SetActive(false);
        ui.Frame();
        Step(ui, MoveDirection.Left);
        Assert.Same(behind, System(ui).selected);
    }

    [Fact]
    public void AChosenControlThatGoesInactiveIsLetGo()
    {
        using var ui = new UiFixture();
        var buttons = Grid(ui);
        int clicks = 0;
        buttons["B"].onClick.AddListener(() => clicks++);
        System(ui).Select(buttons["B"]);
        ui.Frame();

        buttons["B"].sceneObject.SetActive(false);
        ui.Frame();
        Assert.Null(System(ui).selected);
        // Coming back does not restore the selection: the button shows its normal tint and a
        // submit finds nothing to click.
        buttons["B"].sceneObject.SetActive(true);
        ui.Frame();
        Assert.False(buttons["B"].isSelected);
        Assert.Equal(buttons["B"].colors.normalColor, ui.ItemOf("B").color);
        Submit(ui);
        Assert.Equal(0, clicks);

        // So is one that stops being interactable.
        System(ui).Select(buttons["C"]);
        buttons["C"].interactable = false;
        ui.Frame();
        Assert.Null(System(ui).selected);
    }

    [Fact]
    public void StepsDownAScrollAreaScrollTheChosenControlIntoViewAndReachEveryRow()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Box(ui.Canvas.sceneObject, "View", 100, 100, 300, 200);
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        // The margin equals the height of one row.
        scroll.selectionMargin = 50f;
        var content = UiFixture.Box(view.sceneObject, "Content", 0, 0, 300, 0);
        content.sceneObject.AddComponent<VerticalLayoutGroup>().fitToContent = true;
        scroll.content = content;
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            rows.Add(ui.ButtonBox(content.sceneObject, "Row" + i, 0, 0, 300, 50));
        }
        ui.Frame();
        Step(ui, MoveDirection.Down);
        Assert.Same(rows[0], System(ui).selected);
        for (int i = 1; i < rows.Count; i++)
        {
            // Rows below the view must be reached as well, though the clip area hides them: at
            // first only rows 0 to 3 fit into the 200 high view.
            Step(ui, MoveDirection.Down);
            Assert.Same(rows[i], System(ui).selected);
            // One more frame lets the scrolling settle before the row's rectangle is read.
            ui.Frame();
            var row = ui.ItemOf("Row" + i).rect;
            // The view spans y 100 to 300; half a unit is allowed for rounding.
            Assert.True(row.y >= 100f - 0.5f && row.yMax <= 300f + 0.5f, "row " + i + " out of view at " + row.y);
        }
        // The last row needs the full scroll, 10 * 50 - 200 = 300.
        Assert.Equal(300f, scroll.scrollOffset.Y, 1);

        // Back up to the top: the first row comes back into view.
        for (int i = 0; i < rows.Count; i++)
        {
            Step(ui, MoveDirection.Up);
        }
        Assert.Same(rows[0], System(ui).selected);
        ui.Frame();
        Assert.Equal(0f, scroll.scrollOffset.Y, 1);

        // Without following, the chosen control may sit out of view.
        scroll.followSelection = false;
        // Row 9 starts 450 down the content, far below the view, and the offset must still stay at
        // 0.
        System(ui).Select(rows[9]);
        ui.Frame();
        Assert.Equal(0f, scroll.scrollOffset.Y, 1);
    }
}
