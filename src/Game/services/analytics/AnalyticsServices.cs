using Ringfall.Engine;

namespace Ringfall.Game.Services;

/// <summary>Where the host plugs in the measurement services; each one left out is simply not reported to.</summary>
public static class AnalyticsServices
{
    /// <summary>The analytics service that takes the design events, or null.</summary>
    public static IAnalyticsService? Analytics { get; set; }

    /// <summary>The attribution service, or null.</summary>
    public static IAttributionService? Attribution { get; set; }

    /// <summary>The social service's app events, or null.</summary>
    public static IAppEvents? AppEvents { get; set; }

    /// <summary>The platform that signs the local user in, or null.</summary>
    public static ISocialPlatform? Social { get; set; }

    static AnalyticsServices() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        Analytics = null;
        Attribution = null;
        AppEvents = null;
        Social = null;
    }
}
