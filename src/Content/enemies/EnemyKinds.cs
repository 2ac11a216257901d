using static Ringfall.Content.EnemyColors;
using static Ringfall.Content.EnemyGear;
using Gait = Ringfall.Game.Enemies.EnemyMovement.MoveType;

namespace Ringfall.Content;

/// <summary>
/// The ordinary enemy kinds. The first waves' kinds are weak and slow; the later ones hit harder, take more and
/// walk nearly as fast as the hero (6), so a level's mix sets its difficulty.
/// </summary>
public static class EnemyKinds
{
    /// <summary>Quick and frail, a sack of loot on his back; throws fireballs.</summary>
    public static readonly EnemyKind Robber = new()
    {
        Path = EnemyPaths.Robber,
        Look = Plain(Stripe, Black, Palette.Skin, 0.97f),
        Dress = rig =>
        {
            Beanie(rig.head, Black);
            EyeMask(rig.head, Black);
            Bands(rig.torso, Black, 0f, 0.12f, 0.24f, 0.36f, 0.48f);
            Sack(rig.torso, Sackcloth);
        },
        Gait = Gait.Run2,
        Health = 18f, Speed = 4.6f, Turn = 6f, Blow = 4f, Experience = 4f, Reach = 1.6f, Mass = 60f,
        IsRange = true,
    };

    /// <summary>Slow and sturdy, straw hat and pitchfork; throws stink bombs.</summary>
    public static readonly EnemyKind Farmer = new()
    {
        Path = EnemyPaths.Farmer,
        Look = Plain(Plaid, Denim, Palette.SkinDark, 1.02f),
        Dress = rig =>
        {
            BrimHat(rig.head, Straw, 0.78f, 0.14f);
            Bib(rig.torso, Denim);
            Pitchfork(rig.rightArm, Wood, Iron);
        },
        Health = 27f, Speed = 3.6f, Turn = 5f, Blow = 5f, Experience = 5f, Reach = 1.8f,
        IsRange = true,
    };

    /// <summary>Helmet, pack and rifle, at a steady run; throws grenades.</summary>
    public static readonly EnemyKind Soldier = new()
    {
        Path = EnemyPaths.Soldier,
        Look = Plain(Olive, OliveDark, Palette.Skin, 1f) with { boots = Black },
        Dress = rig =>
        {
            Helmet(rig.head, OliveDark);
            Backpack(rig.torso, Khaki);
            Rifle(rig.rightArm, Black, Wood);
        },
        Gait = Gait.Run,
        Health = 36f, Speed = 4.2f, Turn = 6f, Blow = 6f, Experience = 7f, Reach = 1.7f,
        IsRange = true,
    };

    /// <summary>Grey coverall, red cap, a spanner the size of his arm; throws crowbars.</summary>
    public static readonly EnemyKind Mechanic = new()
    {
        Path = EnemyPaths.Mechanic,
        Look = Plain(Coverall, Coverall, Palette.Skin, 1f) with { belt = Leather },
        Dress = rig =>
        {
            Cap(rig.head, CapRed);
            Moustache(rig.head, Black);
            Wrench(rig.rightArm, Steel);
            Gloves(rig, Black);
        },
        Health = 33f, Speed = 3.8f, Turn = 5f, Blow = 6f, Experience = 6f, Reach = 1.7f, Mass = 75f,
        IsRange = true,
    };

    /// <summary>In a hurry: dark suit, red tie, briefcase, flat-out sprint; throws knives.</summary>
    public static readonly EnemyKind Businessman = new()
    {
        Path = EnemyPaths.Businessman,
        Look = Plain(Suit, Suit, EnemyColors.PaleSkin, 1.01f) with { boots = Black, belt = Black },
        Dress = rig =>
        {
            Hair(rig.head, Black);
            Tie(rig.torso, Shirt, TieRed);
            Briefcase(rig.leftArm, Leather, Gold);
        },
        Gait = Gait.Run4,
        Health = 21f, Speed = 5f, Turn = 7f, Blow = 4f, Experience = 5f, Reach = 1.6f, Mass = 65f,
        IsRange = true,
    };

    /// <summary>Heavy coat with reflective bands, red helmet, air tanks; tough in close.</summary>
    public static readonly EnemyKind Firefighter = new()
    {
        Path = EnemyPaths.Firefighter,
        Look = Plain(FireCoat, FireCoat, Palette.Skin, 1.05f) with { boots = Black, belt = Black },
        Dress = rig =>
        {
            FireHelmet(rig.head, FireRed, Gold);
            Bands(rig.torso, Reflective, 0.4f, 0.14f, 0.3f);
            Tanks(rig.torso, FireRed);
            Axe(rig.rightArm, Wood, Steel);
            Gloves(rig, Black);
        },
        Gait = Gait.Run,
        Health = 48f, Speed = 3.9f, Turn = 5f, Blow = 7f, Experience = 8f, Reach = 1.8f, Mass = 85f, Girth = 0.4f,
    };

    /// <summary>Round, slow and hard to put down; throws snowballs.</summary>
    public static readonly EnemyKind Santa = new()
    {
        Path = EnemyPaths.Santa,
        Look = Plain(SantaRed, SantaRed, EnemyColors.PaleSkin, 1.06f) with { boots = Black, belt = Black },
        Dress = rig =>
        {
            SantaHat(rig.head, SantaRed, Snow);
            Beard(rig.head, Snow, 1.15f);
            Belly(rig.torso, SantaRed);
            Bands(rig.torso, Snow, 0.1f, 0.05f);
            Sack(rig.torso, FireRed, 1.1f);
            Gloves(rig, Snow);
        },
        Health = 54f, Speed = 3.2f, Turn = 4f, Blow = 8f, Experience = 10f, Reach = 1.8f, Mass = 95f, Girth = 0.44f,
        IsRange = true,
    };

    /// <summary>A policeman in red serge on a brown horse: fast, heavy, long reach; fires from the saddle.</summary>
    public static readonly EnemyKind Mountie = new()
    {
        Path = EnemyPaths.Mountie,
        Look = Plain(Serge, Navy, Palette.Skin, 1f) with { boots = Black, belt = Leather },
        Dress = rig =>
        {
            PeakHat(rig.head, Tan, Leather);
            Moustache(rig.head, Leather);
            Gloves(rig, Leather);
        },
        Gait = Gait.Run,
        Health = 72f, Speed = 5.2f, Turn = 3.5f, Blow = 9f, Experience = 12f, Reach = 2.6f, Mass = 220f, Girth = 0.6f,
        IsRange = true,
    };

    /// <summary>Big, bald and broad: leather jacket, gold chain, dark glasses, a bat; lurches in with arms out and throws meat.</summary>
    public static readonly EnemyKind Streetman = new()
    {
        Path = EnemyPaths.Streetman,
        Look = Plain(Jacket, Black, EnemyColors.BrownSkin, 1.14f) with { belt = Gold },
        Dress = rig =>
        {
            Shades(rig.head, Black);
            Shoulders(rig.torso, Jacket);
            Chain(rig.torso, Gold);
            Club(rig.rightArm, Wood, 0.7f, 0.1f);
        },
        Gait = Gait.Run3,
        Health = 60f, Speed = 3.6f, Turn = 5f, Blow = 10f, Experience = 12f, Reach = 1.9f, Mass = 100f, Girth = 0.42f,
        IsRange = true,
    };

    /// <summary>Orange hi-vis vest and a white hard hat, a sledgehammer over the shoulder; melee only.</summary>
    public static readonly EnemyKind Industrial = new()
    {
        Path = EnemyPaths.Industrial,
        Look = Plain(HiVis, Charcoal, Palette.SkinDark, 1.04f),
        Dress = rig =>
        {
            HardHat(rig.head, WhiteHat);
            Bands(rig.torso, Reflective, 0.4f, 0.2f, 0.42f);
            Sledge(rig.rightArm, Wood, Iron);
            Gloves(rig, Straw);
        },
        Health = 42f, Speed = 4f, Turn = 5f, Blow = 7f, Experience = 8f, Reach = 1.8f, Mass = 80f,
    };

    /// <summary>A sprinter with dynamite strapped to his chest and a burning fuse: frail, fast, and he means to blow up.</summary>
    public static readonly EnemyKind ExplodingDynamite = new()
    {
        Path = EnemyPaths.ExplodingDynamite,
        Look = Plain(Khaki, Charcoal, Palette.Skin, 0.95f),
        Dress = rig =>
        {
            Hair(rig.head, Leather);
            Box(rig.head, CapRed, new System.Numerics.Vector3(0f, 0.36f, 0f), new System.Numerics.Vector3(0.41f, 0.06f, 0.39f));
            Dynamite(rig.torso, DynamiteRed, Leather, Fuse);
        },
        Gait = Gait.Run4,
        Health = 15f, Speed = 5.4f, Turn = 8f, Blow = 15f, Experience = 5f, Reach = 1.5f, Mass = 60f,
    };

    /// <summary>A crawling figure in a yellow-green suit and gas mask with a glowing barrel on its back.</summary>
    public static readonly EnemyKind ExplodingToxin = new()
    {
        Path = EnemyPaths.ExplodingToxin,
        Look = Plain(Hazmat, Hazmat, Palette.Skin, 1f) with { boots = Rubber, belt = Rubber, skin = Hazmat },
        Dress = rig =>
        {
            Hair(rig.head, Hazmat);
            GasMask(rig.head, Rubber, ToxicGlow);
            ToxicBarrel(rig.torso, ToxicGlow, Rubber);
            Gloves(rig, Rubber);
        },
        Gait = Gait.Crawl,
        Health = 24f, Speed = 2.6f, Turn = 4f, Blow = 10f, Experience = 6f, Reach = 1.5f,
    };

    /// <summary>Every ordinary kind, in the order of <see cref="EnemyPaths.Kinds"/>.</summary>
    public static readonly EnemyKind[] All =
    {
        Robber, Farmer, Soldier, Mechanic, Businessman, Firefighter, Santa, Mountie, Streetman, Industrial,
        ExplodingDynamite, ExplodingToxin,
    };

    /// <summary>A bare-headed figure in a shirt and trousers of the given colours.</summary>
    public static HumanoidLook Plain(Ringfall.Engine.Color shirt, Ringfall.Engine.Color trousers, Ringfall.Engine.Color skin, float height) => new()
    {
        shirt = shirt,
        trousers = trousers,
        skin = skin,
        hat = null,
        headLamp = false,
        height = height,
    };
}
