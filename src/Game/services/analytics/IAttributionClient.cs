namespace Ringfall.Game.Services;

/// <summary>A connection to the attribution service, which is told the store the game comes from and the advertisement revenue.</summary>
public interface IAttributionClient
{
    /// <summary>Sets the store the installs are attributed to.</summary>
    void SetStoreType(AttributionStore store);

    /// <summary>Connects to the service.</summary>
    void Connect();

    /// <summary>Attributes the revenue (US dollars) an advertisement of the ad unit earned.</summary>
    void LogAdRevenue(string adUnitId, double revenue);
}
