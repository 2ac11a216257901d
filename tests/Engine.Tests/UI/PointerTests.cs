/*
 * Checks how pointer input reaches canvas elements: which element takes a press, when press and
 * release make a click, and what a button or toggle then shows. Apart from the test on UiEvent
 * alone, each test builds a UiFixture, adds boxes and listeners, runs a frame so the layout and
 * draw list exist, then feeds the pointer and runs another frame before asserting. Boxes are
 * placed y down from their parent's top-left corner. Pointer positions equal canvas units under
 * the fixture's window, except where a test resizes it.
 */
using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The button spans x 100 to 300 and y 100 to 180, the cover x 150 to 450 and y 90 to 290. So
    /// (200, 140) lies in both and goes to the cover, the later sibling, while (120, 140) lies in
    /// the button alone.
    /// </summary>
    [Fact]
    public void AButtonCoveredByALaterElementIsNotClicked()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var button = ui.ButtonBox(root, "Button", 100, 100, 200, 80);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var cover = ui.ImageBox(root, "Cover", 150, 90, 300, 200);
        ui.Frame();

        ui.ClickAt(200, 140);
        Assert.Equal(0, clicks);

        // Beside the cover the same button answers, and so it does once the cover lets the pointer through.
        ui.ClickAt(120, 140);
        Assert.Equal(1, clicks);
        cover.raycastTarget = false;
        ui.Frame();
        ui.ClickAt(200, 140);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// The label spans x 110 to 210 and y 110 to 150, so the click at (130, 130) lands on the
    /// child. The listener sits on the parent, so the count reaches 1 only if the click is passed
    /// up.
    /// </summary>
    [Fact]
    public void APressOnAChildReachesTheButtonAboveIt()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonBox(ui.Canvas.sceneObject, "Button", 100, 100, 200, 80);
        var label = UiFixture.Box(button.sceneObject, "Label", 10, 10, 100, 40).sceneObject.AddComponent<Text>();
        label.text = "OK";
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Frame();
        ui.ClickAt(130, 130);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The group sits on the button's parent, so either flag being false is enough to stop the
    /// click. Only the case with both true expects one.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void OnlyAnInteractableButtonUnderAnInteractableGroupRunsItsListeners(bool buttonInteractable, bool groupInteractable, int expected)
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Canvas.sceneObject, "Panel", 0, 0, 800, 600);
        panel.sceneObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
        var button = ui.ButtonBox(panel.sceneObject, "Button", 100, 100, 200, 80);
        button.interactable = buttonInteractable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Frame();
        ui.ClickAt(150, 130);
        Assert.Equal(expected, clicks);
        // With only the group off, the button's own flag is still true, yet the disabled tint must
        // show all the same.
        if (expected == 0)
        {
            Assert.Equal(button.colors.disabledColor, ui.ItemOf("Button").color);
        }
    }

    /// <summary>
    /// Comparing the whole list checks two things at once: "old" is gone, and the two later
    /// listeners run in the order they were added.
    /// </summary>
    [Fact]
    public void RemovingAllListenersThenAddingTwoRunsTheTwoInOrder()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonBox(ui.Canvas.sceneObject, "Button", 0, 0, 100, 100);
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("old"));
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("first"));
        button.onClick.AddListener(() => calls.Add("second"));
        ui.Frame();
        ui.ClickAt(50, 50);
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void AListenerRemovedByMethodStopsAndOneAddedDuringAClickWaitsForTheNext()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        var host = new ListenerHost(calls);
        e.AddListener(host.Step);
        // Each Invoke runs this outer listener, which adds one more "late". The first pass adds it
        // without running it, so calls holds only "step". The second pass runs that one and adds
        // another that waits in turn, so "late" appears once, not twice.
        e.AddListener(() => e.AddListener(() => calls.Add("late")));
        e.Invoke();
        Assert.Equal(new[] { "step" }, calls);
        // This method group makes a new delegate, which still matches the one added because
        // delegates compare by target and method.
        Assert.True(e.RemoveListener(host.Step));
        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "late" }, calls);
    }

    /// <summary>
    /// The buttons overlap from 150 to 300 on both axes, so (200, 200) is on both. DrawOrder lists
    /// back to front: the last name is the one on top, and that one must get the click.
    /// </summary>
    [Fact]
    public void MovingAnElementToTheLastSiblingDrawsItAboveItsSiblingsAndTakesThePointer()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var lower = ui.ButtonBox(root, "Lower", 100, 100, 200, 200);
        var upper = ui.ButtonBox(root, "Upper", 150, 150, 200, 200);
        var clicked = new List<string>();
        lower.onClick.AddListener(() => clicked.Add("Lower"));
        upper.onClick.AddListener(() => clicked.Add("Upper"));
        ui.Frame();
        Assert.Equal(new[] { "Lower", "Upper" }, ui.DrawOrder());

        lower.transform.SetAsLastSibling();
        ui.Frame();
        Assert.Equal(new[] { "Upper", "Lower" }, ui.DrawOrder());
        ui.ClickAt(200, 200);
        Assert.Equal(new[] { "Lower" }, clicked);
    }

    [Fact]
    public void PressAndReleaseReachTheElementPressedAndAClickNeedsTheReleaseOnIt()
    {
        using var ui = new UiFixture();
        var pad = UiFixture.Box(ui.Canvas.sceneObject, "Pad", 0, 0, 200, 200).sceneObject;
        pad.AddComponent<Image>();
        var probe = pad.AddComponent<PointerProbe>();
        ui.Frame();

        // The pad covers 0 to 200 on both axes, so the release at (900, 900) is off it. The pad
        // still hears "up" because it took the press, but gets no "click".
        TestPointer.Press(new Vector2(50, 50));
        ui.Frame();
        TestPointer.Release(new Vector2(900, 900));
        ui.Frame();
        Assert.Equal(new[] { "down", "up" }, probe.Calls);

        probe.Calls.Clear();
        // Press and release are at slightly different points, both on the pad, so a small movement
        // does not cost the click. The "up" comes before the "click".
        TestPointer.Feed(new Vector2(60, 60), down: true);
        ui.Frame();
        TestPointer.Feed(new Vector2(62, 61), down: false);
        ui.Frame();
        Assert.Equal(new[] { "down", "up", "click" }, probe.Calls);
    }

    /// <summary>
    /// The overlay is a later sibling that covers the whole button, so a click at (100, 100)
    /// reaches the button only while the group lets the pointer through.
    /// </summary>
    [Fact]
    public void AGroupThatDoesNotBlockLetsThePointerThroughAndItsAlphaFadesItsChildren()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var button = ui.ButtonBox(root, "Button", 0, 0, 200, 200);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var overlay = UiFixture.Box(root, "Overlay", 0, 0, 400, 400);
        var group = overlay.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        group.blocksRaycasts = false;
        var shade = ui.ImageBox(overlay.sceneObject, "Shade", 0, 0, 400, 400);
        shade.color = new Color(0f, 0f, 0f, 0.8f);
        ui.Frame();
        // The group's alpha multiplies the shade's own: 0.5 x 0.8 = 0.4.
        Assert.Equal(0.4f, ui.ItemOf("Shade").color.a, 5);
        ui.ClickAt(100, 100);
        Assert.Equal(1, clicks);

        group.alpha = 0f;
        group.blocksRaycasts = true;
        ui.Frame();
        // ItemOf throws when no item has the name, so this also requires a fully faded element to
        // keep its place in the draw list, marked not visible.
        Assert.False(ui.ItemOf("Shade").visible);
        ui.ClickAt(100, 100);
        Assert.Equal(1, clicks); // an invisible layer still blocks while it catches the pointer
    }

    [Fact]
    public void TheButtonShowsItsHoverAndPressTints()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonBox(ui.Canvas.sceneObject, "Button", 0, 0, 200, 200);
        // Each state gets its own colour so that the asserts can tell them apart: white at rest,
        // yellow under the pointer, red while pressed.
        button.colors = new ColorBlock(Color.white, Color.yellow, Color.red, Color.gray);
        ui.Frame();
        Assert.Equal(Color.white, ui.ItemOf("Button").color);
        TestPointer.Feed(new Vector2(50, 50), down: false);
        ui.Frame();
        Assert.Equal(Color.yellow, ui.ItemOf("Button").color);
        TestPointer.Feed(new Vector2(50, 50), down: true);
        ui.Frame();
        Assert.Equal(Color.red, ui.ItemOf("Button").color);
        // The pointer is still held down but has left the box, so the resting tint must return
        // before any release.
        TestPointer.Feed(new Vector2(900, 900), down: true);
        ui.Frame();
        Assert.Equal(Color.white, ui.ItemOf("Button").color);
    }

    /// <summary>
    /// ButtonBox adds the image first. Here the order is reversed, so the tint must work without an
    /// image being present when the button is added.
    /// </summary>
    [Fact]
    public void AButtonAddedBeforeItsImageStillTintsIt()
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Box(ui.Canvas.sceneObject, "Button", 0, 0, 100, 100);
        var button = rect.sceneObject.AddComponent<Button>();
        rect.sceneObject.AddComponent<Image>();
        button.interactable = false;
        ui.Frame();
        Assert.Equal(button.colors.disabledColor, ui.ItemOf("Button").color);
    }

    [Fact]
    public void AToggleFlipsOnClickAndTellsItsListenersAndShowsItsMark()
    {
        using var ui = new UiFixture();
        var image = ui.ImageBox(ui.Canvas.sceneObject, "Toggle", 0, 0, 100, 100);
        var toggle = image.sceneObject.AddComponent<Toggle>();
        var mark = ui.ImageBox(image.sceneObject, "Mark", 10, 10, 80, 80);
        toggle.graphic = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        ui.Frame();
        // The toggle starts on, as the drawn mark shows, so the first click turns it off.
        Assert.Contains("Mark", ui.DrawOrder());

        ui.ClickAt(50, 50);
        Assert.False(toggle.isOn);
        Assert.DoesNotContain("Mark", ui.DrawOrder());
        // This turns the toggle on silently, so the next click turns it off again and the
        // listeners hear false twice. A set that told them would put a true in between.
        toggle.SetIsOnWithoutNotify(true);
        ui.ClickAt(50, 50);
        Assert.Equal(new[] { false, false }, seen);
    }

    [Fact]
    public void WindowPixelsMapToTheLetterboxedReferenceRectangle()
    {
        using var ui = new UiFixture();
        UiScreen.SetWindowSize(1280, 1000);
        var button = ui.ButtonBox(ui.Canvas.sceneObject, "Button", 960, 540, 100, 100);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Frame();
        // 1280 wide: 2/3 of a pixel per unit, the 720-pixel-high picture centred with 140 pixels above.
        var pixels = UiScreen.ToPixels(ui.ItemOf("Button").rect);
        // The left edge is 960 x 2/3 = 640, the top 540 x 2/3 + 140 = 500, and the width 100 x 2/3
        // = 66.667.
        Assert.Equal(640f, pixels.x, 3);
        Assert.Equal(500f, pixels.y, 3);
        Assert.Equal(66.667f, pixels.width, 2);
        // Clicks are given in window pixels. The button's top edge is at 500, so 510 is inside it
        // and 490 is just above, which leaves the count at 1.
        ui.ClickAt(650, 510);
        Assert.Equal(1, clicks);
        ui.ClickAt(650, 490);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Supplies a named instance method, so the same target and method can be given to both
    /// AddListener and RemoveListener.
    /// </summary>
    private sealed class ListenerHost
    {
        private readonly List<string> calls;

        public ListenerHost(List<string> calls) => this.calls = calls;

        public void Step() => calls.Add("step");
    }

    /// <summary>
    /// Notes the callbacks its object receives in the order they arrive. Calls keeps growing until
    /// the test clears it between gestures.
    /// </summary>
    private sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Calls.Add("click");
    }

    /// <summary>
    /// Feeds the InputSystem whole readings, because the case needs pointerTap set while the held
    /// state stays up.
    /// </summary>
    [Fact]
    public void ATapThatCameAndWentBetweenTwoReadingsIsOneClickWhereThePointerIs()
    {
        using var ui = new UiFixture();
        var input = ui.World.GetOrAddSystem<InputSystem>();
        var button = ui.ButtonBox(ui.Canvas.sceneObject, "Button", 100, 100, 200, 80);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Frame();

        // The held state never showed the button down: only the tap says it was pressed.
        input.Feed(new DeviceInput { pointer = new Vector2(150, 120), pointerTap = true });
        ui.Frame();
        Assert.Equal(1, clicks);
        // The tap gives a click without leaving the pointer held.
        Assert.False(input.pointerDown);

        // Elsewhere a tap clicks nothing, and a reading without one clicks nothing more.
        input.Feed(new DeviceInput { pointer = new Vector2(500, 500), pointerTap = true });
        // The next reading is over the button but has no tap. Were the missed tap kept, it would
        // click there and the count would be 2.
        ui.Frame();
        input.Feed(new DeviceInput { pointer = new Vector2(150, 120) });
        ui.Frame();
        Assert.Equal(1, clicks);
    }
}
