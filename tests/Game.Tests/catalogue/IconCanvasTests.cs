/*
 * Tests IconCanvas by drawing shapes and reading the finished RGBA bytes. Shapes use icon units,
 * 100 across the canvas whatever its pixel size. Area sums alpha to compare coverage with exact
 * geometry, and Alpha samples single pixels for edges, transforms and outlines. The canvas carries
 * state between calls, such as the transform, maskOnly and grow, so the order of calls decides
 * what a fill does.
 */
using Ringfall.Content;
using Ringfall.Engine;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The icon rasteriser: areas, anti-aliased edges, transforms and the outline mask.</summary>
public class IconCanvasTests
{
    private static readonly Color White = new(1f, 1f, 1f);

    // On a 100 pixel canvas one icon unit is one pixel, so covered area reads straight off the alpha.
    private static float Area(byte[] rgba)
    {
        float sum = 0f;
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the stride of 4. A
        // half-covered edge pixel adds about 0.5, which lets the sum approach the true area.
        for (int i = 3; i < rgba.Length; i += 4)
        {
            sum += rgba[i] / 255f;
        }
        return sum;
    }

    /// <summary>
    /// Pixels are stored row by row, so size must equal the canvas width. With the default of 100
    /// on a 200 pixel canvas this would read the wrong pixel.
    /// </summary>
    private static byte Alpha(byte[] rgba, int x, int y, int size = 100) => rgba[(y * size + x) * 4 + 3];

    /// <summary>
    /// The areas come from plain geometry. Rounding removes (4 - pi) * 25, about 21.5, from the 800
    /// of the rectangle. The line and the half ring have round ends, and two half discs add one
    /// full disc. The ring has mid-radius 25 and width 10, so it spans radii 20 to 30.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "circle", MathF.PI * 25f * 25f },
        { "rect", 40f * 20f },
        { "rounded rect", 40f * 20f - (4f - MathF.PI) * 5f * 5f },
        { "line", 40f * 6f + MathF.PI * 3f * 3f },
        { "triangle", 40f * 30f / 2f },
        { "ring", MathF.PI * (30f * 30f - 20f * 20f) },
        { "rect minus circle", 40f * 40f - MathF.PI * 10f * 10f },
        { "half ring", MathF.PI * (30f * 30f - 20f * 20f) / 2f + MathF.PI * 5f * 5f },
    };

    /// <summary>
    /// The default arm draws the half ring, so a misspelt name in Shapes would land there and fail
    /// on its area.
    /// </summary>
    private static IconShape Make(string name) => name switch
    {
        "circle" => IconShape.Circle(50f, 50f, 25f),
        "rect" => IconShape.Rect(30f, 40f, 70f, 60f),
        "rounded rect" => IconShape.Rect(30f, 40f, 70f, 60f, 5f),
        "line" => IconShape.Line(30f, 50f, 70f, 50f, 6f),
        "triangle" => IconShape.Polygon(30f, 70f, 70f, 70f, 50f, 40f),
        "ring" => IconShape.Arc(50f, 50f, 25f, 10f),
        "rect minus circle" => IconShape.Rect(30f, 30f, 70f, 70f).Minus(IconShape.Circle(50f, 50f, 10f)),
        _ => IconShape.Arc(50f, 50f, 25f, 10f, 0f, 180f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Covered_area_matches_the_shape_turned_or_not(string name, float area)
    {
        var canvas = new IconCanvas(100);
        canvas.Fill(Make(name), White);
        Assert.InRange(Area(canvas.ToRgba()), area * 0.985f, area * 1.015f);

        canvas.Clear();
        // Turning a shape keeps its area. The pivot is the canvas centre and the shapes lie within
        // about 30 units of it, so nothing is cut off at the border.
        canvas.Rotate(33f, 50f, 50f);
        canvas.Fill(Make(name), White);
        Assert.InRange(Area(canvas.ToRgba()), area * 0.985f, area * 1.015f);
    }

    [Fact]
    public void Edges_are_smoothed_and_interiors_solid()
    {
        var canvas = new IconCanvas(100);
        canvas.Fill(IconShape.Rect(10.5f, 10f, 30f, 30f), White);
        var rgba = canvas.ToRgba();

        // The left edge at 10.5 covers half of pixel column 10, so alpha should be near 127.
        // Columns 9 and 31 lie wholly outside.
        Assert.InRange(Alpha(rgba, 10, 20), 120, 136);
        Assert.Equal(255, Alpha(rgba, 20, 20));
        Assert.Equal(0, Alpha(rgba, 9, 20));
        Assert.Equal(0, Alpha(rgba, 31, 20));
    }

    [Fact]
    public void Units_scale_with_the_canvas_and_transforms_nest()
    {
        var canvas = new IconCanvas(200);
        canvas.Save();
        canvas.Translate(25f, 0f);
        // The transform set last acts on the shape first: 0..100 shrinks to 25..75, then moves to
        // 50..100 across. The other order would give 37.5..87.5 and cover the pixel at x = 90,
        // which is unit 45 and is checked to be empty.
        canvas.Scale(0.5f, 50f, 50f);
        canvas.Fill(IconShape.Rect(0f, 0f, 100f, 100f), White);
        // Restore drops both the move and the scale. The circle at units (10, 90) therefore lands
        // at pixel (20, 180) with a radius of 10 pixels.
        canvas.Restore();
        canvas.Fill(IconShape.Circle(10f, 90f, 5f), White);
        var rgba = canvas.ToRgba();

        // The scaled square covers icon units 50..100 across and 25..75 down: 100 x 100 pixels.
        float expected = 100f * 100f + MathF.PI * 10f * 10f;
        Assert.InRange(Area(rgba), expected * 0.995f, expected * 1.005f);
        Assert.Equal(255, Alpha(rgba, 150, 100, 200));
        Assert.Equal(0, Alpha(rgba, 90, 100, 200));
        Assert.Equal(255, Alpha(rgba, 20, 180, 200));
    }

    [Fact]
    public void Colours_blend_over_what_is_there_and_glows_get_no_outline()
    {
        var canvas = new IconCanvas(100);
        // While maskOnly is set, Fill adds to the outline mask and Glow adds nothing. The flag is
        // switched off before FillMask paints the collected mask in black.
        canvas.maskOnly = true;
        canvas.grow = 4f;
        canvas.Fill(IconShape.Circle(30f, 50f, 10f), White);
        canvas.Glow(IconShape.Circle(75f, 50f, 10f), White);
        canvas.maskOnly = false;
        canvas.FillMask(new Color(0f, 0f, 0f));
        canvas.Fill(IconShape.Circle(30f, 50f, 10f), new Color(1f, 0f, 0f, 0.5f));
        var rgba = canvas.ToRgba();

        // The outline reaches 4 units past the circle; the glow left none.
        Assert.Equal(255, Alpha(rgba, 30, 37));
        Assert.Equal(0, Alpha(rgba, 30, 34));
        Assert.Equal(0, Alpha(rgba, 75, 50));
        // Half red over black inside the circle.
        int centre = (50 * 100 + 30) * 4;
        // Half-transparent red over black gives 0.5 * 255, about 127. Alpha stays at 255 because
        // the black beneath is opaque.
        Assert.InRange(rgba[centre], 125, 130);
        Assert.Equal(0, rgba[centre + 1]);
        Assert.Equal(255, rgba[centre + 3]);
    }
}
