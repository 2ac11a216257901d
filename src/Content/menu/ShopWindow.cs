/*
 * Builds the armory into the menu's main window and wires it to a ShopImprovement component, which
 * Build returns already hidden. Build makes a scroll area with two grids, one active at a time,
 * then the two tabs that swap them, the no-money note and the armory button. The grids stay empty
 * here; the shop is handed their containers and a cell template, whose factory lays out a single
 * upgrade cell. MenuScene passes the returned shop to MenuTutorial, which finds the button by the
 * name "ArmoryButton" and reads the shop's window, so Build has to run first.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// The armory: its button on the menu and its window, a tab of characteristics and a tab of weapons, each a grid of
/// upgrade cells under one scroll area, the tutorial's darkening of the cells and the not-enough-money note.
/// </summary>
public static class ShopWindow
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Color TabColor = new(0.24f, 0.26f, 0.33f);
    private static readonly Color CellColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Color Muted = new(0.7f, 0.71f, 0.76f);

    // Six columns of three rows hold the eighteen weapons without scrolling at the reference size.
    private static readonly Vector2 CellSize = new(280f, 246f);
    private static readonly Vector2 CellSpacing = new(16f, 16f);
    /// <summary>
    /// Exactly the grid's extent: 6 × 280 + 5 × 16 = 1760 wide and 3 × 246 + 2 × 16 = 770 high. A
    /// change to the cell size, the spacing or the column count has to be carried over here; a
    /// fourth row would need 1032 and so has to scroll.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1760f, 770f);

    /// <summary>The normal place of the armory button among the main window's children.</summary>
    public const int ArmorySiblingIndex = 3;

    /// <summary>Builds the window (closed) and the armory button in the main window, and gives the menu its shop.</summary>
    public static ShopImprovement Build(SceneObject mainWindow, MainMenu menu)
    {
        // Registered before the load below, which asks for the template by this same path.
        Resources.Register(ShopImprovementCell.TemplatePath, CellTemplate);
        var shade = UiKit.Shaded(mainWindow, "ShopWindow");
        var window = shade.sceneObject;
        var shop = window.AddComponent<ShopImprovement>();
        shop.window = window;
        shop.mainMenu = menu;
        shop.shopImprovementCell = Resources.Load<Template<ShopImprovementCell>>(ShopImprovementCell.TemplatePath);
        menu.shopImprovement = shop;

        var panel = UiKit.Panel(window, "Panel", new Vector2(0f, -36f), new Vector2(1840f, 990f));
        var p = panel.sceneObject;
        var title = UiKit.KeyLabel(p, "Title", "shop.title", 60f, Top, new Vector2(0f, -26f), new Vector2(700f, 84f));
        title.color = UiKit.Accent;

        var view = UiKit.Box(p, "Viewport", Top, new Vector2(0f, -150f), ViewSize);
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        var skills = Grid(view.sceneObject, "CharacteristicsCells");
        var weapons = Grid(view.sceneObject, "WeaponsCells");
        // The scroll area moves one grid at a time, so its content has to be the visible one. The
        // window starts on characteristics, with the weapons grid inactive.
        scroll.content = skills;
        weapons.sceneObject.SetActive(false);
        shop.cellsCharacteristicsContainer = skills.sceneObject;
        shop.cellsWeaponsContainer = weapons.sceneObject;

        // Over the cells only, so the tabs stay within reach while the tutorial points at one.
        var cover = UiKit.Box(p, "CellsBlackout", Top, new Vector2(0f, -140f), ViewSize + new Vector2(20f, 20f));
        // The cover is 20 larger than the viewport both ways and set 10 higher, which leaves a
        // margin of 10 on each side. It is added after the viewport and so lies over the cells.
        shop.cellsBlackout = UiKit.Paint(cover, new Color(0f, 0f, 0f, 0.72f), 16f);
        cover.sceneObject.SetActive(false);

        // Both tabs take the same steps: hide the other grid, show their own, point the scroll
        // area at it, then tell the shop which set is showing, true for characteristics and false
        // for weapons. Without the change of content, scrolling would still act on the hidden
        // grid.
        shop.skillsBtn = Tab(p, "SkillsTab", "shop.tab.skills", new Vector2(30f, -30f), () =>
        {
            weapons.sceneObject.SetActive(false);
            skills.sceneObject.SetActive(true);
            scroll.content = skills;
            shop.ImprovenemtItemsSwitcher(true);
        });
        shop.WeaponBtn = Tab(p, "WeaponsTab", "shop.tab.weapons", new Vector2(350f, -30f), () =>
        {
            skills.sceneObject.SetActive(false);
            weapons.sceneObject.SetActive(true);
            scroll.content = weapons;
            shop.ImprovenemtItemsSwitcher(false);
        });
        shop.skillsBtnLabel = Caption(shop.skillsBtn);
        shop.weaponBtnLabel = Caption(shop.WeaponBtn);
        // Matches the grid left active above. It comes after the containers, tab buttons and
        // labels are assigned, so the shop has them when it is told the starting tab.
        shop.ImprovenemtItemsSwitcher(true);
        shop.ExitBtn = UiKit.BackKeyButton(p, "ExitButton", "shop.close", TopRight, new Vector2(-30f, -30f), new Vector2(300f, 90f), () => shop.SetOpen(false));

        // Made after the panel, so that as a later child of the window it covers the tabs and
        // cells too.
        shop.attentionWindowNoMoney = NoMoneyNote(window);
        // Backing out goes through the shop's own check, while the exit button above closes the
        // window directly.
        UiKit.Stacked(window, shop.CloseUnlessHeld);
        window.SetActive(false);

        // The start window is closed first, so the two windows are not open together.
        var armory = UiKit.KeyButton(mainWindow, "ArmoryButton", "shop.open", new Vector2(1f, 0.5f), new Vector2(-40f, 40f), new Vector2(400f, 120f), () =>
        {
            menu.CloseStartWindow();
            shop.SetOpen(true);
        });
        // The button was added after the shop window and would otherwise lie over it when open.
        // Index 3 puts it right behind the shade, title and money panel that MenuScene adds first,
        // and so beneath the start window as well.
        armory.sceneObject.SetSiblingIndex(ArmorySiblingIndex);
        return shop;
    }

    /// <summary>The cell template: icon and title, what the next level gives, the level, the price and the buy button.</summary>
    public static readonly Template<ShopImprovementCell> CellTemplate = new("ShopImprovementCell", () =>
    {
        var root = new SceneObject("ShopImprovementCell");
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = CellSize;
        UiKit.Paint(rect, CellColor, 16f);
        var cell = root.AddComponent<ShopImprovementCell>();
        var logo = UiKit.Box(root, "Logo", TopLeft, new Vector2(12f, -12f), new Vector2(80f, 80f));
        cell.logo = UiKit.Paint(logo, Color.white, 10f);
        cell.logo.raycastTarget = false;
        cell.title = UiKit.Label(root, "Title", "", 26f, TopLeft, new Vector2(100f, -12f), new Vector2(170f, 80f), TextAnchor.MiddleLeft);
        cell.title.color = UiKit.Accent;
        cell.description = UiKit.Label(root, "Description", "", 23f, TopLeft, new Vector2(12f, -98f), new Vector2(256f, 62f), TextAnchor.UpperLeft);
        cell.description.color = Muted;
        cell.level = UiKit.Label(root, "Level", Texts.Format(LevelWindowSlot.LevelKey, 0), 22f, new Vector2(0f, 0f), new Vector2(12f, 62f), new Vector2(130f, 30f), TextAnchor.MiddleLeft);
        var coin = UiKit.Box(root, "Coin", new Vector2(0f, 0f), new Vector2(12f, 18f), new Vector2(30f, 30f));
        UiKit.Paint(coin, UiKit.Accent, 15f).raycastTarget = false;
        cell.price = UiKit.Label(root, "Price", "", 28f, new Vector2(0f, 0f), new Vector2(48f, 12f), new Vector2(100f, 42f), TextAnchor.MiddleLeft);
        // The handler is bound to the cell made in this run of the factory, so the component has
        // to exist before its button.
        cell.btnBuy = UiKit.KeyButton(root, "BuyButton", "shop.buy", new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(122f, 60f), cell.TryBuy);
        return cell;
    });

    private static RectTransform Grid(SceneObject view, string name)
    {
        // Full viewport width for the six columns, but no height of its own: fitToContent below
        // sizes it to the cells it holds.
        var content = UiKit.Box(view, name, TopLeft, Vector2.Zero, new Vector2(ViewSize.X, 0f));
        var grid = content.sceneObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = CellSpacing;
        grid.columnCount = 6;
        grid.fitToContent = true;
        return content;
    }

    private static Button Tab(SceneObject panel, string name, string captionKey, Vector2 offset, Action onClick)
    {
        var tab = UiKit.KeyButton(panel, name, captionKey, TopLeft, offset, new Vector2(300f, 90f), onClick);
        // Relies on the button having its Image on the same object; without one this throws while
        // the menu is being built.
        tab.GetComponent<Image>()!.color = TabColor;
        return tab;
    }

    /// <summary>
    /// Finds the label by its child name "Caption", so renaming that child in the button's
    /// construction would make this throw.
    /// </summary>
    private static Text Caption(Button button) => button.sceneObject.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!;

    // Over the whole window, so nothing behind it is pressed until it is closed.
    private static SceneObject NoMoneyNote(SceneObject window)
    {
        var shade = UiKit.Shaded(window, "AttentionNoMoney");
        var box = UiKit.Panel(shade.sceneObject, "Panel", Vector2.Zero, new Vector2(760f, 380f));
        var title = UiKit.KeyLabel(box.sceneObject, "Title", "shop.nomoney.title", 50f, Top, new Vector2(0f, -36f), new Vector2(700f, 80f));
        title.color = UiKit.Accent;
        UiKit.KeyLabel(box.sceneObject, "Why", "shop.nomoney.why", 30f, Top, new Vector2(0f, -126f), new Vector2(700f, 50f)).color = Muted;
        // Hides only the note; the shop beneath stays open on the same tab.
        UiKit.KeyButton(box.sceneObject, "OkButton", "shop.nomoney.ok", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 100f), () => shade.sceneObject.SetActive(false));
        // Esc closes the note first, as its OK button does.
        UiKit.Stacked(shade.sceneObject, () => shade.sceneObject.SetActive(false));
        shade.sceneObject.SetActive(false);
        return shade.sceneObject;
    }
}
