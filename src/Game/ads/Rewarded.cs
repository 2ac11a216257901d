using Ringfall.Engine;

namespace Ringfall.Game.Ads;

/// <summary>
/// Keeps one rewarded advertisement loaded (retrying after failures with a growing wait), shows it on request and
/// tells whoever asked, through <see cref="OnShowedAds"/>, that the reward is earned: once when the player has
/// watched it and again when it closes. Each asker's handler removes itself on its first run, so it is rewarded
/// once per advertisement, whichever notification comes first.
/// </summary>
public class Rewarded : Component
{
    /// <summary>The longest wait between two loads after failures, as a power of two.</summary>
    public const int MaxRetryExponent = 6;

    /// <summary>The rewarded part that shows advertisements: the first one started, until it dies.</summary>
    public static Rewarded? instance;

    /// <summary>Raised when the reward of an advertisement is earned and again when it closes.</summary>
    public static event Action? OnShowedAds;

    public string adUnitId = AdSettings.RewardedAdUnitId();
    public int rewardedRetryAttempt;

    private IAdMediation? service;

    /// <summary>Whether an advertisement is loaded and would be shown on request.</summary>
    public static bool IsAdReady => instance?.service != null && instance.service.IsRewardedAdReady(instance.adUnitId);

    /// <summary>Shows the loaded advertisement; does nothing, and reports nothing, when none is ready.</summary>
    public static void ShowRewardedAd()
    {
        if (IsAdReady)
        {
            instance!.service!.ShowRewardedAd(instance.adUnitId);
        }
    }

    /// <summary>Subscribes to the service's rewarded notifications and loads the first advertisement.</summary>
    public void Init()
    {
        if (service != null || AdMediation.Service == null)
        {
            return;
        }
        service = AdMediation.Service;
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
        if (adUnitId.Length == 0)
        {
            Log.Info("ads: no rewarded ad unit configured; the service's own advertisements are asked for");
        }
        service.OnRewardedAdLoaded += OnRewardedAdLoadedEvent;
        service.OnRewardedAdLoadFailed += OnRewardedAdLoadFailedEvent;
        service.OnRewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        service.OnRewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        service.OnRewardedAdClicked += OnRewardedAdClickedEvent;
        service.OnRewardedAdHidden += OnRewardedAdHiddenEvent;
        service.OnRewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        service.OnRewardedAdRevenuePaid += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    /// <summary>Asks the service for an advertisement; also called by name after a failed load.</summary>
    public void LoadRewardedAd() => service?.LoadRewardedAd(adUnitId);

    private void OnRewardedAdLoadedEvent(string unit)
    {
        Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdLoadFailedEvent(string unit, AdErrorCode code)
    {
        Log.Info("Rewarded ad failed to load with error code: " + code);
        rewardedRetryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdFailedToDisplayEvent(string unit, AdErrorCode code)
    {
        Log.Info("Rewarded ad failed to display with error code: " + code);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string unit) => Log.Info("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string unit) => Log.Info("Rewarded ad clicked");

    private void OnRewardedAdHiddenEvent(string unit)
    {
        Log.Info("Rewarded ad dismissed");
        OnShowedAds?.Invoke();
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string unit)
    {
        Log.Info("Rewarded ad received reward");
        OnShowedAds?.Invoke();
    }

    private void OnRewardedAdRevenuePaidEvent(string unit) => Log.Info("Rewarded ad revenue paid");

    /// <summary>Seconds before the next load after the given number of failures in a row: 2, 4, 8 ... 64, then 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    protected override void OnDestroy()
    {
        if (service != null)
        {
            service.OnRewardedAdLoaded -= OnRewardedAdLoadedEvent;
            service.OnRewardedAdLoadFailed -= OnRewardedAdLoadFailedEvent;
            service.OnRewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
            service.OnRewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
            service.OnRewardedAdClicked -= OnRewardedAdClickedEvent;
            service.OnRewardedAdHidden -= OnRewardedAdHiddenEvent;
            service.OnRewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
            service.OnRewardedAdRevenuePaid -= OnRewardedAdRevenuePaidEvent;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    static Rewarded() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        instance = null;
        OnShowedAds = null;
    }
}
