using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
namespace Ringfall.Content;

/// <summary>
/// The menu: a quarry backdrop with an enemy walking slowly across it, the money, the campaign and survival start
/// windows with the level selection, the options and the exit.
/// </summary>
public static class MenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Menu;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        // Opened on its own (--scene Menu), the menu still gets the core that loads the profile.
        new SceneObject("CoreGuard").AddComponent<CoreGuard>();
        // The walking figure rides the central update list through its base, like every character's movement.
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        Backdrop();
        var mixer = Resources.Load<AudioMixer>(SoundBank.MixerPath);
        var controller = new SceneObject("MainMenu");
        var menu = controller.AddComponent<MainMenu>();

        var canvas = UiKit.Canvas("MenuCanvas");
        menu.mainWindowCanvas = canvas;
        UiKit.Paint(UiKit.Fill(canvas, "Shade"), new Color(0.05f, 0.05f, 0.08f, 0.3f)).raycastTarget = false;
        // Below the row of the money and the top buttons, so the largest interface size does not run it under them.
        var title = UiKit.KeyLabel(canvas, "Title", "menu.title", 92f, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(720f, 120f));
        title.color = UiKit.Accent;
        title.outlineWidth = 4f;
        menu.moneyPanel = Money(canvas);

        var windows = UiKit.Canvas("MenuWindows", sortingOrder: 10);
        var options = MenuWindows.OptionsWindow(windows);
        options.mixer = mixer;
        menu.options = options;
        var topRight = new Vector2(1f, 1f);
        UiKit.BackKeyButton(canvas, "ExitButton", "menu.exit", topRight, new Vector2(-40f, -36f), new Vector2(260f, 96f), menu.ExitGame);
        UiKit.KeyButton(canvas, "OptionsButton", "menu.options", topRight, new Vector2(-330f, -36f), new Vector2(320f, 96f), () =>
        {
            menu.CloseStartWindow();
            options.SetOpen(true);
        });

        // Before the start window, which opens over it.
        ChallengeEntry.Build(canvas);
        var startWindow = UiKit.Fill(canvas, "StartWindow").sceneObject;
        menu.startWindow = startWindow;
        UiKit.Stacked(startWindow, menu.CloseStartWindow);
        var compaign = MenuWindows.StartPanel(startWindow, "CompaignPanel", "select.campaign", "select.campaignBlurb", menu, out var compaignPanel);
        var survival = MenuWindows.StartPanel(startWindow, "SurvivalPanel", "select.survival", "select.survivalBlurb", menu, out var survivalPanel);
        menu.compaign = compaignPanel;
        menu.survival = survivalPanel;
        startWindow.SetActive(false);

        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(600f, 130f);
        UiKit.KeyButton(canvas, "CompaignButton", "menu.campaign", bottom, new Vector2(-330f, 96f), size, () =>
        {
            menu.SetCompaignMode();
            menu.ChangeIsOpenStartWindow(true);
            compaign.OpenLastCompleteLevel();
        });
        UiKit.KeyButton(canvas, "SurvivalButton", "menu.survival", bottom, new Vector2(330f, 96f), size, () =>
        {
            menu.SetSurvivalMode();
            menu.ChangeIsOpenStartWindow(false);
            survival.OpenLastCompleteLevel();
        });
        var daily = DailyWindow.Build(canvas, menu);
        // The button sits under the start window's backdrop, which takes the clicks meant for it while that is open.
        canvas.Children.First(c => c.name == "DailyButton").SetSiblingIndex(startWindow.GetSiblingIndex());
        UiKit.KeyLabel(canvas, "Hint", "menu.hint", 26f, bottom, new Vector2(0f, 26f), new Vector2(1600f, 44f)).color = new Color(0.85f, 0.85f, 0.88f);

        MenuTutorial.Build(canvas, menu, ShopWindow.Build(canvas, menu));
    }

    // Upper left: a coin and the count.
    private static MoneyPanel Money(SceneObject canvas)
    {
        var rect = UiKit.Box(canvas, "MoneyPanel", new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(340f, 96f));
        UiKit.Paint(rect, UiKit.Shade, 48f);
        var coin = UiKit.Box(rect.sceneObject, "Coin", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(64f, 64f));
        UiKit.Paint(coin, new Color(0.78f, 0.55f, 0.12f), 32f).raycastTarget = false;
        UiKit.Paint(UiKit.Box(coin.sceneObject, "Face", Center, Vector2.Zero, new Vector2(46f, 46f)), UiKit.Accent, 23f).raycastTarget = false;
        var panel = rect.sceneObject.AddComponent<MoneyPanel>();
        panel.mainWindow = rect;
        panel.text = UiKit.Label(rect.sceneObject, "Amount", "0", 50f, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(220f, 70f), TextAnchor.MiddleLeft);
        return panel;
    }

    // A quiet view of the quarry behind the buttons, with a farmer ambling across it.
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
        // Walking as slowly as its animation plays, so its feet keep pace with the ground.
        MenuFigure.Place(EnemyKinds.Farmer, new Vector3(6f, 0f, 0.8f), -95f, new Vector3(-5f, 0f, -0.4f), EnemyMovementMenu.AnimationSpeed);
        var camera = new SceneObject("Main Camera") { tag = GameTags.MainCamera };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 6f, -10f);
        camera.transform.LookAt(new Vector3(0f, 0.5f, 4f));
    }
}
