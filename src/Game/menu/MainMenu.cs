using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Services;

namespace Ringfall.Game.Menu;

/// <summary>
/// The menu's controller: it readies the scene (time running, options applied, the menu's track), switches the
/// start window between the campaign and survival panels, sets the mode of the next run, and saves and quits.
/// </summary>
public class MainMenu : Component
{
    /// <summary>The current menu; other menu pieces reach the money panel and the canvas through it.</summary>
    public static MainMenu? Instance;

    public Image? compaign;
    public Image? survival;
    public Options? options;
    public ShopImprovement? shopImprovement;
    public SceneObject? startWindow;
    public SceneObject? mainWindowCanvas;
    public MoneyPanel? moneyPanel;

    /// <summary>Which panel the start window showed last.</summary>
    public bool lastIsOpenStartCompaign = true;

    /// <summary>Whether the start window is open.</summary>
    public bool IsStartWindowOpen => startWindow != null && startWindow.activeSelf;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // A run left from its pause or end window may still hold a reason.
        GameTime.ResumeAll();
        shopImprovement?.Init();
        options?.LoadSettings();
        var audio = AudioManager.Instance;
        audio?.InitMusics();
        audio?.PlayMusic(AudioManager.Musics.MainMenu);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows the campaign panel and makes the next run a campaign run.</summary>
    public void SetCompaignMode()
    {
        SetPanel(survival, false);
        SetPanel(compaign, true);
        if (GameCore.instance != null)
        {
            GameCore.instance.curGameMode = GameMode.Compaign;
        }
    }

    /// <summary>Shows the survival panel and makes the next run a survival run.</summary>
    public void SetSurvivalMode()
    {
        SetPanel(survival, true);
        SetPanel(compaign, false);
        if (GameCore.instance != null)
        {
            GameCore.instance.curGameMode = GameMode.Survival;
        }
    }

    /// <summary>
    /// Opens the start window on one mode's panel (true: campaign); the same mode again closes it, the other mode
    /// switches the panel. The mode of the run is not changed here.
    /// </summary>
    public void ChangeIsOpenStartWindow(bool _lastIsOpenStartCompaign)
    {
        bool open = !(IsStartWindowOpen && _lastIsOpenStartCompaign == lastIsOpenStartCompaign);
        startWindow?.SetActive(open);
        SetPanel(compaign, open && _lastIsOpenStartCompaign);
        SetPanel(survival, open && !_lastIsOpenStartCompaign);
        lastIsOpenStartCompaign = _lastIsOpenStartCompaign;
    }

    /// <summary>Closes the start window if it is open.</summary>
    public void CloseStartWindow()
    {
        if (IsStartWindowOpen)
        {
            ChangeIsOpenStartWindow(lastIsOpenStartCompaign);
        }
    }

    /// <summary>Builds the shop's cells again after the profile changed.</summary>
    public void PlayerInit() => shopImprovement?.Init();

    /// <summary>Saves the profile and closes the game.</summary>
    public void ExitGame()
    {
        GameCore.instance?.saveSystemPlayer.Save();
        Application.Quit();
    }

    private static void SetPanel(Image? panel, bool shown) => panel?.sceneObject.SetActive(shown);

    static MainMenu() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Instance = null;
}
