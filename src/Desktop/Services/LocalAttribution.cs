using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>The game's own attribution service: its clients write what they are told to "attribution.jsonl" in the data folder.</summary>
public sealed class LocalAttribution : IAttributionService
{
    /// <summary>The attribution file in the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly Func<DateTime> clock;

    /// <summary>A service writing to the file, stamping lines with the clock's UTC time.</summary>
    public LocalAttribution(JsonLinesFile file, Func<DateTime> clock)
    {
        File = file;
        this.clock = clock;
    }

    /// <summary>The attribution file.</summary>
    public JsonLinesFile File { get; }

    /// <summary>A service writing "attribution.jsonl" in the data folder, on the wall clock.</summary>
    public static LocalAttribution InDataFolder() => new(new JsonLinesFile(DataFolder.File(FileName), "attribution"), () => DateTime.UtcNow);

    /// <inheritdoc/>
    public IAttributionClient GetClient(string apiKey) => new LocalAttributionClient(File, clock, apiKey);
}
