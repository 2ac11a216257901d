using System.Collections;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Menu;

/// <summary>
/// The menu's tutorial: at the first visit it darkens the menu and lifts the campaign button above the dark, so the
/// new player starts a level; at a later visit with money for an upgrade and none bought it lifts the armory button
/// and walks the player through buying a characteristic and then a weapon upgrade. A hint line says what to press.
/// </summary>
public class Tutorial : Component
{
    // The hints' text keys.
    public const string HintCompaign = "tutorial.compaign";
    public const string HintStart = "tutorial.start";
    public const string HintArmory = "tutorial.armory";
    public const string HintBuySkill = "tutorial.buySkill";
    public const string HintWeaponsTab = "tutorial.weaponsTab";
    public const string HintBuyWeapon = "tutorial.buyWeapon";

    public Button? BtnCompaign;
    public SceneObject? containerBtnCompaign;
    public Button? btnArmory;
    public SceneObject? mainWindow;
    public SceneObject? startWindow;
    public SceneObject? shopImprovementsWindow;
    public Animator? animMenu;

    /// <summary>The darkening layer of the main window, which the lifted controls are drawn over.</summary>
    public SceneObject? blackout;

    /// <summary>The line that tells the player what to press, on its box in the main window.</summary>
    public Text? hint;

    /// <summary>The key of the hint shown now, or null.</summary>
    public string? hintKey { get; private set; }
    public SceneObject? hintBox;

    public ISaveSystem saveSystemPlayer = new JSONSaveSystem();

    // From Step 1 until the armory's turn: the hint follows the start window.
    private bool firstPhase;
    private bool compaignListening;
    private bool armoryListening;
    private bool weaponTabListening;

    /// <summary>The control the tutorial waits for the player to press, or null.</summary>
    public Button? awaitedButton { get; private set; }

    /// <summary>Whether the tutorial waits for a purchase in the shop.</summary>
    public bool awaitsPurchase { get; private set; }

    /// <summary>Whether the tutorial is guiding the player now (the menu is darkened around one control).</summary>
    public bool IsGuiding => awaitedButton != null || awaitsPurchase;

    protected override void Start() => StartCoroutine(IBegin());

    protected override void OnDestroy()
    {
        var shop = ShopImprovement.Instance;
        if (shop != null)
        {
            shop.OnBuyItem -= Step44;
            shop.OnBuyItem -= Step5;
        }
    }

    // One frame after the menu starts, so the shop has taken its shared place and built its cells.
    private IEnumerator IBegin()
    {
        yield return null;
        if (PlayerInfo.tutorialCurStep <= 1)
        {
            Step1();
        }
        else if (PlayerInfo.tutorialCurStep == 2 && PlayerInfo.GameResourcesInfo.Length == 0
            && PlayerInfo.Money >= CheapestFirstPrice(ShopImprovement.CharacteristicCells))
        {
            Step3();
        }
    }

    /// <summary>Darkens the menu and lifts the campaign button; pressing it runs Step 2.</summary>
    public void Step1()
    {
        Darken();
        if (containerBtnCompaign != null && mainWindow != null)
        {
            containerBtnCompaign.SetParent(mainWindow, worldPositionStays: false);
            Lift(containerBtnCompaign);
        }
        if (BtnCompaign != null && !compaignListening)
        {
            BtnCompaign.onClick.AddListener(Step2);
            compaignListening = true;
        }
        firstPhase = true;
        Wait(BtnCompaign, false, HintCompaign);
        PlayerInfo.tutorialCurStep = 1;
        saveSystemPlayer.Save();
    }

    /// <summary>Lifts the start window over the dark; runs on every press of the campaign button once Step 1 has run.</summary>
    public void Step2()
    {
        Lift(startWindow);
        PlayerInfo.tutorialCurStep = 2;
        saveSystemPlayer.Save();
        Log.Info("Step2 ");
        if (firstPhase)
        {
            ShowCompaignHint();
        }
    }

    protected override void Update()
    {
        // Esc or the window's own close button may shut the start window while the hint points into it.
        if (firstPhase && awaitedButton != BtnCompaign && startWindow != null && !startWindow.activeSelf)
        {
            ShowCompaignHint();
        }
    }

    private void ShowCompaignHint()
    {
        var start = startWindow != null && startWindow.activeSelf ? startWindow.GetComponentInChildren<LevelSwitcher>()?.startBtn : null;
        if (start != null)
        {
            Wait(start, false, HintStart);
        }
        else
        {
            Wait(BtnCompaign, false, HintCompaign);
        }
    }

    /// <summary>Darkens the menu, lifts the armory button and hides the shop's exit; pressing the armory runs Step 4.</summary>
    public void Step3()
    {
        firstPhase = false;
        Darken();
        if (btnArmory != null && mainWindow != null)
        {
            btnArmory.sceneObject.SetParent(mainWindow, worldPositionStays: false);
            Lift(btnArmory.sceneObject);
        }
        ShopImprovement.Instance?.ExitBtn?.sceneObject.SetActive(false);
        if (btnArmory != null && !armoryListening)
        {
            btnArmory.onClick.AddListener(Step4);
            armoryListening = true;
        }
        Wait(btnArmory, false, HintArmory);
        Log.Info("Step3 ");
    }

    /// <summary>Lifts the shop, locks its tabs on the characteristics and waits for the first purchase.</summary>
    public void Step4()
    {
        Lift(shopImprovementsWindow);
        var shop = ShopImprovement.Instance;
        if (shop != null)
        {
            SetInteractable(shop.WeaponBtn, false);
            SetInteractable(shop.skillsBtn, false);
            shop.OnBuyItem += Step44;
        }
        if (btnArmory != null && armoryListening)
        {
            btnArmory.onClick.RemoveListener(Step4);
            armoryListening = false;
        }
        Wait(null, true, HintBuySkill);
        Log.Info("Step4 ");
        saveSystemPlayer.Save();
    }

    /// <summary>After the first purchase: darkens the cells and opens the weapons tab, whose press runs Step 444.</summary>
    public void Step44()
    {
        var shop = ShopImprovement.Instance;
        if (shop == null)
        {
            return;
        }
        SetInteractable(shop.WeaponBtn, true);
        shop.cellsBlackout?.sceneObject.SetActive(true);
        shop.OnBuyItem -= Step44;
        if (shop.WeaponBtn != null && !weaponTabListening)
        {
            shop.WeaponBtn.onClick.AddListener(Step444);
            weaponTabListening = true;
        }
        Wait(shop.WeaponBtn, false, HintWeaponsTab);
    }

    /// <summary>On the weapons tab: uncovers the cells and waits for a weapon purchase.</summary>
    public void Step444()
    {
        var shop = ShopImprovement.Instance;
        if (shop == null)
        {
            return;
        }
        shop.cellsBlackout?.sceneObject.SetActive(false);
        if (shop.WeaponBtn != null && weaponTabListening)
        {
            shop.WeaponBtn.onClick.RemoveListener(Step444);
            weaponTabListening = false;
        }
        shop.OnBuyItem += Step5;
        Wait(null, true, HintBuyWeapon);
        // With the exit hidden, a player who cannot pay for any weapon upgrade would be shut in the shop.
        if (PlayerInfo.Money < CheapestFirstPrice(ShopImprovement.WeaponCells))
        {
            Step5();
        }
    }

    /// <summary>After the weapon purchase: the menu back to normal, the shop's exit and tabs back, the tutorial passed.</summary>
    public void Step5()
    {
        animMenu?.SetTrigger(AnimatorParameters.Reset);
        btnArmory?.sceneObject.SetSiblingIndex(3);
        var shop = ShopImprovement.Instance;
        if (shop != null)
        {
            shop.OnBuyItem -= Step5;
            shop.ExitBtn?.sceneObject.SetActive(true);
            SetInteractable(shop.skillsBtn, true);
            shop.cellsBlackout?.sceneObject.SetActive(false);
        }
        Wait(null, false, null);
        PlayerInfo.tutorialPassed = true;
        saveSystemPlayer.Save();
    }

    /// <summary>The lowest level-1 price among the cells' upgrades.</summary>
    public static int CheapestFirstPrice(ShopImprovement.CellEntry[] cells)
    {
        int cheapest = int.MaxValue;
        foreach (var cell in cells)
        {
            var upgrade = ImprovementManager.GetImprovementCharacteristics(cell.type);
            int price = upgrade == null ? -1 : ShopImprovement.PriceOf(upgrade, 1);
            if (price >= 0 && price < cheapest)
            {
                cheapest = price;
            }
        }
        return cheapest;
    }

    private void Darken()
    {
        // The dark goes over everything the menu holds now, whoever added it last.
        Lift(blackout);
        animMenu?.SetTrigger(AnimatorParameters.Blackout);
    }

    private void Lift(SceneObject? element)
    {
        if (element == null || mainWindow == null || element.parent != mainWindow)
        {
            return;
        }
        element.transform.SetAsLastSibling();
        if (hintBox != null && hintBox.parent == mainWindow)
        {
            hintBox.transform.SetAsLastSibling();
        }
    }

    private void Wait(Button? button, bool purchase, string? hintText)
    {
        awaitedButton = button;
        awaitsPurchase = purchase;
        hintKey = hintText;
        hintBox?.SetActive(hintText != null);
        if (hint == null)
        {
            return;
        }
        // The hint follows a language change while it shows.
        var localized = hint.GetComponent<LocalizedText>() ?? hint.sceneObject.AddComponent<LocalizedText>();
        localized.Show(hintText ?? "");
        if (hintText == null)
        {
            hint.text = "";
        }
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.interactable = interactable;
        }
    }
}
