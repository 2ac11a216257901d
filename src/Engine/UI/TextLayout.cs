using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The lines of a text element, broken to its width at spaces and between Chinese characters, and placed by its
/// alignment. Laid out again only when the text, size, rectangle or font metrics change.
/// </summary>
public sealed class TextLayout
{
    // The pieces of wrapped texts, shared by every layout: a text shown again (an offer, a tip) breaks into the
    // strings it broke into before instead of new ones. Emptied when it grows large, so changing texts cannot fill it.
    private const int MaxPieces = 1024;
    private static readonly Dictionary<(string text, int start, int length), string> pieces = new(MaxPieces);

    private readonly List<TextLine> lines = new();
    private string? cachedText;
    private float cachedSize = -1f;
    private float cachedWidth = -1f;
    private float cachedHeight = -1f;
    private bool cachedWrap;
    private TextAnchor cachedAlignment;
    private float cachedSpacing;
    private ITextMeasurer? cachedMeasurer;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Number of lines.</summary>
    public int lineCount => lines.Count;

    /// <summary>The line at an index.</summary>
    public TextLine this[int index] => lines[index];

    /// <summary>Height of one line at the laid-out size.</summary>
    public float lineHeight { get; private set; }

    /// <summary>Height of all the lines together.</summary>
    public float totalHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float maxLineWidth { get; private set; }

    /// <summary>How many times the lines were laid out (tests watch this to see caching work).</summary>
    public int layoutCount { get; private set; }

    /// <summary>Lays the text out if anything it depends on changed; returns whether it did.</summary>
    public bool Update(string text, float fontSize, float width, float height, bool wrap, TextAnchor alignment, float lineSpacing, ITextMeasurer measurer)
    {
        if (ReferenceEquals(text, cachedText) || text == cachedText)
        {
            if (fontSize == cachedSize && width == cachedWidth && height == cachedHeight && wrap == cachedWrap
                && alignment == cachedAlignment && lineSpacing == cachedSpacing && ReferenceEquals(measurer, cachedMeasurer))
            {
                return false;
            }
        }
        cachedText = text;
        cachedSize = fontSize;
        cachedWidth = width;
        cachedHeight = height;
        cachedWrap = wrap;
        cachedAlignment = alignment;
        cachedSpacing = lineSpacing;
        cachedMeasurer = measurer;
        Layout(text, fontSize, width, height, wrap, alignment, lineSpacing, measurer);
        layoutCount++;
        return true;
    }

    /// <summary>Whether a character is a full-width (Chinese, Japanese, Korean) glyph that may break anywhere.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF') || (c >= '\u3000' && c <= '\u303F');

    private void Layout(string text, float fontSize, float width, float height, bool wrap, TextAnchor alignment, float lineSpacing, ITextMeasurer measurer)
    {
        lines.Clear();
        lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        maxLineWidth = 0f;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            BreakParagraph(text, start, end, fontSize, width, wrap, measurer);
            start = end + 1;
        }
        totalHeight = lines.Count * lineHeight;
        Vector2 align = TextAnchorFraction.Of(alignment);
        float top = (height - totalHeight) * align.Y;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            lines[i] = new TextLine(line.text, (width - line.width) * align.X, top + i * lineHeight, line.width);
        }
    }

    private void BreakParagraph(string text, int start, int end, float fontSize, float width, bool wrap, ITextMeasurer measurer)
    {
        var span = text.AsSpan(start, end - start);
        float whole = measurer.MeasureWidth(span, fontSize);
        if (!wrap || whole <= width || span.Length <= 1)
        {
            AddLine(text, start, end, whole);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            float used = 0f;
            int lastBreak = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                char c = text[i];
                float w = measurer.MeasureWidth(text.AsSpan(i, 1), fontSize);
                if (used + w > width && i > lineStart && c != ' ')
                {
                    break;
                }
                used += w;
                if (c == ' ' || IsWide(c) || (i + 1 < end && IsWide(text[i + 1])))
                {
                    lastBreak = i + 1;
                }
            }
            int lineEnd = i >= end ? end : (lastBreak > lineStart ? lastBreak : i);
            int trimmed = lineEnd;
            while (trimmed > lineStart && text[trimmed - 1] == ' ')
            {
                trimmed--;
            }
            AddLine(text, lineStart, trimmed, measurer.MeasureWidth(text.AsSpan(lineStart, trimmed - lineStart), fontSize));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private static string Piece(string text, int start, int length)
    {
        var key = (text, start, length);
        // A tool may lay texts out on another thread than the game's.
        lock (pieces)
        {
            if (pieces.TryGetValue(key, out var piece))
            {
                return piece;
            }
            if (pieces.Count >= MaxPieces)
            {
                pieces.Clear();
            }
            piece = text.Substring(start, length);
            pieces.Add(key, piece);
            return piece;
        }
    }

    private void AddLine(string text, int start, int end, float width)
    {
        string part = start == 0 && end == text.Length ? text : Piece(text, start, end - start);
        lines.Add(new TextLine(part, 0f, 0f, width));
        if (width > maxLineWidth)
        {
            maxLineWidth = width;
        }
    }
}
