/*
 * Checks how text is broken into lines, where the lines are placed and when the layout is worked
 * out again. A measurer with fixed glyph widths stands in for real font metrics, so the expected
 * breaks and positions are plain arithmetic. Two tests call TextLayout directly; the last installs
 * the measurer on UiScreen and reads the layout from a drawn item.
 */
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public class TextTests
{
    private sealed class FixedWidth : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;

        public float LineHeight(float fontSize) => fontSize;
    }

    /// <summary>
    /// At 240 units, "hello world" takes 11 * 20 = 220 and fits, but adding " again" makes 340, so
    /// the line breaks and the space is dropped. A word with no space is cut at five glyphs per 100
    /// units.
    /// </summary>
    public static TheoryData<string, float, string[]> Wraps => new()
    {
        // 20 units a glyph at size 40
        { "hello world", 400f, new[] { "hello world" } },
        { "hello world again", 240f, new[] { "hello world", "again" } },
        { "abcdefghijkl", 100f, new[] { "abcde", "fghij", "kl" } },
        { "等级：十", 60f, new[] { "等级：", "十" } },
        { "one\ntwo", 400f, new[] { "one", "two" } },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void LongLinesBreakAtSpacesOrBetweenChineseCharacters(string value, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Update(value, 40f, width, 200f, true, TextAnchor.UpperLeft, 1f, new FixedWidth());
        Assert.Equal(expected, layout.Lines.Select(l => l.text).ToArray());
    }

    [Fact]
    public void AlignmentPlacesTheLinesAndANewLayoutHappensOnlyWhenSomethingChanges()
    {
        var layout = new TextLayout();
        var metrics = new FixedWidth();
        layout.Update("ab", 40f, 200f, 100f, true, TextAnchor.MiddleCenter, 1f, metrics);
        // "ab" is 40 wide and 40 high in a 200 by 100 box: centred gives (200 - 40) / 2 = 80 and
        // (100 - 40) / 2 = 30, lower right gives 160 and 60.
        Assert.Equal(80f, layout[0].x);
        Assert.Equal(30f, layout[0].y);
        layout.Update("ab", 40f, 200f, 100f, true, TextAnchor.LowerRight, 1f, metrics);
        Assert.Equal(160f, layout[0].x);
        Assert.Equal(60f, layout[0].y);
        int count = layout.layoutCount;
        // A new string object with equal characters: the layout must compare text by content, or
        // it would be redone here.
        layout.Update(new string("ab".ToCharArray()), 40f, 200f, 100f, true, TextAnchor.LowerRight, 1f, metrics);
        Assert.Equal(count, layout.layoutCount);
    }

    [Fact]
    public void TheHostsMeasurerWrapsTheDrawnText()
    {
        using var ui = new UiFixture();
        // Set before the frame that lays out the label. "level up" takes 160 of the 200 units, and
        // the whole text would need 240.
        UiScreen.textMeasurer = new FixedWidth();
        var label = UiFixture.Box(ui.Canvas.sceneObject, "Label", 0, 0, 200, 100).sceneObject.AddComponent<Text>();
        label.fontSize = 40;
        label.text = "level up now";
        ui.Frame();
        var item = ui.ItemOf("Label");
        Assert.Equal(UiDrawKind.Text, item.kind);
        Assert.Equal(new[] { "level up", "now" }, item.textLayout!.Lines.Select(l => l.text).ToArray());
    }
}
