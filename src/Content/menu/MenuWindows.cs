using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>The menu's windows: a start panel per mode with its level selection, and the options window.</summary>
public static class MenuWindows
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Color Muted = new(0.7f, 0.71f, 0.76f);

    /// <summary>A mode's start panel: the level's picture between the paging arrows, its name, and the start button or the lock.</summary>
    public static LevelSwitcher StartPanel(SceneObject window, string name, string heading, string blurb, MainMenu menu, out Image panel)
    {
        var rect = UiKit.Box(window, name, Center, new Vector2(0f, 50f), new Vector2(1440f, 600f));
        panel = UiKit.Paint(rect, UiKit.PanelColor, 28f);
        var p = rect.sceneObject;
        var switcher = p.AddComponent<LevelSwitcher>();
        switcher.levelNames = LevelPictures.Names;
        switcher.levelSprites = LevelPictures.All;

        var frame = UiKit.Box(p, "PictureFrame", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(816f, 466f));
        UiKit.Paint(frame, UiKit.Shade, 18f);
        var picture = UiKit.Paint(UiKit.Box(frame.sceneObject, "Picture", Center, Vector2.Zero, new Vector2(800f, 450f)), Color.white, 12f);
        picture.raycastTarget = false;
        switcher.imageLevel = picture;
        UiKit.Button(frame.sceneObject, "Previous", "<", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 120f), switcher.Previous);
        UiKit.Button(frame.sceneObject, "Next", ">", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(84f, 120f), switcher.Next);

        var column = new Vector2(500f, 0f);
        var title = UiKit.Label(p, "Heading", heading, 54f, TopRight, new Vector2(-40f, -36f), column + new Vector2(0f, 72f));
        title.color = UiKit.Accent;
        var about = UiKit.Label(p, "Blurb", blurb, 28f, TopRight, new Vector2(-40f, -112f), column + new Vector2(0f, 84f));
        about.color = Muted;
        switcher.levelName = UiKit.Label(p, "LevelName", "", 92f, TopRight, new Vector2(-40f, -214f), column + new Vector2(0f, 120f));
        switcher.levelName.outlineWidth = 2f;
        switcher.title = UiKit.Label(p, "LevelNumber", "", 34f, TopRight, new Vector2(-40f, -334f), column + new Vector2(0f, 50f));
        switcher.title.color = Muted;
        RecordsLine(p, switcher, new Vector2(-40f, -388f), column + new Vector2(0f, 44f));

        var bottomRight = new Vector2(1f, 0f);
        switcher.startBtn = UiKit.Button(p, "StartButton", "Start · 开始", bottomRight, new Vector2(-50f, 44f), new Vector2(480f, 112f), switcher.TryStartGame);
        var locked = UiKit.Box(p, "Locked", bottomRight, new Vector2(-50f, 44f), new Vector2(480f, 112f));
        UiKit.Paint(locked, UiKit.Shade, 18f);
        UiKit.Label(locked.sceneObject, "Caption", "Locked · 未解锁", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(460f, 56f)).color = Muted;
        UiKit.Label(locked.sceneObject, "Why", "Win the level before it to open it", 24f, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(460f, 36f)).color = Muted;
        switcher.lockedNote = locked.sceneObject;
        locked.sceneObject.SetActive(false);

        // A badge on the corner; Esc and the mode's button close the window too.
        UiKit.BackButton(p, "Close", "X", TopRight, new Vector2(26f, 26f), new Vector2(72f, 72f), menu.CloseStartWindow);
        p.SetActive(false);
        return switcher;
    }

    // Under the level's name and number: the level's records in the chosen mode.
    private static void RecordsLine(SceneObject panel, LevelSwitcher switcher, Vector2 offset, Vector2 size)
    {
        var label = UiKit.Label(panel, "Records", "", 28f, TopRight, offset, size);
        label.color = UiKit.Accent;
        var line = label.sceneObject.AddComponent<LevelRecordsLine>();
        line.switcher = switcher;
        line.line = label.sceneObject.AddComponent<LocalizedText>();
    }

    /// <summary>The options window, closed, over a shade that keeps the menu behind it from the pointer.</summary>
    public static Options OptionsWindow(SceneObject canvas)
    {
        var shade = UiKit.Shaded(canvas, "OptionsWindow");
        var window = shade.sceneObject;
        var options = window.AddComponent<Options>();
        var panel = UiKit.Panel(window, "Panel", Vector2.Zero, new Vector2(760f, 1000f));
        var p = panel.sceneObject;
        var title = UiKit.Label(p, "Title", "Options · 设置", 64f, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(680f, 90f));
        title.color = UiKit.Accent;
        options.activeMusicsToggle = Switch(p, "MusicToggle", "音乐 · Music", new Vector2(0f, 230f), options);
        options.activeSoundsToggle = Switch(p, "SoundToggle", "音效 · Sound effects", new Vector2(0f, 110f), options);
        options.masterVolumeSlider = VolumeRow.Add(p, new Vector2(0f, -10f), options);
        options.screenShakeToggle = Switch(p, "ScreenShakeToggle", "震屏 · Screen shake", new Vector2(0f, -130f), options.SaveDisplaySettings);
        options.damageNumbersToggle = Switch(p, "DamageNumbersToggle", "伤害数字 · Damage numbers", new Vector2(0f, -250f), options.SaveDisplaySettings);
        UiKit.BackButton(p, "CloseButton", "Close · 关闭", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(420f, 100f), () => options.SetOpen(false));
        window.SetActive(false);
        return options;
    }

    // A row that is the toggle, with a box that shows the mark while on.
    private static Toggle Switch(SceneObject panel, string name, string caption, Vector2 offset, Options options) =>
        Switch(panel, name, caption, offset, options.SaveSettings);

    private static Toggle Switch(SceneObject panel, string name, string caption, Vector2 offset, Action changed)
    {
        var row = UiKit.Box(panel, name, Center, offset, new Vector2(600f, 96f));
        UiKit.Paint(row, new Color(1f, 1f, 1f, 0.06f), 16f);
        var toggle = row.sceneObject.AddComponent<Toggle>();
        row.sceneObject.AddComponent<ButtonSound>();
        var box = UiKit.Box(row.sceneObject, "Box", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(60f, 60f));
        UiKit.Paint(box, new Color(0.25f, 0.27f, 0.33f), 12f).raycastTarget = false;
        var mark = UiKit.Paint(UiKit.Box(box.sceneObject, "Check", Center, Vector2.Zero, new Vector2(38f, 38f)), UiKit.Accent, 8f);
        mark.raycastTarget = false;
        toggle.graphic = mark;
        UiKit.Label(row.sceneObject, "Caption", caption, 38f, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(480f, 60f), TextAnchor.MiddleLeft);
        toggle.onValueChanged.AddListener(_ => changed());
        return toggle;
    }
}
