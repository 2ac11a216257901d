/*
 * Checks that the interface scale is kept between 0.75 and 1.5, with NaN read as 1, and that a
 * button anchored to a corner grows with it, stays in that corner and is found there by the
 * pointer.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public class InterfaceScaleTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(3f, 1.5f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(float.NaN, 1f)]
    public void EveryCanvasGrowsByTheScaleAndWhatIsAnchoredToACornerStaysInIt(float asked, float scale)
    {
        using var ui = new UiFixture();
        UiScreen.SetWindowSize(1280, 720);
        UiScreen.interfaceScale = asked;
        Assert.Equal(scale, UiScreen.interfaceScale);
        // A 100-unit button in the lower-right corner.
        var obj = new SceneObject("Corner");
        obj.SetParent(ui.Canvas.sceneObject, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        // With the pivot on the same corner as the anchor, the button grows up and to the left,
        // away from the edges.
        rect.pivot = new Vector2(1f, 0f);
        rect.SetAnchoredBox(new Vector2(1f, 0f), Vector2.Zero, new Vector2(100f, 100f));
        obj.AddComponent<Image>();
        ui.Frame();

        var pixels = UiScreen.ToPixels(rect.canvasRect);
        // The window gives 2/3 of a pixel per unit, so the button is 100 pixels wide at 1.5 and 50
        // at 0.75.
        float unit = 1280f / 1920f * scale;
        Assert.Equal(100f * unit, pixels.width, 2);
        Assert.Equal(1280f, pixels.xMax, 2);
        Assert.Equal(720f, pixels.yMax, 2);
        // The pointer finds it where it is drawn.
        Assert.Same(obj, UiSystem.Of(ui.World).RaycastAt(UiScreen.ToReference(new Vector2(1275f, 715f))));
    }
}
