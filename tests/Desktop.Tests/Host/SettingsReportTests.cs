/*
 * Writes a preference file by hand, runs a short headless session on it and reads the settings
 * object back from the JSON report. The stored values mix in-range, out-of-range, text and nested
 * forms, so the assertions show how each is read and reported.
 */
using System.Text.Json.Nodes;

namespace Ringfall.Desktop.Tests;

public sealed class SettingsReportTests : HeadlessSessionTest
{
    public SettingsReportTests()
        : base("settings-report")
    {
    }

    [Fact]
    public void TheReportListsEverySettingAsReadAtStartWithValuesOutOfRangeHeldToIt()
    {
        // MasterVolume is a number stored as text, and DisplayOptions is a JSON object stored as
        // one string, so both need a second parse.
        var prefs = new JsonObject
        {
            ["UiScale"] = 400,
            ["RenderScale"] = 10,
            ["AutoFire"] = 0,
            ["ReduceFlashes"] = 1,
            ["Language"] = "zh",
            ["MasterVolume"] = "0.25",
            ["DisplayOptions"] = "{\"screenShake\":false,\"damageNumbers\":\"compact\"}",
        };
        // Must be written before Run, because the session reads its settings as it starts.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), prefs.ToJsonString());
        string report = Path.Combine(folder, "r.json");

        Run("--frames", "30", "--scene", "Empty", "--report", report);

        var settings = JsonNode.Parse(File.ReadAllText(report))!["settings"]!.AsObject();
        Assert.Equal("zh", (string?)settings["language"]);
        Assert.False((bool)settings["autoFire"]!);
        // The stored 400 is reported as 150 and, below, the stored 10 as 50: each is held to the
        // nearer end of its range.
        Assert.Equal(150, (int)settings["uiScale"]!);
        Assert.Equal(50, (int)settings["renderScale"]!);
        Assert.True((bool)settings["reduceFlashes"]!, settings.ToJsonString());
        Assert.Equal("compact", (string?)settings["damageNumbers"]);
        Assert.False((bool)settings["screenShake"]!);
        Assert.Equal(0.25, (double)settings["masterVolume"]!, 3);
        // Neither music nor sound effects has an entry in the file above, so these two show what
        // is reported when nothing is stored.
        Assert.True((bool)settings["music"]!);
        Assert.True((bool)settings["soundEffects"]!);
    }
}
