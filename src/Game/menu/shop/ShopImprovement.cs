using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Menu;

/// <summary>
/// The upgrade shop (the armory): a cell per permanent upgrade on two tabs, characteristics and weapons. It holds
/// no state of its own: every cell is rebuilt from the profile and the catalogue, and a purchase writes the profile
/// at once; the upgrade takes effect at the start of the next run.
/// </summary>
public class ShopImprovement : Component
{
    /// <summary>A cell to build: the upgrade and its title, as the shop's data writes it; the cell shows the title of its key.</summary>
    public readonly record struct CellEntry(ResourceType type, string title)
    {
        /// <summary>The key of the shown title ("shop.cell.hp_max").</summary>
        public string TitleKey => ShopImprovementCell.TitleKey(type);
    }

    /// <summary>The characteristics tab, in the order shown.</summary>
    public static readonly CellEntry[] CharacteristicCells =
    [
        new(ResourceType.hp_max, "最大血量"),
        new(ResourceType.hp_regeneration, "血量回复"),
        new(ResourceType.increases_health_regen_medkit, "医疗包"),
        new(ResourceType.defense, "防御"),
        new(ResourceType.total_damage, "总攻击"),
        new(ResourceType.attack_speed, "攻速"),
        new(ResourceType.crit_rate, "暴击率"),
        new(ResourceType.crit_attack, "暴击伤害"),
        new(ResourceType.move_speed, "移动速度"),
    ];

    /// <summary>The weapons tab, in the order shown.</summary>
    public static readonly CellEntry[] WeaponCells =
    [
        new(ResourceType.AssaultRifle, "突击步枪"),
        new(ResourceType.shotgun, "猎枪"),
        new(ResourceType.grenadeGun, "榴弹枪"),
        new(ResourceType.FreezeGun, "冷冻枪"),
        new(ResourceType.Flamethrower, "喷火器"),
        new(ResourceType.Laser, "激光"),
        new(ResourceType.rocket_fire, "火箭炮"),
        new(ResourceType.shockwave, "冲击波"),
        new(ResourceType.mines, "地雷"),
        new(ResourceType.acid_cloud, "酸云"),
        new(ResourceType.freeze_area, "冰霜结界"),
        new(ResourceType.electro_sphere, "电球体"),
        new(ResourceType.satellite_laser, "卫星激光"),
        new(ResourceType.drone_rotating_blades, "带旋转叶片的无人机"),
        new(ResourceType.drone_machine_gun, "带机枪的无人机"),
        new(ResourceType.drone_flamethrower, "带火焰喷射器的无人机"),
        new(ResourceType.drone_laser, "带激光的无人机"),
        // The turret reads its damage from this upgrade when a run places it.
        new(ResourceType.turret_attack, "炮塔"),
    ];

    private static readonly Color Dimmed = Color.white.WithAlpha(0.2f);

    private static ShopImprovement? instance;

    /// <summary>The shop of the current menu scene.</summary>
    public static ShopImprovement? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public MainMenu? mainMenu;
    public SceneObject? cellsCharacteristicsContainer;
    public SceneObject? cellsWeaponsContainer;
    public SceneObject? attentionWindowNoMoney;
    public Template<ShopImprovementCell>? shopImprovementCell;
    public Text? skillsBtnLabel;
    public Text? weaponBtnLabel;
    public Image? cellsBlackout;
    public Button? ExitBtn;
    public Button? skillsBtn;
    public Button? WeaponBtn;

    /// <summary>The shop's window, opened by the armory button.</summary>
    public SceneObject? window;

    /// <summary>The profile saver every purchase writes through.</summary>
    public ISaveSystem saveSystemPlayer = new JSONSaveSystem();

    /// <summary>Raised by every cell that shows a bought upgrade.</summary>
    public event Action? OnBuyItem;

    /// <summary>Whether the shop's window is open.</summary>
    public bool IsOpen => window != null && window.activeSelf;

    /// <summary>Takes the shared place if it is free (or its holder died with its scene), then rebuilds the cells.</summary>
    public void Init()
    {
        RunTally.Session.ShopOpened();
        if (instance == null || instance.IsDestroyed)
        {
            Instance = this;
        }
        UpdateImprovements();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Opens or closes the window; open, it draws over the rest of the menu.</summary>
    public void SetOpen(bool open)
    {
        if (window == null)
        {
            return;
        }
        window.SetActive(open);
        if (open)
        {
            window.transform.SetAsLastSibling();
        }
        else
        {
            attentionWindowNoMoney?.SetActive(false);
        }
    }

    /// <summary>Closes the window unless its exit is hidden (the tutorial holds the player here); Esc does this.</summary>
    public void CloseUnlessHeld()
    {
        if (ExitBtn == null || ExitBtn.sceneObject.activeSelf)
        {
            SetOpen(false);
        }
    }

    /// <summary>Destroys every cell and builds them again, both tabs in their order.</summary>
    public void UpdateImprovements()
    {
        Clear(cellsCharacteristicsContainer);
        Clear(cellsWeaponsContainer);
        if (shopImprovementCell == null)
        {
            Log.Once(LogLevel.Error, "shop:no-cell", "ShopImprovement: no cell template");
            return;
        }
        Fill(cellsCharacteristicsContainer, CharacteristicCells);
        Fill(cellsWeaponsContainer, WeaponCells);
    }

    /// <summary>
    /// Buys the next level of an upgrade if the money covers its price: the money goes down and the profile is written
    /// at once. Any failure (not enough money, the top level, no such upgrade) shows the not-enough-money window.
    /// </summary>
    public bool TryBuyResource(ResourceType resourceType)
    {
        var upgrade = ImprovementManager.GetImprovementCharacteristics(resourceType);
        if (upgrade != null)
        {
            var bought = PlayerInfo.GameResourcesInfo;
            int index = IndexOf(bought, resourceType);
            if (index < 0)
            {
                int price = PriceOf(upgrade, 1);
                if (price >= 0 && PlayerInfo.Money >= price)
                {
                    var grown = new GameResourcesInfoStruct[bought.Length + 1];
                    Array.Copy(bought, grown, bought.Length);
                    grown[^1] = new GameResourcesInfoStruct(resourceType, 1);
                    PlayerInfo.GameResourcesInfo = grown;
                    PlayerInfo.Money -= price;
                    saveSystemPlayer.Save();
                    RunTally.Session.UpgradeBought();
                    return true;
                }
            }
            else
            {
                int level = bought[index].level;
                int price = PriceOf(upgrade, level + 1);
                if (level <= MenuCharacteristicsImprovement.MAX_LEVEL - 1 && price >= 0 && PlayerInfo.Money >= price)
                {
                    bought[index].level = level + 1;
                    PlayerInfo.Money -= price;
                    saveSystemPlayer.Save();
                    RunTally.Session.UpgradeBought();
                    return true;
                }
            }
        }
        attentionWindowNoMoney?.SetActive(true);
        return false;
    }

    /// <summary>Highlights the tab captions: true dims the characteristics caption, false the weapons caption.</summary>
    public void ImprovenemtItemsSwitcher(bool skills)
    {
        if (skillsBtnLabel != null)
        {
            skillsBtnLabel.color = skills ? Dimmed : Color.white;
        }
        if (weaponBtnLabel != null)
        {
            weaponBtnLabel.color = skills ? Color.white : Dimmed;
        }
    }

    /// <summary>Tells the listeners that a cell shows a bought upgrade.</summary>
    public void NotifyBuyItem() => OnBuyItem?.Invoke();

    /// <summary>The price of an upgrade's level, or -1 when its table has no such level.</summary>
    public static int PriceOf(MenuCharacteristicsImprovement upgrade, int level)
    {
        var items = upgrade.itemCharacteristics.items;
        if (items != null)
        {
            foreach (var item in items)
            {
                if (item.level == level)
                {
                    return item.price;
                }
            }
        }
        return -1;
    }

    /// <summary>The level of an upgrade in the profile, 0 when it was never bought.</summary>
    public static int LevelBought(ResourceType type)
    {
        var bought = PlayerInfo.GameResourcesInfo;
        int index = IndexOf(bought, type);
        return index < 0 ? 0 : bought[index].level;
    }

    private static int IndexOf(GameResourcesInfoStruct[] bought, ResourceType type)
    {
        for (int i = 0; i < bought.Length; i++)
        {
            if (bought[i].resourceType == type)
            {
                return i;
            }
        }
        return -1;
    }

    private void Fill(SceneObject? container, CellEntry[] entries)
    {
        if (container == null)
        {
            return;
        }
        foreach (var entry in entries)
        {
            var cell = Instantiate(shopImprovementCell!, container.transform);
            cell.Init(entry.type, entry.TitleKey);
        }
    }

    // Detached as well as destroyed, so the containers hold only the new cells at once, not at the end of the frame.
    private static void Clear(SceneObject? container)
    {
        if (container == null)
        {
            return;
        }
        var children = container.transform;
        for (int i = children.childCount - 1; i >= 0; i--)
        {
            var child = children.GetChild(i).sceneObject;
            child.SetActive(false);
            child.SetParent(null, worldPositionStays: false);
            Destroy(child);
        }
    }

    static ShopImprovement() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => instance = null;
}
