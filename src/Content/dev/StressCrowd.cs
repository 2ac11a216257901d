/*
 * Loads the current scene with walking figures and glowing orbs so that drawing can be measured.
 * Add centres an area on the hero, builds each figure with HumanoidFigure and gives it a
 * DemoWanderer that poses its rig, then puts the orbs under one OrbField. Looks cycle by index and
 * placement comes from Scatter, so a run with the same centre has the same layout.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
namespace Ringfall.Content;

/// <summary>Fills the view around the hero with walking figures and small orbs, to measure drawing under load.</summary>
public static class StressCrowd
{
    /// <summary>The scene the crowd is measured in when no other is asked for.</summary>
    public const string SceneName = SceneNames.FirstLevel;

    /// <summary>Figures added.</summary>
    public const int Figures = 100;

    /// <summary>Orbs added.</summary>
    public const int Orbs = 400;

    /// <summary>Adds the crowd around the object named "Hero" (or the origin) of the current scene.</summary>
    public static void Add(World world)
    {
        // Must come first: neither the search for the hero nor the objects created below are told
        // which world to use.
        world.MakeCurrent();
        Vector3 centre = SceneObject.Find("Hero")?.transform.position ?? Vector3.Zero;
        // Corners on the ground plane, with Y holding world z: 20 units wide and 17 deep, reaching
        // further towards +z.
        var areaMin = new Vector2(centre.X - 10f, centre.Z - 5f);
        var areaMax = new Vector2(centre.X + 10f, centre.Z + 12f);
        for (int i = 0; i < Figures; i++)
        {
            // Seven shirts and four trousers share no factor, so a pairing repeats only after 28
            // figures.
            var look = new HumanoidLook
            {
                shirt = Palette.CrowdShirts[i % Palette.CrowdShirts.Length],
                trousers = Palette.CrowdTrousers[i % Palette.CrowdTrousers.Length],
                skin = i % 3 == 0 ? Palette.SkinDark : Palette.Skin,
                hat = i % 4 == 0 ? Palette.RockDark : null,
                headLamp = false,
                height = Scatter.Range(i, 21, 0.92f, 1.06f),
            };
            var rig = HumanoidFigure.Build("Crowd " + i, look);
            // Each property has its own salt; sharing one would tie them together, for example
            // lining the figures up along a diagonal.
            rig.root.transform.position = new Vector3(Scatter.Range(i, 22, areaMin.X, areaMax.X), 0f, Scatter.Range(i, 23, areaMin.Y, areaMax.Y));
            rig.root.transform.rotation = Rotation.Euler(0f, Scatter.Range(i, 24, 0f, 360f), 0f);
            var wanderer = rig.root.AddComponent<DemoWanderer>();
            // The wanderer receives only the Pose method, bound to this figure's rig.
            wanderer.pose = rig.Pose;
            wanderer.areaMin = areaMin;
            wanderer.areaMax = areaMax;
            wanderer.speed = Scatter.Range(i, 25, 1.5f, 3f);
        }
        var field = new SceneObject("Orbs").AddComponent<OrbField>();
        for (int i = 0; i < Orbs; i++)
        {
            var orb = new SceneObject("Orb");
            orb.SetParent(field.sceneObject, worldPositionStays: false);
            // These are world coordinates used as local ones, which holds as long as the field
            // object stays unmoved at the origin.
            orb.transform.localPosition = new Vector3(Scatter.Range(i, 31, areaMin.X, areaMax.X), 0.45f, Scatter.Range(i, 32, areaMin.Y, areaMax.Y));
            var look = MineProps.Add(orb, PrimitiveKind.Sphere, Palette.Orbs[i % Palette.Orbs.Length], Vector3.Zero, new Vector3(0.32f));
            look.emission = 0.6f;
            look.castsShadow = true;
            look.shadowRadius = 0.22f;
            field.Add(orb.transform);
        }
    }
}
