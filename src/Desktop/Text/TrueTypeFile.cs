/*
 * Turns the bytes of a font into a set of covered codepoints plus three metrics, which GameFont
 * uses to choose a face for each codepoint and to line up the baselines of its two faces. Parse
 * wraps ParseTables, which walks the table directory, takes the metrics as it meets their tables,
 * then picks one character map and passes it to ReadFormat4 or ReadFormat12. Both readers work out
 * a glyph number per codepoint and hand it to Mark, which sets the bit HasGlyph later reads. Glyph
 * numbers are not kept, and no outline is read.
 */
using System.Buffers.Binary;
using System.Collections;

namespace Ringfall.Desktop;

/// <summary>What the game needs to know of a TrueType font file: which codepoints have a glyph, and its vertical metrics.</summary>
public sealed class TrueTypeFile
{
    /// <summary>
    /// One past the last Unicode codepoint, U+10FFFF, so the bit array has a place for every valid
    /// codepoint.
    /// </summary>
    private const int CodepointLimit = 0x110000;
    private readonly BitArray covered = new(CodepointLimit);

    private TrueTypeFile()
    {
    }

    /// <summary>Font units per em.</summary>
    public int UnitsPerEm { get; private set; }

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascent { get; private set; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descent { get; private set; }

    /// <summary>Whether the font draws the codepoint with a glyph of its own.</summary>
    public bool HasGlyph(int codepoint) => codepoint >= 0 && codepoint < CodepointLimit && covered[codepoint];

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a TrueType font with a Unicode map.</summary>
    public static TrueTypeFile Read(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads the font in memory; throws <see cref="InvalidDataException"/> when it is not a TrueType font with a Unicode map.</summary>
    public static TrueTypeFile Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            return ParseTables(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            // Slice throws when a table points past the end of the data. Rethrowing it as
            // InvalidDataException matters because GameFont.Load catches that type to fall back to
            // the built-in font.
            throw new InvalidDataException("the font file is cut short: " + e.Message);
        }
    }

    private static TrueTypeFile ParseTables(ReadOnlySpan<byte> data)
    {
        var font = new TrueTypeFile();
        int tableCount = U16(data, 4);
        int cmap = -1;
        for (int i = 0; i < tableCount; i++)
        {
            // A 12-byte header precedes 16-byte records, so record 2 starts at byte 44; the tag
            // comes first and the table's offset 8 bytes in.
            int record = 12 + 16 * i;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(record, 4));
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(record + 8, 4));
            switch (tag)
            {
                case 0x636D6170: // cmap
                    cmap = offset;
                    break;
                case 0x68656164: // head
                    font.UnitsPerEm = U16(data, offset + 18);
                    break;
                case 0x68686561: // hhea
                    font.Ascent = S16(data, offset + 4);
                    font.Descent = S16(data, offset + 6);
                    break;
            }
        }
        if (cmap < 0)
        {
            throw new InvalidDataException("the font has no character map");
        }
        int subtables = U16(data, cmap + 2);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(data, cmap + 4 + 8 * i);
            int encoding = U16(data, cmap + 6 + 8 * i);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(cmap + 8 + 8 * i, 4));
            int format = U16(data, offset);
            // Prefer the full Unicode map (format 12) over the basic plane one (format 4).
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equal maps wins and rank 0 is never taken: ranks
            // 2, 2, 3 select the first map, then the third.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("the font has no Unicode character map");
        }
        // Only formats 4 and 12 earn a rank above 0, so the else branch can count on format 4.
        if (U16(data, best) == 12)
        {
            font.ReadFormat12(data, best);
        }
        else
        {
            font.ReadFormat4(data, best);
        }
        return font;
    }

    private void ReadFormat4(ReadOnlySpan<byte> data, int table)
    {
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34 from the table.
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s);
            int start = U16(data, starts + 2 * s);
            int delta = S16(data, deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(data, rangeOffsetAt);
            // U+FFFF is skipped because it closes the segment list and stands for no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 16 bits: codepoint 65 with delta -29 gives 36, while 5
                    // with delta -10 gives 65531.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position: stored at 100 with
                    // value 20, the fourth codepoint of the segment reads at 126.
                    int at = rangeOffsetAt + rangeOffset + 2 * (c - start);
                    glyph = U16(data, at);
                    // Zero means no glyph and must stay zero; adding the delta would make the
                    // codepoint look covered.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                Mark(c, glyph);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> data, int table)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(table + 12, 4));
        for (int g = 0; g < groups; g++)
        {
            int at = table + 16 + 12 * g;
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at + 4, 4));
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at + 8, 4));
            // The limit stops a group whose end lies beyond Unicode from running on.
            for (int c = start; c <= end && c < CodepointLimit; c++)
            {
                Mark(c, glyph + (c - start));
            }
        }
    }

    /// <summary>
    /// Glyph 0 is the font's missing-glyph shape, so its codepoints stay unmarked and GameFont can
    /// try the fallback face.
    /// </summary>
    private void Mark(int codepoint, int glyph)
    {
        if (glyph != 0 && codepoint >= 0 && codepoint < CodepointLimit)
        {
            covered[codepoint] = true;
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    /// <summary>
    /// Signed, since descents and deltas can be negative.
    /// </summary>
    private static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));
}
