using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;
using Ringfall.Game.Tests.Menu;

namespace Ringfall.Game.Tests.Shop;

/// <summary>The real menu opened on a profile of the test's choosing, with the armory's cells reached by upgrade.</summary>
public abstract class ShopFixture : MenuFixture
{
    /// <summary>Opens the menu on a profile with the money, the upgrades bought and the tutorial's step.</summary>
    protected ShopImprovement OpenShop(int money, int tutorialStep = 3, params GameResourcesInfoStruct[] bought)
    {
        OpenMenuOn(money, tutorialStep, bought);
        Click("ArmoryButton");
        return ShopImprovement.Instance!;
    }

    /// <summary>Opens the menu only; the shop stays closed.</summary>
    protected ShopImprovement OpenMenuOn(int money, int tutorialStep, params GameResourcesInfoStruct[] bought)
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        PlayerInfo.money = money;
        PlayerInfo.GameResourcesInfo = bought;
        PlayerInfo.tutorialCurStep = tutorialStep;
        // The first frame starts the menu, which builds the cells from the profile set above.
        Frame();
        Frame();
        return ShopImprovement.Instance!;
    }

    protected static ShopImprovementCell Cell(ShopImprovement shop, ResourceType type)
    {
        foreach (var container in new[] { shop.cellsCharacteristicsContainer!, shop.cellsWeaponsContainer! })
        {
            for (int i = 0; i < container.transform.childCount; i++)
            {
                var cell = container.transform.GetChild(i).sceneObject.GetComponent<ShopImprovementCell>()!;
                if (cell.type == type)
                {
                    return cell;
                }
            }
        }
        throw new InvalidOperationException("no cell for " + type);
    }

    /// <summary>Goes to the upgrade's tab and presses its buy button, as a player does.</summary>
    protected static ShopImprovementCell Buy(ShopImprovement shop, ResourceType type)
    {
        var cell = Cell(shop, type);
        if (!cell.sceneObject.activeInHierarchy)
        {
            Press(cell.sceneObject.parent == shop.cellsWeaponsContainer ? shop.WeaponBtn : shop.skillsBtn);
        }
        Press(cell.btnBuy);
        return cell;
    }

    protected static void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.isActiveAndEnabled && button.IsInteractable(), button.sceneObject.name + " cannot be pressed");
        button.onClick.Invoke();
    }

    protected JsonObject SavedProfile() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "data.json")))!.AsObject();

    protected static int Level(ResourceType type) => ShopImprovement.LevelBought(type);
}
