using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;
using Timer = Ringfall.Game.Run.Timer;

namespace Ringfall.Content;

/// <summary>
/// Builds a level: its themed floor and scenery, the run's controller and pieces, the hero, the cameras and the
/// screen (frame rate, pause button, pause and end windows).
/// </summary>
public static class LevelScene
{
    /// <summary>Half the side of the walkable floor.</summary>
    public const float HalfSize = 30f;

    /// <summary>The builder of the level with the given number (1 to 10).</summary>
    public static Action For(int number) => () => Build(LevelThemes.All[number - 1]);

    /// <summary>Builds the level of a theme.</summary>
    public static void Build(LevelTheme theme)
    {
        // Opened on its own (--scene LevelMine3), the level still gets the core, before the hero and his weapons
        // wake (as they are placed) and look up the catalogue; without a mode chosen in the menu it is a survival run.
        CoreGuard.EnsureCore(GameMode.Survival);
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        // Pickups meet only the hero and the ground: a crowd walking over orbs neither shoves them nor keeps
        // touching the hero's reach for them.
        Physics.IgnoreLayerCollision(GameLayers.Drop, GameLayers.Enemy);
        Physics.IgnoreLayerCollision(GameLayers.Drop, GameLayers.GetDamage);
        Lighting(theme);
        Ground(theme);
        LevelScenery.Dress(theme, HalfSize);
        var hero = LevelHero.Place();
        Cameras(hero);
        var area = Run(theme, hero);
        Screen(area);
    }

    internal static SceneLighting Lighting(LevelTheme theme)
    {
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.sunDirection = theme.SunDirection;
        light.sunColor = theme.Sun;
        light.ambientSky = theme.SkyAmbient;
        light.ambientGround = theme.GroundAmbient;
        light.fogColor = theme.Haze;
        light.fogStart = 24f;
        light.fogEnd = 62f;
        light.shadowStrength = 0.5f;
        // Dark lava and green swamp ground swallow the figures: a light along their outlines keeps them readable.
        if (theme.Scenery is SceneryKind.Inferno or SceneryKind.Swamp)
        {
            light.rimStrength = theme.Scenery == SceneryKind.Inferno ? 0.9f : 0.7f;
            light.rimColor = theme.Scenery == SceneryKind.Inferno ? new Color(1f, 0.82f, 0.55f) : new Color(0.95f, 0.95f, 0.8f);
        }
        return light;
    }

    internal static void Ground(LevelTheme theme)
    {
        var floor = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
        MineProps.Add(floor, PrimitiveKind.Plane, theme.Ground, Vector3.Zero, new Vector3(HalfSize * 2f, 1f, HalfSize * 2f)).pattern = SurfacePattern.Speckle;
        // Only the floor inside the walls counts as ground, so enemies never spawn where the walls shut them out.
        var slab = floor.AddComponent<BoxCollider>();
        slab.center = new Vector3(0f, -0.5f, 0f);
        slab.size = new Vector3(HalfSize * 2f - 3f, 1f, HalfSize * 2f - 3f);
        var outside = new SceneObject("Outskirts");
        outside.transform.position = new Vector3(0f, -0.02f, 0f);
        MineProps.Add(outside, PrimitiveKind.Plane, theme.Outskirts, Vector3.Zero, new Vector3(240f, 1f, 240f)).pattern = SurfacePattern.Speckle;
        // A wider slab under everything catches what is thrown over the walls.
        var apron = outside.AddComponent<BoxCollider>();
        apron.center = new Vector3(0f, -0.48f, 0f);
        apron.size = new Vector3(HalfSize * 2f + 20f, 1f, HalfSize * 2f + 20f);
        // Unseen walls just inside the rim keep everyone on the floor.
        for (int side = 0; side < 4; side++)
        {
            var wall = new SceneObject("Boundary") { tag = GameTags.Decoration, layer = GameLayers.Decoration };
            var box = wall.AddComponent<BoxCollider>();
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            wall.transform.position = alongX ? new Vector3(0f, 2f, sign * (HalfSize - 1f)) : new Vector3(sign * (HalfSize - 1f), 2f, 0f);
            box.size = alongX ? new Vector3(HalfSize * 2f, 4f, 1f) : new Vector3(1f, 4f, HalfSize * 2f);
        }
    }

    private static void Cameras(PlayerCharacter hero)
    {
        var main = new SceneObject("Main Camera") { tag = GameTags.MainCamera };
        main.AddComponent<Camera>();
        main.AddComponent<CameraShake>();
        hero.cCam = VirtualFollow("Follow Camera", hero, 10, distance: 16f, pitch: 52f);
        // At death the view closes in on the fallen hero.
        hero.cCamCloser = VirtualFollow("Closer Camera", hero, 0, distance: 8f, pitch: 40f);
    }

    private static CameraController VirtualFollow(string name, PlayerCharacter hero, int priority, float distance, float pitch)
    {
        var camera = new SceneObject(name);
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.priority = priority;
        virtualCamera.fieldOfView = 40f;
        var rig = camera.AddComponent<FollowCamera>();
        rig.target = hero.transform;
        rig.distance = distance;
        rig.pitch = pitch;
        rig.aimHeight = 0.9f;
        rig.smoothTime = 0.12f;
        camera.AddComponent<CameraRegister>();
        return camera.AddComponent<CameraController>();
    }

    // Lower right, where the thumb that does not steer rests; it also takes the attack keys and the bot.
    private static ButtonAttack AttackButton(SceneObject canvas)
    {
        var rect = UiKit.Box(canvas, "AttackButton", new Vector2(1f, 0f), new Vector2(-150f, 150f), new Vector2(190f, 190f));
        UiKit.Paint(rect, new Color(0.85f, 0.22f, 0.16f, 0.55f), cornerRadius: 95f);
        UiKit.KeyLabel(rect.sceneObject, "Caption", "hud.fire", 40f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 60f)).outlineWidth = 2f;
        return rect.sceneObject.AddComponent<ButtonAttack>();
    }

    private static GameArea Run(LevelTheme theme, PlayerCharacter hero)
    {
        var run = new SceneObject("Run");
        var container = new SceneObject("Enemies");
        var spawner = run.AddComponent<EnemySpawner>();
        spawner.circleWidth = 4f;
        spawner.outerBoundaries = 22f;
        spawner.GroundMask = 1 << GameLayers.Ground;
        var compaign = run.AddComponent<Compaign>();
        var survival = run.AddComponent<Survival>();
        survival.totalTime = LevelWaves.SurvivalSeconds(theme.Number);
        var timer = run.AddComponent<Timer>();
        timer._timeLeft = survival.totalTime;
        var levelManager = run.AddComponent(ExperienceCurves.ForLevel(theme.Number));
        run.AddComponent<ChestExpSpawner>();

        var area = new SceneObject("GameArea").AddComponent<GameArea>();
        area.NumberLevel = theme.Number;
        area.music = Resources.Load<Engine.Audio.AudioClip>(SoundBank.LevelMusicPath(theme.Number));
        area.EnemyContainer = container;
        area.PlayerCharacter = hero;
        area.enemySpawner = spawner;
        area.compaignMode = compaign;
        area.survivalMode = survival;
        area.timer = timer;
        area.levelManager = levelManager;
        area.endGame = run.AddComponent<EndGame>();
        RunSoundsContent.Add(run);
        return area;
    }

    private static void Screen(GameArea area)
    {
        var canvas = UiKit.Canvas("HUD", sortingOrder: 0);
        // The arrow keys walk the hero here; only the windows above are reached by keys and gamepad.
        canvas.GetComponent<Canvas>()!.navigable = false;
        // First child, so the buttons drawn after it take the pointer where they overlap its area.
        var joystick = ScreenJoystick.Create(canvas);
        var topRight = new Vector2(1f, 1f);
        var levelBadge = UiKit.Label(canvas, "LevelName", "", 34f, new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(600f, 50f));
        levelBadge.outlineWidth = 2f;
        UiKit.Localize(levelBadge, "hud.level", new TextKey(LevelPictures.NameKey(area.NumberLevel)), area.NumberLevel);

        var menu = canvas.AddComponent<GameMenu>();
        canvas.AddComponent<PauseShortcuts>().gameMenu = menu;
        UiKit.Button(canvas, "PauseButton", "II", topRight, new Vector2(-24f, -20f), new Vector2(96f, 96f), () => menu.SetGameMenu(true));
        CharacteristicsScreen.HudButton(canvas, CharacteristicsScreen.Build(area));
        var fire = AttackButton(canvas);
        var touch = canvas.AddComponent<TouchControlsVisibility>();
        touch.joystick = joystick;
        touch.joystickGroup = joystick.sceneObject.AddComponent<CanvasGroup>();
        touch.fireButton = fire;
        touch.fireGroup = fire.sceneObject.AddComponent<CanvasGroup>();

        WavePanels(canvas, area);
        RunFigures(canvas, area);
        HeroHealth(canvas, area);
        area.levelPanel = LevelUpScreen.ExperienceBar(canvas);

        var windows = UiKit.Canvas("Windows", sortingOrder: 10);
        menu.GameMenuWindow = PauseWindow(windows, menu);
        EndWindows.Build(windows, area.endGame!);
        area.newLevelWindow = LevelUpScreen.Window(windows);
        // Over the pause window, which it returns to when closed.
        menu.options = MenuWindows.OptionsWindow(windows);
    }

    // The kills and the money a win would pay by now, under the living enemies' count; the campaign's run time
    // beside its wave counter.
    private static void RunFigures(SceneObject canvas, GameArea area)
    {
        var hud = canvas.AddComponent<RunHud>();
        var topLeft = new Vector2(0f, 1f);
        var kills = UiKit.KeyLabel(canvas, "KillsCaption", "hud.kills", 30f, topLeft, new Vector2(24f, -110f), new Vector2(110f, 44f), TextAnchor.MiddleLeft);
        kills.outlineWidth = 2f;
        hud.kills = UiKit.Label(canvas, "Kills", "0", 30f, topLeft, new Vector2(140f, -110f), new Vector2(160f, 44f), TextAnchor.MiddleLeft);
        hud.kills.outlineWidth = 2f;
        var coin = UiKit.Box(canvas, "Coin", topLeft, new Vector2(28f, -162f), new Vector2(34f, 34f));
        UiKit.Paint(coin, UiKit.Accent, 17f).raycastTarget = false;
        hud.money = UiKit.Label(canvas, "RunMoney", "0", 30f, topLeft, new Vector2(76f, -156f), new Vector2(300f, 44f), TextAnchor.MiddleLeft);
        hud.money.color = UiKit.Accent;
        hud.money.outlineWidth = 2f;
        var wavePanel = area.compaignMode!.panel!;
        hud.time = UiKit.Label(wavePanel, "RunTime", "00 : 00", 32f, new Vector2(1f, 1f), new Vector2(190f, -4f), new Vector2(170f, 44f), TextAnchor.MiddleLeft);
        hud.time.outlineWidth = 2f;
    }

    // The campaign's wave counter and bar and the survival countdown sit under the level's name, all of them under
    // the experience bar; each mode shows its own panel when it starts.
    private static void WavePanels(SceneObject canvas, GameArea area)
    {
        var top = new Vector2(0.5f, 1f);
        area.enemySpawner!.EnemyCounter = UiKit.Label(canvas, "EnemyCounter", Texts.Format(EnemySpawner.CounterKey, 0), 30f, new Vector2(0f, 1f), new Vector2(24f, -64f), new Vector2(360f, 44f), TextAnchor.MiddleLeft);
        area.enemySpawner.EnemyCounter.outlineWidth = 2f;

        var compaign = area.compaignMode!;
        var wavePanel = UiKit.Box(canvas, "CompaignPanel", top, new Vector2(0f, -124f), new Vector2(420f, 74f)).sceneObject;
        compaign.panel = wavePanel;
        compaign.counter = UiKit.Label(wavePanel, "Counter", "01/01", 36f, top, Vector2.Zero, new Vector2(420f, 44f));
        compaign.counter.outlineWidth = 2f;
        var track = UiKit.Box(wavePanel, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(400f, 18f));
        UiKit.Paint(track, UiKit.Shade, 9f);
        var fill = UiKit.Paint(UiKit.Fill(track.sceneObject, "Fill"), UiKit.Accent, 9f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        compaign.scale = fill;
        wavePanel.SetActive(false);

        var timer = area.timer!;
        var survivalPanel = UiKit.Box(canvas, "SurvivalPanel", top, new Vector2(0f, -124f), new Vector2(420f, 60f)).sceneObject;
        area.survivalMode!.panel = survivalPanel;
        timer.timerText = UiKit.Label(survivalPanel, "Countdown", "", 44f, top, Vector2.Zero, new Vector2(420f, 60f));
        timer.timerText.outlineWidth = 2f;
        // The countdown redraws only after its first second; until then it shows the full length.
        timer.UpdateTimeText();
        survivalPanel.SetActive(false);
    }

    // The blood that tints the screen's edges when the hero is hit, drawn first so the HUD and its buttons stay
    // clear over it; his bar hangs over his head.
    private static void HeroHealth(SceneObject canvas, GameArea area)
    {
        var blood = UiKit.Fill(canvas, "BloodScreen").sceneObject;
        blood.transform.SetAsFirstSibling();
        var group = blood.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        Vignette(blood, Color.FromHex("#C0101C"));
        var flash = blood.AddComponent<Ringfall.Engine.Animation.Animator>();
        flash.runtimeAnimatorController = Resources.Load<Ringfall.Engine.Animation.AnimatorController>(AnimationAssets.BloodScreen);
        area.BloodScreen = flash;
    }

    // One picture that is clear in the middle and thickens toward the four edges, stretched over the screen.
    private static void Vignette(SceneObject root, Color tint)
    {
        var image = UiKit.Paint(UiKit.Fill(root, "Edges"), tint);
        image.sprite = VignetteSprite.Value;
        image.raycastTarget = false;
        root.AddComponent<FlashDimmer>().Add(image);
    }

    private static readonly Lazy<Sprite> VignetteSprite = new(() => EdgeSprite(128, 72, 0.24f));

    // White whose alpha is 1 at the edges and falls to 0 a given share of the half-size inside them.
    private static Sprite EdgeSprite(int width, int height, float reach)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float u = MathF.Abs((x + 0.5f) / width * 2f - 1f);
                float v = MathF.Abs((y + 0.5f) / height * 2f - 1f);
                float inside = MathF.Min(1f - u, 1f - v);
                float a = Math.Clamp(1f - inside / reach, 0f, 1f);
                int i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * a * 255f);
            }
        }
        return new Sprite("HitVignette", width, height, rgba);
    }

    private static SceneObject PauseWindow(SceneObject canvas, GameMenu menu)
    {
        var shade = UiKit.Shaded(canvas, "PauseWindow");
        var window = shade.sceneObject;
        var center = new Vector2(0.5f, 0.5f);
        var panel = UiKit.Panel(window, "Panel", Vector2.Zero, new Vector2(720f, 700f));
        var title = UiKit.KeyLabel(panel.sceneObject, "Title", "pause.title", 64f, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(640f, 90f));
        title.color = UiKit.Accent;
        var back = ButtonSound.SoundType.Back;
        UiKit.KeyButton(panel.sceneObject, "Resume", "pause.resume", center, new Vector2(0f, 110f), new Vector2(480f, 96f), () => menu.SetGameMenu(false), back);
        UiKit.KeyButton(panel.sceneObject, "Options", "pause.options", center, new Vector2(0f, -10f), new Vector2(480f, 96f), menu.OpenOptions);
        UiKit.KeyButton(panel.sceneObject, "Restart", "pause.restart", center, new Vector2(0f, -130f), new Vector2(480f, 96f), menu.Restart);
        UiKit.KeyButton(panel.sceneObject, "Menu", "pause.menu", center, new Vector2(0f, -250f), new Vector2(480f, 96f), menu.ToMenu, back);
        UiKit.Stacked(window, () => menu.SetGameMenu(false));
        window.SetActive(false);
        return window;
    }
}
