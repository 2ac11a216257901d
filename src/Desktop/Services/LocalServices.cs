using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>The game's own measurement services, plugged in at start-up and closed when the game closes.</summary>
public sealed class LocalServices
{
    private LocalServices(LocalAnalyticsService analytics, LocalAttribution attribution)
    {
        Analytics = analytics;
        Attribution = attribution;
    }

    /// <summary>The analytics service.</summary>
    public LocalAnalyticsService Analytics { get; }

    /// <summary>The attribution service.</summary>
    public LocalAttribution Attribution { get; }

    /// <summary>Makes the services on the data folder, plugs them in and lets the world report their write failures.</summary>
    public static LocalServices Plug(World world)
    {
        var services = new LocalServices(LocalAnalyticsService.InDataFolder(), LocalAttribution.InDataFolder());
        AnalyticsServices.Analytics = services.Analytics;
        AnalyticsServices.Attribution = services.Attribution;
        AnalyticsServices.AppEvents = new LocalAppEvents();
        AnalyticsServices.Social = new LocalSocialPlatform();
        world.AddSystem(new LocalServicesSystem(services));
        return services;
    }

    /// <summary>Says, once each, that a file could not be written; cheap enough for every frame.</summary>
    public void ReportFailures()
    {
        Analytics.File.ReportFailure();
        Attribution.File.ReportFailure();
    }

    /// <summary>Writes what is left and closes the files.</summary>
    public void Close()
    {
        Analytics.File.Close(LocalAnalyticsService.FlushTimeout);
        Attribution.File.Close(LocalAnalyticsService.FlushTimeout);
    }
}
