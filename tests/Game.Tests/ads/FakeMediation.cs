using Ringfall.Engine;
using Ringfall.Game.Ads;

namespace Ringfall.Game.Tests;

/// <summary>
/// An advertisement service the test drives by hand: it records when loads were asked for (in game time) and what
/// was shown, and raises the notifications the test calls for.
/// </summary>
public sealed class FakeMediation : IAdMediation, IAdRevenueSource
{
    public event Action? OnSdkInitialized;
    public event Action<string>? OnRewardedAdLoaded;
    public event Action<string, AdErrorCode>? OnRewardedAdLoadFailed;
    public event Action<string, AdErrorCode>? OnRewardedAdDisplayFailed;
    public event Action<string>? OnRewardedAdDisplayed;
    public event Action<string>? OnRewardedAdClicked;
    public event Action<string>? OnRewardedAdHidden;
    public event Action<string>? OnRewardedAdReceivedReward;
    public event Action<string>? OnRewardedAdRevenuePaid;
    public event Action<string, double>? OnAdRevenuePaid;

    public string? SdkKey { get; private set; }

    public List<double> LoadTimes { get; } = new();

    public int Shows { get; private set; }

    public bool Ready { get; set; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk() => OnSdkInitialized?.Invoke();

    public void LoadRewardedAd(string adUnitId) => LoadTimes.Add(GameTime.time);

    public bool IsRewardedAdReady(string adUnitId) => Ready;

    public void ShowRewardedAd(string adUnitId)
    {
        Shows++;
        Ready = false;
        OnRewardedAdDisplayed?.Invoke(adUnitId);
    }

    public void Loaded()
    {
        Ready = true;
        OnRewardedAdLoaded?.Invoke("");
    }

    public void LoadFailed() => OnRewardedAdLoadFailed?.Invoke("", AdErrorCode.NoFill);

    public void DisplayFailed() => OnRewardedAdDisplayFailed?.Invoke("", AdErrorCode.FullscreenAdNotReady);

    public void Rewarded() => OnRewardedAdReceivedReward?.Invoke("");

    public void Hidden() => OnRewardedAdHidden?.Invoke("");

    public void Clicked() => OnRewardedAdClicked?.Invoke("");

    public void RevenuePaid(double revenue = 0.01)
    {
        OnRewardedAdRevenuePaid?.Invoke("");
        OnAdRevenuePaid?.Invoke("", revenue);
    }

    /// <summary>Plugs a fake in and starts a core-like object's advertising on it, as the core does at start-up.</summary>
    public static FakeMediation StartAds()
    {
        var fake = new FakeMediation();
        AdMediation.Service = fake;
        var obj = new SceneObject("Ads");
        var ads = obj.AddComponent<ADS>();
        ads.rewarded = obj.AddComponent<Rewarded>();
        ads.Init();
        return fake;
    }
}
