using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>A client of the local attribution service: it records its connection and the advertisement revenue; its key is only ever written masked.</summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    private readonly JsonLinesFile file;
    private readonly Func<DateTime> clock;
    private readonly string maskedKey;
    private AttributionStore store;

    /// <summary>A client for the key, writing to the file.</summary>
    public LocalAttributionClient(JsonLinesFile file, Func<DateTime> clock, string apiKey)
    {
        this.file = file;
        this.clock = clock;
        maskedKey = AttributionSettings.Masked(apiKey);
    }

    /// <summary>Whether the client has connected.</summary>
    public bool Connected { get; private set; }

    /// <summary>Revenue attributed so far, in US dollars.</summary>
    public double Revenue { get; private set; }

    /// <inheritdoc/>
    public void SetStoreType(AttributionStore store) => this.store = store;

    /// <inheritdoc/>
    public void Connect()
    {
        if (Connected)
        {
            return;
        }
        Connected = true;
        Log.Info("local attribution: connected with key " + maskedKey + " for the " + store + " store");
        string storeName = store.ToString();
        file.Append(clock(), json =>
        {
            json.WriteString("event", "connect");
            json.WriteString("key", maskedKey);
            json.WriteString("store", storeName);
        });
    }

    /// <inheritdoc/>
    public void LogAdRevenue(string adUnitId, double revenue)
    {
        Revenue += revenue;
        string unit = JsonLinesFile.Clean(adUnitId);
        file.Append(clock(), json =>
        {
            json.WriteString("event", "adRevenue");
            json.WriteString("adUnitId", unit);
            json.WriteNumber("revenue", revenue);
            json.WriteString("currency", "USD");
        });
    }
}
