namespace Ringfall.Game.Ads;

/// <summary>An advertisement service that also reports how much each shown advertisement earned.</summary>
public interface IAdRevenueSource
{
    /// <summary>An advertisement of the ad unit earned the revenue, in US dollars.</summary>
    event Action<string, double>? OnAdRevenuePaid;
}
