using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
namespace Ringfall.Content;

/// <summary>
/// A scene that shows the whole roster side by side, each kind in its gait and named over its head in the current
/// language: the ordinary kinds in front, the bosses (half again their kind's size) behind.
/// </summary>
public static class EnemyLineup
{
    /// <summary>The scene's name.</summary>
    public const string Name = "EnemyLineup";

    /// <summary>Registers the scene.</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        // The figures' movement and bars ride the central update list; without a hero they stand and stay hidden.
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.sunDirection = new Vector3(0.4f, -1f, -0.5f);
        light.fogStart = 60f;
        light.fogEnd = 120f;
        var floor = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
        MineProps.Add(floor, PrimitiveKind.Plane, LevelThemes.All[0].Ground, Vector3.Zero, new Vector3(80f, 1f, 80f)).pattern = SurfacePattern.Speckle;
        var slab = floor.AddComponent<BoxCollider>();
        slab.center = new Vector3(0f, -0.5f, 0f);
        slab.size = new Vector3(80f, 1f, 80f);

        Row(EnemyPaths.Kinds, z: 3f, spacing: 1.7f, i => "lineup." + EnemyPaths.Kinds[i][(EnemyPaths.Kinds[i].IndexOf('/') + 1)..]);
        var bosses = new string[10];
        for (int level = 1; level <= 10; level++)
        {
            bosses[level - 1] = EnemyPaths.Boss(level);
        }
        Row(bosses, z: -2.5f, spacing: 2.1f, _ => "lineup.boss");

        new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var view = new SceneObject("Lineup Camera");
        view.transform.position = new Vector3(0f, 7f, 21f);
        view.transform.LookAt(new Vector3(0f, 1.2f, 0f));
        view.AddComponent<VirtualCamera>().fieldOfView = 50f;
    }

    private static void Row(string[] paths, float z, float spacing, Func<int, string> nameKey)
    {
        float left = -(paths.Length - 1) * spacing * 0.5f;
        for (int i = 0; i < paths.Length; i++)
        {
            var template = Resources.Load<Template<Enemy>>(paths[i]);
            if (template != null)
            {
                var enemy = Component.Instantiate(template, new Vector3(left + spacing * i, 0f, z), Quaternion.Identity);
                // Clear of the head and its hat, however tall the kind.
                var body = enemy.GetComponent<CapsuleCollider>();
                float top = body != null ? body.center.Y + body.height * 0.5f : 2f;
                NameTag(enemy.sceneObject, nameKey(i), top + 0.7f, i + 1);
            }
        }
    }

    // A world text over the figure's head, turned to the camera.
    private static void NameTag(SceneObject owner, string key, float height, int number)
    {
        var holder = new SceneObject("NameTag");
        holder.SetParent(owner, worldPositionStays: false);
        holder.transform.localPosition = new Vector3(0f, height, 0f);
        var panel = new SceneObject("Canvas");
        panel.SetParent(holder, worldPositionStays: false);
        panel.transform.localScale = new Vector3(0.01f);
        panel.AddComponent<RectTransform>().sizeDelta = new Vector2(260f, 70f);
        var canvas = panel.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.billboard = true;
        var label = UiKit.Label(panel, "Name", "", 40f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 70f));
        label.outlineWidth = 2f;
        UiKit.Localize(label, key, number);
    }
}
