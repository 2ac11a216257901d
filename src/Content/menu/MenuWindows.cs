using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Run;
using Ringfall.Game.Services;
namespace Ringfall.Content;

/// <summary>The menu's windows: a start panel per mode with its level selection, and the options window.</summary>
public static class MenuWindows
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Color Muted = new(0.7f, 0.71f, 0.76f);

    /// <summary>A mode's start panel: the level's picture between the paging arrows, its name, and the start button or the lock.</summary>
    public static LevelSwitcher StartPanel(SceneObject window, string name, string headingKey, string blurbKey, MainMenu menu, out Image panel)
    {
        // The start window is a window like the others: a dimmed backdrop keeps the menu beneath from the pointer.
        if (window.GetComponent<Image>() == null && window.GetComponent<RectTransform>() is { } backdrop)
        {
            UiKit.Paint(backdrop, UiKit.Shade);
        }
        var rect = UiKit.Box(window, name, Center, new Vector2(0f, 50f), new Vector2(1440f, 600f));
        panel = UiKit.Paint(rect, UiKit.PanelColor, 28f);
        var p = rect.sceneObject;
        var switcher = p.AddComponent<LevelSwitcher>();
        switcher.levelNameKeys = Enumerable.Range(1, LevelSwitcher.LevelCount).Select(LevelPictures.NameKey).ToArray();
        switcher.levelSprites = LevelPictures.All;

        var frame = UiKit.Box(p, "PictureFrame", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(816f, 466f));
        UiKit.Paint(frame, UiKit.Shade, 18f);
        var picture = UiKit.Paint(UiKit.Box(frame.sceneObject, "Picture", Center, Vector2.Zero, new Vector2(800f, 450f)), Color.white, 12f);
        picture.raycastTarget = false;
        switcher.imageLevel = picture;
        // A locked level's picture is greyed (the switcher tints it) and carries a padlock in its middle.
        var padlock = UiKit.Box(frame.sceneObject, "Padlock", Center, new Vector2(0f, -10f), new Vector2(150f, 150f)).sceneObject;
        Padlock(padlock);
        switcher.lockedPicture = padlock;
        padlock.SetActive(false);
        switcher.previousBtn = UiKit.Button(frame.sceneObject, "Previous", "<", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 120f), switcher.Previous);
        switcher.nextBtn = UiKit.Button(frame.sceneObject, "Next", ">", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(84f, 120f), switcher.Next);

        var column = new Vector2(500f, 0f);
        var title = UiKit.KeyLabel(p, "Heading", headingKey, 54f, TopRight, new Vector2(-40f, -36f), column + new Vector2(0f, 72f));
        title.color = UiKit.Accent;
        var about = UiKit.KeyLabel(p, "Blurb", blurbKey, 28f, TopRight, new Vector2(-40f, -112f), column + new Vector2(0f, 84f));
        about.color = Muted;
        about.wrap = true;
        switcher.levelName = UiKit.Label(p, "LevelName", "", 92f, TopRight, new Vector2(-40f, -214f), column + new Vector2(0f, 120f));
        switcher.levelName.outlineWidth = 2f;
        switcher.title = UiKit.Label(p, "LevelNumber", "", 34f, TopRight, new Vector2(-40f, -334f), column + new Vector2(0f, 50f));
        switcher.title.color = Muted;
        RecordsLine(p, switcher, new Vector2(-40f, -388f), column + new Vector2(0f, 44f));

        var bottomRight = new Vector2(1f, 0f);
        switcher.startBtn = UiKit.KeyButton(p, "StartButton", "select.start", bottomRight, new Vector2(-50f, 44f), new Vector2(480f, 112f), switcher.TryStartGame);
        var locked = UiKit.Box(p, "Locked", bottomRight, new Vector2(-50f, 44f), new Vector2(480f, 112f));
        UiKit.Paint(locked, UiKit.Shade, 18f);
        UiKit.KeyLabel(locked.sceneObject, "Caption", "select.locked", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(460f, 56f)).color = Muted;
        var why = UiKit.Label(locked.sceneObject, "Why", "", 24f, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(460f, 36f));
        why.color = Muted;
        switcher.lockedHint = why.sceneObject.AddComponent<LocalizedText>();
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

    // A padlock drawn from boxes: a ring of a shackle over a solid body with a keyhole.
    private static void Padlock(SceneObject root)
    {
        var ink = new Color(0.93f, 0.93f, 0.95f);
        var shackle = UiKit.Box(root, "Shackle", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(92f, 96f));
        UiKit.Paint(shackle, ink, 46f).raycastTarget = false;
        var hole = UiKit.Box(shackle.sceneObject, "Inside", new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(56f, 70f));
        UiKit.Paint(hole, new Color(0.3f, 0.3f, 0.33f), 28f).raycastTarget = false;
        var body = UiKit.Box(root, "Body", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(140f, 96f));
        UiKit.Paint(body, ink, 14f).raycastTarget = false;
        var keyhole = UiKit.Box(body.sceneObject, "Keyhole", Center, Vector2.Zero, new Vector2(22f, 44f));
        UiKit.Paint(keyhole, new Color(0.2f, 0.2f, 0.22f), 11f).raycastTarget = false;
    }

    /// <summary>
    /// The options window, closed, over a shade that keeps the menu behind it from the pointer. Two columns that fit
    /// the smallest layout area (the largest interface size): the switches on the left, so a step right from any of
    /// them reaches the column of choices and the volume, whose left and right change their values.
    /// </summary>
    public static Options OptionsWindow(SceneObject canvas)
    {
        var shade = UiKit.Shaded(canvas, "OptionsWindow");
        var window = shade.sceneObject;
        var options = window.AddComponent<Options>();
        // Esc closes it; over the pause window it backs out to that.
        UiKit.Stacked(window, () => options.SetOpen(false));
        var panel = UiKit.Panel(window, "Panel", Vector2.Zero, new Vector2(1240f, 700f));
        var p = panel.sceneObject;
        var title = UiKit.KeyLabel(p, "Title", "options.title", 60f, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(680f, 80f));
        title.color = UiKit.Accent;

        float left = -305f;
        float right = 305f;
        float[] rows = { 200f, 104f, 8f, -88f, -184f };
        options.activeMusicsToggle = Switch(p, "MusicToggle", "options.music", new Vector2(left, rows[0]), options.SaveSettings);
        options.activeSoundsToggle = Switch(p, "SoundToggle", "options.sound", new Vector2(left, rows[1]), options.SaveSettings);
        options.screenShakeToggle = Switch(p, "ScreenShakeToggle", "options.screenShake", new Vector2(left, rows[2]), options.SaveDisplaySettings);
        options.autoFireToggle = Switch(p, "AutoFireToggle", "options.autoFire", new Vector2(left, rows[3]), options.SaveControlSettings);
        options.reduceFlashesToggle = Switch(p, "ReduceFlashesToggle", "options.reduceFlashes", new Vector2(left, rows[4]), options.SaveDisplaySettings);

        options.masterVolumeSlider = VolumeRow.Add(p, new Vector2(right, rows[0]), options);
        options.damageNumbersStepper = ChoiceRow.Add(p, "DamageNumbers", "options.damageNumbers", new Vector2(right, rows[1]), DamageChoices, null, options.SaveDisplaySettings);
        options.uiScaleStepper = ChoiceRow.Add(p, "UiScale", "options.uiScale", new Vector2(right, rows[2]), Percents(Options.UiScales), Options.UiScales, options.SaveDisplaySettings);
        options.renderScaleStepper = ChoiceRow.Add(p, "RenderScale", "options.renderScale", new Vector2(right, rows[3]), Percents(Options.RenderScales), Options.RenderScales, options.SaveDisplaySettings);
        options.languageStepper = ChoiceRow.Add(p, "Language", "options.language", new Vector2(right, rows[4]), LanguageChoices, null, options.SaveLanguage);
        options.languageStepper.wrap = true;
        options.damageNumbersStepper.wrap = true;

        // Under the right column: a step right from the switches' column meets the row beside it, not this.
        UiKit.KeyButton(p, "CloseButton", "options.close", new Vector2(0.5f, 0f), new Vector2(right, 30f), new Vector2(420f, 84f), () => options.SetOpen(false), ButtonSound.SoundType.Back);
        window.SetActive(false);
        return options;
    }

    private static readonly string[] DamageChoices = { "options.damageNumbers.full", "options.damageNumbers.compact", "options.damageNumbers.off" };
    private static readonly string[] LanguageChoices = { "language.en", "language.zh" };

    private static string[] Percents(int[] values)
    {
        var keys = new string[values.Length];
        Array.Fill(keys, "options.percent");
        return keys;
    }

    /// <summary>A row that is the toggle, with a box that shows the mark while on; its caption follows the language.</summary>
    internal static Toggle Switch(SceneObject panel, string name, string captionKey, Vector2 offset, Action changed)
    {
        var row = UiKit.Box(panel, name, Center, offset, ChoiceRow.Size);
        UiKit.Paint(row, new Color(1f, 1f, 1f, 0.06f), 16f);
        var toggle = row.sceneObject.AddComponent<Toggle>();
        row.sceneObject.AddComponent<ButtonSound>();
        var box = UiKit.Box(row.sceneObject, "Box", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(56f, 56f));
        UiKit.Paint(box, new Color(0.25f, 0.27f, 0.33f), 12f).raycastTarget = false;
        var mark = UiKit.Paint(UiKit.Box(box.sceneObject, "Check", Center, Vector2.Zero, new Vector2(36f, 36f)), UiKit.Accent, 8f);
        mark.raycastTarget = false;
        toggle.graphic = mark;
        UiKit.KeyLabel(row.sceneObject, "Caption", captionKey, 36f, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(460f, 60f), TextAnchor.MiddleLeft);
        toggle.onValueChanged.AddListener(_ => changed());
        return toggle;
    }
}
