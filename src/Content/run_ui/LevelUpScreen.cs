using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;
namespace Ringfall.Content;

/// <summary>
/// The level-up window, three large cards side by side over a shaded run, each with the offer's icon, title,
/// description and level and its digit key; and the experience bar along the top of the play screen.
/// </summary>
public static class LevelUpScreen
{
    public const int SlotCount = 3;
    public static readonly Vector2 CardSize = new(480f, 600f);
    public const float CardGap = 56f;

    // Text boxes inside a card, shared with the test that checks the catalogue's texts fit them.
    public static readonly Vector2 TitleBox = new(430f, 60f);
    public const float TitleSize = 40f;
    public static readonly Vector2 DescriptionBox = new(420f, 120f);
    public const float DescriptionSize = 30f;

    public static readonly Color ExperienceColor = Color.FromHex("#46C8F5");

    private static readonly Color PanelColor = new(0.075f, 0.085f, 0.115f, 0.97f);
    private static readonly Color CardColor = new(0.13f, 0.145f, 0.2f, 0.98f);
    private static readonly Color IconWell = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Color SoftInk = new(0.8f, 0.82f, 0.86f);

    // The frame of a card is white, so each state's tint is the frame's colour: slate at rest, pale under the
    // pointer, the accent when chosen by keys or gamepad.
    private static readonly ColorBlock FrameColors = new(
        new Color(0.3f, 0.33f, 0.42f),
        new Color(0.62f, 0.66f, 0.78f),
        new Color(0.62f, 0.45f, 0.15f),
        new Color(0.3f, 0.3f, 0.3f, 0.5f),
        UiKit.Accent);

    /// <summary>Builds the window, hidden, on a canvas of windows; returns its component.</summary>
    public static NewLevelWindow Window(SceneObject canvas)
    {
        var host = UiKit.Fill(canvas, "LevelUp").sceneObject;
        var levelWindow = host.AddComponent<NewLevelWindow>();

        var shade = UiKit.Shaded(host, "NewLevelWindow");
        var window = shade.sceneObject;
        // Esc does nothing here; the window takes it all the same, so nothing under it answers.
        UiKit.Stacked(window);
        // One panel under heading and cards, so the play screen's own texts do not show through the heading.
        var panel = UiKit.Box(window, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1700f, 900f));
        UiKit.Paint(panel, PanelColor, 36f);
        var face = panel.sceneObject;
        var top = new Vector2(0.5f, 1f);
        var title = UiKit.KeyLabel(face, "Title", "levelup.title", 76f, top, new Vector2(0f, -24f), new Vector2(1200f, 100f));
        title.color = UiKit.Accent;
        title.outlineWidth = 3f;
        UiKit.KeyLabel(face, "Subtitle", "levelup.subtitle", 36f, top, new Vector2(0f, -116f), new Vector2(1200f, 50f));
        var hint = UiKit.KeyLabel(face, "Hint", "levelup.hint", 28f, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(1400f, 44f));
        hint.color = SoftInk;

        float step = CardSize.X + CardGap;
        for (int i = 0; i < SlotCount; i++)
        {
            var offset = new Vector2((i - (SlotCount - 1) * 0.5f) * step, -56f);
            var slot = Card(face, i + 1, offset);
            levelWindow.slots.Add(slot);
        }
        levelWindow.window = window;
        window.SetActive(false);
        return levelWindow;
    }

    /// <summary>Builds the experience bar along the top of the play screen; returns its component.</summary>
    public static LevelPanel ExperienceBar(SceneObject canvas)
    {
        var topLeft = new Vector2(0f, 1f);
        var panel = UiKit.Box(canvas, "LevelPanel", topLeft, new Vector2(20f, -10f), new Vector2(1740f, 40f));
        var bar = panel.sceneObject.AddComponent<LevelPanel>();

        var badge = UiKit.Box(panel.sceneObject, "LevelBadge", topLeft, Vector2.Zero, new Vector2(150f, 40f));
        UiKit.Paint(badge, UiKit.Accent, 20f).raycastTarget = false;
        bar.levelText = UiKit.Label(badge.sceneObject, "Level", Texts.Format(LevelWindowSlot.LevelKey, 1), 26f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 40f));
        bar.levelText.color = UiKit.ButtonInk;

        var track = UiKit.Box(panel.sceneObject, "Track", new Vector2(0f, 0.5f), new Vector2(166f, 0f), new Vector2(1574f, 20f));
        UiKit.Paint(track, UiKit.Shade, 10f).raycastTarget = false;
        var fill = UiKit.Paint(UiKit.Fill(track.sceneObject, "Fill"), ExperienceColor, 10f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        bar.Scale = fill;
        return bar;
    }

    private static LevelWindowSlot Card(SceneObject panel, int number, Vector2 offset)
    {
        var rect = UiKit.Box(panel, "Slot" + number, new Vector2(0.5f, 0.5f), offset, CardSize);
        UiKit.Paint(rect, Color.white, 30f);
        var button = rect.sceneObject.AddComponent<Button>();
        button.colors = FrameColors;
        rect.sceneObject.AddComponent<ButtonSound>();
        var card = rect.sceneObject;

        var inner = UiKit.Box(card, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize - new Vector2(12f, 12f));
        UiKit.Paint(inner, CardColor, 25f).raycastTarget = false;
        var face = inner.sceneObject;

        var top = new Vector2(0.5f, 1f);
        var well = UiKit.Box(face, "IconWell", top, new Vector2(0f, -40f), new Vector2(220f, 220f));
        UiKit.Paint(well, IconWell, 110f).raycastTarget = false;
        var logo = UiKit.Box(well.sceneObject, "Logo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(184f, 184f)).sceneObject.AddComponent<Image>();
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        var key = UiKit.Box(face, "Key", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(60f, 60f));
        UiKit.Paint(key, UiKit.Accent, 30f).raycastTarget = false;
        UiKit.Label(key.sceneObject, "Digit", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 36f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)).color = UiKit.ButtonInk;

        var title = UiKit.Label(face, "Title", "", TitleSize, top, new Vector2(0f, -286f), TitleBox);
        title.color = UiKit.Accent;
        title.wrap = false;
        var kind = UiKit.Label(face, "Kind", "", 24f, top, new Vector2(0f, -348f), new Vector2(300f, 34f));
        kind.color = SoftInk.WithAlpha(0.75f);
        var description = UiKit.Label(face, "Description", "", DescriptionSize, top, new Vector2(0f, -392f), DescriptionBox, TextAnchor.UpperCenter);
        description.color = SoftInk;
        var level = UiKit.Label(face, "Level", "", 34f, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 50f));
        level.color = UiKit.Ink;
        level.outlineWidth = 1f;

        var slot = card.AddComponent<LevelWindowSlot>();
        slot.title = title;
        slot.description = description;
        slot.level = level;
        slot.kind = kind;
        slot.logo = logo;
        slot.btn = button;
        slot.shortcut = number;
        return slot;
    }
}
