/*
 * Plays four measurement services with one object, so calls made through different interfaces land
 * in one list in the order they came. Plug puts a new instance into the static slots of
 * AnalyticsServices, so it has to run before the code under test reads them. Design events are
 * kept apart from the other recorded calls, and a request for a client is only counted. Tests set
 * the outcome switches before the start or sign-in they want to steer.
 */
using Ringfall.Game.Services;

namespace Ringfall.Game.Tests;

/// <summary>Measurement services that record what they are told; the test plugs them in and reads them back.</summary>
public sealed class FakeServices : IAnalyticsService, IAttributionService, IAppEvents, ISocialPlatform
{
    public List<string> Events { get; } = new();

    public List<string> Calls { get; } = new();

    public FakeAttributionClient? Client { get; private set; }

    public int ClientsMade { get; private set; }

    /// <summary>Whether the app-events service reports itself started once asked to start.</summary>
    public bool AppEventsStart { get; set; } = true;

    /// <summary>Whether a sign-in succeeds.</summary>
    public bool SignInSucceeds { get; set; } = true;

    public Action<bool>? HideGame { get; private set; }

    public bool IsInitialized { get; set; }

    public bool IsAuthenticated { get; set; }

    public string UserName { get; set; } = "alice";

    /// <summary>Plugs a fresh set in.</summary>
    public static FakeServices Plug()
    {
        var services = new FakeServices();
        AnalyticsServices.Analytics = services;
        AnalyticsServices.Attribution = services;
        AnalyticsServices.AppEvents = services;
        AnalyticsServices.Social = services;
        return services;
    }

    public void Initialize() => Calls.Add("analytics init");

    public void NewDesignEvent(string eventId) => Events.Add(eventId);

    public void Flush() => Calls.Add("flush");

    public IAttributionClient GetClient(string apiKey)
    {
        ClientsMade++;
        Client = new FakeAttributionClient(apiKey);
        return Client;
    }

    /// <summary>
    /// IsInitialized and HideGame are set before the callback runs, so a callback that reads them
    /// sees the outcome. The callback comes inside this call, and comes even when AppEventsStart is
    /// false.
    /// </summary>
    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        Calls.Add("app events init");
        IsInitialized = AppEventsStart;
        HideGame = onHideGame;
        onInitComplete();
    }

    public void EnableAdvertiserTracking() => Calls.Add("advertiser tracking");

    public void ActivateApp() => Calls.Add("activate app");

    public void Authenticate(Action<bool> callback)
    {
        Calls.Add("authenticate");
        IsAuthenticated = SignInSucceeds;
        callback(SignInSucceeds);
    }
}
