using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>
/// The first mine: a sandy quarry floor of 60 x 60 units ringed by boulders, with a tunnel mouth and its track
/// to the north, crates, barrels, ore and lanterns about, the hero in the middle and the camera above and
/// behind him.
/// </summary>
public static class LevelMine1Scene
{
    /// <summary>Half the side of the walkable floor.</summary>
    public const float HalfSize = 30f;

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        Lighting();
        Ground();
        Scenery();
        var hero = Hero();
        Cameras(hero);
    }

    private static void Lighting()
    {
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        // Low enough that the floor does not burn out, from behind the camera so faces toward it are lit.
        light.sunDirection = new Vector3(0.4f, -1f, 0.65f);
        light.sunColor = new Color(0.72f, 0.66f, 0.56f);
        light.ambientSky = new Color(0.46f, 0.47f, 0.53f);
        light.ambientGround = new Color(0.36f, 0.3f, 0.25f);
        light.fogColor = Palette.Haze;
        light.fogStart = 18f;
        light.fogEnd = 58f;
        light.shadowStrength = 0.5f;
    }

    private static void Ground()
    {
        var floor = new SceneObject("Ground") { tag = "Ground" };
        var look = MineProps.Add(floor, PrimitiveKind.Plane, Palette.Sand, Vector3.Zero, new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));
        look.pattern = SurfacePattern.Speckle;
        var outside = new SceneObject("Outskirts");
        outside.transform.position = new Vector3(0f, -0.02f, 0f);
        MineProps.Add(outside, PrimitiveKind.Plane, Palette.Gravel, Vector3.Zero, new Vector3(240f, 1f, 240f)).pattern = SurfacePattern.Speckle;
    }

    private static void Scenery()
    {
        // Boulders all round the edge, a little uneven so the rim does not read as a wall.
        int seed = 0;
        for (float along = -HalfSize; along <= HalfSize; along += 3.4f)
        {
            foreach (var (x, z) in new[] { (along, HalfSize), (along, -HalfSize), (HalfSize, along), (-HalfSize, along) })
            {
                seed++;
                float inward = Scatter.Range(seed, 41, -1.5f, 1.2f);
                var p = new Vector3(x - MathF.Sign(x) * (MathF.Abs(x) >= HalfSize ? inward : 0f), 0f, z - MathF.Sign(z) * (MathF.Abs(z) >= HalfSize ? inward : 0f));
                MineProps.Rock(p, Scatter.Range(seed, 42, 1.8f, 3.4f), seed);
            }
        }
        // Loose rocks on the floor, away from the middle.
        var loose = new[] { new Vector3(-11f, 0f, 4f), new Vector3(12.5f, 0f, 8f), new Vector3(7f, 0f, -13f), new Vector3(-15f, 0f, -10f), new Vector3(19f, 0f, -3f), new Vector3(-6f, 0f, 16f), new Vector3(3f, 0f, 21f) };
        for (int i = 0; i < loose.Length; i++)
        {
            MineProps.Rock(loose[i], Scatter.Range(i, 43, 0.9f, 1.6f), 200 + i);
        }
        for (int i = 0; i < 40; i++)
        {
            var pebble = new Vector3(Scatter.Range(i, 44, -26f, 26f), 0f, Scatter.Range(i, 45, -26f, 26f));
            if (pebble.Length() > 6f)
            {
                MineProps.Rock(pebble, Scatter.Range(i, 46, 0.25f, 0.5f), 300 + i);
            }
        }

        // The tunnel mouth to the north with its track running south-west toward the floor.
        var tunnel = MineProps.Place("Tunnel", new Vector3(-4f, 0f, HalfSize - 1.5f));
        MineProps.Add(tunnel, PrimitiveKind.Box, Palette.RockDark, new Vector3(0f, 2.2f, 1.2f), new Vector3(7f, 4.8f, 3f)).pattern = SurfacePattern.Speckle;
        MineProps.Add(tunnel, PrimitiveKind.Box, new Color(0.1f, 0.08f, 0.07f), new Vector3(0f, 1.5f, -0.25f), new Vector3(3f, 3f, 0.2f));
        MineProps.TimberFrame(new Vector3(-4f, 0f, HalfSize - 2f), 0f);
        MineProps.TimberFrame(new Vector3(-4f, 0f, HalfSize - 4.5f), 0f);
        MineProps.Rails(new Vector3(-4f, 0f, HalfSize - 2f), 180f, 14f);
        MineProps.Rails(new Vector3(-4f, 0f, HalfSize - 16f), 205f, 12f);
        MineProps.MineCart(new Vector3(-4f, 0f, HalfSize - 9f), 0f);
        MineProps.Lantern(new Vector3(-1.2f, 0f, HalfSize - 5f));

        // Crates and barrels in small heaps.
        MineProps.Crate(new Vector3(9f, 0f, 5f), 12f);
        MineProps.Crate(new Vector3(10.3f, 0f, 5.6f), -8f);
        MineProps.Crate(new Vector3(9.6f, 1f, 5.3f), 30f, 0.9f);
        MineProps.Barrel(new Vector3(8f, 0f, 6.6f));
        MineProps.Crate(new Vector3(-13f, 0f, -4f), 40f, 1.2f);
        MineProps.Barrel(new Vector3(-11.6f, 0f, -5f));
        MineProps.Barrel(new Vector3(-12.2f, 0f, -6.1f));
        MineProps.Crate(new Vector3(16f, 0f, -12f), 5f);
        MineProps.Crate(new Vector3(-18f, 0f, 14f), 22f);
        MineProps.Barrel(new Vector3(-16.8f, 0f, 14.8f));

        // Ore where the rock breaks through, and lanterns to walk by.
        MineProps.OreCluster(new Vector3(-9f, 0f, 9.5f), 1);
        MineProps.OreCluster(new Vector3(14f, 0f, 15f), 2);
        MineProps.OreCluster(new Vector3(5f, 0f, -9f), 3);
        MineProps.OreCluster(new Vector3(-20f, 0f, -17f), 4);
        MineProps.OreCluster(new Vector3(22f, 0f, 6f), 5);
        MineProps.Lantern(new Vector3(6.5f, 0f, 11f));
        MineProps.Lantern(new Vector3(-8f, 0f, -8f));
        MineProps.Lantern(new Vector3(17f, 0f, -6f));
        MineProps.TimberFrame(new Vector3(18f, 0f, 18f), 35f, 2.6f, 2.6f);

        // A few things within the first view, clear of the spot where the hero starts.
        MineProps.OreCluster(new Vector3(-6.5f, 0f, 4.5f), 6);
        MineProps.Rock(new Vector3(-7.8f, 0f, 5.6f), 1.3f, 400);
        MineProps.Lantern(new Vector3(4.5f, 0f, 2.5f));
        MineProps.Barrel(new Vector3(5.6f, 0f, -2.8f));
        MineProps.Crate(new Vector3(6.6f, 0f, -2.2f), 18f, 0.8f);
        MineProps.Rock(new Vector3(-4.5f, 0f, -4f), 0.7f, 401);
    }

    private static SceneObject Hero()
    {
        var rig = HumanoidFigure.Build("Hero", HumanoidLook.Hero);
        rig.root.tag = "Player";
        rig.root.transform.rotation = Rotation.Euler(0f, 160f, 0f);
        var walker = rig.root.AddComponent<DemoWalker>();
        walker.rig = rig;
        walker.bounds = HalfSize - 2f;
        return rig.root;
    }

    private static void Cameras(SceneObject hero)
    {
        var main = new SceneObject("Main Camera") { tag = "MainCamera" };
        main.AddComponent<Camera>();
        var follow = new SceneObject("Follow Camera");
        var virtualCamera = follow.AddComponent<VirtualCamera>();
        virtualCamera.priority = 10;
        virtualCamera.fieldOfView = 40f;
        var rig = follow.AddComponent<FollowCamera>();
        rig.target = hero.transform;
        rig.distance = 14.5f;
        rig.pitch = 52f;
        rig.aimHeight = 0.9f;
        rig.smoothTime = 0.12f;
    }
}
