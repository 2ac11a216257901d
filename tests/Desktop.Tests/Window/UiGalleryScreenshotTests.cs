using System.Text.Json.Nodes;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// The UI gallery drawn in a real window: the three panels, headings, buttons, fills, texts, the clipped list and
/// a line drawn in the world must show where the layout puts them, for windows of any shape (the 1920 x 1080
/// layout fitted and centred). Places are given in layout units and turned into the picture's pixels.
/// </summary>
public sealed class UiGalleryScreenshotTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-gallery-" + Guid.NewGuid().ToString("N"));

    public UiGalleryScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The panels' dark slate, nearly opaque over whatever lies behind it.
    private static bool Panel(int r, int g, int b) => r is >= 38 and <= 58 && g is >= 42 and <= 60 && b is >= 50 and <= 68;

    private static bool Accent(int r, int g, int b) => r > 200 && g > 120 && g < 215 && b < 110;

    private static bool ButtonOrange(int r, int g, int b) => r > 210 && g > 120 && g < 180 && b < 70;

    private static bool Ink(int r, int g, int b) => r > 190 && g > 190 && b > 180;

    private static bool Pink(int r, int g, int b) => r > 190 && b > 160 && g < 170;

    private static bool Warm(int r, int g, int b) => r > 110 && r > g + 25 && g > b;

    private static bool Dark(int r, int g, int b) => r < 60 && g < 60 && b < 70;

    private sealed class Layout
    {
        private readonly ScreenPicture picture;
        private readonly float scale;
        private readonly float offsetX;
        private readonly float offsetY;

        public Layout(ScreenPicture picture)
        {
            this.picture = picture;
            scale = Math.Min(picture.Width / 1920f, picture.Height / 1080f);
            offsetX = (picture.Width - 1920f * scale) / 2f;
            offsetY = (picture.Height - 1080f * scale) / 2f;
        }

        public float OffsetY => offsetY;

        /// <summary>The layout's y at the window's top edge (negative when the layout is letterboxed).</summary>
        public float WindowTop => -offsetY / scale;

        /// <summary>Share of the pixels of a layout rectangle that pass a test.</summary>
        public double Share(float x, float y, float width, float height, Func<int, int, int, bool> test)
        {
            var (left, top, w, h) = Pixels(x, y, width, height);
            return picture.Count(left, top, w, h, test) / (double)Math.Max(1, w * h);
        }

        public int Count(float x, float y, float width, float height, Func<int, int, int, bool> test)
        {
            var (left, top, w, h) = Pixels(x, y, width, height);
            return picture.Count(left, top, w, h, test);
        }

        public int Colours(float x, float y, float width, float height)
        {
            var (left, top, w, h) = Pixels(x, y, width, height);
            return picture.DistinctColours(left, top, w, h);
        }

        public bool Is(float x, float y, Func<int, int, int, bool> test)
        {
            var (r, g, b) = picture.At((int)(offsetX + x * scale), (int)(offsetY + y * scale));
            return test(r, g, b);
        }

        public string ColourAt(float x, float y) => picture.At((int)(offsetX + x * scale), (int)(offsetY + y * scale)).ToString();

        private (int, int, int, int) Pixels(float x, float y, float width, float height) =>
            ((int)(offsetX + x * scale), (int)(offsetY + y * scale), (int)(width * scale), (int)(height * scale));
    }

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    public void TheGalleryDrawsEveryPanelAndElementWhereTheLayoutPutsThem(int width, int height)
    {
        using var display = VirtualDisplay.Acquire();
        string shot = Path.Combine(folder, "gallery.png");
        string report = Path.Combine(folder, "r.json");
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            TimeSpan.FromSeconds(90),
            "--scene", "UiGallery", "--seconds", "3", "--window", width + "x" + height,
            "--screenshot", shot, "--report", report, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        var picture = ScreenPicture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 100, "a flat picture: " + picture.DistinctColours() + " colours");
        var at = new Layout(picture);

        // Empty parts of the three panels, and below the list's viewport, which clips its 24 rows.
        Assert.InRange(at.Share(70, 970, 430, 45, Panel), 0.97, 1.0);
        Assert.InRange(at.Share(630, 900, 640, 110, Panel), 0.97, 1.0);
        Assert.InRange(at.Share(1370, 1008, 490, 18, Panel), 0.97, 1.0);
        // Between the panels the world shows through.
        Assert.InRange(at.Share(565, 200, 30, 800, Panel), 0.0, 0.05);
        if (at.OffsetY > 20)
        {
            // Above the fitted layout: letterbox, no UI.
            Assert.InRange(at.Share(70, at.WindowTop + 2, 430, 20, Panel), 0.0, 0.01);
        }

        Assert.True(at.Count(60, 150, 140, 35, Accent) > 40, "the Buttons heading");
        Assert.True(at.Count(620, 150, 60, 35, Accent) > 25, "the Fills heading");
        Assert.True(at.Count(1360, 150, 200, 35, Accent) > 60, "the Scroll area heading");
        Assert.InRange(at.Share(80, 225, 110, 60, ButtonOrange), 0.9, 1.0);
        Assert.True(at.Share(1370, 215, 490, 780, Ink) > 0.003, "the list's row labels");
        Assert.True(at.Colours(810, 280, 160, 160) > 40, "the skill icon sprite");

        // The vertical fill shows its lower 40 %, the radial one 70 % clockwise from the top.
        Assert.True(at.Is(1020, 420, (r, g, b) => b > 200 && r < 150), "vertical fill at its foot: " + at.ColourAt(1020, 420));
        Assert.True(at.Is(1020, 300, Dark), "vertical fill's empty top: " + at.ColourAt(1020, 300));
        Assert.True(at.Is(749, 360, Warm), "radial fill, right: " + at.ColourAt(749, 360));
        Assert.True(at.Is(672, 392, Warm), "radial fill, lower left: " + at.ColourAt(672, 392));
        Assert.True(at.Is(672, 328, Dark), "radial fill's gap, upper left: " + at.ColourAt(672, 328));

        // The beam, a line drawn in the world, crosses the gap between the first two panels.
        Assert.True(at.Count(563, 420, 34, 240, Pink) > 5, "the beam between the panels");

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Equal("UiGallery", (string?)json["scene"]);
        Assert.InRange((double)json["drawCallsPerFrame"]!, 3, 60);
    }
}
