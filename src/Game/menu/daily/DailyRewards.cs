using System.Collections;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;
using Ringfall.Game.Services;

namespace Ringfall.Game.Menu;

/// <summary>
/// The daily reward window: seven day cells, the claim button and the status line. A claim is possible once the
/// cooldown since the last one has passed; it pays the day's money, ticks the day off and sends coins to the money
/// panel. A last claim older than the deadline breaks the streak, and after the seventh day it starts over. Time is
/// read from <see cref="clock"/>, so tests set the hour instead of waiting for it.
/// </summary>
public class DailyRewards : Component
{
    /// <summary>The days of one streak.</summary>
    public const int Days = 7;

    /// <summary>The key of the call to claim.</summary>
    public const string ClaimKey = "daily.status.claim";

    /// <summary>The key of the countdown to the next claim ({0}: hours, minutes and seconds left).</summary>
    public const string WaitKey = "daily.status.wait";

    /// <summary>The text key of the line shown when a claim cannot be stored and is refused.</summary>
    public const string NotSavedKey = "daily.notSaved";

    public Text? status;
    public Button? claimBtn;
    public List<Reward> rewards = new();
    public List<RewardPref> rewardPrefs = new();

    /// <summary>The line that says a claim was refused because it could not be stored; hidden otherwise.</summary>
    public LocalizedText? refusal;

    /// <summary>Saves the profile after a claim.</summary>
    public ISaveSystem saveSystemPlayer = new JSONSaveSystem();

    public bool canClaimReward;

    /// <summary>The streak counter wraps at this count.</summary>
    public int maxStreakCount = 8;

    /// <summary>Hours from one claim to the next.</summary>
    public float claimCooldown = 24f;

    /// <summary>Hours a streak survives without a claim.</summary>
    public float claimDeadline = 48f;

    public MainMenu? mainMenu;
    public bool canShowReward = true;

    /// <summary>Where the current time comes from.</summary>
    public TimeProvider clock = TimeProvider.System;

    private readonly ClaimRecord record = new();
    private readonly WaitForSeconds oneSecond = new(1f);
    private CoinFlight? coinFlight;
    private Action? languageHandler;

    /// <summary>The days claimed in the current streak: the index of the next day to claim.</summary>
    public int currentStreak
    {
        get => record.currentStreak;
        set => record.currentStreak = value;
    }

    /// <summary>The last claim (UTC), or null; null deletes the stored time.</summary>
    public DateTime? lastClaimTime
    {
        get => record.lastClaimTime;
        set => record.lastClaimTime = value;
    }

    /// <summary>The coin stream of the last claim, once one was sent.</summary>
    public CoinFlight? CoinFlight => coinFlight;

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen => sceneObject.activeSelf;

    /// <summary>Opens the window above everything else on its canvas, or closes it.</summary>
    public void SetOpen(bool open)
    {
        if (open)
        {
            transform.SetAsLastSibling();
        }
        sceneObject.SetActive(open);
    }

    // Every opening, not only the first: closing the window ends its routines.
    protected override void OnEnable()
    {
        ShowRefusal(false);
        StartCoroutine(IUpdateState());
        UpdateCells();
        languageHandler ??= OnLanguageChanged;
        Texts.Changed += languageHandler;
    }

    protected override void OnDisable() => Texts.Changed -= languageHandler;

    private void OnLanguageChanged()
    {
        UpdateRewardsUI();
        UpdateCells();
    }

    private IEnumerator IUpdateState()
    {
        while (true)
        {
            UpdateRewardState();
            yield return oneSecond;
        }
    }

    /// <summary>Works out whether a claim is possible now (breaking a streak past its deadline), then refreshes the button and status.</summary>
    public void UpdateRewardState()
    {
        canClaimReward = true;
        DateTime now = Now;
        if (LastClaim(now) is DateTime last)
        {
            double hours = (now - last).TotalHours;
            if (hours > claimDeadline)
            {
                record.Break();
                // An open window must not keep showing the days of a streak that just ended.
                UpdateCells();
            }
            else if (hours < claimCooldown)
            {
                // A claim stored ahead of the clock (the clock was set back) is younger than the cooldown too.
                canClaimReward = false;
            }
        }
        UpdateRewardsUI();
    }

    /// <summary>Whether a claim would be accepted now; reads only, for the menu's marker and the bot.</summary>
    public bool ClaimPossible() => Now >= ClaimOpensAt();

    /// <summary>When the next claim opens (UTC): the past when one is open already. Reads only.</summary>
    public DateTime ClaimOpensAt() => LastClaim(Now) is DateTime last ? last.AddHours(claimCooldown) : DateTime.MinValue;

    /// <summary>The time now (UTC), as the window reads it.</summary>
    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>Makes the button interactable exactly while a claim is possible, and shows either the call to claim or the countdown.</summary>
    public void UpdateRewardsUI()
    {
        if (claimBtn != null)
        {
            claimBtn.interactable = canClaimReward;
        }
        if (status == null)
        {
            return;
        }
        if (canClaimReward || lastClaimTime is not DateTime last)
        {
            status.text = Texts.Get(ClaimKey);
            return;
        }
        TimeSpan left = last.AddHours(claimCooldown) - Now;
        // Counted down from just under the cooldown, so the second right after a claim reads 23:59:59, not the
        // 00:00:00 of a whole day; the hours are the part below a day, unless the clock was set back and more than a
        // day is left.
        long seconds = left.Ticks > 0 ? (left.Ticks - 1) / TimeSpan.TicksPerSecond : 0;
        var shown = TimeSpan.FromSeconds(seconds);
        int hoursShown = shown.TotalHours >= 24.0 ? (int)shown.TotalHours : shown.Hours;
        string clock = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hoursShown, shown.Minutes, shown.Seconds);
        status.text = Texts.Format(WaitKey, clock);
    }

    /// <summary>Fills every day cell from the streak and the day amounts.</summary>
    public void UpdateCells()
    {
        int streak = currentStreak;
        int n = Math.Min(rewardPrefs.Count, rewards.Count);
        for (int i = 0; i < n; i++)
        {
            rewardPrefs[i].SetRewardData(i, streak, rewards[i]);
        }
    }

    /// <summary>The claim button's handler: claims the day's reward when a claim is possible.</summary>
    public void ClaimReward()
    {
        if (canClaimReward)
        {
            Claim();
        }
    }

    private void Claim()
    {
        int day = currentStreak;
        // After the seventh day the streak starts over; a stored count no day matches starts it over too. The claim's
        // own write below stores the new start.
        if (day >= Days || day < 0 || day >= rewards.Count)
        {
            day = 0;
        }
        if (day >= rewards.Count)
        {
            Log.Once(LogLevel.Error, "daily rewards: no rewards", "daily rewards: the window has no day amounts, nothing to claim");
            return;
        }
        // The claim is stored before the money is paid: a kill between the two loses this reward, and never pays it
        // twice. A claim the store does not take is refused, so a start without a writable store pays nothing.
        if (!record.Store((day + 1) % maxStreakCount, Now))
        {
            Log.Warning("daily rewards: the claim could not be stored; refused and nothing paid");
            ShowRefusal(true);
            return;
        }
        ShowRefusal(false);
        int before = PlayerInfo.Money;
        PlayerInfo.Credit(rewards[day].Value);
        if (PlayerInfo.Money > before)
        {
            RunTally.Session.DailyClaimed();
        }
        saveSystemPlayer.Save();
        FlyCoins(day);
        UpdateRewardState();
        UpdateCells();
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.Moneys);
        canShowReward = true;
    }

    private void ShowRefusal(bool shown)
    {
        if (refusal == null)
        {
            return;
        }
        if (shown)
        {
            refusal.Show(NotSavedKey);
        }
        refusal.sceneObject.SetActive(shown);
    }

    private void FlyCoins(int day)
    {
        var menu = MainMenu.Instance;
        var target = menu?.moneyPanel?.mainWindow;
        if (menu?.mainWindowCanvas == null || target == null || day >= rewardPrefs.Count)
        {
            return;
        }
        var from = rewardPrefs[day].GetComponent<RectTransform>();
        if (from == null)
        {
            return;
        }
        if (coinFlight == null || coinFlight.IsDestroyed)
        {
            coinFlight = CoinFlight.Under(menu.mainWindowCanvas);
        }
        coinFlight.Launch(from, target);
    }

    // The stored last claim, or null when there is none or it cannot be trusted: a text that reads as no time
    // (written under another culture, or damaged) or a time further ahead of the clock than the deadline (another
    // calendar's date read as ours). Either way the streak is kept and a claim is allowed at once; that claim writes
    // a fresh time. A time a little ahead (the clock set back) is a claim just made: it locks.
    private DateTime? LastClaim(DateTime now)
    {
        switch (record.Read(out var last))
        {
            case StoredClaim.None:
                return null;
            case StoredClaim.Unreadable:
                Log.Once(LogLevel.Warning, record.StoredText, null, static (text, _) =>
                    "daily rewards: the stored lastClaimedTime \"" + Log.Safe(text) + "\" does not read as a time; the streak is kept and a claim is open now");
                return null;
            default:
                if ((last - now).TotalHours > claimDeadline)
                {
                    Log.Once(LogLevel.Warning, record.StoredText, null, static (text, _) =>
                        "daily rewards: the stored lastClaimedTime \"" + Log.Safe(text) + "\" lies further ahead of the clock than a streak lasts; the streak is kept and a claim is open now");
                    return null;
                }
                return last;
        }
    }
}
