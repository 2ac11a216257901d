using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Menu;

/// <summary>One upgrade in the shop: its icon, title, what the next level gives, the level bought, the next price and the buy button.</summary>
public class ShopImprovementCell : Component
{
    /// <summary>Where the content registers the cell template.</summary>
    public const string TemplatePath = "Menu/ShopImprovementCell";

    public Image? logo;
    public Text? title;
    public Text? description;
    public Text? level;
    public Text? price;
    public Button? btnBuy;
    public ResourceType type;

    /// <summary>The profile entry last shown.</summary>
    public GameResourcesInfoStruct res;

    /// <summary>The level-1 item last shown for an upgrade not yet bought.</summary>
    public ItemCharacteristic characteristic;

    private string titleKey = "";
    private LanguageFollower? language;

    /// <summary>The key of a cell's title by its upgrade.</summary>
    public static string TitleKey(ResourceType type) => "shop.cell." + type;

    /// <summary>Shows an upgrade: the title of its key and its icon, then its state.</summary>
    public void Init(ResourceType _type, string _title)
    {
        type = _type;
        titleKey = _title;
        ShowTitle();
        if (logo != null)
        {
            logo.sprite = ImprovementManager.GetImprovementCharacteristics(_type)?.Logo;
        }
        UpdateCell();
    }

    /// <summary>Shows what the next level gives, the level bought and the next price; a bought-out upgrade hides its button.</summary>
    public void UpdateCell()
    {
        var upgrade = ImprovementManager.GetImprovementCharacteristics(type);
        if (description != null)
        {
            description.text = GetDescription(type);
        }
        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            if (bought.resourceType != type)
            {
                continue;
            }
            res = bought;
            if (level != null)
            {
                level.text = Texts.Format(LevelWindowSlot.LevelKey, bought.level);
            }
            ShopImprovement.Instance?.NotifyBuyItem();
            if (bought.level >= MenuCharacteristicsImprovement.MAX_LEVEL)
            {
                btnBuy?.sceneObject.SetActive(false);
            }
            else if (upgrade != null)
            {
                SetPrice(ShopImprovement.PriceOf(upgrade, bought.level + 1));
            }
            return;
        }
        var items = upgrade?.itemCharacteristics.items;
        if (items == null)
        {
            return;
        }
        foreach (var item in items)
        {
            if (item.level == 1)
            {
                characteristic = item;
                SetPrice(item.price);
                return;
            }
        }
    }

    /// <summary>What the next purchase of the upgrade gives, in the shop's words.</summary>
    public static string GetDescription(ResourceType type)
    {
        float v = ImprovementManager.GetValueNextLevel(type);
        return type switch
        {
            ResourceType.AssaultRifle or ResourceType.shotgun or ResourceType.grenadeGun or ResourceType.Laser
                or ResourceType.FreezeGun or ResourceType.Flamethrower
                or ResourceType.rocket_fire or ResourceType.satellite_laser or ResourceType.freeze_area
                or ResourceType.shockwave or ResourceType.electro_sphere or ResourceType.acid_cloud or ResourceType.mines
                or ResourceType.drone_rotating_blades or ResourceType.drone_machine_gun or ResourceType.drone_flamethrower
                or ResourceType.drone_laser or ResourceType.turret_attack => Describe("damage", v * 100f),
            ResourceType.increases_health_regen_medkit or ResourceType.hp_max or ResourceType.hp_regeneration
                or ResourceType.defense or ResourceType.crit_attack or ResourceType.crit_rate
                or ResourceType.move_speed => Describe(type.ToString(), v),
            ResourceType.total_damage or ResourceType.attack_speed => Describe(type.ToString(), v * 100f),
            _ => "",
        };
    }

    private static string Describe(string what, float number) => Texts.Format("shop.description." + what, Number(number));

    /// <summary>A plain decimal of at most seven significant digits without trailing zeros (0.0166, 8, 12.5).</summary>
    public static string Number(float value)
    {
        // Rounding through seven significant digits first hides the float's binary tail (0.08 x 100 = 8.0000001).
        double rounded = double.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return rounded.ToString("0.#################", CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the buy button: buys the next level and shows the new state.</summary>
    public void TryBuy()
    {
        var shop = ShopImprovement.Instance;
        if (shop != null && shop.TryBuyResource(type))
        {
            UpdateCell();
        }
    }

    private void ShowTitle()
    {
        Language.Drawn();
        if (title != null)
        {
            title.text = titleKey.Length > 0 ? Texts.Get(titleKey) : "";
        }
    }

    // A cell on show in another language is drawn again: its title, and the texts of its state.
    private void OnLanguageChanged()
    {
        ShowTitle();
        if (description != null)
        {
            description.text = GetDescription(type);
        }
        if (level != null)
        {
            level.text = Texts.Format(LevelWindowSlot.LevelKey, ShopImprovement.LevelBought(type));
        }
    }

    private LanguageFollower Language => language ??= new LanguageFollower(OnLanguageChanged);

    protected override void Awake() => Language.Follow();

    protected override void OnDestroy() => Language.Leave();

    // Drawn while hidden (the other tab) in another language, the cell catches up as it shows.
    protected override void OnEnable() => Language.CatchUp();

    private void SetPrice(int amount)
    {
        if (price != null)
        {
            price.text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
