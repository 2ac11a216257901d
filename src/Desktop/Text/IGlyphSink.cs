using Raylib_cs;

namespace Ringfall.Desktop;

/// <summary>Receives the glyphs of a text as <see cref="GameFont.Lay"/> places them.</summary>
public interface IGlyphSink
{
    /// <summary>One glyph: its part of the font texture, in texels, and where it goes.</summary>
    void Glyph(in Rectangle source, in Rectangle target);
}
