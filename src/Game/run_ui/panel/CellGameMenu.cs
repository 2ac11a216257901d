using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Ads;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.RunUI;

/// <summary>
/// One card of the characteristics panel: a characteristic or a held weapon with its icon, title, value and level,
/// and a button that upgrades it once in exchange for a rewarded advertisement.
/// </summary>
public class CellGameMenu : Component
{
    public Text? title;
    public Text? description;
    public Text? level;
    public Image? logo;
    public CanvasGroup? canvasGroup;
    public Button? btnLevelUp;

    /// <summary>The card's <see cref="ResourceType"/>, as a number.</summary>
    public int resourceType;

    /// <summary>The key of a regeneration value ("{0}/sec").</summary>
    public const string RegenerationKey = "panel.regeneration";

    /// <summary>The key of a weapon card's damage and attack speed.</summary>
    public const string WeaponKey = "panel.weapon";

    /// <summary>False while an advertisement asked for by this card is pending.</summary>
    public bool canLevelUp = true;

    private Action? levelUpStep;
    private LanguageFollower? language;
    private bool subscribed;
    private Weapon? shownWeapon;
    private int shownIf;

    /// <summary>Whether the card still offers its upgrade.</summary>
    public bool CanUpgrade => btnLevelUp != null && btnLevelUp.sceneObject.activeSelf;

    /// <summary>Whether the card waits for its advertisement's reward.</summary>
    public bool IsPending => subscribed;

    /// <summary>Raised after the card's upgrade was applied.</summary>
    public event Action<CellGameMenu>? OnUpgraded;

    private ResourceType Type => (ResourceType)resourceType;

    /// <summary>Makes a weapon card.</summary>
    public void Init(Weapon _weapon)
    {
        resourceType = (int)_weapon.resourceType;
        var entry = ImprovementManager.GetResource(_weapon.resourceType);
        if (entry == null)
        {
            Log.Once(LogLevel.Error, "CellGameMenu.weapon:" + _weapon.resourceType, "CellGameMenu: no catalogue entry for " + _weapon.resourceType);
        }
        SetLogo(entry);
        SetText(title, entry != null ? CatalogueTexts.Name(entry) : _weapon.resourceType.ToString());
        ShowWeapon(_weapon, _weapon.Level);
        if (_weapon.Level > Weapon.MAX_LEVEL - 1)
        {
            btnLevelUp?.sceneObject.SetActive(false);
        }
    }

    /// <summary>Makes a characteristic card.</summary>
    public void Init(int _resourceType)
    {
        resourceType = _resourceType;
        GameResource? entry = ImprovementManager.GetResource(Type);
        entry ??= ImprovementManager.GetImprovementCharacteristics(Type);
        if (entry == null)
        {
            Log.Once(LogLevel.Error, "CellGameMenu.characteristic:" + Type, "CellGameMenu: no catalogue entry for " + Type);
        }
        SetText(title, entry != null ? CatalogueTexts.Name(entry) : Type.ToString());
        UpdateDesk();
        SetLogo(entry);
        SetText(level, "");
    }

    /// <summary>Redraws a characteristic card's value from the hero's characteristics.</summary>
    public void UpdateDesk()
    {
        Log.Info("UpdateDesk " + Type);
        var c = Player.playerCharacteristics;
        string? text = Type switch
        {
            ResourceType.increase_health_regeneration => Texts.Format(RegenerationKey, c.regeneration),
            ResourceType.increase_crit_rate => Number(Round(c.critRate)) + "%",
            ResourceType.increase_crit_attack => "+" + Number(Round(c.critAttack)) + "%",
            ResourceType.increased_damage_rate_for_all_weapons => "+" + Number(Round((c.totalAttack - 1f) * 100f)) + "%",
            ResourceType.hp_max => Number(Round(c.hp_Cur)) + "/" + Number(c.hp_Max),
            ResourceType.defense => Number(c.defense),
            ResourceType.attack_speed => "+" + Number(Round((c.attackSpeed - 1f) * 100f)) + "%",
            ResourceType.move_speed => Number(Round(c.moveSpeed)),
            _ => null,
        };
        if (text != null)
        {
            SetText(description, text);
        }
    }

    /// <summary>Makes the card invisible; a filler beside an odd last weapon.</summary>
    public void HideCell()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
            canvasGroup.interactable = false;
            canvasGroup.blocksRaycasts = false;
        }
    }

    /// <summary>Bound to the upgrade button: asks for an advertisement whose reward upgrades the card.</summary>
    public void LevelUpReward()
    {
        // One advertisement per card at a time, and only one that will show: a request the service cannot serve
        // would leave the card waiting for someone else's advertisement and take that reward too. A card already
        // upgraded grants nothing more until the panel is rebuilt.
        if (!canLevelUp || !CanUpgrade || !Rewarded.IsAdReady)
        {
            return;
        }
        levelUpStep ??= LevelUpStep;
        Rewarded.OnShowedAds += levelUpStep;
        subscribed = true;
        canLevelUp = false;
        Rewarded.ShowRewardedAd();
    }

    /// <summary>The level-up type a card's button applies: characteristics map to their boost, the rest to themselves.</summary>
    public static ResourceType UpgradeType(ResourceType type) => type switch
    {
        ResourceType.hp_max => ResourceType.increase_max_hp,
        ResourceType.hp_regeneration => ResourceType.increase_health_regeneration,
        ResourceType.defense => ResourceType.increase_defense,
        ResourceType.total_damage => ResourceType.increased_damage_rate_for_all_weapons,
        ResourceType.attack_speed => ResourceType.increase_attack_speed,
        ResourceType.crit_attack => ResourceType.increase_crit_attack,
        ResourceType.crit_rate => ResourceType.increase_crit_rate,
        ResourceType.move_speed => ResourceType.increase_move_speed,
        ResourceType.exp_collect_distance => ResourceType.increase_exp_pull_radius,
        ResourceType.exp_multiplier => ResourceType.increase_number_experience_gained,
        ResourceType.medic_spawn_chance => ResourceType.increased_chance_medic_chest_spawning,
        _ => type,
    };

    /// <summary>Two decimals, halves to even.</summary>
    public static double Round(float x) => Math.Round((double)x, 2, MidpointRounding.ToEven);

    private void LevelUpStep()
    {
        Unsubscribe();
        canLevelUp = true;
        ApplyImprovement();
    }

    private void ApplyImprovement()
    {
        var entry = ImprovementManager.GetResource(UpgradeType(Type));
        var hero = GameArea.instance?.PlayerCharacter;
        if (entry == null || hero == null)
        {
            Log.Error("CellGameMenu: nothing to upgrade for " + Type);
            return;
        }
        hero.AddImprovement(entry);
        if (entry.IsWeapon)
        {
            var weapon = NewLevelWindow.HeldWeapon(hero.playerAttack, Type);
            if (weapon != null)
            {
                ShowWeapon(weapon, entry.Level);
            }
        }
        else
        {
            UpdateDesk();
        }
        btnLevelUp?.sceneObject.SetActive(false);
        OnUpgraded?.Invoke(this);
    }

    private void ShowWeapon(Weapon weapon, int shownIf)
    {
        shownWeapon = weapon;
        this.shownIf = shownIf;
        SetText(level, shownIf <= 0 ? "" : Texts.Format(LevelWindowSlot.LevelKey, weapon.Level));
        SetText(description, Texts.Format(WeaponKey, weapon.Damage, weapon.AttackSpeed));
    }

    // A card on show in another language is drawn again from what it shows.
    private void OnLanguageChanged()
    {
        GameResource? entry = ImprovementManager.GetResource(Type) ?? ImprovementManager.GetImprovementCharacteristics(Type);
        if (entry != null)
        {
            SetText(title, CatalogueTexts.Name(entry));
        }
        if (shownWeapon != null && !shownWeapon.IsDestroyed)
        {
            ShowWeapon(shownWeapon, shownIf);
        }
        else
        {
            UpdateDesk();
        }
    }

    private LanguageFollower Language => language ??= new LanguageFollower(OnLanguageChanged);

    protected override void Awake() => Language.Follow();

    protected override void OnDestroy() => Language.Leave();

    // Drawn while hidden in another language, the card catches up as it shows.
    protected override void OnEnable() => Language.CatchUp();

    private void SetLogo(GameResource? entry)
    {
        if (logo != null)
        {
            logo.sprite = entry?.Logo;
        }
    }

    private void SetText(Text? target, string value)
    {
        Language.Drawn();
        if (target != null)
        {
            target.text = value;
        }
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    private void Unsubscribe()
    {
        if (subscribed && levelUpStep != null)
        {
            Rewarded.OnShowedAds -= levelUpStep;
        }
        subscribed = false;
    }

    // The notification outlives the panel; a card taken down must never be rewarded.
    protected override void OnDisable()
    {
        Unsubscribe();
        canLevelUp = true;
    }
}
