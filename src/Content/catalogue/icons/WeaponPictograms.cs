
/*
 * Draws the pictograms of the hand weapons from layered fills and glows, in units centred on 50,
 * 50. SkillIcons calls each public method twice on the same canvas, once for the outline mask and
 * once in colour, so a method must repeat itself exactly and leave the canvas transform as it
 * found it. Most guns are laid out level and turned by Tilt between Save and Restore; whatever is
 * drawn after Restore, such as spent shells or a snowflake, stays upright. Parts drawn later cover
 * the joints of earlier ones.
 */
using C = Ringfall.Content.IconPalette;
using S = Ringfall.Content.IconShape;

namespace Ringfall.Content;

/// <summary>The hand weapons, drawn side on with the muzzle to the right and tilted up a little.</summary>
public static class WeaponPictograms
{
    /// <summary>
    /// Degrees about the centre of the picture, negative to raise the right-hand side. A muzzle 43
    /// units right of the centre rises by about 43 * sin 14 = 10.4 units.
    /// </summary>
    private const float Tilt = -14f;

    public static void Shotgun(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(8f, 47f, 30f, 43f, 31f, 53f, 24f, 55f, 11f, 62f, 8f, 60f), C.Wood, C.WoodDark, 43f, 62f);
        c.Fill(S.Rect(28f, 41f, 50f, 54f, 2.5f), C.Gunmetal);
        c.Fill(S.Polygon(34f, 52f, 40f, 52f, 38f, 62f, 32f, 62f), C.WoodDark);
        // Angles run clockwise from the right, so 0 to 180 is the lower half of a ring: the
        // trigger guard hanging below the receiver.
        c.Fill(S.Arc(41f, 53f, 4.5f, 2f, 0f, 180f), C.GunmetalDark);
        c.Fill(S.Rect(48f, 41f, 93f, 47f, 2.5f), C.Metal, C.MetalDark, 41f, 47f);
        c.Fill(S.Rect(48f, 47.5f, 86f, 52f, 2f), C.MetalDark);
        c.Fill(S.Rect(56f, 46.5f, 74f, 54.5f, 3f), C.Wood, C.WoodDark, 46f, 55f);
        for (int i = 0; i < 4; i++)
        {
            // Grooves at x = 59, 63, 67 and 71, all within the wooden grip from 56 to 74. With
            // their round ends they also stay inside its height.
            c.Fill(S.Line(59f + i * 4f, 48f, 59f + i * 4f, 53f, 1.2f), C.WoodDark);
        }
        c.Restore();
        // Drawn after Restore, so the positions are in untilted units and the shells lie level.
        Shell(c, 60f, 66f);
        Shell(c, 73f, 70f);
    }

    private static void Shell(IconCanvas c, float x, float y)
    {
        c.Fill(S.Rect(x, y, x + 16f, y + 8f, 2f), C.FlameRed, C.HeartDark, y, y + 8f);
        // The brass end reaches 1 unit past the case on the left and 0.8 above and below, which
        // makes a visible rim. It must follow the case to cover its left end.
        c.Fill(S.Rect(x - 1f, y - 0.8f, x + 5f, y + 8.8f, 1.5f), C.Gold, C.GoldDark, y, y + 8f);
    }

    public static void AssaultRifle(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(8f, 43f, 28f, 41f, 28f, 51f, 10f, 58f, 8f, 56f), C.Wood, C.WoodDark, 41f, 58f);
        c.Fill(S.Rect(26f, 39f, 62f, 51f, 2f), C.Gunmetal);
        c.Fill(S.Line(62f, 43.5f, 92f, 43.5f, 3.4f), C.MetalDark);
        // Covers the barrel's round rear end and overlaps the receiver by 2 units, so the three
        // parts join without a gap.
        c.Fill(S.Rect(60f, 40.5f, 77f, 49.5f, 2.5f), C.Wood, C.WoodDark, 40f, 50f);
        // The front sight reaches below the barrel's top edge at 41.8, so it doesn't float; the
        // rear sight sinks into the receiver in the same way.
        c.Fill(S.Rect(85f, 37f, 88f, 43f, 0.8f), C.GunmetalDark);
        c.Fill(S.Rect(30f, 36f, 34f, 40f, 0.8f), C.GunmetalDark);
        c.Fill(S.Polygon(43f, 50f, 52f, 50f, 57f, 67f, 49f, 70f), C.GunmetalDark);
        c.Fill(S.Polygon(30f, 50f, 37f, 50f, 35f, 62f, 28f, 62f), C.Wood, C.WoodDark, 50f, 62f);
        c.Fill(S.Arc(40f, 51.5f, 3.5f, 1.8f, 0f, 180f), C.GunmetalDark);
        c.Restore();
    }

    public static void Flamethrower(IconCanvas c)
    {
        // This weapon is drawn level, without Tilt, so its coordinates are final and no Save is
        // needed.
        c.Fill(S.Rect(12f, 44f, 30f, 76f, 8f), C.FlameRed, C.HeartDark, 44f, 76f);
        c.Fill(S.Rect(16f, 40f, 26f, 46f, 2f), C.MetalDark);
        c.Fill(S.Rect(15f, 52f, 27f, 55f, 1f), C.GoldDark);
        c.Fill(S.Line(24f, 70f, 34f, 70f, 3.5f), C.GunmetalDark);
        // Continues the hose: the quarter ring ends at 34, 70, exactly where the line before it
        // stops, and bends up to 40, 64 at the grip. Both have a width of 3.5, so one can't be
        // changed alone.
        c.Fill(S.Arc(34f, 64f, 6f, 3.5f, 0f, 90f), C.GunmetalDark);
        c.Fill(S.Rect(30f, 52f, 58f, 62f, 3f), C.Gunmetal);
        c.Fill(S.Polygon(36f, 60f, 42f, 60f, 40f, 70f, 34f, 70f), C.GunmetalDark);
        c.Fill(S.Rect(56f, 54f, 66f, 60f, 1.5f), C.Metal, C.MetalDark, 54f, 60f);
        IconParts.Flame(c, 78f, 50f, 36f, 65f);
    }

    public static void GrenadeGun(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(8f, 48f, 30f, 45f, 31f, 55f, 11f, 62f, 8f, 60f), C.Wood, C.WoodDark, 45f, 62f);
        c.Fill(S.Rect(28f, 44f, 44f, 56f, 2f), C.Gunmetal);
        c.Fill(S.Polygon(31f, 54f, 37f, 54f, 35f, 64f, 29f, 64f), C.WoodDark);
        c.Fill(S.Rect(42f, 40f, 72f, 57f, 3f), C.Olive, C.OliveDark, 40f, 57f);
        // Stands 1.5 units proud of the barrel above and below to form the muzzle ring.
        c.Fill(S.Rect(70f, 38.5f, 75f, 58.5f, 1.5f), C.GunmetalDark);
        c.Fill(S.Rect(50f, 37f, 54f, 41f, 0.8f), C.GunmetalDark);
        c.Restore();
        // The round in flight, with its trail.
        c.Glow(S.Line(68f, 38f, 76f, 33f, 3f), C.White.WithAlpha(0.35f));
        // Placed in untilted units, so a change to Tilt moves the muzzle but not the round or its
        // trail.
        c.Fill(S.Circle(82f, 30f, 7f), C.Olive, C.OliveDark, 23f, 37f);
        c.Fill(S.Rect(77f, 28f, 87f, 31.5f, 1f), C.Gold);
    }

    public static void ElectricGun(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(26f, 50f, 36f, 50f, 33f, 68f, 22f, 68f), C.GunmetalDark);
        c.Fill(S.Rect(16f, 39f, 56f, 52f, 5f), C.Gunmetal);
        for (int i = 0; i < 3; i++)
        {
            // Three coils of 3.5 units with gaps of 2.5. They stick out 2 units above and below
            // the body, and the last ends at 53.5, short of the body's end at 56.
            c.Fill(S.Rect(38f + i * 6f, 37f, 41.5f + i * 6f, 54f, 1.5f), C.Copper);
        }
        c.Fill(S.Rect(55f, 42f, 63f, 49f, 2f), C.MetalDark);
        c.Glow(S.Circle(66f, 45.5f, 8f), C.VoltBlue.WithAlpha(0.8f), C.VoltBlue.WithAlpha(0f), 66f, 45.5f, 8f);
        // The white core goes on after the glow with the same centre, which is level with the
        // middle of the gun's tip.
        c.Fill(S.Circle(66f, 45.5f, 3.5f), C.White);
        c.Restore();
        IconParts.Bolt(c, 66f, 18f, 24f, 40f, C.Volt);
    }

    public static void Laser(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(22f, 52f, 32f, 52f, 29f, 68f, 19f, 68f), C.GunmetalDark);
        c.Fill(S.Polygon(10f, 42f, 20f, 38f, 56f, 38f, 62f, 44f, 56f, 53f, 20f, 53f, 10f, 50f), C.Metal, C.MetalDark, 38f, 53f);
        c.Fill(S.Rect(24f, 42f, 50f, 46f, 2f), C.Laser);
        c.Fill(S.Rect(60f, 42f, 68f, 48f, 1.5f), C.Gunmetal);
        // The beam is three strokes on one axis, from widest to narrowest: a faint glow of 9, a
        // solid 4.5 and a white core of 1.6. In any other order the wide ones would cover the
        // core. The axis at y = 45 is the middle of the muzzle.
        c.Glow(S.Line(68f, 45f, 98f, 45f, 9f), C.Laser.WithAlpha(0.35f));
        c.Fill(S.Line(68f, 45f, 96f, 45f, 4.5f), C.Laser);
        c.Fill(S.Line(68f, 45f, 96f, 45f, 1.6f), C.White);
        c.Restore();
    }

    public static void FreezeGun(IconCanvas c)
    {
        c.Save();
        c.Rotate(Tilt, 50f, 50f);
        c.Fill(S.Polygon(24f, 54f, 34f, 54f, 31f, 70f, 21f, 70f), C.GunmetalDark);
        c.Fill(S.Rect(12f, 44f, 58f, 56f, 4f), C.Gunmetal);
        // Sits on top of the body and overlaps it by 5 units, so it has to be drawn after it.
        c.Fill(S.Circle(32f, 40f, 9f), C.Ice, C.IceDeep, 31f, 49f);
        c.Fill(S.Circle(29f, 37f, 2.5f), C.White.WithAlpha(0.8f));
        c.Fill(S.Rect(56f, 46f, 64f, 54f, 2f), C.IceDeep);
        c.Restore();
        // Follows Restore so that the snowflake keeps its own upright position whatever the gun's
        // tilt.
        IconParts.Snowflake(c, 76f, 34f, 14f, 3.2f, C.Ice);
    }
}
