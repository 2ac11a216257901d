using System.Numerics;
using Ringfall.Engine;
using static Ringfall.Content.EnemyColors;
using static Ringfall.Content.EnemyGear;
using Gait = Ringfall.Game.Enemies.EnemyMovement.MoveType;

namespace Ringfall.Content;

/// <summary>
/// A boss per level, a head or more taller than the crowd and dressed for its level's ground. Each is stronger
/// than the one before: health, blow and experience rise with the level.
/// </summary>
public static class EnemyBosses
{
    /// <summary>The boss of a level, 1 to 10.</summary>
    public static EnemyKind For(int level) => level switch
    {
        1 => Boss(1, 1.6f, EnemyKinds.Plain(Plaid, Denim, Palette.Skin, 1.6f), rig =>
        {
            // The forest: a lumberjack with a red beard and a great axe.
            Beanie(rig.head, CapRed);
            Beard(rig.head, Color.FromHex("#9C4A22"), 1.1f);
            Bands(rig.torso, Black, 0f, 0.18f, 0.4f);
            Axe(rig.rightArm, Wood, Steel, 1.3f);
        }),
        2 => Boss(2, 1.65f, EnemyKinds.Plain(Straw, Denim, Palette.SkinDark, 1.65f), rig =>
        {
            // The farm: the farmer's big brother, bib and straw hat, a pitchfork like a spear.
            BrimHat(rig.head, Straw, 0.9f, 0.16f);
            Bib(rig.torso, Denim);
            Beard(rig.head, Color.FromHex("#6B5233"), 0.9f);
            Pitchfork(rig.rightArm, Wood, Iron);
        }),
        3 => Boss(3, 1.75f, EnemyKinds.Plain(Moss, OliveDark, Moss, 1.75f) with { boots = OliveDark }, rig =>
        {
            // The swamp: a mossy brute dripping weed, with a log for a club.
            Hair(rig.head, OliveDark);
            GlowingEyes(rig.head, Ember);
            Shoulders(rig.torso, OliveDark);
            Club(rig.rightArm, Wood, 0.9f, 0.16f);
        }, Gait.Run3),
        4 => Boss(4, 1.7f, EnemyKinds.Plain(HiVis, Charcoal, Palette.Skin, 1.7f), rig =>
        {
            // The quarry: the foreman with his sledgehammer.
            HardHat(rig.head, Color.FromHex("#F2A516"));
            Moustache(rig.head, Black);
            Bands(rig.torso, Reflective, 0.4f, 0.2f, 0.42f);
            Sledge(rig.rightArm, Wood, Iron, 1.3f);
            Gloves(rig, Leather);
        }),
        5 => Boss(5, 1.8f, EnemyKinds.Plain(SantaRed, SantaRed, EnemyColors.PaleSkin, 1.8f) with { boots = Black, belt = Black }, rig =>
        {
            // The snow: Santa at his largest, with a sack to match.
            SantaHat(rig.head, SantaRed, Snow);
            Beard(rig.head, Snow, 1.3f);
            Belly(rig.torso, SantaRed, 1.1f);
            Bands(rig.torso, Snow, 0.1f, 0.05f);
            Sack(rig.torso, Color.FromHex("#7A5A3A"), 1.3f);
        }),
        6 => Boss(6, 1.7f, EnemyKinds.Plain(Color.FromHex("#C2803A"), Color.FromHex("#4A3A2A"), EnemyColors.BrownSkin, 1.7f), rig =>
        {
            // The desert: a bandit chief under a sombrero, poncho and bandolier.
            BrimHat(rig.head, Straw, 1.05f, 0.2f);
            Moustache(rig.head, Black);
            Poncho(rig.torso, Color.FromHex("#B5452E"), Gold);
            Box(rig.torso, Leather, new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.06f, 0.32f), Rotation.Euler(0f, 0f, -35f));
        }, Gait.Run),
        7 => Boss(7, 1.8f, EnemyKinds.Plain(Charcoal, Black, EnemyColors.PaleSkin, 1.8f), rig =>
        {
            // The mine: the overseer in a long dark coat with his lamp.
            Fedora(rig.head, Black, Palette.Rust);
            GlowingEyes(rig.head, Palette.LampGlow);
            Box(rig.torso, Charcoal, new Vector3(0f, -0.1f, 0f), new Vector3(0.54f, 0.5f, 0.34f));
            Lantern(rig.leftArm, Iron, Palette.OreGlow);
            Sledge(rig.rightArm, Wood, Iron, 1.1f);
        }),
        8 => Boss(8, 1.8f, EnemyKinds.Plain(Suit, Suit, EnemyColors.BrownSkin, 1.8f) with { boots = Black, belt = Gold }, rig =>
        {
            // The city: the street boss, pinstripes, fedora, gold and a bat.
            Fedora(rig.head, Black, Gold);
            Shades(rig.head, Black);
            Shoulders(rig.torso, Suit);
            Bands(rig.torso, Stripe, 0f, 0.1f, 0.3f, 0.5f);
            Chain(rig.torso, Gold);
            Club(rig.rightArm, Wood, 0.8f, 0.12f);
        }),
        9 => Boss(9, 1.8f, EnemyKinds.Plain(Tan, Leather, Palette.Skin, 1.8f) with { belt = Leather }, rig =>
        {
            // The wooden town: the sheriff, hat, star and moustache.
            PeakHat(rig.head, Leather, Black);
            Moustache(rig.head, Color.FromHex("#6B5233"));
            Badge(rig.torso, Gold);
            Poncho(rig.torso, Color.FromHex("#6D4A2E"), Leather);
        }, Gait.Run),
        _ => Boss(10, 1.95f, EnemyKinds.Plain(DemonSkin, Black, DemonSkin, 1.95f) with { boots = Black, belt = Black }, rig =>
        {
            // The inferno: a horned demon with burning eyes and folded wings.
            Horns(rig.head, Bone);
            GlowingEyes(rig.head, Ember);
            Wings(rig.torso, Color.FromHex("#3A1512"));
            Shoulders(rig.torso, Color.FromHex("#7A1A14"));
            Club(rig.rightArm, Color.FromHex("#2A1A18"), 1f, 0.14f);
        }, Gait.Run3),
    };

    private static EnemyKind Boss(int level, float size, HumanoidLook look, Action<HumanoidRig> dress, Gait gait = Gait.Walk) => new()
    {
        Path = EnemyPaths.Boss(level),
        Look = look with { height = size },
        Dress = dress,
        Gait = gait,
        Health = 400f + 200f * level,
        Speed = 3f + 0.1f * level,
        Turn = 3f,
        Blow = 12f + 3f * level,
        Experience = 60f + 20f * level,
        Reach = 1.8f * size,
        Mass = 250f,
        Girth = 0.42f,
        IsBoss = true,
        IsRange = level is 6 or 8,
    };
}
