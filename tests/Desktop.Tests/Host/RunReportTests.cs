using System.Text.Json.Nodes;

namespace Ringfall.Desktop.Tests;

public sealed class RunReportTests : HeadlessSessionTest
{
    // The figures that need a run; a session that started none has not measured them.
    private static readonly string[] RunFigures =
    [
        "kills", "heroLevel", "health", "peakEnemies", "damageTaken", "heroDeaths", "outcome", "moneyEarned", "wave",
        "enemiesSpawned", "shotsFired", "damageDealt", "damagePopups", "improvementsChosen", "panelUpgrades",
    ];

    public RunReportTests()
        : base("runreport")
    {
    }

    private JsonObject Report(params string[] arguments)
    {
        string report = Path.Combine(folder, "r.json");
        Run([.. arguments, "--report", report]);
        return JsonNode.Parse(File.ReadAllText(report))!.AsObject();
    }

    // Each row: the scene, the figures whose source never ran (null), the figures measured as nothing (0).
    [Theory]
    // Headless, the window's two parts of a frame are never timed; no level played, no collection in play was looked for.
    [InlineData("Empty", "soundsPlayed,musicStarted,analyticsEvents,dailyClaims,upgradesBought,gcDuringPlay,allocatedPerRestartBytes,simulationMsMedian,drawMsMedian", "restartsMeasured")]
    [InlineData("Menu", "gcDuringPlay,allocatedPerRestartBytes,simulationMsMedian,drawMsMedian", "dailyClaims,upgradesBought,soundsPlayed,restartsMeasured")]
    [InlineData("LevelMine1", "dailyClaims,upgradesBought,allocatedPerRestartBytes,simulationMsMedian,drawMsMedian", "heroDeaths,moneyEarned,gcDuringPlay,restartsMeasured")]
    public void AFigureWhoseSourceNeverRanIsNullAndOneMeasuredAsNothingIsZero(string scene, string unmeasured, string zero)
    {
        var json = Report("--scene", scene, "--seconds", "2");

        bool levelRan = scene.StartsWith("Level", StringComparison.Ordinal);
        foreach (var key in levelRan ? unmeasured.Split(',') : [.. RunFigures, .. unmeasured.Split(',', StringSplitOptions.RemoveEmptyEntries)])
        {
            Assert.True(json.ContainsKey(key), "the report names " + key);
            Assert.True(json[key] is null, key + " was not measured, yet reads " + json[key]?.ToJsonString());
        }
        foreach (var key in zero.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.True(json[key] is JsonValue, key + " was measured, yet reads null");
            Assert.Equal(0, (int)json[key]!);
        }
        // Counted over the whole program, so never unmeasured; a collection of an older generation counts in the younger.
        var collections = json["gcCollections"]!.AsObject();
        Assert.True((int)collections["gen0"]! >= (int)collections["gen1"]! && (int)collections["gen1"]! >= (int)collections["gen2"]!, collections.ToJsonString());
        if (levelRan)
        {
            foreach (var key in RunFigures)
            {
                Assert.True(json[key] is not null, key + " was measured in the level, yet reads null");
            }
            Assert.Single(json["runs"]!.AsArray());
        }
        else
        {
            Assert.Empty(json["runs"]!.AsArray());
        }
    }
}
