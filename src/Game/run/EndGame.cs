using System.Collections;
using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Services;

namespace Ringfall.Game.Run;

/// <summary>
/// The two ends of a run. A win opens the win window three seconds of game time later; the hero's death opens the
/// lose window, which once the tutorial is passed offers a revive by advertisement. Both pay money by kills and the
/// level, which an advertisement can double once; leaving the window credits it, saves and returns to the menu.
/// </summary>
public class EndGame : Component
{
    private static readonly WaitForSeconds winDelay = new(3f);

    public SceneObject? mainWindow;
    public SceneObject? windowWin;
    public SceneObject? windowLose;
    public SceneObject? loseMain;
    public SceneObject? loseRevive;
    public Text? moneyRewardText;
    public Text? moneyRewardTextLose;
    public SceneObject? doubleRewardBtn;
    public Animator? anim;
    public int moneyReward;
    public float coef;
    public bool isWin;
    public bool doubleMoneyAdsShowed;
    public bool canShowReward = true;

    /// <summary>Where the run stands, for the run's report.</summary>
    public RunOutcome outcome;

    /// <summary>The run's summary in each window.</summary>
    public EndGameSummary? summaryWin;
    public EndGameSummary? summaryLose;

    /// <summary>The records the run beat at its last end.</summary>
    public RecordKinds recordsBeaten;

    private readonly RunRecordKeeper records = new();

    // Subscriptions still waiting for an advertisement, taken back if the run ends first.
    private int pendingDoublings;
    private int pendingRevivals;
    private bool left;

    /// <summary>Whether the win or the lose window is showing.</summary>
    public bool IsWindowOpen => mainWindow != null && mainWindow.activeInHierarchy;

    /// <summary>Opens the win window three seconds of game time from now.</summary>
    public void OpenWindowWin() => StartCoroutine(IDelayOpen());

    /// <summary>Opens the lose window in the form the tutorial state asks for, and stops the game.</summary>
    public void OpenWindowLose()
    {
        var area = GameArea.instance;
        int killed = area != null ? area.MonstersKilled : 0;
        float alive = area != null ? area.globalTimeCounter : 0f;
        Log.Info("The hero has fallen after " + alive.ToString("0.0", CultureInfo.InvariantCulture) + " s: " + killed + " kills");
        mainWindow?.SetActive(true);
        isWin = false;
        outcome = RunOutcome.Lost;
        var saver = GameCore.instance != null && !GameCore.instance.IsDestroyed ? GameCore.instance.saveSystemPlayer : area?.saveSystemPlayer;
        saver?.Save();
        if (PlayerInfo.tutorialPassed)
        {
            moneyReward = RunReward.ForLoss(killed, LevelCoefficient());
            GetCalcCoef();
            AudioManager.Instance?.PlaySound(AudioManager.Sounds.Lose);
            loseMain?.SetActive(false);
            loseRevive?.SetActive(true);
        }
        else
        {
            moneyReward = RunReward.LossBeforeTutorial;
            loseMain?.SetActive(true);
            loseRevive?.SetActive(false);
            doubleRewardBtn?.SetActive(false);
        }
        windowLose?.SetActive(true);
        ShowSummary(summaryLose, won: false);
        GameTime.Stop(StopReasons.EndWindow);
    }

    /// <summary>The level's reward coefficient, also kept in <see cref="coef"/>.</summary>
    public float GetCalcCoef()
    {
        coef = (float)LevelCoefficient();
        return coef;
    }

    /// <summary>Bound to the double-reward button: asks for an advertisement that doubles the reward, once at a time.</summary>
    public void DoubleReward()
    {
        if (!canShowReward)
        {
            return;
        }
        Rewarded.ShowRewardedAd();
        Rewarded.OnShowedAds += AdShowed;
        pendingDoublings++;
        canShowReward = false;
    }

    /// <summary>Bound to the revive button: asks for an advertisement that brings the hero back.</summary>
    public void Respawn()
    {
        Rewarded.ShowRewardedAd();
        Rewarded.OnShowedAds += Respawning;
        pendingRevivals++;
    }

    /// <summary>Bound to the buttons that leave the window: credits the reward once, saves, reports and goes to the menu.</summary>
    public void ToMenu()
    {
        // Two presses in one frame, before the menu loads, must not pay twice.
        if (left)
        {
            return;
        }
        left = true;
        PlayerInfo.Credit(moneyReward);
        RunTally.Session.MoneyCredited(moneyReward);
        var area = GameArea.instance;
        area?.saveSystemPlayer.Save();
        if (area != null)
        {
            AnalyticsManager.Instance?.LevelFinished(isWin, area.NumberLevel, area.GetLevelName());
        }
        Coroutines.StopAllCurCoroutines();
        // Every window of the run goes with the scene, so none of their stops may outlive it.
        GameTime.ResumeAll();
        SceneManager.LoadScene(SceneNames.Menu);
    }

    /// <summary>Starts the reward display's animation, which writes the reward.</summary>
    public void AddMoneyUI() => anim?.SetTrigger(AnimatorParameters.Start);

    /// <summary>Called by the reward display's animation: the coins' sound and the reward in both windows.</summary>
    public void GetUIMoney()
    {
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.Moneys);
        string text = moneyReward.ToString(CultureInfo.InvariantCulture);
        if (moneyRewardText != null)
        {
            moneyRewardText.text = text;
        }
        if (moneyRewardTextLose != null)
        {
            moneyRewardTextLose.text = text;
        }
    }

    private void AdShowed()
    {
        moneyReward *= 2;
        anim?.SetTrigger(AnimatorParameters.Start);
        doubleRewardBtn?.SetActive(false);
        Rewarded.OnShowedAds -= AdShowed;
        pendingDoublings--;
        doubleMoneyAdsShowed = true;
        canShowReward = true;
    }

    private void Respawning()
    {
        var hero = GameArea.instance?.PlayerCharacter;
        hero?.health?.Rebirth();
        hero?.PushBackEnemies();
        windowLose?.SetActive(false);
        mainWindow?.SetActive(false);
        Rewarded.OnShowedAds -= Respawning;
        pendingRevivals--;
        outcome = RunOutcome.Running;
        GameTime.Resume(StopReasons.EndWindow);
    }

    // The run ends here, as far as the records go: they take it in, and the window shows it with what it beat.
    private void ShowSummary(EndGameSummary? view, bool won)
    {
        var area = GameArea.instance;
        if (area == null)
        {
            return;
        }
        recordsBeaten = records.RunEnded(area, won);
        view?.Show(area.runSummary, recordsBeaten);
    }

    private static double LevelCoefficient() => RunReward.LevelCoefficient(GameArea.instance != null ? GameArea.instance.NumberLevel : 0);

    private IEnumerator IDelayOpen()
    {
        Log.Info("IDelayOpen1 ");
        yield return winDelay;
        isWin = true;
        outcome = RunOutcome.Won;
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.Win);
        mainWindow?.SetActive(true);
        windowWin?.SetActive(true);
        doubleRewardBtn?.SetActive(true);
        int killed = GameArea.instance != null ? GameArea.instance.MonstersKilled : 0;
        GetCalcCoef();
        moneyReward = RunReward.ForWin(killed, LevelCoefficient());
        ShowSummary(summaryWin, won: true);
        anim?.SetTrigger(AnimatorParameters.Start);
        GameTime.Stop(StopReasons.EndWindow);
    }

    protected override void OnDisable()
    {
        // The notification outlives the scene; a handler left on it would reward a run that is gone.
        for (; pendingDoublings > 0; pendingDoublings--)
        {
            Rewarded.OnShowedAds -= AdShowed;
        }
        for (; pendingRevivals > 0; pendingRevivals--)
        {
            Rewarded.OnShowedAds -= Respawning;
        }
    }
}
