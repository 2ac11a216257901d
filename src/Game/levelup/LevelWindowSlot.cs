/*
 * Fills one level-up card and reports which offer the player takes. Init draws the labels and
 * stores the offer with its callback; a click or the matching digit key then presses the button,
 * which runs Take and the choice sound. Init may be called again for each new window, replacing
 * the previous offer.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>One offer of the level-up window: its icon, title, description and level, and the button that takes it.</summary>
public class LevelWindowSlot : Component
{
    /// <summary>The level label's text before the number.</summary>
    public const string LevelLabel = "等级：";

    public const string NewWeaponKind = "New weapon · 新武器";
    public const string NewSkillKind = "New skill · 新技能";
    public const string UpgradeKind = "Upgrade · 升级";
    public const string BoostKind = "Boost · 强化";

    public Text? title;
    public Text? description;
    public Text? level;
    public Image? logo;
    public Button? btn;

    /// <summary>What kind of gain the offer is (new weapon, upgrade, boost); optional.</summary>
    public Text? kind;

    /// <summary>The digit key that takes this offer (0: none).</summary>
    public int shortcut;

    private static readonly NumberTexts levelTexts = new(LevelLabel, Weapon.MAX_LEVEL);

    private Action? playSound;
    private Action? pressHandler;
    private GameResource? offered;
    private Action<GameResource>? chosen;

    /// <summary>Draws one offer and binds the button to it.</summary>
    public void Init(GameResource improvement, string title, string description, int level, Action<GameResource> callback)
    {
        if (btn != null)
        {
            // The slot is reused, so without this each refill would add another pair of listeners
            // and one press would run the callback repeatedly.
            btn.onClick.RemoveAllListeners();
        }
        if (this.title != null)
        {
            this.title.text = title;
        }
        if (btn != null)
        {
            // Kept in fields because Take reads them at press time, which lets one cached delegate
            // serve every offer.
            offered = improvement;
            chosen = callback;
            pressHandler ??= Take;
            btn.onClick.AddListener(pressHandler);
            playSound ??= PlayChooseSkill;
            btn.onClick.AddListener(playSound);
        }
        if (logo != null)
        {
            logo.sprite = improvement.Logo;
        }
        // Only a weapon the hero already holds counts as an upgrade. An unheld hand weapon gets
        // NewWeaponKind, the plain description and a blank level, so the level argument is then
        // ignored.
        bool upgrade = improvement.IsWeapon && NewLevelWindow.HeldWeapon(GameArea.instance?.PlayerCharacter?.playerAttack, improvement.resourceType) != null;
        if (this.description != null)
        {
            this.description.text = upgrade ? improvement.AdditionalDescription : description;
        }
        if (this.level != null)
        {
            this.level.text = upgrade ? levelTexts.For(level) : "";
        }
        if (kind != null)
        {
            kind.text = upgrade ? UpgradeKind : improvement switch
            {
                HandWeaponResource => NewWeaponKind,
                AutoWeaponResource => NewSkillKind,
                _ => BoostKind,
            };
        }
    }

    protected override void Update()
    {
        // The first test keeps a slot with shortcut 0 from reacting when digitPressed is also 0.
        if (shortcut > 0 && GameInput.digitPressed == shortcut)
        {
            btn?.Press();
        }
    }

    private void Take()
    {
        if (offered != null)
        {
            chosen?.Invoke(offered);
        }
    }

    private void PlayChooseSkill()
    {
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.ChooseSkill);
    }
}
