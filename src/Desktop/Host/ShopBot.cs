using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's turn in the armory, before each run: while the tutorial points at a control it presses that
/// control, and while it waits for a purchase it buys; otherwise it buys the cheapest upgrade the money covers,
/// again and again while the money lasts, opening the shop, choosing the tab and pressing the cell's buy button as a
/// player would, then closes the shop. While it has something to do there the start of the run waits.
/// </summary>
internal sealed class ShopBot : IBotTask
{
    private MainMenu? visit;
    private bool shopped;

    /// <summary>Takes one step; false once it has nothing left to do in this menu visit.</summary>
    public bool Step(BotTurn turn)
    {
        if (!turn.InMenu)
        {
            return false;
        }
        var menu = MainMenu.Instance;
        var shop = ShopImprovement.Instance;
        if (menu == null || shop == null || shop.IsDestroyed)
        {
            return false;
        }
        if (menu != visit)
        {
            visit = menu;
            shopped = false;
        }
        var tutorial = SceneObject.Find("Tutorial")?.GetComponent<Tutorial>();
        if (tutorial != null && tutorial.awaitedButton != null && turn.Press(tutorial.awaitedButton))
        {
            return true;
        }
        if (tutorial != null && tutorial.awaitsPurchase)
        {
            var shown = shop.cellsWeaponsContainer != null && shop.cellsWeaponsContainer.activeSelf ? shop.cellsWeaponsContainer : shop.cellsCharacteristicsContainer;
            var cell = Cheapest(shown);
            return cell != null && Buy(turn, cell);
        }
        if (Dismiss(turn, shop.attentionWindowNoMoney))
        {
            return true;
        }
        if (!shopped)
        {
            return Shop(turn, menu, shop);
        }
        if (shop.IsOpen && shop.ExitBtn != null && turn.Press(shop.ExitBtn))
        {
            return true;
        }
        return false;
    }

    // Opens the shop, goes to the tab of the cheapest affordable upgrade and buys it; one action per step, until none is affordable.
    private bool Shop(BotTurn turn, MainMenu menu, ShopImprovement shop)
    {
        var skills = Cheapest(shop.cellsCharacteristicsContainer);
        var weapons = Cheapest(shop.cellsWeaponsContainer);
        var (cell, onWeapons) = weapons != null && (skills == null || PriceOf(weapons) < PriceOf(skills)) ? (weapons, true) : (skills, false);
        if (cell == null)
        {
            shopped = true;
            return shop.IsOpen;
        }
        if (!shop.IsOpen)
        {
            var armory = menu.mainWindowCanvas?.transform.Find("ArmoryButton")?.sceneObject.GetComponent<Button>();
            if (armory == null || !turn.Press(armory))
            {
                shopped = true;
            }
            return !shopped;
        }
        var container = onWeapons ? shop.cellsWeaponsContainer : shop.cellsCharacteristicsContainer;
        if (container != null && !container.activeSelf)
        {
            shopped = !turn.Press(onWeapons ? shop.WeaponBtn : shop.skillsBtn);
            return true;
        }
        // One purchase a step, the cheapest each time, until the money covers none.
        shopped = !Buy(turn, cell);
        return true;
    }

    private static bool Buy(BotTurn turn, ShopImprovementCell cell)
    {
        int price = PriceOf(cell);
        if (!turn.Press(cell.btnBuy))
        {
            return false;
        }
        Log.Info("autoplay: bought " + cell.type + " for " + price);
        return true;
    }

    // The not-enough-money note goes with its OK button; while that cannot be pressed the bot waits, as a person would.
    private static bool Dismiss(BotTurn turn, SceneObject? note)
    {
        if (note == null || !note.activeInHierarchy)
        {
            return false;
        }
        turn.Press(note.transform.Find("Panel/OkButton")?.sceneObject.GetComponent<Button>());
        return true;
    }

    // The cell whose next level costs least among those the money covers and whose button is shown.
    private static ShopImprovementCell? Cheapest(SceneObject? container)
    {
        if (container == null)
        {
            return null;
        }
        ShopImprovementCell? best = null;
        var children = container.transform;
        for (int i = 0; i < children.childCount; i++)
        {
            var cell = children.GetChild(i).sceneObject.GetComponent<ShopImprovementCell>();
            if (cell?.btnBuy == null || !cell.btnBuy.sceneObject.activeSelf)
            {
                continue;
            }
            int price = PriceOf(cell);
            if (price >= 0 && price <= PlayerInfo.Money && (best == null || price < PriceOf(best)))
            {
                best = cell;
            }
        }
        return best;
    }

    private static int PriceOf(ShopImprovementCell cell)
    {
        var upgrade = ImprovementManager.GetImprovementCharacteristics(cell.type);
        return upgrade == null ? -1 : ShopImprovement.PriceOf(upgrade, ShopImprovement.LevelBought(cell.type) + 1);
    }
}
