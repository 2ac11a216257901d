/*
 * Checks where elements land on a 1920 x 1080 canvas, and how layout groups, scroll areas, tweens,
 * new parents and canvas order change that or decide who gets the pointer. Tests build a tree
 * through UiFixture, run a frame so that layout and draw items are worked out, and then look items
 * up by name. Anchors and anchored positions count y upwards from the bottom, while the rectangles
 * count it downwards from the top left, so an offset of -20 from the top edge becomes a y of 20.
 */
using System.Numerics;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// In the third case the anchor is the lower-right corner, (1920, 1080) from the top left. The
    /// offset puts the element's own lower-right corner at (1890, 1040), and taking off 100 x 60
    /// gives (1790, 980). In the fourth the anchors span the canvas, so the size delta is added to
    /// its size: 1920 - 40 and 1080 - 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> rectangle on the 1920 x 1080 canvas
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new UiRect(10, 20, 100, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new UiRect(860, 490, 200, 100) },
        { new(1, 0), new(1, 0), new(1, 0), new(-30, 40), new(100, 60), new UiRect(1790, 980, 100, 60) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new UiRect(20, 10, 1880, 1060) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 80), new UiRect(0, 990, 1920, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        using var ui = new UiFixture();
        var obj = new SceneObject("E");
        obj.SetParent(ui.Canvas.sceneObject, false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = sizeDelta;
        // The result is read from a draw item, so the element needs something to draw.
        obj.AddComponent<Image>();
        ui.Frame();
        Assert.Equal(expected, ui.ItemOf("E").rect);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndItsScale()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Canvas.sceneObject, "Panel", 100, 100, 400, 200);
        panel.sceneObject.AddComponent<Image>();
        var fill = new SceneObject("Fill");
        fill.SetParent(panel.sceneObject, false);
        fill.AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
        fill.AddComponent<Image>();
        ui.Frame();
        // The inset of 10 is taken from each side: 400 - 20 and 200 - 20, starting at 100 + 10.
        Assert.Equal(new UiRect(110, 110, 380, 180), ui.ItemOf("Fill").rect);

        // Anchored y points up, so -50 moves the panel down, from 100 to 150.
        panel.anchoredPosition += new Vector2(50, -50);
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        ui.Frame();
        // The panel scales about its pivot, its top-left corner.
        Assert.Equal(new UiRect(150, 150, 200, 100), ui.ItemOf("Panel").rect);
        // The parent's scale halves the inset as well as the size: 150 + 5, 380 / 2 and 180 / 2.
        Assert.Equal(new UiRect(155, 155, 190, 90), ui.ItemOf("Fill").rect);
    }

    [Fact]
    public void ATweenOfTheTransformMovesAnIconFromOneElementToAnother()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var cell = UiFixture.Box(root, "Cell", 200, 800, 100, 100);
        var panel = UiFixture.Box(root, "MoneyPanel", 1600, 40, 200, 80);
        var coin = UiFixture.Box(root, "Coin", 0, 0, 40, 40);
        // A centred pivot makes the transform's position the middle of the coin, so the rectangles
        // below start 20 left of and above the point it is moved to.
        coin.pivot = new Vector2(0.5f, 0.5f);
        coin.sceneObject.AddComponent<Image>();
        ui.Frame();
        coin.transform.position = cell.transform.position;
        ui.Frame();
        // Box elements have their pivot at the top left, so the cell's position is its corner
        // (200, 800), and the coin is centred on that corner.
        Assert.Equal(new Vector2(180, 780), new Vector2(ui.ItemOf("Coin").rect.x, ui.ItemOf("Coin").rect.y));

        bool arrived = false;
        coin.transform.TweenMove(panel.transform.position, 0.5f).OnComplete(() => arrived = true);
        // The step outlasts the tween of 0.5 seconds and also refreshes the draw items, as no
        // ui.Frame follows before they are read.
        ui.World.Step(0.6f);
        Assert.True(arrived);
        Assert.Equal(new Vector2(1580, 20), new Vector2(ui.ItemOf("Coin").rect.x, ui.ItemOf("Coin").rect.y));
    }

    [Fact]
    public void ReparentingKeepsTheElementWhereItIsOnScreen()
    {
        using var ui = new UiFixture();
        var root = ui.Canvas.sceneObject;
        var window = UiFixture.Box(root, "Window", 300, 300, 800, 600);
        var holder = UiFixture.Box(root, "Holder", 50, 50, 200, 200);
        var button = ui.ImageBox(holder.sceneObject, "Button", 20, 30, 100, 40);
        ui.Frame();
        var before = ui.ItemOf("Button").rect;
        // Without the second argument the position on screen is kept and the anchored position is
        // worked out anew. The calls elsewhere that pass false keep the local placement instead.
        button.sceneObject.SetParent(window.sceneObject);
        button.transform.SetAsLastSibling();
        ui.Frame();
        Assert.Equal(before, ui.ItemOf("Button").rect);
        Assert.Equal(new UiRect(70, 80, 100, 40), before);
    }

    [Fact]
    public void AVerticalLayoutStacksActiveChildrenAndRunsAgainOnlyWhenSomethingChanged()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Box(ui.Canvas.sceneObject, "List", 100, 100, 300, 1000);
        var layout = list.sceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10;
        // The padding is 5 at the left and right and 20 at the top, so the rows are 300 - 10 = 290
        // wide, whatever their own width, and start at y 120. Each next row adds the height before
        // it and the spacing: 120 + 40 + 10 = 170, then 170 + 50 + 10 = 230.
        layout.padding = new UiPadding(5, 5, 20, 0);
        var rows = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            rows.Add(ui.ImageBox(list.sceneObject, "Row" + i, 0, 0, 50, 40 + i * 10));
        }
        ui.Frame();
        Assert.Equal(new UiRect(105, 120, 290, 40), ui.ItemOf("Row0").rect);
        Assert.Equal(new UiRect(105, 170, 290, 50), ui.ItemOf("Row1").rect);
        Assert.Equal(new UiRect(105, 230, 290, 60), ui.ItemOf("Row2").rect);
        // The count is taken after the first layout, so idle frames must leave it alone and the
        // one change below must add exactly one.
        int runs = layout.layoutCount;
        ui.Frame();
        ui.Frame();
        Assert.Equal(runs, layout.layoutCount);

        rows[1].sceneObject.SetActive(false);
        ui.Frame();
        // The inactive row gives up its height and its spacing too, so Row2 moves up to where Row1
        // was.
        Assert.Equal(new UiRect(105, 170, 290, 60), ui.ItemOf("Row2").rect);
        Assert.Equal(runs + 1, layout.layoutCount);
    }

    [Fact]
    public void AGridFillsRowsLeftToRightAndAHorizontalRowSharesItsWidth()
    {
        using var ui = new UiFixture();
        var grid = UiFixture.Box(ui.Canvas.sceneObject, "Grid", 0, 0, 500, 500);
        var g = grid.sceneObject.AddComponent<GridLayoutGroup>();
        // The cell size replaces the 1 x 1 of the images. The second column starts at 100 + 10 and
        // the second row at 50 + 5.
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 5);
        g.columnCount = 2;
        for (int i = 0; i < 3; i++)
        {
            ui.ImageBox(grid.sceneObject, "Cell" + i, 0, 0, 1, 1);
        }
        var row = UiFixture.Box(ui.Canvas.sceneObject, "Row", 0, 600, 310, 40);
        var h = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 10;
        // The children share what the spacing leaves: (310 - 10) / 2 = 150 each, so the second
        // starts at 160. Their height is set to the row's 40 as well.
        h.controlChildWidth = true;
        ui.ImageBox(row.sceneObject, "Left", 0, 0, 1, 1);
        ui.ImageBox(row.sceneObject, "Right", 0, 0, 1, 1);
        ui.Frame();
        Assert.Equal(new UiRect(0, 0, 100, 50), ui.ItemOf("Cell0").rect);
        Assert.Equal(new UiRect(110, 0, 100, 50), ui.ItemOf("Cell1").rect);
        Assert.Equal(new UiRect(0, 55, 100, 50), ui.ItemOf("Cell2").rect);
        Assert.Equal(new UiRect(0, 600, 150, 40), ui.ItemOf("Left").rect);
        Assert.Equal(new UiRect(160, 600, 150, 40), ui.ItemOf("Right").rect);
    }

    [Fact]
    public void AScrollAreaClipsItsContentAndTheWheelMovesItWithinItsLength()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Box(ui.Canvas.sceneObject, "View", 100, 100, 300, 200);
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        var content = UiFixture.Box(view.sceneObject, "Content", 0, 0, 300, 0);
        var layout = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        // The content is made with no height, and the layout sets it to ten rows of 50, which is
        // the 500 checked below.
        layout.fitToContent = true;
        scroll.content = content;
        var buttons = new List<Button>();
        var clicked = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            var b = ui.ButtonBox(content.sceneObject, "Item" + i, 0, 0, 300, 50);
            // The loop variable is shared by all the lambdas and would read 10 in each of them by
            // the time of a click, so each takes its own copy.
            int index = i;
            b.onClick.AddListener(() => clicked.Add(index));
            buttons.Add(b);
        }
        ui.Frame();
        Assert.Equal(500f, content.size.Y);
        Assert.DoesNotContain("Item5", ui.DrawOrder()); // wholly outside the viewport
        // Item3 ends exactly at the view's lower edge, at 300, and is marked as clipped although
        // none of it is cut off.
        Assert.True(ui.ItemOf("Item3").clipped);

        ui.ClickAt(150, 320); // below the viewport, over where Item4 would be
        Assert.Empty(clicked);

        TestPointer.Feed(new Vector2(150, 150), down: false, wheel: -2f);
        ui.Frame();
        ui.Frame();
        // Each unit of the wheel moves the content by 60, and a negative value scrolls down.
        Assert.Equal(120f, scroll.scrollOffset.Y);
        // The point is 10 below the top of the view, so with the offset it is at 130 in the
        // content, inside Item2, which covers 100 to 150.
        ui.ClickAt(150, 110);
        Assert.Equal(new[] { 2 }, clicked);

        TestPointer.Feed(new Vector2(150, 150), down: false, wheel: -100f);
        ui.Frame();
        // The offset stops at the content's length less the view's, 500 - 200. The normalized
        // position runs the other way and is 0 at the bottom.
        Assert.Equal(300f, scroll.scrollOffset.Y);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingInAScrollAreaScrollsAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Box(ui.Canvas.sceneObject, "View", 0, 0, 300, 200);
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        var content = UiFixture.Box(view.sceneObject, "Content", 0, 0, 300, 600);
        scroll.content = content;
        var item = ui.ButtonBox(content.sceneObject, "Item", 0, 0, 300, 100);
        int clicks = 0;
        item.onClick.AddListener(() => clicks++);
        ui.Frame();
        TestPointer.Feed(new Vector2(100, 150), down: true);
        ui.Frame();
        TestPointer.Feed(new Vector2(100, 100), down: true);
        ui.Frame();
        TestPointer.Feed(new Vector2(100, 60), down: false);
        ui.Frame();
        // The pointer went from 150 to 60. The last 40 arrive together with the release and still
        // count.
        Assert.Equal(90f, scroll.scrollOffset.Y);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AWorldCanvasGivesWorldCornersForItsItems()
    {
        using var ui = new UiFixture();
        var bar = new SceneObject("Bar");
        var rect = bar.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(100, 20);
        var canvas = bar.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        bar.transform.position = new Vector3(5, 2, 0);
        // At this scale the 100 x 20 canvas is 1 x 0.2 in the world. It is centred on (5, 2), so x
        // runs from 4.5 to 5.5 and y from 1.9 to 2.1.
        bar.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var fill = new SceneObject("Fill");
        fill.SetParent(bar, false);
        fill.AddComponent<RectTransform>().Stretch();
        var image = fill.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillAmount = 0.25f;
        ui.Frame();
        var system = UiSystem.Of(ui.World);
        Assert.Equal(1, system.worldCanvasCount);
        var item = canvas.drawItems[0];
        Assert.Equal(new UiRect(0, 0, 100, 20), item.rect);
        Assert.Equal(0.25f, item.fillAmount);
        Span<Vector3> corners = stackalloc Vector3[4];
        // The caller supplies room for four corners. The first is the top left and the third the
        // bottom right; they span the whole rectangle even though the image is filled to a
        // quarter.
        canvas.WorldCorners(item, corners);
        Assert.Equal(4.5f, corners[0].X, 4);
        Assert.Equal(2.1f, corners[0].Y, 4);
        Assert.Equal(5.5f, corners[2].X, 4);
        Assert.Equal(1.9f, corners[2].Y, 4);
    }

    [Fact]
    public void ScreenCanvasesDrawBySortingOrderAndTheHigherOneTakesThePointer()
    {
        using var ui = new UiFixture();
        var top = new SceneObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 5;
        var under = ui.ButtonBox(ui.Canvas.sceneObject, "Under", 0, 0, 200, 200);
        int clicks = 0;
        under.onClick.AddListener(() => clicks++);
        // Over has the same box as the button and no listener of its own, yet as the image in
        // front it keeps the click from reaching what is below.
        ui.ImageBox(top.sceneObject, "Over", 0, 0, 200, 200);
        ui.Frame();
        var system = UiSystem.Of(ui.World);
        // Screen canvases are listed in drawing order, so the highest sorting order comes last.
        Assert.Same(top, system.GetScreenCanvas(system.screenCanvasCount - 1));
        ui.ClickAt(100, 100);
        Assert.Equal(0, clicks);
        top.sceneObject.SetActive(false);
        ui.Frame();
        ui.ClickAt(100, 100);
        Assert.Equal(1, clicks);
    }
}
