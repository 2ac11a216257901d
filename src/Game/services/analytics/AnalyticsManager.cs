using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Services;

/// <summary>
/// Starts the measurement services once per application run and reports what players do: every level's start, the
/// end of a level left through its end window, and a player's arrival and departure when the platform signs one in.
/// It rides on the persistent core object; only the first manager speaks for the game.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The first manager created, until it dies.</summary>
    public static AnalyticsManager? Instance;

    /// <summary>The attribution service's client, once connected; it stays until the application ends.</summary>
    public static IAttributionClient? attributionClient;

    private static bool initialized;

    /// <summary>The attribution service's API key, or an empty string when attribution is off.</summary>
    public string attributionKey = AttributionSettings.AttributionKey();

    /// <summary>Whether start-up has run (once per application run, whichever manager ran it).</summary>
    public bool analyticsInitialized => initialized;

    protected override void Awake()
    {
        RunTally.Session.AnalyticsStarted();
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
        }
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnEnable()
    {
        Application.focusChanged += OnApplicationFocus;
        Application.quitting += OnApplicationQuit;
    }

    protected override void OnDisable()
    {
        Application.focusChanged -= OnApplicationFocus;
        Application.quitting -= OnApplicationQuit;
    }

    protected override void Start()
    {
        if (initialized)
        {
            return;
        }
        // No Apple mobile build exists, so there is no tracking request to make before starting.
        AnalyticsServices.Analytics?.Initialize();
        Log.Info("AnalyticsManager: started");
        ConnectAttribution();
        EnteredTheGame();
        StartAppEvents();
        initialized = true;
    }

    /// <summary>Reports that a level has started; called once its scene has finished its initialisation.</summary>
    public void LevelStart(int _levelNumber, string _levelName) =>
        Send(DesignEvents.LevelStart(CurrentMode(), _levelNumber, _levelName));

    /// <summary>Reports the end of a level left through its end window; no other way out of a level is reported.</summary>
    public void LevelFinished(bool completed, int _levelNumber, string _levelName) =>
        Send(DesignEvents.LevelEnd(completed, CurrentMode(), _levelNumber, _levelName));

    /// <summary>Signs the local user in and reports the arrival; a user already signed in is not reported.</summary>
    public void EnteredTheGame()
    {
        if (SignInAndSend(DesignEvents.PlayerEntered))
        {
            Log.Info("Entered the game");
        }
    }

    /// <summary>As the application closes: signs the local user in and reports the departure, unless already signed in.</summary>
    public void EndGame() => SignInAndSend(DesignEvents.PlayerLeft);

    /// <summary>Connects the attribution service once and lets it attribute the advertisement revenue; later calls do nothing.</summary>
    public void ConnectAttribution()
    {
        var service = AnalyticsServices.Attribution;
        if (attributionClient != null || service == null || attributionKey.Length == 0)
        {
            return;
        }
        attributionClient = service.GetClient(attributionKey);
        attributionClient.SetStoreType(AttributionStore.GooglePlay);
        attributionClient.Connect();
        if (AdMediation.Service is IAdRevenueSource revenue)
        {
            revenue.OnAdRevenuePaid += OnAdRevenuePaid;
        }
    }

    /// <summary>The social service hid (false) or showed (true) the game: the game stops while it is hidden.</summary>
    public void OnGameShown(bool isGameShown)
    {
        if (isGameShown)
        {
            GameTime.Resume(StopReasons.SocialService);
        }
        else
        {
            GameTime.Stop(StopReasons.SocialService);
        }
    }

    // Signs the local user in and, once signed in, sends the event made of the user's name; false when there is no
    // service or the user is signed in already.
    private bool SignInAndSend(Func<string, string> designEvent)
    {
        var social = AnalyticsServices.Social;
        if (social == null || social.IsAuthenticated)
        {
            return false;
        }
        social.Authenticate(success =>
        {
            if (success)
            {
                Send(designEvent(social.UserName));
            }
        });
        return true;
    }

    private void StartAppEvents()
    {
        var appEvents = AnalyticsServices.AppEvents;
        if (appEvents == null)
        {
            return;
        }
        if (appEvents.IsInitialized)
        {
            appEvents.EnableAdvertiserTracking();
            appEvents.ActivateApp();
            return;
        }
        appEvents.Init(() =>
        {
            if (appEvents.IsInitialized)
            {
                appEvents.ActivateApp();
            }
            else
            {
                Log.Info("AnalyticsManager: the social service failed to initialise");
            }
        }, OnGameShown);
    }

    private void Send(string eventId)
    {
        var analytics = AnalyticsServices.Analytics;
        if (analytics == null)
        {
            Log.Once(LogLevel.Info, "analytics: no service", "analytics: no analytics service; design events are not sent");
            return;
        }
        Log.Info("analytics: " + eventId);
        analytics.NewDesignEvent(eventId);
        RunTally.Session.DesignEventSent();
    }

    private static GameMode CurrentMode() => GameCore.instance != null ? GameCore.instance.curGameMode : GameMode.Survival;

    private static void OnAdRevenuePaid(string adUnitId, double revenue) => attributionClient?.LogAdRevenue(adUnitId, revenue);

    // Coming back from the background: the connection may never have been made.
    private void OnApplicationFocus(bool focused)
    {
        if (focused && Instance == this)
        {
            ConnectAttribution();
        }
    }

    private void OnApplicationQuit()
    {
        if (Instance != this)
        {
            return;
        }
        EndGame();
        AnalyticsServices.Analytics?.Flush();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    static AnalyticsManager() => StaticResets.Register(ResetStatics, ResetStage.Unhook);

    private static void ResetStatics()
    {
        if (AdMediation.Service is IAdRevenueSource revenue)
        {
            revenue.OnAdRevenuePaid -= OnAdRevenuePaid;
        }
        Instance = null;
        attributionClient = null;
        initialized = false;
    }
}
