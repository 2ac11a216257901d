/*
 * Registers a scene whose builder sets up light, floor and cameras, then places one instance of
 * each enemy template it can load, in two centred rows. Row finds the templates by path, so
 * EnemyRoster.Register must have filled those paths before the scene is built.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>A scene that shows the whole roster side by side, each kind in its gait: the ordinary kinds in front, the bosses behind.</summary>
public static class EnemyLineup
{
    /// <summary>The scene's name.</summary>
    public const string Name = "EnemyLineup";

    /// <summary>Registers the scene.</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.sunDirection = new Vector3(0.4f, -1f, -0.5f);
        light.fogStart = 60f;
        light.fogEnd = 120f;
        var floor = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
        MineProps.Add(floor, PrimitiveKind.Plane, LevelThemes.All[0].Ground, Vector3.Zero, new Vector3(80f, 1f, 80f)).pattern = SurfacePattern.Speckle;
        var slab = floor.AddComponent<BoxCollider>();
        // Half the slab's thickness below zero, so its top face lies at y = 0, where Row places
        // the enemies.
        slab.center = new Vector3(0f, -0.5f, 0f);
        slab.size = new Vector3(80f, 1f, 80f);

        Row(EnemyPaths.Kinds, z: 3f, spacing: 1.7f);
        var bosses = new string[10];
        for (int level = 1; level <= 10; level++)
        {
            bosses[level - 1] = EnemyPaths.Boss(level);
        }
        Row(bosses, z: -2.5f, spacing: 2.1f);

        new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var view = new SceneObject("Lineup Camera");
        view.transform.position = new Vector3(0f, 7f, 21f);
        view.transform.LookAt(new Vector3(0f, 1.2f, 0f));
        view.AddComponent<VirtualCamera>().fieldOfView = 50f;
    }

    private static void Row(string[] paths, float z, float spacing)
    {
        // Centres the row on x = 0: twelve kinds at 1.7 run from -9.35 to 9.35, ten bosses at 2.1
        // from -9.45 to 9.45.
        float left = -(paths.Length - 1) * spacing * 0.5f;
        for (int i = 0; i < paths.Length; i++)
        {
            var template = Resources.Load<Template<Enemy>>(paths[i]);
            // A path without a template leaves a gap; the others keep their places because x
            // depends on the index.
            if (template != null)
            {
                Component.Instantiate(template, new Vector3(left + spacing * i, 0f, z), Quaternion.Identity);
            }
        }
    }
}
