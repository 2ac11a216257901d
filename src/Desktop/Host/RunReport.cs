using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>The JSON summary written by --report at exit; hosts and the game add their own figures.</summary>
public sealed class RunReport
{
    private readonly JsonObject fields = new();

    /// <summary>
    /// A report with the fields every run has: scene, seed, frames, simulated and wall seconds, allocations and frame
    /// times. Figures of steady play are null, with the reason, when the run ended before any steady frame. The game's
    /// figures come from the session's <see cref="RunTally"/> (null where their source never ran), the bot's through
    /// <see cref="IReportedBot"/>; the profile's money and campaign, the save failures, the untranslated texts and the
    /// settings are read as they stand. The collections and the restarts' bytes come from the host's
    /// <see cref="PlayWatch"/> (null figures without one); the frame's two parts only from a host that times them apart.
    /// </summary>
    public static RunReport ForRun(GameSession session, FrameStats stats, double wallSeconds, PlayWatch? watch = null)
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
        report.Set("simulationMsMedian", Rounded(stats.SimulationPercentile(50), 4));
        report.Set("drawMsMedian", Rounded(stats.DrawPercentile(50), 4));
        report.Set("gcCollections", PlayWatch.Collections());
        report.Set("gcDuringPlay", watch?.DuringPlay);
        report.Set("allocatedPerRestartBytes", watch?.RestartBytesMedian());
        report.Set("restartsMeasured", watch?.RestartsMeasured);
        // The run's own figures, from the game's tally; a figure whose source never ran in the session is null.
        var tally = RunTally.Session;
        var run = tally.Current;
        var last = tally.Last;
        report.Set("kills", run?.kills);
        report.Set("heroLevel", last?.heroLevel);
        report.Set("health", last != null ? Math.Round(last.heroHealth, 2) : null);
        report.Set("money", PlayerInfo.money);
        report.Set("peakEnemies", tally.peakEnemies);
        report.Set("damageTaken", Rounded(tally.damageTaken, 2));
        report.Set("heroDeaths", tally.heroDeaths);
        report.Set("outcome", RunHistory.OutcomeName(last?.outcome));
        report.Set("moneyEarned", tally.moneyEarned);
        report.Set("upgradesBought", tally.upgradesBought);
        report.Set("wave", run != null && run.wave > 0 ? run.wave : null);
        report.Set("enemiesSpawned", run?.enemiesSpawned);
        report.Set("shotsFired", run?.shotsFired);
        report.Set("damageDealt", run != null ? Math.Round(run.damageDealt, 2) : null);
        report.Set("analyticsEvents", tally.analyticsEvents);
        // The session's, like the list of runs below.
        report.Set("damagePopups", tally.damagePopups);
        report.Set("improvementsChosen", RunHistory.Chosen(run));
        report.Set("soundsPlayed", tally.soundsPlayed);
        report.Set("musicStarted", tally.MusicStarted != null ? new JsonArray(tally.MusicStarted.Select(m => (JsonNode?)m).ToArray()) : null);
        report.Set("dailyClaims", tally.dailyClaims);
        report.Set("saveFailures", SaveFailures.Count);
        // The figures above are the last run's; these are every run of the session.
        report.Set("panelUpgrades", RunHistory.PanelUpgrades(tally));
        report.Set("runs", RunHistory.Runs(tally));
        // The autoplay bot's measures: its own time per frame, the campaign it got through, its lives after revives.
        var bot = session.Bot;
        report.Set("botMsMedian", bot != null ? Rounded(stats.BotPercentile(50), 4) : null);
        report.Set("lastCompletedLevel", PlayerInfo.lastCompletedLevel);
        report.Set("reviveLivesSeconds", bot != null ? new JsonArray(bot.Revives.All().Select(s => (JsonNode?)Math.Round(s, 1)).ToArray()) : null);
        report.Set("reviveLifeSecondsMedian", Rounded(bot?.Revives.Median(), 2));
        // Where the run stands, to compare two runs of the same challenge and input.
        report.Set("stateHash", RunStateHash.Of(run?.liveArea));
        report.Set("challenge", RunHistory.DayOf(run?.challenge));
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
