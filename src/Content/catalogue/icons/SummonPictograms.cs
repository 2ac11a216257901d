/*
 * Draws the pictograms of the summoned weapons as stacks of simple shapes, in units where the
 * picture is centred on 50, 50. Each public method is a drawing routine that SkillIcons holds in
 * its table and runs twice per icon, first to build the outline mask and then in colour. A routine
 * must therefore produce the same shapes on both runs, keep no state and undo its own canvas
 * transforms. Later calls paint over earlier ones, so the order of the fills is part of each
 * picture. Ellipse and Drop build shapes that IconShape has no factory for.
 */
using Ringfall.Engine;
using C = Ringfall.Content.IconPalette;
using S = Ringfall.Content.IconShape;

namespace Ringfall.Content;

/// <summary>The summoned weapons: turret, mines, shock wave, freezing area, rocket, satellite laser, acid cloud, electric sphere.</summary>
public static class SummonPictograms
{
    public static void Turret(IconCanvas c)
    {
        c.Fill(S.Line(50f, 62f, 28f, 86f, 5f), C.GunmetalDark);
        c.Fill(S.Line(50f, 62f, 72f, 86f, 5f), C.GunmetalDark);
        c.Fill(S.Line(50f, 62f, 50f, 88f, 5f), C.Gunmetal);
        // Covers the point 50, 62 where the three legs meet, so their round ends don't show.
        c.Fill(S.Rect(42f, 54f, 58f, 66f, 3f), C.Gunmetal);
        c.Fill(S.Line(62f, 34f, 90f, 34f, 4.5f), C.MetalDark);
        c.Fill(S.Line(62f, 44f, 90f, 44f, 4.5f), C.MetalDark);
        c.Fill(S.Rect(86f, 30f, 91f, 48f, 1.5f), C.GunmetalDark);
        // Comes after the barrels to hide their rear ends, which start at x = 62 inside the
        // housing. The last two numbers repeat its top and bottom, 26 and 56, so a moved shape
        // needs them moved too.
        c.Fill(S.Rect(24f, 26f, 64f, 56f, 8f), C.Metal, C.MetalDark, 26f, 56f);
        c.Fill(S.Rect(30f, 32f, 46f, 40f, 3f), C.GunmetalDark);
        c.Fill(S.Circle(38f, 36f, 2.5f), C.Laser);
        c.Fill(S.Rect(28f, 47f, 60f, 50f, 1f), C.MetalDark);
    }

    public static void Mines(IconCanvas c)
    {
        // A flat mine seen from a little above: its side, its lid, the pressure plate and a blinking fuse.
        c.Fill(Ellipse(50f, 68f, 36f, 14f).Or(S.Rect(14f, 56f, 86f, 68f)), C.OliveDark);
        // Same radii as the base ellipse 12 units lower, which leaves a band of that height
        // showing as the side.
        c.Fill(Ellipse(50f, 56f, 36f, 14f), C.Olive, C.OliveDark, 42f, 70f);
        c.Fill(Ellipse(50f, 54f, 22f, 8f), C.GunmetalDark);
        c.Fill(Ellipse(50f, 53f, 18f, 6f), C.Metal, C.MetalDark, 47f, 59f);
        for (int i = 0; i < 6; i++)
        {
            // Six studs 60 degrees apart. Their oval of 29 by 10.5 runs between the plate's rim at
            // 22 by 8 and the lid's edge at 36 by 14, and the 0.5 radians keeps them off the
            // horizontal axis.
            float a = i * MathF.PI / 3f + 0.5f;
            c.Fill(S.Circle(50f + MathF.Cos(a) * 29f, 56f + MathF.Sin(a) * 10.5f, 1.8f), C.GunmetalDark);
        }
        c.Fill(S.Rect(46f, 42f, 54f, 52f, 2f), C.GunmetalDark);
        c.Fill(S.Circle(50f, 40f, 5.5f), C.Laser, C.HeartDark, 34f, 46f);
        c.Fill(S.Circle(48.5f, 38.5f, 1.6f), C.White.WithAlpha(0.85f));
        for (int i = -2; i <= 2; i++)
        {
            // Five rays at -154, -122, -90, -58 and -26 degrees, a fan centred on straight up.
            // They start 11 units from the lamp's centre, clear of its radius of 5.5.
            float a = (i * 32f - 90f) * MathF.PI / 180f;
            c.Fill(S.Line(50f + MathF.Cos(a) * 11f, 40f + MathF.Sin(a) * 11f, 50f + MathF.Cos(a) * 18f, 40f + MathF.Sin(a) * 18f, 3f), C.Volt);
        }
    }

    /// <summary>
    /// Approximates an ellipse by a polygon with a corner every 9 degrees. At a radius of 36 the
    /// straight edges stray from the true curve by about 0.11 units at most. Polygon closes the
    /// outline, so the first corner is not repeated.
    /// </summary>
    private static IconShape Ellipse(float cx, float cy, float rx, float ry)
    {
        const int Points = 40;
        var coords = new float[Points * 2];
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            coords[2 * i] = cx + MathF.Cos(a) * rx;
            coords[2 * i + 1] = cy + MathF.Sin(a) * ry;
        }
        return S.Polygon(coords);
    }

    public static void Shockwave(IconCanvas c)
    {
        // Waves running out both ways from a burst at the hero's feet.
        c.Glow(S.Circle(50f, 50f, 30f), C.White.WithAlpha(0.35f), C.White.WithAlpha(0f), 50f, 50f, 30f);
        float[] radii = [17f, 27f, 37f];
        float[] widths = [6f, 5f, 4f];
        Color[] colors = [C.White, Color.FromHex("E3CCFF"), Color.FromHex("C99BFF")];
        // The three arrays are read by the same index and need equal lengths. Each pass draws one
        // arc to the right and its mirror image to the left, leaving 80 degrees open at the top
        // and bottom.
        for (int i = 0; i < radii.Length; i++)
        {
            c.Fill(S.Arc(50f, 50f, radii[i], widths[i], -50f, 50f), colors[i]);
            c.Fill(S.Arc(50f, 50f, radii[i], widths[i], 130f, 230f), colors[i]);
        }
        // The rotation of 22.5 degrees is half a tip's spacing, so notches rather than tips point
        // up, down and sideways.
        c.Fill(S.Star(50f, 50f, 12f, 5.5f, 8, 22.5f), C.White);
    }

    public static void FreezeArea(IconCanvas c)
    {
        c.Glow(S.Circle(50f, 52f, 38f), C.Ice.WithAlpha(0.45f), C.IceDeep.WithAlpha(0.15f), 50f, 52f, 38f);
        c.Fill(S.Arc(50f, 52f, 36f, 3.5f), C.IceDeep);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            // Bright dashes of 8 degrees in every 30, plus their round ends. They are 0.1 wider
            // than the ring beneath, so it doesn't show along their sides.
            c.Fill(S.Arc(50f, 52f, 36f, 3.6f, a + 6f, a + 14f), C.Ice);
        }
        IconParts.Snowflake(c, 50f, 52f, 25f, 4.2f, C.White);
    }

    public static void Rocket(IconCanvas c)
    {
        c.Save();
        // The rocket is laid out upright with its nose at the top, then turned as a whole about
        // the centre. Restore at the end pairs with the Save above.
        c.Rotate(45f, 50f, 50f);
        IconParts.Flame(c, 50f, 84f, 22f, 180f);
        c.Fill(S.Polygon(38f, 64f, 30f, 78f, 40f, 76f), C.FlameRed);
        c.Fill(S.Polygon(62f, 64f, 70f, 78f, 60f, 76f), C.FlameRed);
        c.Fill(S.Rect(40f, 32f, 60f, 76f, 6f), C.Metal, C.MetalDark, 32f, 76f);
        // The lower edge of the disc is cut off at y = 34, and the remaining half bulges past the
        // cone: at y = 30 it is 9.2 wide to each side against the cone's 8.6. The nose reaches 2
        // units into the body, so no gap opens between them.
        c.Fill(S.Circle(50f, 34f, 10f).And(S.Rect(40f, 14f, 60f, 34f)).Or(S.Polygon(40f, 33f, 50f, 12f, 60f, 33f)), C.FlameRed, C.HeartDark, 12f, 34f);
        c.Fill(S.Circle(50f, 46f, 5f), C.IceDeep);
        c.Fill(S.Circle(50f, 46f, 2.5f), C.Ice);
        c.Fill(S.Polygon(46f, 66f, 54f, 66f, 53f, 80f, 47f, 80f), C.FlameRed);
        c.Restore();
    }

    public static void SatelliteLaser(IconCanvas c)
    {
        c.Glow(S.Polygon(45f, 40f, 55f, 40f, 62f, 84f, 38f, 84f), C.Laser.WithAlpha(0.35f));
        c.Fill(S.Line(50f, 40f, 50f, 82f, 5f), C.Laser);
        c.Fill(S.Line(50f, 40f, 50f, 82f, 1.8f), C.White);
        c.Glow(S.Circle(50f, 84f, 14f), C.LaserLight.WithAlpha(0.9f), C.Laser.WithAlpha(0f), 50f, 84f, 14f);
        c.Fill(S.Rect(36f, 81f, 64f, 87f, 3f), C.LaserLight);
        c.Fill(S.Line(38f, 28f, 62f, 28f, 3f), C.MetalDark);
        c.Fill(S.Rect(12f, 21f, 36f, 35f, 1.5f), C.Panel, C.ShieldDark, 21f, 35f);
        c.Fill(S.Rect(64f, 21f, 88f, 35f, 1.5f), C.Panel, C.ShieldDark, 21f, 35f);
        for (int i = 1; i < 3; i++)
        {
            // Lines at 8 and 16 units split each panel, 24 wide, into three equal cells.
            c.Fill(S.Line(12f + i * 8f, 21f, 12f + i * 8f, 35f, 0.9f), C.Shield);
            c.Fill(S.Line(64f + i * 8f, 21f, 64f + i * 8f, 35f, 0.9f), C.Shield);
        }
        c.Fill(S.Rect(42f, 18f, 58f, 36f, 3f), C.Metal, C.MetalDark, 18f, 36f);
        // The rectangle removes the disc above y = 37, leaving a bowl down to y = 44. Drawn after
        // the beam, it hides the beam's upper end.
        c.Fill(S.Circle(50f, 38f, 6f).Minus(S.Rect(40f, 28f, 60f, 37f)), C.MetalDark);
    }

    public static void AcidCloud(IconCanvas c)
    {
        // Joined into one shape so that a single fill shades the whole cloud from top to bottom.
        var cloud = S.Circle(35f, 48f, 14f).Or(S.Circle(52f, 38f, 17f)).Or(S.Circle(68f, 48f, 13f)).Or(S.Rect(22f, 46f, 80f, 62f, 8f));
        c.Fill(cloud, C.Acid, C.AcidDark, 22f, 62f);
        c.Fill(S.Circle(45f, 34f, 4f), C.White.WithAlpha(0.35f));
        c.Fill(S.Circle(62f, 46f, 3f), Color.FromHex("C8FF8A"));
        c.Fill(S.Circle(36f, 52f, 2.4f), Color.FromHex("C8FF8A"));
        Drop(c, 34f, 74f, 5f);
        Drop(c, 52f, 80f, 6f);
        Drop(c, 68f, 72f, 4.5f);
    }

    private static void Drop(IconCanvas c, float x, float y, float r)
    {
        // A disc with a pointed top 2.6 radii above its centre. The triangle's base corners lie
        // just inside the disc, 0.9 against 0.917 radii at that height, so the outline has no
        // step. For a radius of 5 at y = 74 the tip is at 61, touching the cloud's lower edge at
        // 62.
        c.Fill(S.Circle(x, y, r).Or(S.Polygon(x - r * 0.9f, y - r * 0.4f, x, y - r * 2.6f, x + r * 0.9f, y - r * 0.4f)), C.Acid, C.AcidDark, y - r * 2.6f, y + r);
    }

    public static void ElectroSphere(IconCanvas c)
    {
        c.Glow(S.Circle(50f, 50f, 40f), C.VoltBlue.WithAlpha(0.45f), C.VoltBlue.WithAlpha(0f), 50f, 50f, 40f);
        // A crackling band around the sphere.
        const int Kinks = 18;
        for (int i = 0; i < Kinks; i++)
        {
            float a0 = i * MathF.Tau / Kinks, a1 = (i + 1) * MathF.Tau / Kinks;
            // The radius alternates between 29 and 35, and each segment ends where the next
            // begins. The number of kinks must stay even: the last segment then ends at 29, where
            // the first one started, and the band closes.
            float r0 = i % 2 == 0 ? 29f : 35f, r1 = i % 2 == 0 ? 35f : 29f;
            c.Fill(S.Line(50f + MathF.Cos(a0) * r0, 50f + MathF.Sin(a0) * r0, 50f + MathF.Cos(a1) * r1, 50f + MathF.Sin(a1) * r1, 2.4f), C.Volt);
        }
        c.Fill(S.Circle(50f, 50f, 21f), Color.FromHex("D8F6FF"), C.IceDeep, 29f, 71f);
        c.Fill(S.Circle(43f, 42f, 6f), C.White.WithAlpha(0.7f));
        // All corners lie within 20.9 units of the centre, so the bolt stays on the sphere of
        // radius 21.
        c.Fill(S.Polygon(50f, 30f, 44f, 44f, 52f, 48f, 46f, 64f, 58f, 46f, 50f, 43f, 56f, 30f), C.Volt);
    }
}
