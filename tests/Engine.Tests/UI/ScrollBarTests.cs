/*
 * Checks the scroll bar that a ScrollRect shows beside a list: when it appears, how long its thumb
 * is, and how wheel, drag and thumb position agree. List builds the view and its rows and lays
 * them out, and each test then reads the bar from the returned ScrollRect.
 */
using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

public class ScrollBarTests
{
    // A 300 x 200 view at (100, 100) over a column of rows 50 high.
    private static (ScrollRect scroll, RectTransform content) List(UiFixture ui, int rows)
    {
        var view = UiFixture.Box(ui.Canvas.sceneObject, "View", 100, 100, 300, 200);
        view.sceneObject.AddComponent<Image>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        // The content starts with no height and gets it from its rows through fitToContent, so
        // frames must run before the bar can be measured.
        var content = UiFixture.Box(view.sceneObject, "Content", 0, 0, 300, 0);
        content.sceneObject.AddComponent<VerticalLayoutGroup>().fitToContent = true;
        scroll.content = content;
        for (int i = 0; i < rows; i++)
        {
            ui.ButtonBox(content.sceneObject, "Row" + i, 0, 0, 300, 50);
        }
        ui.Frame();
        ui.Frame();
        return (scroll, content);
    }

    [Fact]
    public void ACutListShowsABarWhoseThumbIsTheShareInViewAndFollowsTheWheel()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, 10);
        var bar = scroll.scrollBar!;
        Assert.True(bar.isShown);
        // The thumb's length is the view's 200 times 200/500, which is 80.
        Assert.Contains("Thumb", ui.DrawOrder());
        // 200 of 500 units in view.
        Assert.Equal(80f, bar.thumb!.size.Y, 3);
        Assert.Equal(0f, bar.thumb.anchoredPosition.Y, 3);

        TestPointer.Feed(new Vector2(150, 150), down: false, wheel: -100f);
        ui.Frame();
        ui.Frame();
        // The wheel brings the list to its end: 500 less the 200 in view is 300. The thumb has
        // then moved 200 - 80 = 120 down, negative because anchored y points up.
        Assert.Equal(300f, scroll.scrollOffset.Y);
        Assert.Equal(-120f, bar.thumb.anchoredPosition.Y, 3);
        // At the foot of the view's right edge.
        Assert.Equal(400f, bar.thumb.canvasRect.xMax, 2);
        Assert.Equal(300f, bar.thumb.canvasRect.yMax, 2);
    }

    [Fact]
    public void DraggingTheBarScrollsTheWholeListOverTheThumbsTravel()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, 10);
        // The thumb starts at y 100 to 180 along the right edge, so this press takes hold of it.
        TestPointer.Press(new Vector2(394, 120));
        ui.Frame();
        TestPointer.Move(new Vector2(394, 180));
        ui.Frame();
        TestPointer.Release(new Vector2(394, 180));
        ui.Frame();
        // 60 of the thumb's 120 units of travel: half of the 300 the list scrolls.
        Assert.Equal(150f, scroll.scrollOffset.Y, 2);
    }

    /// <summary>
    /// Three rows make 150 units, less than the view's 200. The bar object still exists, but
    /// neither it nor its thumb is drawn.
    /// </summary>
    [Fact]
    public void AListThatFitsShowsNoBar()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, 3);
        Assert.False(scroll.scrollBar!.isShown);
        Assert.DoesNotContain("Thumb", ui.DrawOrder());
        Assert.DoesNotContain("ScrollBar", ui.DrawOrder());
    }
}
