/*
 * Checks UiSystem.Click on a button of a scrolling list in six states, and beside a press that the
 * pointer still holds. Each test builds its controls through UiFixture, runs frames so that layout
 * and states take effect, and then compares the listeners that ran with what Click did.
 */
using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

/// <summary>A click aimed at a control without a pointer lands only where a person's click would.</summary>
public class AimedClickTests
{
    [Theory]
    [InlineData("shown", true)]
    [InlineData("covered by a backdrop", false)]
    [InlineData("not interactable", false)]
    [InlineData("hidden", false)]
    [InlineData("scrolled out of view", false)]
    [InlineData("under a label of its own", true)]
    public void AnAimedClickPressesTheControlOnlyWhereAPointerCouldReachIt(string state, bool lands)
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        // A 300 x 200 view over a column of ten rows 50 high: rows 0 to 3 are in view.
        var view = UiFixture.Box(root, "View", 100, 100, 300, 200);
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        var content = UiFixture.Box(view.sceneObject, "Content", 0, 0, 300, 0);
        content.sceneObject.AddComponent<VerticalLayoutGroup>().fitToContent = true;
        scroll.content = content;
        var rows = new Button[10];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = ui.ButtonBox(content.sceneObject, "Row" + i, 0, 0, 300, 50);
        }
        // Row 1 covers 50 to 100 of the content and is in view. Row 9 covers 450 to 500, far below
        // the 200 that the view shows.
        var target = rows[state == "scrolled out of view" ? 9 : 1];
        int clicks = 0;
        target.onClick.AddListener(() => clicks++);
        int backdropClicks = 0;
        switch (state)
        {
            case "covered by a backdrop":
                // Added to the root after the view, the backdrop lies in front of it and covers
                // the whole canvas.
                ui.ButtonBox(root, "Backdrop", 0, 0, 1920, 1080).onClick.AddListener(() => backdropClicks++);
                break;
            case "not interactable":
                target.interactable = false;
                break;
            case "hidden":
                target.sceneObject.SetActive(false);
                break;
            case "under a label of its own":
                // The label covers the whole button and is what a pointer would hit first, but as
                // a child of the button it must not block it.
                UiFixture.Box(target.sceneObject, "Label", 0, 0, 300, 50).sceneObject.AddComponent<Text>().text = "Row";
                break;
        }
        // The content starts with no height and gets it from the layout, which needs a frame to
        // run.
        ui.Frame();
        ui.Frame();

        Assert.Equal(lands, UiSystem.Of(ui.World).Click(target));
        Assert.Equal(lands ? 1 : 0, clicks);
        // A refused click is not made at all: what lies in front does not take it either.
        Assert.Equal(0, backdropClicks);
    }

    [Fact]
    public void AnAimedClickLeavesAPressThePointerHoldsAlone()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var held = ui.ButtonBox(root, "Held", 100, 100, 200, 80);
        var aimed = ui.ButtonBox(root, "Aimed", 400, 100, 200, 80);
        var clicked = new List<string>();
        held.onClick.AddListener(() => clicked.Add("Held"));
        aimed.onClick.AddListener(() => clicked.Add("Aimed"));
        ui.Frame();

        // The point lies inside Held, which is now pressed but not yet clicked.
        TestPointer.Press(new Vector2(150, 140));
        ui.Frame();
        Assert.True(UiSystem.Of(ui.World).Click(aimed));
        TestPointer.Release(new Vector2(150, 140));
        ui.Frame();
        // Aimed is clicked within the call to Click and Held only at the release, which gives this
        // order. Held would be missing if Click had taken over or dropped the pointer's press.
        Assert.Equal(new[] { "Aimed", "Held" }, clicked);
    }
}
