using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>The menu: for now a start screen that opens the first level in the campaign or in survival.</summary>
public static class MenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Menu;

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        // Opened on its own (--scene Menu), the menu still gets the core that loads the profile.
        new SceneObject("CoreGuard").AddComponent<CoreGuard>();
        var screen = new SceneObject("StartScreen").AddComponent<StartScreen>();
        Backdrop();
        var canvas = UiKit.Canvas("MenuCanvas");
        var center = new Vector2(0.5f, 0.5f);
        UiKit.Paint(UiKit.Fill(canvas, "Shade"), new Color(0.05f, 0.05f, 0.08f, 0.45f));
        var title = UiKit.Label(canvas, "Title", "RINGFALL", 150f, center, new Vector2(0f, 250f), new Vector2(1400f, 200f));
        title.color = UiKit.Accent;
        title.outlineWidth = 4f;
        UiKit.Label(canvas, "Subtitle", "森林 · LevelMine1", 44f, center, new Vector2(0f, 120f), new Vector2(1200f, 70f));
        UiKit.Button(canvas, "CompaignButton", "Campaign", center, new Vector2(0f, -20f), new Vector2(560f, 110f), screen.StartCompaign);
        UiKit.Button(canvas, "SurvivalButton", "Survival", center, new Vector2(0f, -170f), new Vector2(560f, 110f), screen.StartSurvival);
        UiKit.Label(canvas, "Hint", "WASD / arrows / left stick to walk · Space / J / A to fire · Esc to pause", 30f, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1400f, 50f));
    }

    // A quiet view of the quarry behind the buttons, so the menu is not a flat colour.
    private static void Backdrop()
    {
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.sunDirection = new Vector3(0.4f, -1f, 0.65f);
        light.fogColor = Palette.Haze;
        light.fogStart = 18f;
        light.fogEnd = 50f;
        var floor = new SceneObject("Ground");
        MineProps.Add(floor, PrimitiveKind.Plane, Palette.Sand, Vector3.Zero, new Vector3(120f, 1f, 120f)).pattern = SurfacePattern.Speckle;
        MineProps.Rock(new Vector3(-6f, 0f, 6f), 2.4f, 1);
        MineProps.Rock(new Vector3(7f, 0f, 9f), 3.1f, 2);
        MineProps.Crate(new Vector3(3f, 0f, 3f), 20f);
        MineProps.Barrel(new Vector3(-2.5f, 0f, 2f));
        MineProps.Lantern(new Vector3(1f, 0f, 6f));
        var camera = new SceneObject("Main Camera") { tag = GameTags.MainCamera };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 6f, -10f);
        camera.transform.LookAt(new Vector3(0f, 0.5f, 4f));
    }
}
