/*
 * Paints pictograms on an IconCanvas in icon units from 0 to 100, working back to front because
 * later fills blend over earlier ones. The public methods take only the canvas and neither clear
 * it nor draw the frame, so both are left to the caller. Heart, PlusBadge and IconParts supply the
 * repeated pieces. Where a method rotates, it brackets the turn with Save and Restore, so the
 * transform is unchanged for the next drawing.
 */
using Ringfall.Engine;
using C = Ringfall.Content.IconPalette;
using S = Ringfall.Content.IconShape;

namespace Ringfall.Content;

/// <summary>The characteristics and boosts: health, defence, speed, damage, critical hits, experience, medicine.</summary>
public static class CharacteristicPictograms
{
    /// <summary>
    /// Joins two lobes and a four-point body into one shape, so that a single gradient runs over
    /// the whole heart. All sizes scale with r: for r = 34 at (50, 50) the lobes sit at x 33 and 67
    /// with radius 17.7, and the point reaches y 82.3.
    /// </summary>
    private static IconShape HeartShape(float cx, float cy, float r) =>
        S.Circle(cx - r * 0.5f, cy - r * 0.2f, r * 0.52f)
            .Or(S.Circle(cx + r * 0.5f, cy - r * 0.2f, r * 0.52f))
            .Or(S.Polygon(cx - r * 0.98f, cy - r * 0.05f, cx, cy - r * 0.35f, cx + r * 0.98f, cy - r * 0.05f, cx, cy + r * 0.95f));

    private static void Heart(IconCanvas c, float cx, float cy, float r)
    {
        // The gradient starts near the top of the lobes and ends just below the point; for r = 34
        // at y 50 it runs from 26.2 to 84.
        c.Fill(HeartShape(cx, cy, r), C.Heart, C.HeartDark, cy - r * 0.7f, cy + r);
        c.Fill(S.Circle(cx - r * 0.55f, cy - r * 0.35f, r * 0.16f), C.White.WithAlpha(0.75f));
    }

    private static void PlusBadge(IconCanvas c, float cx, float cy, float r, Color color)
    {
        // The white disc goes first so that the plus stands out from the artwork. The bars are
        // 1.24 r long and 0.4 r thick, 14.9 by 4.8 for r = 12, but their corner radius stays at 1
        // unit.
        c.Fill(S.Circle(cx, cy, r), C.White);
        c.Fill(S.Rect(cx - r * 0.62f, cy - r * 0.2f, cx + r * 0.62f, cy + r * 0.2f, 1f), color);
        c.Fill(S.Rect(cx - r * 0.2f, cy - r * 0.62f, cx + r * 0.2f, cy + r * 0.62f, 1f), color);
    }

    public static void MaxHealth(IconCanvas c) => Heart(c, 50f, 50f, 34f);

    public static void HealthRegeneration(IconCanvas c)
    {
        // The heart is smaller and moved up and left of centre, so that the badge, which spans 59
        // to 85 both ways, sits clear of it.
        Heart(c, 46f, 46f, 29f);
        PlusBadge(c, 72f, 72f, 13f, C.Green);
    }

    public static void ExperiencePull(IconCanvas c)
    {
        c.Save();
        c.Rotate(-35f, 50f, 50f);
        // The arc is 12 thick about radius 16, so it covers 10 to 22 from its centre and lines up
        // with the legs at x 28 to 40 and 60 to 72. The legs run one unit past its centre height
        // to close the join.
        c.Fill(S.Arc(50f, 56f, 16f, 12f, 0f, 180f), C.FlameRed, C.HeartDark, 44f, 78f);
        c.Fill(S.Rect(28f, 34f, 40f, 57f), C.FlameRed);
        c.Fill(S.Rect(60f, 34f, 72f, 57f), C.FlameRed);
        c.Fill(S.Rect(28f, 28f, 40f, 36f), C.Metal);
        c.Fill(S.Rect(60f, 28f, 72f, 36f), C.Metal);
        c.Restore();
        // Drawn after Restore, so these positions are plain canvas coordinates and do not turn
        // with the magnet.
        c.Fill(S.Circle(70f, 20f, 5f), C.Gem);
        c.Fill(S.Circle(82f, 34f, 4f), C.Gem);
        c.Fill(S.Circle(82f, 18f, 3f), C.Gem);
        c.Fill(S.Arc(58f, 26f, 8f, 1.8f, 200f, 280f), C.White.WithAlpha(0.8f));
    }

    public static void MoveSpeed(IconCanvas c)
    {
        c.Fill(S.Line(12f, 46f, 30f, 46f, 3.5f), C.White.WithAlpha(0.85f));
        c.Fill(S.Line(8f, 58f, 28f, 58f, 3.5f), C.White.WithAlpha(0.85f));
        c.Fill(S.Line(14f, 70f, 30f, 70f, 3.5f), C.White.WithAlpha(0.85f));
        var boot = S.Polygon(38f, 16f, 64f, 16f, 63f, 52f, 80f, 58f, 88f, 66f, 88f, 76f, 36f, 76f, 38f, 50f);
        c.Fill(boot, C.Leather, C.LeatherDark, 16f, 76f);
        // The cuff is 2 units wider than the shaft on both sides, and the sole overlaps the bottom
        // of the boot by 2, so no gap shows.
        c.Fill(S.Rect(36f, 14f, 66f, 24f, 3f), C.Gold, C.GoldDark, 14f, 24f);
        c.Fill(S.Rect(34f, 74f, 90f, 84f, 3.5f), C.GunmetalDark);
        c.Fill(S.Line(58f, 58f, 66f, 54f, 2f), C.LeatherDark);
        c.Fill(S.Line(56f, 52f, 62f, 48f, 2f), C.LeatherDark);
        // A small wing at the heel.
        c.Fill(S.Polygon(38f, 36f, 22f, 28f, 26f, 34f, 18f, 36f, 26f, 40f, 20f, 44f, 38f, 44f), C.White);
    }

    public static void ExperienceGain(IconCanvas c)
    {
        var gem = S.Polygon(50f, 14f, 76f, 36f, 66f, 78f, 34f, 78f, 24f, 36f);
        c.Fill(gem, C.Gem, C.GemDark, 14f, 78f);
        c.Fill(S.Polygon(50f, 14f, 62f, 36f, 50f, 78f, 38f, 36f), Color.FromHex("A6FFD6"));
        c.Fill(S.Polygon(24f, 36f, 76f, 36f, 74f, 40f, 26f, 40f), Color.FromHex("E6FFF4"));
        PlusBadge(c, 74f, 72f, 12f, C.GemDark);
    }

    public static void Damage(IconCanvas c)
    {
        c.Save();
        // The sword is laid out upright and turned as a whole: its tip at (50, 10) lands near (78,
        // 22). Gradients still follow canvas height, so the tip is already about a fifth of the
        // way from Metal to MetalDark.
        c.Rotate(45f, 50f, 50f);
        c.Fill(S.Polygon(45f, 64f, 45f, 22f, 50f, 10f, 55f, 22f, 55f, 64f), C.Metal, C.MetalDark, 10f, 64f);
        c.Fill(S.Line(50f, 20f, 50f, 62f, 1.6f), C.White.WithAlpha(0.8f));
        c.Fill(S.Rect(34f, 63f, 66f, 69f, 2.5f), C.Gold, C.GoldDark, 63f, 69f);
        c.Fill(S.Rect(46f, 69f, 54f, 84f, 2f), C.Leather, C.LeatherDark, 69f, 84f);
        c.Fill(S.Circle(50f, 87f, 4.5f), C.Gold);
        c.Restore();
    }

    public static void AttackSpeed(IconCanvas c)
    {
        c.Fill(S.Line(12f, 40f, 34f, 40f, 3f), C.White.WithAlpha(0.85f));
        c.Fill(S.Line(8f, 52f, 30f, 52f, 3f), C.White.WithAlpha(0.85f));
        c.Fill(S.Line(12f, 64f, 34f, 64f, 3f), C.White.WithAlpha(0.85f));
        IconParts.Bullet(c, 36f, 34f, 48f, 12f);
        IconParts.Bullet(c, 30f, 58f, 48f, 12f);
    }

    public static void Defense(IconCanvas c)
    {
        var rim = S.Polygon(50f, 12f, 82f, 22f, 80f, 52f, 72f, 68f, 50f, 88f, 28f, 68f, 20f, 52f, 18f, 22f);
        var face = S.Polygon(50f, 19f, 75f, 27f, 73.5f, 51f, 67f, 64f, 50f, 80f, 33f, 64f, 26.5f, 51f, 25f, 27f);
        c.Fill(rim, C.Metal, C.MetalDark, 12f, 88f);
        c.Fill(face, C.Shield, C.ShieldDark, 19f, 80f);
        // Lightens the right half only. Its points repeat those of the face from x 50 rightwards,
        // so a change to the face must be made here too.
        c.Fill(S.Polygon(50f, 19f, 75f, 27f, 73.5f, 51f, 67f, 64f, 50f, 80f), Color.FromHex("FFFFFF22"));
        c.Fill(S.Star(50f, 47f, 14f, 6f, 5), C.White);
    }

    public static void CritRate(IconCanvas c)
    {
        c.Fill(S.Arc(50f, 50f, 28f, 5f), C.White);
        c.Fill(S.Arc(50f, 50f, 15f, 4f), C.Laser);
        c.Fill(S.Circle(50f, 50f, 5f), C.Laser);
        // The four ticks run from 35 to 19 units from the centre and so cross the outer ring,
        // which covers 25.5 to 30.5.
        c.Fill(S.Line(50f, 15f, 50f, 31f, 4.5f), C.White);
        c.Fill(S.Line(50f, 69f, 50f, 85f, 4.5f), C.White);
        c.Fill(S.Line(15f, 50f, 31f, 50f, 4.5f), C.White);
        c.Fill(S.Line(69f, 50f, 85f, 50f, 4.5f), C.White);
    }

    public static void CritDamage(IconCanvas c)
    {
        c.Fill(S.Star(50f, 50f, 38f, 20f, 10, 10f), C.FlameRed, C.HeartDark, 12f, 88f);
        // Ten points are 36 degrees apart, so turning this star 18 degrees further than the red
        // one puts its tips in the red valleys. They reach radius 26 where the red star has only
        // 20, and show beyond it.
        c.Fill(S.Star(50f, 50f, 26f, 14f, 10, 28f), C.FlameOrange, C.FlameYellow, 24f, 76f);
        c.Fill(S.Polygon(45f, 30f, 55f, 30f, 53f, 58f, 47f, 58f), C.White);
        c.Fill(S.Circle(50f, 67f, 4.5f), C.White);
    }

    public static void Coin(IconCanvas c)
    {
        for (int i = 2; i >= 0; i--)
        {
            // Gives y 46, 55 and 64. The rows are 10 high at a step of 9, so neighbours overlap by
            // one unit.
            float y = 64f - i * 9f;
            c.Fill(S.Rect(22f, y, 70f, y + 10f, 5f), C.GoldDark);
            c.Fill(S.Rect(22f, y - 2f, 70f, y + 7f, 4.5f), C.Gold);
        }
        c.Fill(S.Circle(64f, 36f, 22f), C.Gold, C.GoldDark, 14f, 58f);
        c.Fill(S.Arc(64f, 36f, 16f, 2.5f), C.GoldDark);
        c.Fill(S.Star(64f, 36f, 10f, 4.5f, 5), Color.FromHex("FFF1B8"));
    }

    public static void Potion(IconCanvas c)
    {
        c.Fill(S.Rect(42f, 14f, 58f, 22f, 2f), C.WoodDark);
        c.Fill(S.Rect(44f, 20f, 56f, 38f), Color.FromHex("D9F2FF"));
        c.Fill(S.Circle(50f, 60f, 24f), Color.FromHex("D9F2FF"));
        // Cutting the circle with the rectangle gives the liquid a flat surface at y 52. Its
        // radius of 20 inside the bulb's 24 leaves a 4-unit glass wall.
        c.Fill(S.Circle(50f, 60f, 20f).And(S.Rect(20f, 52f, 80f, 90f)), C.Heart, C.HeartDark, 52f, 80f);
        c.Fill(S.Circle(42f, 52f, 4f), C.White.WithAlpha(0.8f));
        PlusBadge(c, 72f, 76f, 11f, C.Green);
    }

    public static void Hourglass(IconCanvas c)
    {
        c.Fill(S.Rect(26f, 12f, 74f, 20f, 3f), C.Wood, C.WoodDark, 12f, 20f);
        c.Fill(S.Rect(26f, 80f, 74f, 88f, 3f), C.Wood, C.WoodDark, 80f, 88f);
        c.Fill(S.Polygon(32f, 20f, 68f, 20f, 54f, 50f, 68f, 80f, 32f, 80f, 46f, 50f), Color.FromHex("D9F2FFD0"));
        c.Fill(S.Polygon(36f, 26f, 64f, 26f, 51f, 48f, 49f, 48f), C.Gold);
        c.Fill(S.Polygon(50f, 60f, 64f, 78f, 36f, 78f), C.Gold);
        // The stream starts at the tip of the upper sand and ends 10 units inside the lower pile,
        // so the two stay joined.
        c.Fill(S.Line(50f, 48f, 50f, 70f, 1.6f), C.Gold);
    }

    public static void Medkit(IconCanvas c)
    {
        // The handle goes first so that the case, which starts at y 32, hides its ends at y 34.
        c.Fill(S.Arc(50f, 34f, 11f, 5f, 180f, 360f), C.MetalDark);
        c.Fill(S.Rect(16f, 32f, 84f, 80f, 8f), C.White, Color.FromHex("C9D3DC"), 32f, 80f);
        c.Fill(S.Rect(16f, 40f, 84f, 43f), Color.FromHex("C9D3DC"));
        c.Fill(S.Rect(36f, 51f, 64f, 65f, 2f), C.Heart);
        c.Fill(S.Rect(43f, 44f, 57f, 72f, 2f), C.Heart);
    }
}
