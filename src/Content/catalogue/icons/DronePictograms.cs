
/*
 * Paints a drone pictogram in each public method: IconParts.DroneBody first, then the weapon over
 * its lower edge. With the body centred at y 36 its hull ends at y 45, so mounts that start at 44
 * overlap it by one unit. Moving BodyY therefore means moving the weapon coordinates as well.
 */
using C = Ringfall.Content.IconPalette;
using S = Ringfall.Content.IconShape;

namespace Ringfall.Content;

/// <summary>The four drones: the same quadcopter above, its weapon below.</summary>
public static class DronePictograms
{
    private const float BodyX = 50f;
    private const float BodyY = 36f;

    public static void MachineGun(IconCanvas c)
    {
        IconParts.DroneBody(c, BodyX, BodyY);
        c.Fill(S.Rect(42f, 44f, 58f, 56f, 3f), C.Gunmetal);
        c.Fill(S.Line(46f, 54f, 46f, 72f, 3.4f), C.MetalDark);
        c.Fill(S.Line(54f, 54f, 54f, 72f, 3.4f), C.MetalDark);
        c.Fill(S.Star(50f, 80f, 11f, 4.5f, 8), C.FlameYellow);
        c.Fill(S.Circle(50f, 80f, 3.5f), C.White);
    }

    public static void Flamethrower(IconCanvas c)
    {
        IconParts.DroneBody(c, BodyX, BodyY);
        c.Fill(S.Rect(43f, 44f, 57f, 54f, 3f), C.Gunmetal);
        c.Fill(S.Rect(46f, 52f, 54f, 60f, 1.5f), C.MetalDark);
        IconParts.Flame(c, 50f, 74f, 28f, 180f);
    }

    public static void RotatingBlades(IconCanvas c)
    {
        // The body is raised to y 30 to make room for the blade, which reaches down to y 89.
        IconParts.DroneBody(c, BodyX, 30f);
        c.Fill(S.Line(50f, 38f, 50f, 56f, 4f), C.Gunmetal);
        // Motion marks of the spinning blade.
        c.Fill(S.Arc(50f, 68f, 26f, 2.5f, 200f, 250f), C.White.WithAlpha(0.7f));
        c.Fill(S.Arc(50f, 68f, 26f, 2.5f, 20f, 70f), C.White.WithAlpha(0.7f));
        // The hole of radius 5 leaves a thin open ring around the hub of radius 4 drawn last.
        c.Fill(S.Star(50f, 68f, 21f, 15f, 12, 8f).Minus(S.Circle(50f, 68f, 5f)), C.Metal, C.MetalDark, 47f, 89f);
        c.Fill(S.Arc(50f, 68f, 10f, 2f), C.MetalDark);
        c.Fill(S.Circle(50f, 68f, 4f), C.GunmetalDark);
    }

    public static void Laser(IconCanvas c)
    {
        IconParts.DroneBody(c, BodyX, BodyY);
        c.Fill(S.Rect(44f, 44f, 56f, 54f, 3f), C.Gunmetal);
        c.Fill(S.Circle(50f, 56f, 4f), C.Laser);
        // Glows are skipped in mask mode, so the outline follows the solid beam and not this wider
        // halo.
        c.Glow(S.Line(50f, 56f, 50f, 90f, 10f), C.Laser.WithAlpha(0.3f));
        c.Fill(S.Line(50f, 56f, 50f, 88f, 4.5f), C.Laser);
        c.Fill(S.Line(50f, 56f, 50f, 88f, 1.6f), C.White);
        c.Glow(S.Circle(50f, 88f, 8f), C.LaserLight.WithAlpha(0.9f), C.Laser.WithAlpha(0f), 50f, 88f, 8f);
    }
}
