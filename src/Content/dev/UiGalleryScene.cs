/*
 * Builds a demonstration scene in code, with no input but registered resources and texts. Build
 * creates the UiGalleryDemo component first; World then adds the 3D pieces and Screen the canvas,
 * and both store in the demo the objects it is to drive, such as animators, fills, the coin and
 * the beam. Column, Middle and Right each fill one panel of the canvas. The small helpers at the
 * end place everything from the parent's top-left corner, and CoinSprite draws one picture that
 * several images share.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Hero;
using Ringfall.Game.Menu;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// A scene that shows every UI element and presentation piece: panels, sprites, horizontal and radial fills,
/// texts in both scripts with alignment and wrapping, buttons in every state, a toggle, a faded group, the
/// three layouts, a scroll list, a flying coin, a world-space bar and pop-up over animated figures, particles,
/// a line and a trail.
/// </summary>
public static class UiGalleryScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "UiGallery";

    private static readonly Color Panel = new(0.12f, 0.14f, 0.19f, 0.92f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.92f);

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        // Made before the rest because World and Screen write their objects into its fields.
        var demo = new SceneObject("GalleryDemo").AddComponent<UiGalleryDemo>();
        World(demo);
        Screen(demo);
    }

    /// <summary>
    /// Builds the 3D half: light, camera, floor, two figures with canvases over their heads, and
    /// the effects.
    /// </summary>
    private static void World(UiGalleryDemo demo)
    {
        new SceneObject("Lighting").AddComponent<SceneLighting>();
        var camera = new SceneObject("Main Camera") { tag = GameTags.MainCamera };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 7f, -9f);
        camera.transform.LookAt(new Vector3(0f, 1f, 2f));
        var floor = new SceneObject("Floor");
        MineProps.Add(floor, PrimitiveKind.Plane, Palette.Sand, Vector3.Zero, new Vector3(30f, 1f, 30f));

        var hero = HumanoidFigure.Build("Hero", HumanoidLook.Hero);
        hero.root.transform.position = new Vector3(-2f, 0f, 2f);
        // Figures are built facing +z while the camera stands at z = -9, so a turn near 180
        // degrees shows their faces; 200 here and 160 for the enemy turn them 20 degrees to
        // opposite sides.
        hero.root.transform.rotation = Rotation.Euler(0f, 200f, 0f);
        demo.hero = Animate(hero.root, Resources.Load<AnimatorController>(AnimationAssets.Hero));

        // Hero returns a new record and "with" copies it, so these changes do not reach the hero's
        // look. The null hat also keeps the figure builder from adding a lamp.
        var enemy = HumanoidFigure.Build("Enemy", HumanoidLook.Hero with { shirt = new Color(0.6f, 0.2f, 0.2f), hat = null, headLamp = false });
        enemy.root.transform.position = new Vector3(2f, 0f, 2f);
        enemy.root.transform.rotation = Rotation.Euler(0f, 160f, 0f);
        enemy.root.AddComponent<GalleryFigure>();
        demo.enemy = Animate(enemy.root, Resources.Load<AnimatorController>(AnimationAssets.Enemy));

        // The enemy's health bar over its head.
        var barRoot = OverHead(enemy.root, "HealthBar", 2.3f, new Vector2(140f, 18f));
        FillBox(barRoot, "Back", new Color(0.1f, 0.05f, 0.05f, 0.85f));
        var worldFill = FillBox(barRoot, "Fill", new Color(0.85f, 0.15f, 0.12f));
        // The Filled type lets the bar's length follow a fill amount; the demo gets this image,
        // while the back stays whole behind it.
        worldFill.type = ImageType.Filled;
        demo.worldBar = worldFill;

        // A pop-up over the hero that rises and fades; the demo plays it again every few seconds.
        var popup = OverHead(hero.root, "Popup", 2.2f, new Vector2(300f, 80f));
        popup.AddComponent<CanvasGroup>();
        popup.AddComponent<GalleryPopup>();
        // The rise clip in PropAnimations scales and lifts the part called PopupBody, so the
        // text's object has to carry that name.
        var popupText = UiKit.Fill(popup, PropAnimations.PopupBody).sceneObject.AddComponent<Text>();
        popupText.text = Texts.Get(PlayerCharacter.LevelUpKey);
        popupText.fontSize = 48f;
        popupText.color = UiKit.Accent;
        popupText.alignment = TextAnchor.MiddleCenter;
        popupText.outlineWidth = 3f;
        Animate(popup, Resources.Load<AnimatorController>(AnimationAssets.Popup));
        demo.popup = popup;

        var smoke = new SceneObject("Smoke");
        smoke.transform.position = new Vector3(-4f, 0.2f, 5f);
        // Looping is switched on in the added effect's own settings, to keep the smoke going for
        // as long as the gallery is open.
        smoke.AddComponent(new ParticleEffect { settings = ParticleEmitterSettings.Smoke(new Color(0.55f, 0.55f, 0.58f, 0.6f)) }).settings.loop = true;
        var sparks = new SceneObject("Sparks");
        sparks.transform.position = new Vector3(4f, 0.5f, 5f);
        // Does not play on awake; the demo holds the effect and can set it off.
        demo.sparks = sparks.AddComponent(new ParticleEffect { settings = ParticleEmitterSettings.Sparks(UiKit.Accent, 24), playOnAwake = false });
        var flame = new SceneObject("Flame");
        flame.transform.position = new Vector3(0f, 0.4f, 6f);
        flame.AddComponent(new ParticleEffect { settings = ParticleEmitterSettings.Stream(new Color(1f, 0.5f, 0.1f, 0.9f), 30f, 3f) });
        var orb = new SceneObject("Orb");
        MineProps.Add(orb, PrimitiveKind.Sphere, new Color(0.3f, 0.8f, 1f), Vector3.Zero, new Vector3(0.3f)).emission = 1f;
        var trail = orb.AddComponent<Trail>();
        trail.time = 0.6f;
        trail.startColor = new Color(0.3f, 0.8f, 1f);
        // Same colour as the start but with zero alpha, so the tail fades out without changing
        // hue.
        trail.endColor = new Color(0.3f, 0.8f, 1f, 0f);
        demo.orb = orb.transform;
        var beam = new SceneObject("Beam").AddComponent<LineDrawing>();
        // Only the number of points is set here; the demo receives the beam and its two ends.
        beam.SetPositionCount(2);
        beam.width = 0.08f;
        beam.color = new Color(1f, 0.3f, 0.9f, 0.8f);
        demo.beam = beam;
    }

    /// <summary>
    /// Builds the canvas half. The three panels span x 40 to 560, 600 to 1300 and 1340 to 1880,
    /// leaving gaps of 40; the money counter also ends at 1880. Moving or widening one panel means
    /// adjusting its neighbours.
    /// </summary>
    private static void Screen(UiGalleryDemo demo)
    {
        var root = UiKit.Canvas("GalleryCanvas");

        var title = UiKit.Localize(Label(root, "Title", "", 56f, 40f, 24f, 1000f, 70f), "gallery.title");
        title.color = UiKit.Accent;
        title.outlineWidth = 2f;

        // Money counter top right, where the coin flies to.
        var money = Box(root, "MoneyPanel", 1560f, 24f, 320f, 80f);
        UiKit.Paint(money, Panel, 16f);
        var coinIcon = Box(money.sceneObject, "CoinIcon", 12f, 12f, 56f, 56f);
        coinIcon.sceneObject.AddComponent<Image>().sprite = CoinSprite();
        demo.counter = Label(money.sceneObject, "Counter", "0", 44f, 84f, 10f, 220f, 60f);
        demo.counter.alignment = TextAnchor.MiddleRight;
        demo.coinTarget = coinIcon;

        Column(root, demo);
        Middle(root, demo);
        Right(root);

        // Created after the panels so that it is drawn over them on its way to the counter.
        var coin = Box(root, "FlyingCoin", 0f, 0f, 48f, 48f);
        // Puts the pivot on the corner that Box anchors to, so the coin's position means its
        // top-left corner.
        coin.pivot = new Vector2(0f, 1f);
        var coinImage = coin.sceneObject.AddComponent<Image>();
        coinImage.sprite = CoinSprite();
        // The coin crosses buttons and must not catch clicks meant for them.
        coinImage.raycastTarget = false;
        demo.coin = coin;
    }

    /// <summary>
    /// Fills the left panel with the controls. The vertical layout stacks the children in the order
    /// they are created, so each heading must be made just before what it names.
    /// </summary>
    private static void Column(SceneObject root, UiGalleryDemo demo)
    {
        var panel = Box(root, "Controls", 40f, 130f, 520f, 900f);
        UiKit.Paint(panel, Panel, 20f);
        // The layout decides where the children go, which is why they are created at 0, 0. Their
        // width of 472 is the panel's 520 less the padding of 24 on both sides.
        var layout = panel.sceneObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = UiPadding.All(24f);
        layout.spacing = 18f;
        layout.childAlignment = TextAnchor.UpperCenter;

        Heading(panel.sceneObject, "Buttons", "gallery.buttons");
        MakeButton(panel.sceneObject, "PlayButton", "gallery.play", interactable: true);
        MakeButton(panel.sceneObject, "LockedButton", "gallery.locked", interactable: false);
        var tinted = MakeButton(panel.sceneObject, "TintedButton", "gallery.hover", interactable: true);
        // Gives this button its own state colours; the two above keep the defaults for comparison.
        tinted.colors = new ColorBlock(new Color(0.4f, 0.8f, 0.5f), new Color(0.6f, 1f, 0.7f), new Color(0.2f, 0.5f, 0.3f), Color.gray);

        Heading(panel.sceneObject, "Toggle", "gallery.toggle");
        // The whole row is the toggle, so a click on the label counts too. The box and check are
        // centred by their offsets: (64 - 44) / 2 = 10 and (44 - 28) / 2 = 8.
        var toggleRow = Box(panel.sceneObject, "MusicToggle", 0f, 0f, 472f, 64f);
        UiKit.Paint(toggleRow, new Color(1f, 1f, 1f, 0.06f), 10f);
        var toggle = toggleRow.sceneObject.AddComponent<Toggle>();
        var boxBack = Box(toggleRow.sceneObject, "Box", 10f, 10f, 44f, 44f);
        UiKit.Paint(boxBack, new Color(0.25f, 0.27f, 0.33f), 8f);
        var check = Box(boxBack.sceneObject, "Check", 8f, 8f, 28f, 28f);
        // The toggle shows its state through this graphic alone; the box behind it stays visible.
        toggle.graphic = UiKit.Paint(check, UiKit.Accent, 5f);
        UiKit.Localize(Label(toggleRow.sceneObject, "ToggleLabel", "", 32f, 70f, 10f, 380f, 44f), "gallery.music").alignment = TextAnchor.MiddleLeft;

        Heading(panel.sceneObject, "Canvas group", "gallery.group");
        var faded = Box(panel.sceneObject, "FadedGroup", 0f, 0f, 472f, 90f);
        // One alpha on the parent fades the background and the label together, so neither needs a
        // translucent colour of its own.
        var group = faded.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0.45f;
        group.interactable = false;
        UiKit.Paint(faded, new Color(0.3f, 0.45f, 0.9f), 12f);
        UiKit.Localize(Label(faded.sceneObject, "FadedLabel", "", 28f, 16f, 24f, 440f, 44f), "gallery.faded");

        Heading(panel.sceneObject, "Horizontal layout", "gallery.row");
        var row = Box(panel.sceneObject, "IconRow", 0f, 0f, 472f, 70f);
        var h = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 12f;
        // The layout sets the chips' widths, overriding the 10 they are created with. Shared
        // evenly, the row leaves (472 - 4 * 12) / 5 = 84.8 units for each.
        h.controlChildWidth = true;
        var colours = new[] { new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.8f, 0.4f), new Color(0.3f, 0.5f, 0.95f), UiKit.Accent, new Color(0.8f, 0.4f, 0.9f) };
        for (int i = 0; i < colours.Length; i++)
        {
            UiKit.Paint(Box(row.sceneObject, "Chip" + i, 0f, 0f, 10f, 10f), colours[i], 12f);
        }
        // The coin's flight starts at this row and ends at the icon in the money panel.
        demo.coinStart = row;
    }

    /// <summary>
    /// Fills the middle panel: the fills and a sprite on top, then the text samples. Nothing here
    /// is stacked by a layout except the grid's cells, so the offsets must be kept from overlapping
    /// by hand.
    /// </summary>
    private static void Middle(SceneObject root, UiGalleryDemo demo)
    {
        var panel = Box(root, "Displays", 600f, 130f, 700f, 900f);
        UiKit.Paint(panel, Panel, 20f);
        var p = panel.sceneObject;

        UiKit.Localize(Label(p, "BarsHeading", "", 34f, 24f, 20f, 600f, 44f), "gallery.fills").color = UiKit.Accent;
        var barBack = Box(p, "BarBack", 24f, 80f, 652f, 40f);
        UiKit.Paint(barBack, new Color(0f, 0f, 0f, 0.5f), 8f);
        // Inset by 4 on each side of the back: 652 - 8 = 644 wide and 40 - 8 = 32 high.
        var barFill = Box(barBack.sceneObject, "BarFill", 4f, 4f, 644f, 32f);
        var fill = UiKit.Paint(barFill, new Color(0.35f, 0.85f, 0.4f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.65f;
        demo.bar = fill;
        // A child of the back rather than of the fill, and made after it, so the caption stays
        // centred on the whole bar and in front of it.
        UiKit.Localize(Label(barBack.sceneObject, "BarLabel", "", 26f, 0f, 0f, 652f, 40f), LevelWindowSlot.LevelKey, 7).alignment = TextAnchor.MiddleCenter;

        var radialBack = Box(p, "RadialBack", 24f, 150f, 160f, 160f);
        // A corner radius of 80, half the side, turns the square into a disc.
        UiKit.Paint(radialBack, new Color(0f, 0f, 0f, 0.5f), 80f);
        var radial = UiKit.Paint(Box(radialBack.sceneObject, "Radial", 10f, 10f, 140f, 140f), new Color(0.95f, 0.55f, 0.15f, 0.9f));
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        radial.fillOrigin = 2;
        radial.fillAmount = 0.75f;
        // The coin's transparent corners make the sweep look like a slice of a disc instead of a
        // cut square.
        radial.sprite = CoinSprite();
        demo.radial = radial;

        var sprite = Box(p, "SpriteIcon", 210f, 150f, 160f, 160f).sceneObject.AddComponent<Image>();
        string iconPath = ImprovementManagerScript.IconPath(1);
        // Checks before loading, so the gallery still shows a picture when no icon is registered
        // under that path.
        sprite.sprite = Resources.Exists(iconPath) ? Resources.Load<Sprite>(iconPath) : CoinSprite();
        sprite.preserveAspect = true;

        var vertical = Box(p, "VerticalBack", 400f, 150f, 40f, 160f);
        UiKit.Paint(vertical, new Color(0f, 0f, 0f, 0.5f));
        var vFill = UiKit.Paint(Box(vertical.sceneObject, "VerticalFill", 0f, 0f, 40f, 160f), new Color(0.4f, 0.6f, 1f));
        vFill.type = ImageType.Filled;
        vFill.fillMethod = FillMethod.Vertical;
        vFill.fillAmount = 0.4f;

        UiKit.Localize(Label(p, "TextsHeading", "", 34f, 24f, 340f, 600f, 44f), "gallery.texts").color = UiKit.Accent;
        // Sized to hold three columns and three rows exactly: 3 * 210 + 2 * 11 = 652 and 3 * 74 +
        // 2 * 9 = 240. Change the cells, the spacing and this box together.
        var grid = Box(p, "AlignmentGrid", 24f, 396f, 652f, 240f);
        var g = grid.sceneObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(210f, 74f);
        g.spacing = new Vector2(11f, 9f);
        g.columnCount = 3;
        // One cell for each alignment, captioned with the value's own name. The grid sets the cell
        // size, so the 10 by 10 given here has no lasting effect.
        foreach (TextAnchor anchor in Enum.GetValues<TextAnchor>())
        {
            var cell = Box(grid.sceneObject, "Cell" + anchor, 0f, 0f, 10f, 10f);
            UiKit.Paint(cell, new Color(1f, 1f, 1f, 0.07f));
            var t = Label(cell.sceneObject, "Text" + anchor, anchor.ToString(), 20f, 0f, 0f, 10f, 10f);
            // Makes the text follow its cell with a small inset; left at 10 by 10 it would have no
            // room in which to show the alignment.
            t.rectTransform.Stretch(6f, 4f, 6f, 4f);
            t.alignment = anchor;
        }
        var paragraph = UiKit.Localize(Label(p, "Wrapped", "", 28f, 24f, 656f, 652f, 220f), "gallery.wrapped");
        paragraph.lineSpacing = 1.1f;
    }

    /// <summary>
    /// Fills the right panel with a list that is taller than its viewport, so that scrolling can be
    /// tried.
    /// </summary>
    private static void Right(SceneObject root)
    {
        var panel = Box(root, "ListPanel", 1340f, 130f, 540f, 900f);
        UiKit.Paint(panel, Panel, 20f);
        UiKit.Localize(Label(panel.sceneObject, "ListHeading", "", 34f, 24f, 20f, 490f, 44f), "gallery.list").color = UiKit.Accent;
        var view = Box(panel.sceneObject, "Viewport", 24f, 80f, 492f, 796f);
        UiKit.Paint(view, new Color(0f, 0f, 0f, 0.35f));
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        // Starts with no height because fitToContent below grows it to its rows: 24 * 72 + 23 * 8
        // + 2 * 8 = 1928 units, against a viewport of 796.
        var content = Box(view.sceneObject, "Content", 0f, 0f, 492f, 0f);
        var list = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = 8f;
        list.padding = UiPadding.All(8f);
        list.fitToContent = true;
        scroll.content = content;
        for (int i = 1; i <= 24; i++)
        {
            // As wide as the content less the list's padding: 492 - 2 * 8 = 476.
            var row = Box(content.sceneObject, "Row" + i, 0f, 0f, 476f, 72f);
            UiKit.Paint(row, i % 2 == 0 ? new Color(1f, 1f, 1f, 0.08f) : new Color(1f, 1f, 1f, 0.14f), 8f);
            row.sceneObject.AddComponent<Button>();
            UiKit.Localize(Label(row.sceneObject, "RowLabel", "", 28f, 20f, 14f, 440f, 44f), RewardPref.DayKey, i).alignment = TextAnchor.MiddleLeft;
        }
    }

    /// <summary>
    /// Adds an animator and returns it for the demo to keep. The controller may be null, since a
    /// resource lookup can come back empty; it is passed on as it is.
    /// </summary>
    private static Animator Animate(SceneObject obj, AnimatorController? controller)
    {
        var animator = obj.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>A world canvas over a figure's head, a hundredth of a unit per reference unit, turned to the camera.</summary>
    private static SceneObject OverHead(SceneObject figure, string name, float height, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.SetParent(figure, false);
        obj.transform.localPosition = new Vector3(0f, height, 0f);
        // Sizes given in reference units shrink a hundredfold: the 140 by 18 health bar becomes
        // 1.4 by 0.18 world units, before any scaling of the figure.
        obj.transform.localScale = new Vector3(0.01f);
        obj.AddComponent<RectTransform>().sizeDelta = size;
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.billboard = true;
        return obj;
    }

    /// <summary>
    /// Paints a child that covers its whole parent, so two of them in one parent lie exactly on top
    /// of each other.
    /// </summary>
    private static Image FillBox(SceneObject parent, string name, Color color) => UiKit.Paint(UiKit.Fill(parent, name), color);

    /// <summary>
    /// Makes a button with a translated caption, sized for the left panel. A click only writes the
    /// object's name to the log.
    /// </summary>
    private static Button MakeButton(SceneObject parent, string name, string captionKey, bool interactable)
    {
        var rect = Box(parent, name, 0f, 0f, 472f, 84f);
        UiKit.Paint(rect, new Color(0.95f, 0.6f, 0.15f), 14f);
        var button = rect.sceneObject.AddComponent<Button>();
        button.interactable = interactable;
        button.onClick.AddListener(() => Log.Info("gallery: clicked " + name));
        var label = UiKit.Localize(Label(rect.sceneObject, "Caption", "", 34f, 0f, 0f, 472f, 84f), captionKey);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(0.1f, 0.08f, 0.05f);
        // Lets the pointer through to the button's own image beneath the caption.
        label.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// The name only labels the object in the scene; the shown words come from the key.
    /// </summary>
    private static void Heading(SceneObject parent, string name, string key) =>
        UiKit.Localize(Label(parent, "Heading " + name, "", 28f, 0f, 0f, 472f, 40f), key).color = UiKit.Accent;

    /// <summary>
    /// Every text on the canvas is made here, in Ink; callers change colour and alignment
    /// afterwards, and those with translated words pass the result through UiKit.Localize.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, float size, float x, float y, float width, float height)
    {
        var label = Box(parent, name, x, y, width, height).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = Ink;
        return label;
    }

    /// <summary>A box anchored to its parent's top-left: x right and y down from that corner, in reference units.</summary>
    private static RectTransform Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiKit.Box(parent, name, new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>
    /// Null until the first call of CoinSprite, then shared by each image that shows the coin, so
    /// changing it would change them all.
    /// </summary>
    private static Sprite? coinSprite;

    /// <summary>A gold coin with a rim and a shine, drawn once.</summary>
    private static Sprite CoinSprite()
    {
        if (coinSprite != null)
        {
            return coinSprite;
        }
        const int size = 64;
        // Four bytes per pixel, in the order red, green, blue, alpha, row after row.
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Maps pixel centres to -1..1, so x = 0 gives -0.984 and x = 63 gives 0.984. The
                // half pixel keeps the coin symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // One unit of radius is 32 pixels, so this is the distance to the edge in pixels,
                // cut to 0..1: a soft border one pixel wide, and fully transparent corners.
                float alpha = Math.Clamp((1f - r) * size * 0.5f, 0f, 1f);
                // Brightest towards negative x and y: about 0.995 at (-0.7, -0.7) and 0.505 at the
                // opposite point.
                float light = 0.75f + 0.25f * (-dx - dy) * 0.7f;
                bool rim = r > 0.78f;
                // A highlight on the lit side: 1 at (-0.35, -0.35), falling evenly to 0 at a
                // distance of 0.25.
                float shine = MathF.Max(0f, 1f - MathF.Sqrt((dx + 0.35f) * (dx + 0.35f) + (dy + 0.35f) * (dy + 0.35f)) / 0.25f);
                float k = (rim ? 0.8f : 1f) * light;
                int i = (y * size + x) * 4;
                // The clamp is needed where the shine peaks: red reaches (0.98 * 0.8725 + 0.3) *
                // 255, about 294, which the cast to a byte would wrap round to 38, a dark spot.
                pixels[i] = (byte)Math.Clamp((int)((0.98f * k + shine * 0.3f) * 255), 0, 255);
                pixels[i + 1] = (byte)Math.Clamp((int)((0.76f * k + shine * 0.3f) * 255), 0, 255);
                pixels[i + 2] = (byte)Math.Clamp((int)((0.22f * k + shine * 0.3f) * 255), 0, 255);
                // Already within 0..1, so it needs no further clamp.
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }
        coinSprite = new Sprite("Gallery/Coin", size, size, pixels);
        return coinSprite;
    }
}
