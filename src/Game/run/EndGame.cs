using System.Collections;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The two ends of a run. The win window opens three seconds of game time after the win is detected.</summary>
public class EndGame : Component
{
    // Kept in double so 120 kills on level 5 pay exactly 702, not 701.99997 truncated.
    private static readonly double[] levelCoefficients = { 1.4, 1.8, 2.2, 2.6, 3.0, 3.4, 3.8, 4.2, 4.6 };
    private static readonly WaitForSeconds winDelay = new(3f);

    public SceneObject? mainWindow;
    public SceneObject? windowWin;
    public SceneObject? windowLose;
    public SceneObject? doubleRewardBtn;
    public Ringfall.Engine.Animation.Animator? anim;
    public int moneyReward;
    public float coef;
    public bool isWin;
    public bool doubleMoneyAdsShowed;
    public bool canShowReward = true;

    /// <summary>Opens the win window after the delay.</summary>
    public void OpenWindowWin() => StartCoroutine(IDelayOpen());

    /// <summary>The end of a lost run. Until the lose window arrives it says so in the log and goes back to the menu.</summary>
    public void OpenWindowLose()
    {
        var area = GameArea.instance;
        int killed = area != null ? area.MonstersKilled : 0;
        float alive = area != null ? area.globalTimeCounter : 0f;
        Log.Info("The hero has fallen after " + alive.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s: " + killed + " kills");
        SceneManager.LoadScene(SceneNames.Menu);
    }

    /// <summary>The level's reward coefficient, also kept in <see cref="coef"/>.</summary>
    public float GetCalcCoef()
    {
        coef = (float)LevelCoefficient();
        return coef;
    }

    private static double LevelCoefficient()
    {
        int level = GameArea.instance != null ? GameArea.instance.NumberLevel : 0;
        return level >= 2 && level <= 10 ? levelCoefficients[level - 2] : 1.0;
    }

    private IEnumerator IDelayOpen()
    {
        Log.Info("IDelayOpen1 ");
        yield return winDelay;
        isWin = true;
        mainWindow?.SetActive(true);
        windowWin?.SetActive(true);
        doubleRewardBtn?.SetActive(true);
        int killed = GameArea.instance != null ? GameArea.instance.MonstersKilled : 0;
        GetCalcCoef();
        moneyReward = (int)(killed * 2.25 * LevelCoefficient());
        anim?.SetTrigger(AnimatorParameters.Start);
        GameTime.Stop(StopReasons.EndWindow);
    }
}
