using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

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

    /// <summary>Shows an upgrade: its title and icon, then its state.</summary>
    public void Init(ResourceType _type, string _title)
    {
        type = _type;
        if (title != null)
        {
            title.text = _title;
        }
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
                level.text = "等级：" + bought.level.ToString(CultureInfo.InvariantCulture);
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
                or ResourceType.drone_laser or ResourceType.turret_attack => "增加伤害 " + Number(v * 100f) + "%",
            ResourceType.increases_health_regen_medkit => "增加医疗包的回复血量 " + Number(v) + " 单位",
            ResourceType.hp_max => "将最大生命值增加" + Number(v) + "个单位",
            ResourceType.hp_regeneration => "增加血量回复 " + Number(v) + "/秒.",
            ResourceType.defense => "增加你的防御 " + Number(v) + " 单位",
            ResourceType.total_damage => "增加你的总攻击 " + Number(v * 100f) + "%",
            ResourceType.attack_speed => "增加攻速 " + Number(v * 100f) + "%",
            ResourceType.crit_attack => "增加暴击伤害 " + Number(v) + "%",
            ResourceType.crit_rate => "增加暴击率 " + Number(v) + "%",
            ResourceType.move_speed => "增加移动速度 " + Number(v) + "%",
            _ => "",
        };
    }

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

    private void SetPrice(int amount)
    {
        if (price != null)
        {
            price.text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
