/*
 * Checks the shapes that ImageFill cuts from a partly filled image. Filled lays out one 200 x 100
 * image at (100, 100), runs a frame and returns its draw item; the tests hand that item to Linear
 * or Radial and compare the rectangle or points with values worked out by hand.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public class ImageFillTests
{
    private static UiDrawItem Filled(FillMethod method, float amount, int origin, bool clockwise = true)
    {
        // The fixture is disposed on return, so callers depend on the item staying readable after
        // that.
        using var ui = new UiFixture();
        var image = ui.ImageBox(ui.Canvas.sceneObject, "Fill", 100, 100, 200, 100);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        ui.Frame();
        return ui.ItemOf("Fill");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100f, 100f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 250f, 100f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 100f, 175f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, 1, 100f, 100f, 200f, 25f)]
    public void ALinearFillShowsThePartFromItsOrigin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        // A quarter is 50 of the width or 25 of the height. Origin 0 is the left or bottom edge
        // and 1 the opposite one, so a horizontal fill from 1 starts at 300 - 50 = 250.
        var item = Filled(method, 0.25f, origin);
        ImageFill.Linear(item, out var shown, out var uv);
        Assert.Equal(new UiRect(x, y, w, h), shown);
        Assert.Equal(0.25f, method == FillMethod.Horizontal ? uv.width : uv.height, 5);
    }

    [Fact]
    public void AQuarterRadialFillFromTheTopClockwiseCoversTheTopRightQuarter()
    {
        var item = Filled(FillMethod.Radial360, 0.25f, origin: 2);
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];
        Span<Vector2> uvs = stackalloc Vector2[ImageFill.MaxRadialPoints];
        int n = ImageFill.Radial(item, points, uvs);
        // The image's centre comes first, then the top middle, the corner passed on the way, and
        // the right middle where the 90 degrees end.
        var expected = new[] { new Vector2(200, 150), new Vector2(200, 100), new Vector2(300, 100), new Vector2(300, 150) };
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 3);
            Assert.Equal(expected[i].Y, points[i].Y, 3);
        }
        // The top-right corner reads (1, 0), so v runs from 0 at the top downwards.
        Assert.Equal(1f, uvs[2].X, 4);
        Assert.Equal(0f, uvs[2].Y, 4);
    }

    [Fact]
    public void AFullRadialFillPassesEveryCornerAndAnEmptyOneDrawsNothing()
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];
        Span<Vector2> uvs = stackalloc Vector2[ImageFill.MaxRadialPoints];
        // Centre, start, four corners and end make 7 points; the end falls on the start and closes
        // the turn.
        Assert.Equal(7, ImageFill.Radial(Filled(FillMethod.Radial360, 1f, 0, clockwise: false), points, uvs));
        Assert.Equal(points[1], points[6]);
        Assert.Equal(0, ImageFill.Radial(Filled(FillMethod.Radial360, 0f, 0), points, uvs));
    }
}
