/*
 * Drives the armory shop through the real menu and checks what a purchase leaves in the profile,
 * in the cells and in data.json. Most tests open the menu on a chosen amount of money and set of
 * bought levels, press buttons through the fixture, then compare PlayerInfo, the cell texts and
 * the saved file. PlayerInfo is static state shared by the menu, the shop and the tests, so it has
 * to be set before the frame that builds the cells. The description and number tests skip the menu
 * and call the static helpers of ShopImprovementCell directly.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Shop;

public class ShopTests : ShopFixture
{
    [Fact]
    public void BuyingTheFirstLevelTakesThePriceAndTheCellShowsTheNextLevel()
    {
        var shop = OpenShop(800);
        var cell = Cell(shop, ResourceType.hp_max);
        Assert.Equal("800", cell.price!.text);
        Assert.Equal("Max health +5 units", cell.description!.text);

        // The cell is pressed directly because the shop opens on the characteristics tab, where
        // hp_max lives. The price equals the money, so 800 - 800 leaves 0, and the cell moves on
        // to the second level's price of 1100.
        Press(cell.btnBuy);

        Assert.Equal(0, PlayerInfo.Money);
        Assert.Equal(1, Level(ResourceType.hp_max));
        Assert.Equal("1100", cell.price.text);
        Assert.Equal("Max health +10 units", cell.description.text);
        Assert.Equal("Level 1", cell.level!.text);
        Assert.False(shop.attentionWindowNoMoney!.activeSelf);
        // Written at once, not at the menu's exit.
        var saved = SavedProfile();
        Assert.Equal(0, (int)saved["money"]!);
        // The profile started with nothing bought, so the purchase is the first entry of the saved
        // list.
        Assert.Equal((int)ResourceType.hp_max, (int)saved["resources"]![0]!["resourceType"]!);
        Assert.Equal(1, (int)saved["resources"]![0]!["level"]!);
    }

    /// <summary>
    /// The rifle's first level costs 700 and its second 900, and each price is tried one coin short
    /// and exact. With 899 and level 1 the purchase is refused; with 900 it succeeds and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(699, 0, false)]
    [InlineData(700, 0, true)]
    [InlineData(899, 1, false)]
    [InlineData(900, 1, true)]
    public void APriceEqualToTheMoneyIsAffordableAndAShortfallChangesNothing(int money, int levelBefore, bool bought)
    {
        // Level 0 is expressed as no entry at all, which is how a profile without the upgrade
        // looks.
        var before = levelBefore == 0 ? Array.Empty<GameResourcesInfoStruct>() : [new GameResourcesInfoStruct(ResourceType.AssaultRifle, levelBefore)];
        var shop = OpenShop(money, 3, before);
        // Read after the shop is open, so that anything opening it wrote is already included and
        // only the press lies between the two readings.
        string savedBefore = File.ReadAllText(Path.Combine(DataDir, "data.json"));

        Buy(shop, ResourceType.AssaultRifle);

        Assert.Equal(bought ? levelBefore + 1 : levelBefore, Level(ResourceType.AssaultRifle));
        Assert.Equal(bought ? 0 : money, PlayerInfo.Money);
        Assert.Equal(!bought, shop.attentionWindowNoMoney!.activeSelf);
        if (!bought)
        {
            Assert.Equal(savedBefore, File.ReadAllText(Path.Combine(DataDir, "data.json")));
        }
    }

    [Fact]
    public void TheTopLevelHidesTheBuyButtonAndShowsItsValue()
    {
        // Level 9 is one below the top, so a single press reaches level 10: 10000 - 4000 leaves
        // 6000.
        var shop = OpenShop(10000, 3, new GameResourcesInfoStruct(ResourceType.crit_attack, 9));
        var cell = Cell(shop, ResourceType.crit_attack);
        Assert.Equal("4000", cell.price!.text);

        Press(cell.btnBuy);

        Assert.Equal(6000, PlayerInfo.Money);
        Assert.Equal("Level 10", cell.level!.text);
        Assert.False(cell.btnBuy!.sceneObject.activeSelf);
        Assert.Equal("Critical damage +150%", cell.description!.text);
        // Asked again (the button is gone, so only by code), the top level is refused.
        Assert.False(shop.TryBuyResource(ResourceType.crit_attack));
        Assert.Equal(6000, PlayerInfo.Money);
    }

    [Fact]
    public void RebuildingKeepsOneCellPerUpgradeInTheTablesOrder()
    {
        var shop = OpenShop(0);
        shop.UpdateImprovements();
        shop.UpdateImprovements();
        var skills = shop.cellsCharacteristicsContainer!.transform;
        var weapons = shop.cellsWeaponsContainer!.transform;
        // Counted both before and after a frame: the first count would catch old cells still
        // attached to the container, the second a change that only takes effect during the frame.
        Assert.Equal(9, skills.childCount);
        Assert.Equal(18, weapons.childCount);
        Frame();
        Assert.Equal(9, skills.childCount);
        Assert.Equal(18, weapons.childCount);
        var first = skills.GetChild(0).sceneObject.GetComponent<ShopImprovementCell>()!;
        var last = weapons.GetChild(17).sceneObject.GetComponent<ShopImprovementCell>()!;
        Assert.Equal(("Max health", ResourceType.hp_max), (first.title!.text, first.type));
        Assert.Equal(("Turret", ResourceType.turret_attack), (last.title!.text, last.type));
        Assert.NotNull(first.logo!.sprite);

        // The language changed while the armory is open: its cells read in the other one at once.
        Texts.Set(Texts.Chinese);
        Assert.Equal(("最大血量", "将最大生命值增加5个单位", "等级：0"), (first.title.text, first.description!.text, first.level!.text));
        // The weapons tab was hidden meanwhile; it catches up as it shows.
        Press(shop.WeaponBtn);
        Assert.Equal("炮塔", last.title.text);
    }

    /// <summary>
    /// The number is the level already owned, and the text describes the one after it: FreezeGun at
    /// 2 reads +30%, the value of level 3.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.AssaultRifle, 0, "增加伤害 8%", "Damage +8%")]
    [InlineData(ResourceType.FreezeGun, 2, "增加伤害 30%", "Damage +30%")]
    [InlineData(ResourceType.turret_attack, 0, "增加伤害 8%", "Damage +8%")]
    [InlineData(ResourceType.hp_regeneration, 0, "增加血量回复 0.0166/秒.", "Health regeneration +0.0166/sec.")]
    [InlineData(ResourceType.increases_health_regen_medkit, 1, "增加医疗包的回复血量 4 单位", "A medkit heals 4 more units")]
    [InlineData(ResourceType.defense, 0, "增加你的防御 3 单位", "Your defense +3 units")]
    [InlineData(ResourceType.total_damage, 0, "增加你的总攻击 3%", "Your total attack +3%")]
    [InlineData(ResourceType.attack_speed, 3, "增加攻速 12%", "Attack speed +12%")]
    [InlineData(ResourceType.crit_rate, 0, "增加暴击率 3%", "Critical hit chance +3%")]
    [InlineData(ResourceType.move_speed, 0, "增加移动速度 1.5%", "Move speed +1.5%")]
    [InlineData(ResourceType.turret_duration, 0, "", "")]
    public void DescriptionsShowWhatTheNextLevelGives(ResourceType type, int bought, string chinese, string english)
    {
        // No menu is opened here, so the content and the improvement table are set up by hand
        // before the static call.
        RegisterContent();
        ImprovementManagerScript.Init();
        PlayerInfo.GameResourcesInfo = bought == 0 ? [] : [new GameResourcesInfoStruct(type, bought)];
        Assert.Equal(english, ShopImprovementCell.GetDescription(type));
        Texts.Set(Texts.Chinese);
        Assert.Equal(chinese, ShopImprovementCell.GetDescription(type));
    }

    /// <summary>
    /// The value is rounded to seven significant digits and written without an exponent. So
    /// 1234567.8 becomes 1234568, 123456789 keeps its first seven digits rounded and is filled up
    /// with zeros to 123456800, and 0.00001 is not shown as 1E-05. 8.0000001 is already exactly 8
    /// as a float.
    /// </summary>
    [Theory]
    [InlineData(8.0000001f, "8")]
    [InlineData(0.0166f, "0.0166")]
    [InlineData(12.5f, "12.5")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(123456789f, "123456800")]
    public void NumbersArePlainDecimalsOfSevenSignificantDigits(float value, string expected) =>
        Assert.Equal(expected, ShopImprovementCell.Number(value));

    [Fact]
    public void TheArmoryOpensTheShopOverTheMenuAndEscOrCloseShutsIt()
    {
        var shop = OpenMenuOn(0, 3);
        Assert.False(shop.IsOpen);
        Click("ArmoryButton");
        Assert.True(shop.IsOpen);
        // The last sibling is drawn over the others, so the open shop has to hold the highest
        // index under its parent.
        Assert.Equal(shop.window!.parent!.transform.childCount - 1, shop.window.GetSiblingIndex());

        // With no money the press opens the warning window. Esc then closes one layer at a time:
        // first the warning, then the shop.
        Press(Cell(shop, ResourceType.hp_max).btnBuy);
        Assert.True(shop.attentionWindowNoMoney!.activeSelf);
        PressEsc();
        Assert.False(shop.attentionWindowNoMoney.activeSelf);
        Assert.True(shop.IsOpen);
        PressEsc();
        Assert.False(shop.IsOpen);

        Click("ArmoryButton");
        Press(shop.WeaponBtn);
        Assert.True(shop.cellsWeaponsContainer!.activeSelf);
        Assert.False(shop.cellsCharacteristicsContainer!.activeSelf);
        // The label of the tab being shown is the dimmed one, at 0.2, while the label of the tab
        // that can be switched to stays opaque.
        Assert.Equal(1f, shop.skillsBtnLabel!.color.a);
        Assert.Equal(0.2f, shop.weaponBtnLabel!.color.a, 3);
        Press(shop.ExitBtn);
        Assert.False(shop.IsOpen);
    }

    [Fact]
    public void TheArrowKeysReachEveryRowOfTheWeaponsAndNeverTheMenuBehind()
    {
        var shop = OpenShop(5000);
        Press(shop.WeaponBtn);
        Frame();
        var ui = Ringfall.Engine.UI.UiSystem.Of(World);
        // The check below takes the last six of the 18 cells, from index 12, as the bottom row.
        // Eight presses go past it, so the later ones show that the selection stays inside the
        // shop at the edge as well.
        for (int i = 0; i < 8; i++)
        {
            GameInput.system.Feed(new DeviceInput { navigate = MoveDirection.Down });
            Frame();
            Assert.True(IsUnder(ui.selected!.sceneObject, shop.window!), "chosen outside the shop: " + ui.selected);
        }
        // The selected element is a button sitting directly under its cell, hence the single step
        // to the parent.
        var cell = ui.selected!.sceneObject.parent!.GetComponent<ShopImprovementCell>()!;
        Assert.True(cell.sceneObject.GetSiblingIndex() >= 12, "the bottom row is out of reach");
        GameInput.system.Feed(new DeviceInput { submit = true });
        Frame();
        // Releases the submit control, so it is not still held in later frames.
        GameInput.system.Feed(default);
        Assert.Equal(1, Level(cell.type));
    }

    /// <summary>
    /// Climbs from the object itself to the root, so an object counts as being under itself.
    /// Running out of parents gives false.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var at = obj; at != null; at = at.parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void APurchaseSurvivesARestartAndReachesTheNextRun()
    {
        var shop = OpenShop(2000);
        Buy(shop, ResourceType.AssaultRifle);
        Buy(shop, ResourceType.AssaultRifle);

        // As a new start of the game reads it.
        PlayerInfo.GameResourcesInfo = [];
        // Memory is emptied first, so the level and money checked below can only come from the
        // saved file. Two rifle levels cost 700 + 900, which leaves 400 of the 2000.
        PlayerInfo.money = 0;
        new JSONSaveSystem().Load();
        Assert.Equal(2, Level(ResourceType.AssaultRifle));
        Assert.Equal(400, PlayerInfo.Money);
        // The loaded level is looked up in the improvement table as a run would use it: level 2
        // gives 0.16, a bonus of 16%.
        Assert.Equal(0.16f, ImprovementManager.GetImprovementCharacteristics(ResourceType.AssaultRifle)!.GetValue(Level(ResourceType.AssaultRifle)), 4);
    }
}
