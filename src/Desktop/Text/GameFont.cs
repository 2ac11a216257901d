using System.Numerics;
using System.Text;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using EngineColor = Ringfall.Engine.Color;

namespace Ringfall.Desktop;

/// <summary>
/// The game's font: Latin and Cyrillic glyphs from the main face, Chinese (and anything else it lacks) from
/// the fallback face, packed into one texture. It holds the codepoints it was asked for; a text that meets a
/// codepoint it does not hold draws '?' for it and the glyph is added before the next frame.
/// </summary>
public sealed unsafe class GameFont : ITextMeasurer, IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; other sizes scale from it.</summary>
    public const int BaseSize = 64;

    /// <summary>File of the main face, in the fonts folder.</summary>
    public const string MainFile = "OpenSans-Semibold.ttf";

    /// <summary>File of the fallback face, in the fonts folder.</summary>
    public const string FallbackFile = "DroidSansFallbackFull.ttf";

    private const int Padding = 4;
    private readonly byte[]? mainData;
    private readonly byte[]? fallbackData;
    private readonly TrueTypeFile? mainFace;
    private readonly TrueTypeFile? fallbackFace;
    private readonly SortedSet<int> wanted;
    private readonly HashSet<int> pending = new();
    private readonly HashSet<int> reportedMissing = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;
    private bool ownsFont;
    private int questionMark = -1;
    private bool whiteCorner;

    private GameFont(byte[]? mainData, byte[]? fallbackData, IEnumerable<int> codepoints)
    {
        this.mainData = mainData;
        this.fallbackData = fallbackData;
        mainFace = mainData != null ? TrueTypeFile.Parse(mainData) : null;
        fallbackFace = fallbackData != null ? TrueTypeFile.Parse(fallbackData) : null;
        wanted = new SortedSet<int>(codepoints) { '?' };
        Build();
    }

    /// <summary>
    /// Where the texture holds a patch of plain white (raylib's atlas keeps one in its corner), as a texture
    /// coordinate: shapes drawn with it share the text's texture and so its draw call. False for the built-in font.
    /// </summary>
    public bool TryWhiteTexel(out Vector2 uv)
    {
        var texture = font.Texture;
        uv = new Vector2((texture.Width - 1.5f) / texture.Width, (texture.Height - 1.5f) / texture.Height);
        return whiteCorner && texture.Width > 2 && texture.Height > 2;
    }

    /// <summary>The texture the glyphs are packed in.</summary>
    public Texture2D Texture => font.Texture;

    /// <summary>Loads the two faces from a folder with the given codepoints; without the files it falls back to raylib's small built-in font and logs why.</summary>
    public static GameFont Load(string folder, IEnumerable<int> codepoints)
    {
        byte[]? main = ReadFace(Path.Combine(folder, MainFile));
        byte[]? fallback = ReadFace(Path.Combine(folder, FallbackFile));
        try
        {
            return new GameFont(main, fallback, codepoints);
        }
        catch (InvalidDataException e)
        {
            Log.Error("font: " + e.Message + "; using the built-in font");
            return new GameFont(null, null, codepoints);
        }
    }

    /// <summary>Whether either face has a glyph for the codepoint.</summary>
    public bool Covers(int codepoint) => (mainFace?.HasGlyph(codepoint) ?? false) || (fallbackFace?.HasGlyph(codepoint) ?? false);

    /// <summary>Height of a line of text of the given size.</summary>
    public float LineHeight(float size) => size * 1.2f;

    /// <summary>How far the pen moves after a codepoint at the given size.</summary>
    public float Advance(int codepoint, float size)
    {
        int index = IndexOf(codepoint);
        if (index < 0)
        {
            return 0f;
        }
        var glyph = font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        return advance * size / font.BaseSize;
    }

    /// <summary>Width and height of a text (lines split at '\n').</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        float width = 0f;
        float line = 0f;
        int lines = 1;
        int at = 0;
        while (at < text.Length)
        {
            Rune.DecodeFromUtf16(text[at..], out var rune, out int used);
            at += used;
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                lines++;
                continue;
            }
            line += Advance(rune.Value, size) + spacing;
        }
        return new Vector2(MathF.Max(width, line), lines * LineHeight(size));
    }

    /// <summary>Width of a run of text at a size (the widest line when it holds several).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Measure(text, fontSize).X;

    /// <summary>Draws a text with its first line's top left at a pixel position; returns the width of the widest line.</summary>
    public float Draw(ReadOnlySpan<char> text, Vector2 position, float size, EngineColor color, float spacing = 0f)
    {
        var sink = new ScreenGlyphs { texture = font.Texture, tint = RayColors.From(color) };
        return Lay(text, position, size, ref sink, spacing);
    }

    /// <summary>
    /// Lays a text out glyph by glyph, its first line's top left at a position, in units where the font is
    /// <paramref name="size"/> tall, and hands each visible glyph's part of <see cref="Texture"/> (in texels) and
    /// its place to the sink; returns the width of the widest line.
    /// </summary>
    public float Lay<TSink>(ReadOnlySpan<char> text, Vector2 position, float size, ref TSink sink, float spacing = 0f)
        where TSink : struct, IGlyphSink
    {
        float scale = size / font.BaseSize;
        float x = position.X;
        float y = position.Y;
        float widest = 0f;
        int at = 0;
        while (at < text.Length)
        {
            Rune.DecodeFromUtf16(text[at..], out var rune, out int used);
            at += used;
            int codepoint = rune.Value;
            if (codepoint == '\n')
            {
                widest = MathF.Max(widest, x - position.X);
                x = position.X;
                y += LineHeight(size);
                continue;
            }
            int index = IndexOf(codepoint);
            if (index < 0)
            {
                continue;
            }
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (codepoint != ' ' && codepoint != '\t' && rec.Width > 0)
            {
                var source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
                var target = new Rectangle(
                    x + (glyph.OffsetX - Padding) * scale,
                    y + (glyph.OffsetY - Padding) * scale,
                    (rec.Width + 2 * Padding) * scale,
                    (rec.Height + 2 * Padding) * scale);
                sink.Glyph(source, target);
            }
            x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale + spacing;
        }
        return MathF.Max(widest, x - position.X);
    }

    /// <summary>Adds the glyphs that texts asked for since the last call; hosts call this once a frame, before drawing.</summary>
    public void AddPendingGlyphs()
    {
        if (pending.Count == 0)
        {
            return;
        }
        wanted.UnionWith(pending);
        pending.Clear();
        Unload();
        Build();
    }

    private int IndexOf(int codepoint)
    {
        if (glyphIndex.TryGetValue(codepoint, out int index))
        {
            return index;
        }
        if (!wanted.Contains(codepoint) && Covers(codepoint))
        {
            pending.Add(codepoint);
        }
        else if (!Covers(codepoint) && reportedMissing.Add(codepoint))
        {
            Log.Warning("font: no glyph for U+" + codepoint.ToString("X4"));
        }
        return questionMark;
    }

    private void Build()
    {
        glyphIndex.Clear();
        if (mainData == null && fallbackData == null)
        {
            font = Raylib.GetFontDefault();
            whiteCorner = false;
            ownsFont = false;
        }
        else
        {
            font = Pack();
            ownsFont = true;
        }
        for (int i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
        questionMark = glyphIndex.TryGetValue('?', out int q) ? q : -1;
    }

    private Font Pack()
    {
        var fromMain = new List<int>();
        var fromFallback = new List<int>();
        foreach (int c in wanted)
        {
            if (mainFace != null && mainFace.HasGlyph(c))
            {
                fromMain.Add(c);
            }
            else if (fallbackFace != null && fallbackFace.HasGlyph(c))
            {
                fromFallback.Add(c);
            }
        }
        // Both faces are rasterised at the same pixels per em, and the fallback's baseline is moved onto the main one's.
        int fallbackSize = BaseSize;
        int shift = 0;
        if (mainFace != null && fallbackFace != null)
        {
            float mainEm = BaseSize * (float)mainFace.UnitsPerEm / (mainFace.Ascent - mainFace.Descent);
            fallbackSize = (int)MathF.Round(mainEm * (fallbackFace.Ascent - fallbackFace.Descent) / fallbackFace.UnitsPerEm);
            float mainBaseline = BaseSize * (float)mainFace.Ascent / (mainFace.Ascent - mainFace.Descent);
            float fallbackBaseline = fallbackSize * (float)fallbackFace.Ascent / (fallbackFace.Ascent - fallbackFace.Descent);
            shift = (int)MathF.Round(mainBaseline - fallbackBaseline);
        }
        int total = fromMain.Count + fromFallback.Count;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(Math.Max(1, total) * sizeof(GlyphInfo)));
        int filled = Rasterise(mainData, fromMain, BaseSize, 0, glyphs, 0);
        filled = Rasterise(fallbackData, fromFallback, fallbackSize, shift, glyphs, filled);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, filled, BaseSize, Padding, 0);
        whiteCorner = IsWhite(atlas, atlas.Width - 2, atlas.Height - 2, 1);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = filled,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    private static bool IsWhite(Raylib_cs.Image image, int x, int y, int reach)
    {
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                var c = Raylib.GetImageColor(image, x + dx, y + dy);
                if (c.R < 250 || c.G < 250 || c.B < 250 || c.A < 250)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static int Rasterise(byte[]? data, List<int> codepoints, int size, int shift, GlyphInfo* into, int at)
    {
        if (data == null || codepoints.Count == 0)
        {
            return at;
        }
        var list = codepoints.ToArray();
        GlyphInfo* made;
        fixed (byte* bytes = data)
        fixed (int* points = list)
        {
            made = Raylib.LoadFontData(bytes, data.Length, size, points, list.Length, FontType.Default);
        }
        if (made == null)
        {
            Log.Error("font: a face could not be read");
            return at;
        }
        for (int i = 0; i < list.Length; i++)
        {
            var glyph = made[i];
            glyph.OffsetY += shift;
            into[at++] = glyph;
        }
        // The glyph images now belong to the packed font; only the array is freed here.
        Raylib.MemFree(made);
        return at;
    }

    private static byte[]? ReadFace(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("font: cannot read " + path + ": " + e.Message);
            return null;
        }
    }

    private void Unload()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
        ownsFont = false;
    }

    public void Dispose() => Unload();

    private struct ScreenGlyphs : IGlyphSink
    {
        public Texture2D texture;
        public Raylib_cs.Color tint;

        public void Glyph(in Rectangle source, in Rectangle target) =>
            Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
    }
}
