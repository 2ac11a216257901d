using System.Text.Json.Nodes;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;
namespace Ringfall.Desktop;

/// <summary>
/// The report's lines for the session's runs, read from the game's tally: for every level run the level, the mode,
/// how it ended, the kills, the hero's level, the improvements chosen, the characteristics panel's upgrades, its
/// length, first level-up, damage per weapon, money and wave.
/// </summary>
public static class RunHistory
{
    /// <summary>The runs so far, the one still going last.</summary>
    public static JsonArray Runs(RunTally tally)
    {
        var runs = new JsonArray();
        foreach (var run in tally.Finished)
        {
            runs.Add(Summary(run));
        }
        if (tally.Current != null)
        {
            runs.Add(Summary(tally.Current));
        }
        return runs;
    }

    /// <summary>The session's upgrades by the characteristics panel; null when no run had a panel.</summary>
    public static int? PanelUpgrades(RunTally tally)
    {
        int? total = null;
        foreach (var run in tally.Finished)
        {
            total = Add(total, run.panelUpgrades);
        }
        return tally.Current != null ? Add(total, tally.Current.panelUpgrades) : total;
    }

    private static int? Add(int? total, int? more) => more is int value ? (total ?? 0) + value : total;

    /// <summary>"won", "lost" or "running"; null for no run or a level without an end window.</summary>
    public static string? OutcomeName(RunOutcome? outcome) => outcome switch
    {
        RunOutcome.Won => "won",
        RunOutcome.Lost => "lost",
        RunOutcome.Running => "running",
        _ => null,
    };

    /// <summary>The improvements a run chose, by name; null without a run or a level-up window.</summary>
    public static JsonArray? Chosen(RunSummary? run)
    {
        if (run?.improvementsChosen is not { } list)
        {
            return null;
        }
        var chosen = new JsonArray();
        foreach (var type in list)
        {
            chosen.Add(type.ToString());
        }
        return chosen;
    }

    /// <summary>A challenge's day as the report writes it, or null.</summary>
    public static string? DayOf(DateOnly? day) =>
        day is DateOnly date ? DailyChallenge.Format(date) : null;

    private static JsonObject Summary(RunSummary run) => new()
    {
        ["level"] = run.levelNumber,
        ["mode"] = run.mode == GameMode.Compaign ? "campaign" : "survival",
        ["outcome"] = OutcomeName(run.outcome) ?? "running",
        ["kills"] = run.kills,
        ["heroLevel"] = run.heroLevel,
        ["improvementsChosen"] = Chosen(run) ?? new JsonArray(),
        ["panelUpgrades"] = run.panelUpgrades,
        ["seconds"] = Math.Round(run.seconds, 2),
        ["firstLevelUpSeconds"] = run.firstLevelUpSeconds is float first ? Math.Round(first, 2) : null,
        ["damageByWeapon"] = DamageByWeapon(run),
        ["moneyEarned"] = run.moneyEarned,
        ["wave"] = run.wave,
        ["challenge"] = DayOf(run.challenge),
    };

    // Only the weapons that dealt damage, by their catalogue names.
    private static JsonObject DamageByWeapon(RunSummary summary)
    {
        var damage = new JsonObject();
        var bySlot = summary.damageBySlot;
        for (int slot = 0; slot < bySlot.Length; slot++)
        {
            if (bySlot[slot] > 0f)
            {
                damage[WeaponSlots.TypeOf(slot).ToString()] = Math.Round(bySlot[slot], 2);
            }
        }
        return damage;
    }
}
