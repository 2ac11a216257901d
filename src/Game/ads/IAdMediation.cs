namespace Ringfall.Game.Ads;

/// <summary>
/// The advertisement service as the game sees it: started with an access key, it loads, checks and shows rewarded
/// advertisements by ad unit and reports back through the notifications below, always on the main thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once the service has started.</summary>
    event Action? OnSdkInitialized;

    /// <summary>A rewarded advertisement of the ad unit is loaded and ready.</summary>
    event Action<string>? OnRewardedAdLoaded;

    /// <summary>Loading failed with the error.</summary>
    event Action<string, AdErrorCode>? OnRewardedAdLoadFailed;

    /// <summary>A ready advertisement could not be shown.</summary>
    event Action<string, AdErrorCode>? OnRewardedAdDisplayFailed;

    /// <summary>The advertisement is on the screen.</summary>
    event Action<string>? OnRewardedAdDisplayed;

    /// <summary>The player clicked the advertisement.</summary>
    event Action<string>? OnRewardedAdClicked;

    /// <summary>The advertisement was closed.</summary>
    event Action<string>? OnRewardedAdHidden;

    /// <summary>The player watched long enough to earn the reward.</summary>
    event Action<string>? OnRewardedAdReceivedReward;

    /// <summary>The advertisement earned revenue.</summary>
    event Action<string>? OnRewardedAdRevenuePaid;

    /// <summary>Sets the access key the service starts with.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service; <see cref="OnSdkInitialized"/> follows.</summary>
    void InitializeSdk();

    /// <summary>Asks for a rewarded advertisement of the ad unit; loaded or load failed follows.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>Whether an advertisement of the ad unit is loaded and not yet shown.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows the loaded advertisement of the ad unit; displayed or display failed follows.</summary>
    void ShowRewardedAd(string adUnitId);
}
