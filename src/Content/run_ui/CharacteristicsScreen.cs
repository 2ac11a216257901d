using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// The characteristics panel of a run: the summary on the left, the cards two per row in a scroll area on the right,
/// a close button, and the button on the play screen that opens it. The panel's canvas lies under the windows'
/// canvas, so a level-up or end window opening over it is drawn on top and takes the keys.
/// </summary>
public static class CharacteristicsScreen
{
    public const string RowPath = "UI/CharacteristicsRow";
    public const string CellPath = "UI/CharacteristicsCell";

    /// <summary>Names of the buttons, for whoever presses them without a pointer.</summary>
    public const string OpenButton = "CharacteristicsButton";
    public const string CloseButton = "Close";
    public const string UpgradeButton = "LevelUp";

    public const int SortingOrder = 5;

    public static readonly Vector2 PanelSize = new(1600f, 960f);
    public static readonly Vector2 ViewSize = new(1080f, 780f);
    public const float RowHeight = 136f;
    public const float RowSpacing = 14f;
    public static readonly Vector2 CellSize = new((1080f - RowSpacing) * 0.5f, RowHeight);

    private static readonly Color CardColor = new(0.15f, 0.165f, 0.22f, 0.98f);
    private static readonly Color IconWell = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Color SoftInk = new(0.8f, 0.82f, 0.86f);

    /// <summary>Registers the row and card templates.</summary>
    public static void Register()
    {
        Resources.Register(RowPath, new Template<SceneObject>("HorizontalCell", Row));
        Resources.Register(CellPath, new Template<CellGameMenu>("CellGameMenu", Cell));
    }

    /// <summary>Builds the panel, hidden, on a canvas of its own, and hands it to the run.</summary>
    public static CharacteristicsWindow Build(GameArea area)
    {
        var canvas = UiKit.Canvas("Characteristics", SortingOrder);
        var host = UiKit.Fill(canvas, "CharacteristicsPanel").sceneObject;
        var panel = host.AddComponent<CharacteristicsPanel>();
        var window = host.AddComponent<CharacteristicsWindow>();
        host.AddComponent<CharacteristicsShortcuts>().characteristicsWindow = window;
        window.panel = panel;

        var shade = UiKit.Shaded(host, "CharacteristicsWindow");
        window.window = shade.sceneObject;
        UiKit.Stacked(shade.sceneObject, window.Close);
        var box = UiKit.Panel(shade.sceneObject, "Panel", Vector2.Zero, PanelSize, 32f);
        var face = box.sceneObject;

        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        var title = UiKit.KeyLabel(face, "Title", "panel.title", 56f, topLeft, new Vector2(40f, -26f), new Vector2(900f, 76f), TextAnchor.MiddleLeft);
        title.color = UiKit.Accent;
        UiKit.BackButton(face, CloseButton, "X", topRight, new Vector2(-26f, -22f), new Vector2(84f, 84f), window.Close);

        var summaryBox = UiKit.Box(face, "Summary", topLeft, new Vector2(40f, -120f), new Vector2(420f, ViewSize.Y));
        UiKit.Paint(summaryBox, IconWell.WithAlpha(0.6f), 20f).raycastTarget = false;
        var summary = UiKit.Label(summaryBox.sceneObject, "Text", "", 30f, topLeft, new Vector2(24f, -20f), new Vector2(372f, ViewSize.Y - 40f), TextAnchor.UpperLeft);
        summary.lineSpacing = 1.25f;
        panel.text = summary;

        var view = UiKit.Box(face, "Viewport", topRight, new Vector2(-40f, -120f), ViewSize);
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        // One row of margin keeps the next row's buttons on screen, where the next navigation step can reach them.
        scroll.selectionMargin = RowHeight + RowSpacing;
        var content = UiKit.Box(view.sceneObject, "Cells", topLeft, Vector2.Zero, new Vector2(ViewSize.X, 0f));
        var column = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = RowSpacing;
        column.fitToContent = true;
        scroll.content = content;
        panel.cellsContainer = content.sceneObject;
        panel.horizontalCell = Resources.Load<Template<SceneObject>>(RowPath);
        panel.cellGameMenuPref = Resources.Load<Template<CellGameMenu>>(CellPath);

        var hint = UiKit.KeyLabel(face, "Hint", "panel.hint", 26f, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(1500f, 40f));
        hint.color = SoftInk;

        shade.sceneObject.SetActive(false);
        area.characteristicsPanel = panel;
        return window;
    }

    /// <summary>The play screen's button that opens the panel, under the pause button.</summary>
    public static Button HudButton(SceneObject canvas, CharacteristicsWindow window)
    {
        var button = UiKit.KeyButton(canvas, OpenButton, "panel.open", new Vector2(1f, 1f), new Vector2(-24f, -128f), new Vector2(96f, 96f), window.Open);
        // Small enough for the English word to fit the square.
        UiKit.Caption(button).fontSize = 28f;
        return button;
    }

    private static SceneObject Row()
    {
        var obj = new SceneObject("HorizontalCell");
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(ViewSize.X, RowHeight);
        var line = obj.AddComponent<HorizontalLayoutGroup>();
        line.spacing = RowSpacing;
        line.controlChildWidth = true;
        return obj;
    }

    private static CellGameMenu Cell()
    {
        var obj = new SceneObject("CellGameMenu");
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = CellSize;
        UiKit.Paint(rect, CardColor, 20f).raycastTarget = false;
        var cell = obj.AddComponent<CellGameMenu>();
        cell.canvasGroup = obj.AddComponent<CanvasGroup>();

        var left = new Vector2(0f, 0.5f);
        var topLeft = new Vector2(0f, 1f);
        var well = UiKit.Box(obj, "IconWell", left, new Vector2(14f, 0f), new Vector2(108f, 108f));
        UiKit.Paint(well, IconWell, 54f).raycastTarget = false;
        var logo = UiKit.Box(well.sceneObject, "Logo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f)).sceneObject.AddComponent<Image>();
        logo.preserveAspect = true;
        logo.raycastTarget = false;
        cell.logo = logo;

        // Title and value run the card's width; the level and the upgrade button share the bottom line.
        float textWidth = CellSize.X - 136f - 14f;
        cell.title = UiKit.Label(obj, "Title", "", 30f, topLeft, new Vector2(136f, -10f), new Vector2(textWidth, 40f), TextAnchor.MiddleLeft);
        cell.title.color = UiKit.Accent;
        cell.title.wrap = false;
        cell.description = UiKit.Label(obj, "Description", "", 24f, topLeft, new Vector2(136f, -50f), new Vector2(textWidth, 30f), TextAnchor.MiddleLeft);
        cell.description.color = SoftInk;
        cell.level = UiKit.Label(obj, "Level", "", 24f, new Vector2(0f, 0f), new Vector2(136f, 12f), new Vector2(200f, 40f), TextAnchor.MiddleLeft);

        var button = UiKit.KeyButton(obj, UpgradeButton, "panel.upgrade", new Vector2(1f, 0f), new Vector2(-14f, 10f), new Vector2(176f, 44f), cell.LevelUpReward);
        var badge = UiKit.Box(button.sceneObject, "Ad", new Vector2(0f, 1f), new Vector2(-10f, 10f), new Vector2(40f, 22f));
        UiKit.Paint(badge, IconWell, 8f).raycastTarget = false;
        UiKit.KeyLabel(badge.sceneObject, "Caption", "badge.ad", 16f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 22f)).color = SoftInk;
        cell.btnLevelUp = button;
        return cell;
    }
}
