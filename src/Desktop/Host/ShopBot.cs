using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's turn in the armory, before each run: while the tutorial points at a control it presses that
/// control, and while it waits for a purchase it buys; otherwise it buys the cheapest upgrade the money covers,
/// again and again while the money lasts, opening the shop, choosing the tab and pressing the cell's buy button as a
/// player would, then closes the shop. Only a control the pointer could reach is pressed.
/// </summary>
internal sealed class ShopBot
{
    private MainMenu? visit;
    private bool shopped;

    /// <summary>Takes one step; false once it has nothing left to do in this menu visit.</summary>
    public bool Step()
    {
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
        if (tutorial != null && tutorial.awaitedButton != null && Press(tutorial.awaitedButton))
        {
            return true;
        }
        if (tutorial != null && tutorial.awaitsPurchase)
        {
            var shown = shop.cellsWeaponsContainer != null && shop.cellsWeaponsContainer.activeSelf ? shop.cellsWeaponsContainer : shop.cellsCharacteristicsContainer;
            var cell = Cheapest(shown);
            return cell != null && Buy(cell);
        }
        if (Dismiss(shop.attentionWindowNoMoney))
        {
            return true;
        }
        if (!shopped)
        {
            return Shop(menu, shop);
        }
        if (shop.IsOpen && shop.ExitBtn != null && Press(shop.ExitBtn))
        {
            return true;
        }
        return false;
    }

    // Opens the shop, goes to the tab of the cheapest affordable upgrade and buys it; one action per step, until none is affordable.
    private bool Shop(MainMenu menu, ShopImprovement shop)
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
            if (armory == null || !Press(armory))
            {
                shopped = true;
            }
            return !shopped;
        }
        var container = onWeapons ? shop.cellsWeaponsContainer : shop.cellsCharacteristicsContainer;
        if (container != null && !container.activeSelf)
        {
            shopped = !Press(onWeapons ? shop.WeaponBtn : shop.skillsBtn);
            return true;
        }
        // One purchase a step, the cheapest each time, until the money covers none.
        shopped = !Buy(cell);
        return true;
    }

    private static bool Buy(ShopImprovementCell cell)
    {
        int price = PriceOf(cell);
        if (!Press(cell.btnBuy))
        {
            return false;
        }
        Log.Info("autoplay: bought " + cell.type + " for " + price);
        return true;
    }

    private static bool Dismiss(SceneObject? note)
    {
        if (note == null || !note.activeInHierarchy)
        {
            return false;
        }
        var ok = note.transform.Find("Panel/OkButton")?.sceneObject.GetComponent<Button>();
        if (ok == null || !Press(ok))
        {
            note.SetActive(false);
        }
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

    // Presses a control the pointer could reach: shown, interactable and not covered by something else.
    private static bool Press(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        var ui = World.Current.GetSystem<UiSystem>();
        var rect = button.sceneObject.GetComponent<RectTransform>();
        if (ui != null && rect != null)
        {
            var hit = ui.RaycastAt(rect.canvasRect.center);
            while (hit != null && hit != button.sceneObject)
            {
                hit = hit.parent;
            }
            if (hit == null)
            {
                return false;
            }
        }
        button.Press();
        return true;
    }
}
