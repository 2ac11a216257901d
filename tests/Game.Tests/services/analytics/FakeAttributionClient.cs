/*
 * Records what a test's attribution code asks for: the store choice and the connect go into one
 * ordered list, while ad revenue only adds to a sum and leaves no entry there.
 */
using Ringfall.Game.Services;

namespace Ringfall.Game.Tests;

/// <summary>An attribution client that records its calls.</summary>
public sealed class FakeAttributionClient : IAttributionClient
{
    public FakeAttributionClient(string apiKey)
    {
        ApiKey = apiKey;
    }

    public string ApiKey { get; }

    public List<string> Calls { get; } = new();

    public double Revenue { get; private set; }

    public void SetStoreType(AttributionStore store) => Calls.Add("store " + store);

    public void Connect() => Calls.Add("connect");

    public void LogAdRevenue(string adUnitId, double revenue) => Revenue += revenue;
}
