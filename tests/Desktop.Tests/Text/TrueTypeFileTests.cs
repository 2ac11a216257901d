/*
 * Runs TrueTypeFile on the shipped fonts, found beside the test binaries, to check its glyph
 * lookup and vertical metrics, and on damaged data to check that it refuses it.
 */
namespace Ringfall.Desktop.Tests;

public class TrueTypeFileTests
{
    private static string FontFile(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name);

    /// <summary>
    /// The false rows prove that HasGlyph can say no, and that the fonts divide the scripts: 'Я' is
    /// only in the main one, '中' only in the fallback.
    /// </summary>
    [Theory]
    [InlineData(GameFont.MainFile, 'A', true)]
    [InlineData(GameFont.MainFile, 'é', true)]
    [InlineData(GameFont.MainFile, 'Я', true)]
    [InlineData(GameFont.MainFile, '中', false)]
    [InlineData(GameFont.FallbackFile, '中', true)]
    [InlineData(GameFont.FallbackFile, '級', true)]
    [InlineData(GameFont.FallbackFile, 'Я', false)]
    [InlineData(GameFont.FallbackFile, 0xE000, false)] // private use
    public void TheCharacterMapTellsWhichCodepointsHaveAGlyph(string file, int codepoint, bool expected)
    {
        var font = TrueTypeFile.Read(FontFile(file));
        Assert.Equal(expected, font.HasGlyph(codepoint));
        // Descent is measured upwards from the baseline, so it is negative.
        Assert.True(font.UnitsPerEm > 0 && font.Ascent > 0 && font.Descent < 0);
    }

    [Fact]
    public void ACutShortOrForeignFileIsRejectedClearly()
    {
        byte[] whole = File.ReadAllBytes(FontFile(GameFont.MainFile));
        // The first 300 bytes begin like a real font but break off early.
        Assert.Throws<InvalidDataException>(() => TrueTypeFile.Parse(whole.AsSpan(0, 300)));
        Assert.Throws<InvalidDataException>(() => TrueTypeFile.Parse(new byte[64]));
    }
}
