/*
 * Draws reusable pieces straight onto the caller's canvas, placed and sized by the arguments and
 * under whatever transform is current. Proportions are mostly fractions of the given size, while
 * DroneBody uses fixed offsets and has one size only. Pieces are layered back to front, so the
 * order of the fills decides what hides what. Only Flame changes the transform, and it restores it
 * before returning.
 */
using Ringfall.Engine;
using C = Ringfall.Content.IconPalette;
using S = Ringfall.Content.IconShape;

namespace Ringfall.Content;

/// <summary>Pieces several pictograms share: flames, bolts, snowflakes, bullets and the drone's body.</summary>
public static class IconParts
{
    /// <summary>A flame of the given length whose tip points along <paramref name="degrees"/> (0 = up, 90 = right).</summary>
    public static void Flame(IconCanvas c, float cx, float cy, float length, float degrees)
    {
        c.Save();
        c.Rotate(degrees, cx, cy);
        // Half the length serves as the unit. The flame reaches 1.05 k towards the tip and 0.87 k
        // the other way, so a length of 28 gives k = 14 and about 27 units in all.
        float k = length / 2f;
        var outer = S.Circle(cx, cy + 0.35f * k, 0.52f * k)
            .Or(S.Polygon(cx - 0.5f * k, cy + 0.2f * k, cx - 0.28f * k, cy - 0.55f * k, cx - 0.05f * k, cy - 0.3f * k,
                cx + 0.05f * k, cy - 1.05f * k, cx + 0.38f * k, cy - 0.35f * k, cx + 0.5f * k, cy + 0.2f * k));
        // The gradient follows canvas height and not the flame's own axis: red stays at the top
        // even when the tip points down.
        c.Fill(outer, C.FlameRed, C.FlameOrange, cy - k, cy + k);
        var inner = S.Circle(cx, cy + 0.45f * k, 0.32f * k)
            .Or(S.Polygon(cx - 0.3f * k, cy + 0.35f * k, cx + 0.02f * k, cy - 0.45f * k, cx + 0.3f * k, cy + 0.35f * k));
        c.Fill(inner, C.FlameYellow);
        c.Restore();
    }

    /// <summary>A lightning bolt in the box from (x, y), w wide and h tall.</summary>
    public static void Bolt(IconCanvas c, float x, float y, float w, float h, Color color)
    {
        // The corners lie between 0.08 and 0.92 of the width, so the bolt is slightly narrower
        // than its box but fills the full height.
        c.Fill(S.Polygon(
            x + 0.62f * w, y,
            x + 0.08f * w, y + 0.58f * h,
            x + 0.44f * w, y + 0.58f * h,
            x + 0.28f * w, y + h,
            x + 0.92f * w, y + 0.38f * h,
            x + 0.56f * w, y + 0.38f * h,
            x + 0.82f * w, y), color);
    }

    /// <summary>A six-armed snowflake of radius r.</summary>
    public static void Snowflake(IconCanvas c, float cx, float cy, float r, float width, Color color)
    {
        for (int i = 0; i < 6; i++)
        {
            // Subtracting 90 makes the first arm point up, since y grows downwards; the others
            // follow at 60-degree steps.
            float a = (i * 60f - 90f) * MathF.PI / 180f;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            c.Fill(S.Line(cx, cy, cx + dx * r, cy + dy * r, width), color);
            float bx = cx + dx * r * 0.55f, by = cy + dy * r * 0.55f;
            for (int side = -1; side <= 1; side += 2)
            {
                // The twigs leave the arm 0.8 radians, about 46 degrees, to either side and end at
                // roughly 0.77 r from the centre.
                float b = a + side * 0.8f;
                c.Fill(S.Line(bx, by, bx + MathF.Cos(b) * r * 0.32f, by + MathF.Sin(b) * r * 0.32f, width * 0.8f), color);
            }
        }
        // Covers the joint of the arms. The strokes overlap here, so a see-through colour would
        // build up.
        c.Fill(S.Circle(cx, cy, width * 1.1f), color);
    }

    /// <summary>A cartridge lying flat, tip to the right, from x over the given length.</summary>
    public static void Bullet(IconCanvas c, float x, float cy, float length, float thickness)
    {
        float h = thickness / 2f;
        float body = length * 0.58f;
        // For x = 36, length 48 and thickness 12 the case ends at x 63.8 and the tip is at 84. The
        // case is painted next and hides the rear half of this circle.
        c.Fill(S.Circle(x + body, cy, h).Or(S.Polygon(x + body, cy - h, x + body + length * 0.2f, cy - h * 0.7f,
            x + length, cy, x + body + length * 0.2f, cy + h * 0.7f, x + body, cy + h)), C.Copper);
        c.Fill(S.Rect(x, cy - h, x + body, cy + h, 1.5f), C.Gold, C.GoldDark, cy - h, cy + h);
        c.Fill(S.Rect(x, cy - h - 0.8f, x + length * 0.08f, cy + h + 0.8f, 1f), C.GoldDark);
    }

    /// <summary>The quadcopter body with its rotors, centred at (cx, cy).</summary>
    public static void DroneBody(IconCanvas c, float cx, float cy)
    {
        // The arms start 12 units from the centre, inside the hull's half-width of 15, so the hull
        // painted later hides their inner ends.
        c.Fill(S.Line(cx - 12f, cy, cx - 28f, cy - 8f, 4.5f), C.Gunmetal);
        c.Fill(S.Line(cx + 12f, cy, cx + 28f, cy - 8f, 4.5f), C.Gunmetal);
        c.Fill(S.Rect(cx - 38f, cy - 12.5f, cx - 18f, cy - 9f, 1.7f), C.MetalDark);
        c.Fill(S.Rect(cx + 18f, cy - 12.5f, cx + 38f, cy - 9f, 1.7f), C.MetalDark);
        c.Fill(S.Rect(cx - 30f, cy - 10.5f, cx - 26f, cy - 5f, 1f), C.GunmetalDark);
        c.Fill(S.Rect(cx + 26f, cy - 10.5f, cx + 30f, cy - 5f, 1f), C.GunmetalDark);
        c.Fill(S.Rect(cx - 15f, cy - 9f, cx + 15f, cy + 9f, 8f), C.Metal, C.MetalDark, cy - 9f, cy + 9f);
        c.Fill(S.Circle(cx, cy + 1f, 4.5f), C.GunmetalDark);
        c.Fill(S.Circle(cx, cy + 1f, 2.6f), C.VoltBlue);
    }
}
