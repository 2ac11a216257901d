using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
namespace Ringfall.Desktop;

/// <summary>
/// The game's own advertisement service: a load answers after a short wait, a shown advertisement covers the screen
/// and stops the game, counts down on real time (so it plays while the game is stopped, headless too), earns its
/// reward at the end of the countdown and then offers its close button. Settings can make it fail loads or displays.
/// Its notifications are raised from <see cref="Advance"/> and the calls, all on the main thread.
/// </summary>
public sealed class LocalAdProvider : IAdMediation, IAdRevenueSource
{
    private enum State
    {
        Idle,
        Loading,
        Loaded,
        Showing,
    }

    private readonly LocalAdSettings settings;
    private readonly bool drawn;
    private State state;
    private bool initialising;
    private int loadsToFail;
    private int displaysToFail;
    private float loadLeft;
    private float played;
    private bool rewarded;
    private string adUnit = "";
    private LocalAdScreen? screen;

    /// <summary>A service with the settings; without <paramref name="drawn"/> it builds no screen (tests of its timing alone).</summary>
    public LocalAdProvider(LocalAdSettings settings, bool drawn = true)
    {
        this.settings = settings;
        this.drawn = drawn;
        loadsToFail = settings.FailLoads;
        displaysToFail = settings.FailDisplays;
    }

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

    /// <summary>Whether an advertisement covers the screen.</summary>
    public bool IsShowing => state == State.Showing;

    /// <summary>Whether the shown advertisement has earned its reward and offers its close button.</summary>
    public bool CanClose => state == State.Showing && rewarded;

    /// <summary>The shown advertisement's close button, while it is offered.</summary>
    public Engine.UI.Button? CloseButton => CanClose ? screen?.CloseButton : null;

    /// <summary>Real seconds the shown advertisement has played.</summary>
    public float Played => played;

    /// <inheritdoc/>
    public void SetSdkKey(string sdkKey) =>
        Log.Info(sdkKey.Length > 0 ? "local ads: access key set" : "local ads: no access key configured; the local service serves without one");

    /// <inheritdoc/>
    public void InitializeSdk() => initialising = true;

    /// <inheritdoc/>
    public void LoadRewardedAd(string adUnitId)
    {
        // One advertisement at a time: a load asked for while one is on its way, ready or showing changes nothing.
        if (state != State.Idle)
        {
            return;
        }
        adUnit = adUnitId;
        state = State.Loading;
        loadLeft = settings.LoadSeconds;
    }

    /// <inheritdoc/>
    public bool IsRewardedAdReady(string adUnitId) => state == State.Loaded;

    /// <inheritdoc/>
    public void ShowRewardedAd(string adUnitId)
    {
        if (state != State.Loaded)
        {
            OnRewardedAdDisplayFailed?.Invoke(adUnitId, AdErrorCode.AdNotReady);
            return;
        }
        if (displaysToFail > 0)
        {
            displaysToFail--;
            state = State.Idle;
            OnRewardedAdDisplayFailed?.Invoke(adUnitId, AdErrorCode.FullscreenAdNotReady);
            return;
        }
        state = State.Showing;
        played = 0f;
        rewarded = false;
        if (drawn)
        {
            screen = new LocalAdScreen(Click, Close, CloseIfAllowed);
            screen.Show(settings.CountdownSeconds, 0f);
        }
        GameTime.Stop(StopReasons.Advertisement);
        OnRewardedAdDisplayed?.Invoke(adUnitId);
        OnRewardedAdRevenuePaid?.Invoke(adUnitId);
        OnAdRevenuePaid?.Invoke(adUnitId, settings.RevenuePerAd);
    }

    /// <summary>The player clicked the shown advertisement's offer.</summary>
    public void Click()
    {
        if (state == State.Showing)
        {
            OnRewardedAdClicked?.Invoke(adUnit);
        }
    }

    /// <summary>Closes the shown advertisement, also before its reward is earned; the game runs on.</summary>
    public void Close()
    {
        if (state != State.Showing)
        {
            return;
        }
        state = State.Idle;
        screen?.Destroy();
        screen = null;
        GameTime.Resume(StopReasons.Advertisement);
        OnRewardedAdHidden?.Invoke(adUnit);
    }

    /// <summary>Esc on the shown advertisement: it closes once its close button is offered, and does nothing before.</summary>
    public void CloseIfAllowed()
    {
        if (CanClose)
        {
            Close();
        }
    }

    /// <summary>Moves the service on by real seconds: the start-up, a load on its way, the countdown.</summary>
    public void Advance(float seconds)
    {
        if (initialising)
        {
            initialising = false;
            OnSdkInitialized?.Invoke();
        }
        switch (state)
        {
            case State.Loading:
                loadLeft -= seconds;
                if (loadLeft <= 0f)
                {
                    FinishLoad();
                }
                break;
            case State.Showing:
                played += seconds;
                if (rewarded)
                {
                    break;
                }
                screen?.Show(settings.CountdownSeconds - played, played / settings.CountdownSeconds);
                if (played >= settings.CountdownSeconds)
                {
                    rewarded = true;
                    screen?.ShowClose();
                    OnRewardedAdReceivedReward?.Invoke(adUnit);
                }
                break;
        }
    }

    private void FinishLoad()
    {
        if (loadsToFail > 0)
        {
            loadsToFail--;
            state = State.Idle;
            OnRewardedAdLoadFailed?.Invoke(adUnit, AdErrorCode.NoFill);
            return;
        }
        state = State.Loaded;
        OnRewardedAdLoaded?.Invoke(adUnit);
    }
}
