using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Services;

namespace Ringfall.Game.RunUI;

/// <summary>One offer of the level-up window: its icon, title, description and level, and the button that takes it.</summary>
public class LevelWindowSlot : Component
{
    /// <summary>The key of the level label ("Level {0}").</summary>
    public const string LevelKey = "label.level";

    public const string NewWeaponKind = "levelup.kind.weapon";
    public const string NewSkillKind = "levelup.kind.skill";
    public const string UpgradeKind = "levelup.kind.upgrade";
    public const string BoostKind = "levelup.kind.boost";

    public Text? title;
    public Text? description;
    public Text? level;
    public Image? logo;
    public Button? btn;

    /// <summary>What kind of gain the offer is (new weapon, upgrade, boost); optional.</summary>
    public Text? kind;

    /// <summary>The digit key that takes this offer (0: none).</summary>
    public int shortcut;

    /// <summary>The level label's texts, shared by the slots and the experience bar (which makes them at the run's start).</summary>
    public static readonly LocalizedNumberTexts LevelTexts = new(LevelKey, LevelManager.MaxLevel);

    private Action? playSound;
    private LanguageFollower? language;
    private int shownLevel;
    private Action? pressHandler;
    private GameResource? offered;
    private Action<GameResource>? chosen;

    /// <summary>Draws one offer, from its catalogue entry, and binds the button to it.</summary>
    public void Init(GameResource improvement, int level, Action<GameResource> callback)
    {
        if (btn != null)
        {
            btn.onClick.RemoveAllListeners();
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
        offered = improvement;
        shownLevel = level;
        Draw();
    }

    /// <summary>What kind of gain an offer is, as a text key: an upgrade of a held weapon, a new weapon or skill, a boost.</summary>
    public static string KindKey(GameResource improvement, bool upgrade) => upgrade ? UpgradeKind : improvement switch
    {
        HandWeaponResource => NewWeaponKind,
        AutoWeaponResource => NewSkillKind,
        _ => BoostKind,
    };

    private void ShowDetails(string description)
    {
        if (offered == null)
        {
            return;
        }
        bool upgrade = offered.IsWeapon && NewLevelWindow.HeldWeapon(GameArea.instance?.PlayerCharacter?.playerAttack, offered.resourceType) != null;
        if (this.description != null)
        {
            this.description.text = upgrade ? CatalogueTexts.AdditionalDescription(offered) : description;
        }
        if (level != null)
        {
            level.text = upgrade ? LevelTexts.For(shownLevel) : "";
        }
        if (kind != null)
        {
            kind.text = Texts.Get(KindKey(offered, upgrade));
        }
    }

    // An offer on show in another language is drawn again from its entry.
    private void Draw()
    {
        if (offered == null)
        {
            return;
        }
        if (title != null)
        {
            title.text = CatalogueTexts.Name(offered);
        }
        ShowDetails(CatalogueTexts.MainDescription(offered));
    }

    // The window shows its slots at every level-up; the slot follows the language for its whole life.
    protected override void Awake()
    {
        language ??= new LanguageFollower(Draw);
        language.Follow();
    }

    protected override void OnDestroy() => language?.Leave();

    protected override void Update()
    {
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
