using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>
/// Hats, faces, bags and tools for the enemy figures, placed in the space of the figure's parts: the head's
/// sphere is centred 0.25 above the neck, the chest spans 0.05 to 0.61 above the waist with its front at
/// z 0.15, and a hand hangs 0.6 below the shoulder.
/// </summary>
public static class EnemyGear
{
    public static MeshLook Box(Transform part, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(part.sceneObject, PrimitiveKind.Box, color, center, size, turn);

    public static MeshLook Ball(Transform part, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(part.sceneObject, PrimitiveKind.Sphere, color, center, size, turn);

    public static MeshLook Can(Transform part, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(part.sceneObject, PrimitiveKind.Cylinder, color, center, size, turn);

    public static MeshLook Pill(Transform part, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(part.sceneObject, PrimitiveKind.Capsule, color, center, size, turn);

    public static MeshLook Spike(Transform part, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(part.sceneObject, PrimitiveKind.Cone, color, center, size, turn);

    /// <summary>A knitted cap pulled low.</summary>
    public static void Beanie(Transform head, Color color)
    {
        Ball(head, color, new Vector3(0f, 0.36f, -0.01f), new Vector3(0.41f, 0.3f, 0.41f));
        Can(head, color.Scaled(0.85f), new Vector3(0f, 0.31f, 0f), new Vector3(0.42f, 0.07f, 0.42f));
    }

    /// <summary>A cap with a stiff visor at the front.</summary>
    public static void Cap(Transform head, Color color)
    {
        Ball(head, color, new Vector3(0f, 0.37f, -0.01f), new Vector3(0.4f, 0.24f, 0.4f));
        Box(head, color.Scaled(0.8f), new Vector3(0f, 0.33f, 0.2f), new Vector3(0.3f, 0.03f, 0.16f));
    }

    /// <summary>A round helmet with a narrow brim.</summary>
    public static void Helmet(Transform head, Color color)
    {
        Ball(head, color, new Vector3(0f, 0.36f, 0f), new Vector3(0.46f, 0.34f, 0.46f));
        Can(head, color.Scaled(0.85f), new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.03f, 0.5f));
    }

    /// <summary>A hard hat with a brim all round.</summary>
    public static void HardHat(Transform head, Color color)
    {
        Ball(head, color, new Vector3(0f, 0.37f, -0.01f), new Vector3(0.42f, 0.3f, 0.42f));
        Can(head, color, new Vector3(0f, 0.36f, 0.03f), new Vector3(0.5f, 0.04f, 0.52f));
        Box(head, color.Scaled(0.9f), new Vector3(0f, 0.47f, 0f), new Vector3(0.06f, 0.06f, 0.38f));
    }

    /// <summary>A hat with a flat crown and a brim of the given width (straw hat, sombrero).</summary>
    public static void BrimHat(Transform head, Color color, float brim, float crown = 0.16f)
    {
        Can(head, color, new Vector3(0f, 0.38f + crown * 0.5f, 0f), new Vector3(0.34f, crown, 0.34f));
        Can(head, color.Scaled(0.92f), new Vector3(0f, 0.38f, 0f), new Vector3(brim, 0.03f, brim));
    }

    /// <summary>A cowboy or campaign hat: a wide brim under a peaked crown.</summary>
    public static void PeakHat(Transform head, Color color, Color band)
    {
        Can(head, color, new Vector3(0f, 0.37f, 0f), new Vector3(0.62f, 0.025f, 0.62f));
        Spike(head, color, new Vector3(0f, 0.49f, 0f), new Vector3(0.34f, 0.24f, 0.34f));
        Can(head, band, new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.04f, 0.35f));
    }

    /// <summary>A fedora with a dark band.</summary>
    public static void Fedora(Transform head, Color color, Color band)
    {
        Can(head, color, new Vector3(0f, 0.45f, 0f), new Vector3(0.34f, 0.17f, 0.37f));
        Can(head, band, new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.05f, 0.38f));
        Can(head, color, new Vector3(0f, 0.37f, 0.01f), new Vector3(0.54f, 0.025f, 0.56f));
    }

    /// <summary>A firefighter's helmet with its long back brim and a badge.</summary>
    public static void FireHelmet(Transform head, Color color, Color badge)
    {
        Ball(head, color, new Vector3(0f, 0.37f, 0f), new Vector3(0.44f, 0.3f, 0.44f));
        Box(head, color, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.46f, 0.03f, 0.26f), Rotation.Euler(-12f, 0f, 0f));
        Box(head, badge, new Vector3(0f, 0.42f, 0.2f), new Vector3(0.12f, 0.13f, 0.03f)).emission = 0.2f;
    }

    /// <summary>Santa's hat: a red cone falling back, a white band and a pompom.</summary>
    public static void SantaHat(Transform head, Color red, Color white)
    {
        Can(head, white, new Vector3(0f, 0.36f, 0f), new Vector3(0.44f, 0.08f, 0.44f));
        Spike(head, red, new Vector3(0f, 0.52f, -0.05f), new Vector3(0.4f, 0.36f, 0.4f), Rotation.Euler(-20f, 0f, 0f));
        Ball(head, white, new Vector3(0f, 0.68f, -0.14f), new Vector3(0.13f));
    }

    /// <summary>Two horns curving up from the temples.</summary>
    public static void Horns(Transform head, Color color)
    {
        Spike(head, color, new Vector3(-0.15f, 0.45f, 0.02f), new Vector3(0.09f, 0.26f, 0.09f), Rotation.Euler(0f, 0f, 25f));
        Spike(head, color, new Vector3(0.15f, 0.45f, 0.02f), new Vector3(0.09f, 0.26f, 0.09f), Rotation.Euler(0f, 0f, -25f));
    }

    /// <summary>Short hair or a bald crown in a colour.</summary>
    public static void Hair(Transform head, Color color)
    {
        Ball(head, color, new Vector3(0f, 0.31f, -0.03f), new Vector3(0.4f, 0.32f, 0.38f));
    }

    /// <summary>A full beard with a moustache.</summary>
    public static void Beard(Transform head, Color color, float size = 1f)
    {
        Ball(head, color, new Vector3(0f, 0.13f, 0.1f), new Vector3(0.32f, 0.3f, 0.24f) * size);
        Box(head, color, new Vector3(0f, 0.2f, 0.18f), new Vector3(0.2f, 0.04f, 0.04f));
    }

    /// <summary>A moustache only.</summary>
    public static void Moustache(Transform head, Color color) =>
        Box(head, color, new Vector3(0f, 0.2f, 0.185f), new Vector3(0.18f, 0.04f, 0.04f));

    /// <summary>A robber's band across the eyes, with the eyes showing through.</summary>
    public static void EyeMask(Transform head, Color color)
    {
        Box(head, color, new Vector3(0f, 0.27f, 0.17f), new Vector3(0.36f, 0.1f, 0.06f));
        Box(head, Color.white, new Vector3(-0.06f, 0.27f, 0.2f), new Vector3(0.05f, 0.035f, 0.01f));
        Box(head, Color.white, new Vector3(0.06f, 0.27f, 0.2f), new Vector3(0.05f, 0.035f, 0.01f));
    }

    /// <summary>Dark glasses.</summary>
    public static void Shades(Transform head, Color color)
    {
        Box(head, color, new Vector3(0f, 0.28f, 0.185f), new Vector3(0.27f, 0.065f, 0.03f));
    }

    /// <summary>Glowing eyes over the figure's own.</summary>
    public static void GlowingEyes(Transform head, Color color)
    {
        Box(head, color, new Vector3(-0.06f, 0.27f, 0.175f), new Vector3(0.07f, 0.04f, 0.02f)).emission = 1f;
        Box(head, color, new Vector3(0.06f, 0.27f, 0.175f), new Vector3(0.07f, 0.04f, 0.02f)).emission = 1f;
    }

    /// <summary>A gas mask with two filters and green lenses.</summary>
    public static void GasMask(Transform head, Color mask, Color lens)
    {
        Box(head, mask, new Vector3(0f, 0.19f, 0.16f), new Vector3(0.24f, 0.17f, 0.1f));
        Can(head, mask.Scaled(0.8f), new Vector3(-0.1f, 0.14f, 0.21f), new Vector3(0.09f, 0.08f, 0.09f), Rotation.Euler(70f, 0f, 0f));
        Can(head, mask.Scaled(0.8f), new Vector3(0.1f, 0.14f, 0.21f), new Vector3(0.09f, 0.08f, 0.09f), Rotation.Euler(70f, 0f, 0f));
        Box(head, lens, new Vector3(-0.07f, 0.28f, 0.18f), new Vector3(0.09f, 0.07f, 0.03f)).emission = 0.6f;
        Box(head, lens, new Vector3(0.07f, 0.28f, 0.18f), new Vector3(0.09f, 0.07f, 0.03f)).emission = 0.6f;
    }

    /// <summary>A sack slung over the back.</summary>
    public static void Sack(Transform torso, Color color, float size = 1f)
    {
        Ball(torso, color, new Vector3(0.04f, 0.42f, -0.3f), new Vector3(0.5f, 0.56f, 0.42f) * size);
        Box(torso, color.Scaled(0.7f), new Vector3(0.04f, 0.72f, -0.3f), new Vector3(0.1f, 0.08f, 0.1f) * size);
    }

    /// <summary>A square pack on the back.</summary>
    public static void Backpack(Transform torso, Color color)
    {
        Box(torso, color, new Vector3(0f, 0.36f, -0.24f), new Vector3(0.42f, 0.46f, 0.2f));
        Box(torso, color.Scaled(0.8f), new Vector3(0f, 0.16f, -0.3f), new Vector3(0.36f, 0.14f, 0.12f));
    }

    /// <summary>Two air tanks on the back.</summary>
    public static void Tanks(Transform torso, Color color)
    {
        Can(torso, color, new Vector3(-0.1f, 0.36f, -0.25f), new Vector3(0.17f, 0.52f, 0.17f));
        Can(torso, color, new Vector3(0.1f, 0.36f, -0.25f), new Vector3(0.17f, 0.52f, 0.17f));
        Ball(torso, color.Scaled(0.8f), new Vector3(-0.1f, 0.63f, -0.25f), new Vector3(0.15f, 0.1f, 0.15f));
        Ball(torso, color.Scaled(0.8f), new Vector3(0.1f, 0.63f, -0.25f), new Vector3(0.15f, 0.1f, 0.15f));
    }

    /// <summary>A glowing barrel strapped to the back.</summary>
    public static void ToxicBarrel(Transform torso, Color glow, Color band)
    {
        Can(torso, glow, new Vector3(0f, 0.36f, -0.28f), new Vector3(0.36f, 0.52f, 0.36f)).emission = 0.55f;
        Can(torso, band, new Vector3(0f, 0.24f, -0.28f), new Vector3(0.38f, 0.05f, 0.38f));
        Can(torso, band, new Vector3(0f, 0.48f, -0.28f), new Vector3(0.38f, 0.05f, 0.38f));
    }

    /// <summary>The bib and straps of overalls over the shirt.</summary>
    public static void Bib(Transform torso, Color color)
    {
        Box(torso, color, new Vector3(0f, 0.26f, 0.152f), new Vector3(0.36f, 0.36f, 0.02f));
        Box(torso, color, new Vector3(-0.13f, 0.5f, 0.152f), new Vector3(0.07f, 0.2f, 0.02f));
        Box(torso, color, new Vector3(0.13f, 0.5f, 0.152f), new Vector3(0.07f, 0.2f, 0.02f));
        Box(torso, color, new Vector3(-0.13f, 0.46f, -0.152f), new Vector3(0.07f, 0.3f, 0.02f));
        Box(torso, color, new Vector3(0.13f, 0.46f, -0.152f), new Vector3(0.07f, 0.3f, 0.02f));
    }

    /// <summary>A collar and a tie.</summary>
    public static void Tie(Transform torso, Color collar, Color tie)
    {
        Box(torso, collar, new Vector3(0f, 0.57f, 0.1f), new Vector3(0.26f, 0.06f, 0.12f));
        Box(torso, tie, new Vector3(0f, 0.39f, 0.158f), new Vector3(0.07f, 0.3f, 0.015f));
        Box(torso, tie, new Vector3(0f, 0.54f, 0.158f), new Vector3(0.09f, 0.05f, 0.02f));
    }

    /// <summary>Bands around the chest (stripes of a jersey, reflective tape of a coat).</summary>
    public static void Bands(Transform torso, Color color, float emission, params float[] heights)
    {
        foreach (float y in heights)
        {
            Box(torso, color, new Vector3(0f, y, 0f), new Vector3(0.51f, 0.05f, 0.31f)).emission = emission;
        }
    }

    /// <summary>A round belly in front of the chest.</summary>
    public static void Belly(Transform torso, Color color, float size = 1f)
    {
        Ball(torso, color, new Vector3(0f, 0.25f, 0.09f), new Vector3(0.58f, 0.5f, 0.44f) * size);
    }

    /// <summary>Broad shoulder pads.</summary>
    public static void Shoulders(Transform torso, Color color)
    {
        Box(torso, color, new Vector3(-0.3f, 0.56f, 0f), new Vector3(0.22f, 0.13f, 0.33f), Rotation.Euler(0f, 0f, 12f));
        Box(torso, color, new Vector3(0.3f, 0.56f, 0f), new Vector3(0.22f, 0.13f, 0.33f), Rotation.Euler(0f, 0f, -12f));
    }

    /// <summary>A gold chain and medallion on the chest.</summary>
    public static void Chain(Transform torso, Color gold)
    {
        Can(torso, gold, new Vector3(0f, 0.47f, 0.16f), new Vector3(0.26f, 0.012f, 0.2f), Rotation.Euler(80f, 0f, 0f)).emission = 0.3f;
        Ball(torso, gold, new Vector3(0f, 0.37f, 0.17f), new Vector3(0.08f)).emission = 0.3f;
    }

    /// <summary>A star badge on the chest.</summary>
    public static void Badge(Transform torso, Color gold)
    {
        Box(torso, gold, new Vector3(-0.12f, 0.44f, 0.158f), new Vector3(0.09f, 0.09f, 0.02f), Rotation.Euler(0f, 0f, 45f)).emission = 0.3f;
        Box(torso, gold, new Vector3(-0.12f, 0.44f, 0.158f), new Vector3(0.09f, 0.09f, 0.02f)).emission = 0.3f;
    }

    /// <summary>Sticks of dynamite strapped across the chest, with a burning fuse.</summary>
    public static void Dynamite(Transform torso, Color stick, Color strap, Color fuse)
    {
        Box(torso, strap, new Vector3(0f, 0.3f, 0.16f), new Vector3(0.5f, 0.06f, 0.03f));
        for (int i = 0; i < 5; i++)
        {
            Can(torso, stick, new Vector3(-0.18f + 0.09f * i, 0.3f, 0.18f), new Vector3(0.075f, 0.26f, 0.075f));
        }
        Box(torso, strap, new Vector3(0f, 0.42f, 0f), new Vector3(0.52f, 0.05f, 0.32f), Rotation.Euler(0f, 0f, 35f));
        Ball(torso, fuse, new Vector3(0.09f, 0.5f, 0.19f), new Vector3(0.07f)).emission = 1f;
    }

    /// <summary>A poncho over the shoulders.</summary>
    public static void Poncho(Transform torso, Color color, Color trim)
    {
        Box(torso, color, new Vector3(0f, 0.46f, 0f), new Vector3(0.66f, 0.3f, 0.38f));
        Box(torso, trim, new Vector3(0f, 0.32f, 0f), new Vector3(0.67f, 0.04f, 0.39f));
    }

    /// <summary>Wings of dark skin folded on the back.</summary>
    public static void Wings(Transform torso, Color color)
    {
        Box(torso, color, new Vector3(-0.3f, 0.5f, -0.2f), new Vector3(0.5f, 0.5f, 0.03f), Rotation.Euler(0f, 35f, 20f));
        Box(torso, color, new Vector3(0.3f, 0.5f, -0.2f), new Vector3(0.5f, 0.5f, 0.03f), Rotation.Euler(0f, -35f, -20f));
    }

    /// <summary>A pitchfork held upright, prongs up.</summary>
    public static void Pitchfork(Transform arm, Color wood, Color iron)
    {
        Can(arm, wood, new Vector3(0f, -0.55f, 0.09f), new Vector3(0.05f, 1.5f, 0.05f));
        Box(arm, iron, new Vector3(0f, 0.2f, 0.09f), new Vector3(0.18f, 0.03f, 0.03f));
        for (int i = -1; i <= 1; i++)
        {
            Can(arm, iron, new Vector3(0.075f * i, 0.31f, 0.09f), new Vector3(0.025f, 0.22f, 0.025f));
        }
    }

    /// <summary>A big spanner hanging from the hand.</summary>
    public static void Wrench(Transform arm, Color steel)
    {
        Box(arm, steel, new Vector3(0f, -0.8f, 0.05f), new Vector3(0.06f, 0.42f, 0.04f));
        Box(arm, steel, new Vector3(0f, -1.02f, 0.05f), new Vector3(0.16f, 0.08f, 0.05f));
    }

    /// <summary>A briefcase carried by its handle.</summary>
    public static void Briefcase(Transform arm, Color leather, Color metal)
    {
        Box(arm, leather, new Vector3(0f, -0.8f, 0.02f), new Vector3(0.1f, 0.28f, 0.4f));
        Box(arm, metal, new Vector3(0f, -0.65f, 0.02f), new Vector3(0.03f, 0.04f, 0.14f));
    }

    /// <summary>A club or bat held down along the leg.</summary>
    public static void Club(Transform arm, Color color, float length = 0.6f, float thickness = 0.09f)
    {
        Pill(arm, color, new Vector3(0f, -0.62f - length * 0.45f, 0.12f), new Vector3(thickness, length * 0.5f, thickness), Rotation.Euler(-15f, 0f, 0f));
    }

    /// <summary>An axe with its head down.</summary>
    public static void Axe(Transform arm, Color wood, Color steel, float size = 1f)
    {
        Can(arm, wood, new Vector3(0f, -0.85f * size, 0.08f), new Vector3(0.05f, 0.75f, 0.05f) * size);
        Box(arm, steel, new Vector3(0f, -1.15f * size, 0.16f), new Vector3(0.04f, 0.18f, 0.2f) * size);
    }

    /// <summary>A hammer with a heavy head.</summary>
    public static void Sledge(Transform arm, Color wood, Color steel, float size = 1f)
    {
        Can(arm, wood, new Vector3(0f, -0.9f * size, 0.08f), new Vector3(0.05f, 0.8f, 0.05f) * size);
        Box(arm, steel, new Vector3(0f, -1.28f * size, 0.08f), new Vector3(0.14f, 0.14f, 0.32f) * size);
    }

    /// <summary>A rifle held along the forearm.</summary>
    public static void Rifle(Transform arm, Color body, Color wood)
    {
        Box(arm, body, new Vector3(0f, -0.58f, 0.2f), new Vector3(0.06f, 0.08f, 0.62f));
        Box(arm, wood, new Vector3(0f, -0.62f, -0.08f), new Vector3(0.07f, 0.12f, 0.18f));
    }

    /// <summary>A lantern hanging from the hand.</summary>
    public static void Lantern(Transform arm, Color frame, Color glow)
    {
        Box(arm, frame, new Vector3(0f, -0.78f, 0.05f), new Vector3(0.16f, 0.04f, 0.16f));
        Box(arm, glow, new Vector3(0f, -0.88f, 0.05f), new Vector3(0.13f, 0.16f, 0.13f)).emission = 1f;
    }

    /// <summary>Gloves over the hands.</summary>
    public static void Gloves(HumanoidRig rig, Color color)
    {
        Ball(rig.leftArm, color, new Vector3(0f, -0.6f, 0.01f), new Vector3(0.16f));
        Ball(rig.rightArm, color, new Vector3(0f, -0.6f, 0.01f), new Vector3(0.16f));
    }
}
