using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>The JSON summary written by --report at exit; hosts and the game add their own figures.</summary>
public sealed class RunReport
{
    private readonly JsonObject fields = new();

    /// <summary>
    /// A report with the fields every run has: scene, seed, frames, simulated and wall seconds, allocations and frame
    /// times. Figures of steady play are null, with the reason, when the run ended before any steady frame.
    /// </summary>
    public static RunReport ForRun(GameSession session, FrameStats stats, double wallSeconds)
    {
        var world = session.World;
        var report = new RunReport();
        report.Set("scene", world.ActiveScene.name);
        report.Set("seed", session.Seed);
        report.Set("frames", stats.Frames);
        report.Set("simulatedSeconds", Math.Round(world.Time.realtimeSinceStartupAsDouble, 4));
        report.Set("wallSeconds", Math.Round(wallSeconds, 4));
        report.Set("measuredFrames", stats.SteadyFrames);
        if (stats.SteadyFrames == 0)
        {
            report.Set("whyNotMeasured", "the run ended before its warm-up frames (the first ones and those after a scene load) were over");
        }
        report.Set("allocatedBytesPerFrame", Rounded(stats.AllocatedBytesPerFrame, 2));
        report.Set("allocatingFrames", stats.SteadyFrames == 0 ? null : stats.AllocatingFrames);
        report.Set("frameMsMedian", Rounded(stats.Percentile(50), 4));
        report.Set("frameMsP95", Rounded(stats.Percentile(95), 4));
        report.Set("frameMsMedianBusiestMinute", Rounded(stats.BusiestMinuteMedian(), 4));
        // The run's own figures, when a level ran.
        var area = GameArea.instance;
        report.Set("kills", area != null && !area.IsDestroyed ? area.MonstersKilled : 0);
        var hero = Player.playerCharacteristics;
        report.Set("heroLevel", hero.level);
        report.Set("health", Math.Round(hero.hp_Cur, 2));
        report.Set("money", PlayerInfo.money);
        var watcher = world.GetSystem<RunWatcher>();
        report.Set("peakEnemies", watcher?.peakEnemies ?? 0);
        report.Set("damageTaken", watcher != null ? Math.Round(watcher.damageTaken, 2) : null);
        report.Set("heroDeaths", watcher?.heroDeaths);
        var ends = world.GetSystem<RunEndWatcher>();
        report.Set("outcome", ends?.outcome);
        report.Set("moneyEarned", ends?.moneyEarned);
        report.Set("upgradesBought", world.GetSystem<ShopTally>()?.bought);
        bool running = area != null && !area.IsDestroyed;
        report.Set("wave", running && area!.runSummary.wave > 0 ? area.runSummary.wave : null);
        report.Set("enemiesSpawned", running && area!.enemySpawner != null ? area.enemySpawner.SpawnedInRun : null);
        var tally = running ? area!.PlayerCharacter?.playerAttack?.Tally : null;
        report.Set("shotsFired", tally?.shotsFired);
        report.Set("damageDealt", tally != null ? Math.Round(tally.damageDealt, 2) : null);
        report.Set("analyticsEvents", AnalyticsManager.Instance?.designEventsSent);
        // The session's, like the list of runs below.
        report.Set("damagePopups", DamagePopup.shown);
        report.Set("improvementsChosen", running && area!.newLevelWindow != null ? Chosen(area.newLevelWindow) : null);
        var audio = AudioManager.Instance;
        report.Set("soundsPlayed", audio?.soundsPlayed ?? 0);
        report.Set("musicStarted", audio != null ? new JsonArray(audio.MusicStarts.Select(m => (JsonNode?)m).ToArray()) : null);
        report.Set("dailyClaims", world.GetSystem<AutoplayBot>()?.DailyClaims);
        report.Set("saveFailures", SaveFailures.Count);
        // The figures above are the last run's; these are every run of the session.
        var runs = world.GetSystem<RunHistory>()?.Runs();
        report.Set("panelUpgrades", runs != null ? PanelUpgrades(runs) : running && area!.characteristicsPanel != null ? area.characteristicsPanel.upgradesGranted : null);
        report.Set("runs", runs);
        // The autoplay bot's measures: its own time per frame, the campaign it got through, its lives after revives.
        var bot = world.GetSystem<AutoplayBot>();
        report.Set("botMsMedian", bot != null ? Rounded(stats.BotPercentile(50), 4) : null);
        report.Set("lastCompletedLevel", PlayerInfo.lastCompletedLevel);
        report.Set("reviveLivesSeconds", bot != null ? new JsonArray(bot.Revives.All().Select(s => (JsonNode?)Math.Round(s, 1)).ToArray()) : null);
        report.Set("reviveLifeSecondsMedian", Rounded(bot?.Revives.Median(), 2));
        // Where the run stands, to compare two runs of the same challenge and input.
        report.Set("stateHash", RunStateHash.Of(running ? area : null));
        report.Set("challenge", running && area!.challengeDate is DateOnly day ? day.ToString(DailyChallenge.DateForm, System.Globalization.CultureInfo.InvariantCulture) : null);
        report.Set("untranslatedTexts", Untranslated());

        report.Set("settings", SettingsReport.Current());
        return report;
    }

    // The distinct shown texts that had no entry in the current language, with the first few keys.
    private static JsonObject Untranslated()
    {
        var keys = Texts.Untranslated;
        var first = new JsonArray();
        for (int i = 0; i < keys.Count && i < 10; i++)
        {
            first.Add(keys[i]);
        }
        return new JsonObject { ["count"] = keys.Count, ["first"] = first };
    }

    private static JsonArray Chosen(NewLevelWindow window)
    {
        var chosen = new JsonArray();
        foreach (var type in window.Chosen)
        {
            chosen.Add(type.ToString());
        }
        return chosen;
    }

    // The session's upgrades by the characteristics panel; null when no run had a panel.
    private static int? PanelUpgrades(JsonArray runs)
    {
        int? total = null;
        foreach (var run in runs)
        {
            if (run?["panelUpgrades"] is JsonValue value)
            {
                total = (total ?? 0) + value.GetValue<int>();
            }
        }
        return total;
    }

    /// <summary>A figure rounded to the digits given, or null when it was not measured.</summary>
    public static JsonNode? Rounded(double? figure, int digits) => figure is double value ? JsonValue.Create(Math.Round(value, digits)) : null;

    /// <summary>Sets a field (numbers, strings, booleans).</summary>
    public void Set(string key, JsonNode? value) => fields[key] = value;

    /// <summary>Writes the report; a failure is one line on standard error and false.</summary>
    public bool Write(string path, TextWriter error)
    {
        try
        {
            AtomicFile.WriteAllText(path, fields.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("ringfall: --report: cannot write '" + path + "': " + e.Message);
            return false;
        }
    }
}
