using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>The game's own analytics service: every design event becomes one JSON line of "analytics.jsonl" in the data folder.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    /// <summary>The events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Longest wait for the disk when the game closes.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(2);

    private readonly Func<DateTime> clock;

    /// <summary>A service writing to the file, stamping events with the clock's UTC time.</summary>
    public LocalAnalyticsService(JsonLinesFile file, Func<DateTime> clock)
    {
        File = file;
        this.clock = clock;
    }

    /// <summary>The events file.</summary>
    public JsonLinesFile File { get; }

    /// <summary>A service writing "analytics.jsonl" in the data folder, on the wall clock.</summary>
    public static LocalAnalyticsService InDataFolder() => new(new JsonLinesFile(DataFolder.File(FileName), "analytics"), () => DateTime.UtcNow);

    /// <inheritdoc/>
    public void Initialize() => Log.Info("local analytics: design events go to " + File.Path);

    /// <inheritdoc/>
    public void NewDesignEvent(string eventId)
    {
        string text = JsonLinesFile.Clean(eventId);
        File.Append(clock(), json => json.WriteString("event", text));
    }

    /// <inheritdoc/>
    public void Flush() => File.Flush(FlushTimeout);
}
