/*
 * Stamps decimal numbers into a raw RGBA buffer: Draw picks a glyph for each digit, and Dot turns
 * each set cell into an opaque 2 x 2 block.
 */
namespace Ringfall.Tools;

/// <summary>A 3 x 5 pixel font for the numbers on the contact sheet, drawn at twice that size.</summary>
public static class Digits
{
    private static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    /// <summary>
    /// The value must not be negative: a minus sign would index outside Glyphs.
    /// </summary>
    public static void Draw(byte[] rgba, int width, int x, int y, int value)
    {
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (char ch in text)
        {
            string glyph = Glyphs[ch - '0'];
            for (int i = 0; i < 15; i++)
            {
                if (glyph[i] == '1')
                {
                    // Cells run row by row, so cell 7 is column 1 of row 2 and lands at x + 2, y +
                    // 4.
                    Dot(rgba, width, x + i % 3 * 2, y + i / 3 * 2);
                }
            }
            // Six pixels of glyph and two of space.
            x += 8;
        }
    }

    private static void Dot(byte[] rgba, int width, int x, int y)
    {
        for (int dy = 0; dy < 2; dy++)
        {
            for (int dx = 0; dx < 2; dx++)
            {
                int i = ((y + dy) * width + x + dx) * 4;
                rgba[i] = 0xE8;
                rgba[i + 1] = 0xE8;
                rgba[i + 2] = 0xE8;
                rgba[i + 3] = 0xFF;
            }
        }
    }
}
