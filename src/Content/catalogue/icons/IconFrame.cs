using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The frame every skill icon shares: a rounded rim, a dark shaded field and a soft light behind the pictogram.</summary>
public static class IconFrame
{
    public static void Draw(IconCanvas c, IconPalette palette)
    {
        c.Fill(IconShape.Rect(1.5f, 1.5f, 98.5f, 98.5f, 18f), palette.rimLight, palette.rimDark, 2f, 98f);
        c.Fill(IconShape.Rect(6.5f, 6.5f, 93.5f, 93.5f, 13.5f), palette.backTop, palette.backBottom, 7f, 93f);
        c.Glow(IconShape.Circle(50f, 48f, 40f), palette.glow, palette.glow.WithAlpha(0f), 50f, 48f, 40f);
        // A faint sheen on the upper half of the field.
        c.Fill(IconShape.Rect(6.5f, 6.5f, 93.5f, 50f, 13.5f), Color.FromHex("FFFFFF1A"), Color.FromHex("FFFFFF00"), 7f, 50f);
    }
}
