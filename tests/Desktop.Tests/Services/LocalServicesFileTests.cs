/*
 * Drives the analytics and attribution services directly, without a game session, and reads back
 * the JSON lines they write. A fixed clock makes the timestamps exact, and the log is captured in
 * a list so that warnings can be counted. Writing is finished with Flush or Close before a test
 * looks at the file, the warnings or the drop count.
 */
using System.Text.Json;
using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop.Tests;

public sealed class LocalServicesFileTests : IDisposable
{
    /// <summary>
    /// The seven milliseconds show that the written time keeps three digits, zeros included:
    /// 12:05:06.007Z.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 5, 6, 7, DateTimeKind.Utc);
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-services-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel level, string message)> lines = new();

    public LocalServicesFileTests()
    {
        Directory.CreateDirectory(folder);
        Log.ToStandardError = false;
        Log.Written += Capture;
    }

    /// <summary>
    /// Log is shared by the whole process, so the handler is removed and terminal output restored
    /// before later tests run.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Capture;
        Log.ToStandardError = true;
        Directory.Delete(folder, recursive: true);
    }

    private void Capture(LogLevel level, string message) => lines.Add((level, message));

    /// <summary>
    /// Builds the service on the given path with the fixed clock, so every event it records carries
    /// the time in Noon.
    /// </summary>
    private LocalAnalyticsService Service(string path) => new(new JsonLinesFile(path, "analytics"), () => Noon);

    /// <summary>
    /// The hand-written texts cover full-width characters, quotes, a backslash, a line break, half
    /// a surrogate pair and a whole one. The 300 numbered ones make any loss or reordering visible.
    /// </summary>
    [Fact]
    public void EveryEventIsOneParsingLineInOrderWithItsUtcTimeAndReadableChinese()
    {
        string path = Path.Combine(folder, LocalAnalyticsService.FileName);
        var texts = new List<string>
        {
            "complete_compaign_mode等级：3Level name: 沼泽",
            "Player \"O'Brien\" \\ the\nsecond has entered the game",
            "Player broken \ud800 half has entered the game",
            "Player 😀 has entered the game",
        };
        texts.AddRange(Enumerable.Range(0, 300).Select(i => "Start_survival_mode_Level: " + i + "Level name: 森林"));
        var service = Service(path);
        foreach (string text in texts)
        {
            service.NewDesignEvent(text);
        }
        service.Flush();

        string raw = File.ReadAllText(path);
        // Checked on the raw text, because a parser would also accept the characters as escapes,
        // which nobody could read in the file.
        Assert.Contains("等级：3Level name: 沼泽", raw);
        var written = File.ReadAllLines(path);
        // 304 events must give 304 lines. The line break inside the second text would add one if
        // it were written unescaped.
        Assert.Equal(texts.Count, written.Length);
        for (int i = 0; i < written.Length; i++)
        {
            using var line = JsonDocument.Parse(written[i]);
            Assert.Equal("2026-03-04T12:05:06.007Z", line.RootElement.GetProperty("time").GetString());
            // A lone half of a surrogate pair cannot be encoded in UTF-8 and comes back as U+FFFD.
            // The emoji is a complete pair without that half, so the replacement leaves it alone.
            Assert.Equal(texts[i].Replace('\ud800', '\uFFFD'), line.RootElement.GetProperty("event").GetString());
        }
    }

    [Fact]
    public void ALineCutShortByAnEarlierRunDoesNotSwallowTheNextOne()
    {
        string path = Path.Combine(folder, LocalAnalyticsService.FileName);
        // The second line stops in the middle and has no newline. An event appended straight after
        // it would merge with the fragment and no longer parse.
        File.WriteAllText(path, "{\"time\":\"2026-03-04T12:00:00.000Z\",\"event\":\"Start_\"}\n{\"time\":\"20");
        var service = Service(path);
        service.NewDesignEvent("lose_survival_mode等级：1Level name: 森林");
        service.Flush();
        // Only the last line is parsed, since the fragment before it is not valid JSON.
        var last = File.ReadAllLines(path)[^1];
        using var line = JsonDocument.Parse(last);
        Assert.Equal("lose_survival_mode等级：1Level name: 森林", line.RootElement.GetProperty("event").GetString());
    }

    public static TheoryData<string> UnwritablePaths() => new()
    {
        "folder", // a folder stands where the file should be
        "under a file", // the data folder is a file
        "/dev/full", // a full disk
    };

    [Theory]
    [MemberData(nameof(UnwritablePaths))]
    public void AFileThatCannotBeWrittenIsOneWarningAndNothingElse(string kind)
    {
        // Turns the case name into a path that fails in its own way: a folder in the file's place,
        // a parent that is a file, or the device path used as it stands.
        string path = kind switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(folder, LocalAnalyticsService.FileName)).FullName,
            "under a file" => Path.Combine(CreateFile("data"), LocalAnalyticsService.FileName),
            _ => kind,
        };
        var service = Service(path);
        for (int i = 0; i < 5; i++)
        {
            service.NewDesignEvent("Start_survival_mode_Level: 1Level name: 森林");
            // Flushing after each event makes every one meet the failure by itself instead of all
            // five going out in one batch.
            service.Flush();
        }
        service.File.Close(Wait);

        // Five failed writes may give just one warning, while the drop count below still has to
        // account for each lost event.
        Assert.Single(lines, l => l.level == LogLevel.Warning && l.message.StartsWith("analytics: cannot write " + path, StringComparison.Ordinal));
        Assert.Equal(5, service.File.Dropped);
    }

    [Fact]
    public void TheAttributionFileShowsTheKeyMaskedAndTheRevenue()
    {
        string path = Path.Combine(folder, LocalAttribution.FileName);
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        var attribution = new LocalAttribution(new JsonLinesFile(path, "attribution"), () => Noon);
        var client = attribution.GetClient(key);
        client.SetStoreType(AttributionStore.GooglePlay);
        client.Connect();
        // The second Connect must add nothing: the file is expected to hold two lines, one connect
        // and one ad revenue.
        client.Connect();
        client.LogAdRevenue("0123456789abcdef", 0.012);
        attribution.File.Close(Wait);

        string raw = File.ReadAllText(path);
        Assert.DoesNotContain(key, raw);
        // The key must stay out of the captured log messages as well as the file.
        Assert.DoesNotContain(lines, l => l.message.Contains(key, StringComparison.Ordinal));
        var written = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(2, written.Length);
        Assert.Equal("connect", written[0].GetProperty("event").GetString());
        Assert.Equal("****************************2345", written[0].GetProperty("key").GetString());
        Assert.Equal("GooglePlay", written[0].GetProperty("store").GetString());
        Assert.Equal("adRevenue", written[1].GetProperty("event").GetString());
        Assert.Equal(0.012, written[1].GetProperty("revenue").GetDouble());
    }

    /// <summary>
    /// Creates an empty file in the test folder and returns its path, which the caller then uses as
    /// if it were a folder.
    /// </summary>
    private string CreateFile(string name)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, "");
        return path;
    }
}
