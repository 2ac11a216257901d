using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// A line for every level run of the session, so a report of a long autoplay says how each run went and not only
/// the last: the level, the mode, how it ended, the kills, the hero's level, the improvements chosen,
/// the characteristics panel's upgrades, and the run's summary (length, first level-up, damage per weapon, money,
/// wave). The hero's
/// level and the mode are copied every frame (the next run resets them before the old run is seen to be gone).
/// </summary>
public sealed class RunHistory : WorldSystem
{
    private readonly JsonArray finished = new();
    private GameArea? area;
    private int heroLevel;
    private GameMode mode;

    public override void OnEndOfFrame()
    {
        var current = GameArea.instance is { IsDestroyed: false } live ? live : null;
        if (current != area)
        {
            if (area != null)
            {
                finished.Add(Summary(area, heroLevel, mode));
            }
            area = current;
        }
        if (area != null)
        {
            heroLevel = Player.playerCharacteristics.level;
            mode = area.CurrentMode;
        }
    }

    /// <summary>The runs so far, the one still going last.</summary>
    public JsonArray Runs()
    {
        var runs = new JsonArray();
        foreach (var run in finished)
        {
            runs.Add(run!.DeepClone());
        }
        if (area != null && !area.IsDestroyed)
        {
            runs.Add(Summary(area, Player.playerCharacteristics.level, area.CurrentMode));
        }
        return runs;
    }

    private static JsonObject Summary(GameArea run, int level, GameMode runMode)
    {
        var chosen = new JsonArray();
        if (run.newLevelWindow != null)
        {
            foreach (var type in run.newLevelWindow.Chosen)
            {
                chosen.Add(type.ToString());
            }
        }
        return new JsonObject
        {
            ["level"] = run.NumberLevel,
            ["mode"] = runMode == GameMode.Compaign ? "campaign" : "survival",
            ["outcome"] = run.endGame?.outcome switch
            {
                RunOutcome.Won => "won",
                RunOutcome.Lost => "lost",
                _ => "running",
            },
            ["kills"] = run.MonstersKilled,
            ["heroLevel"] = level,
            ["improvementsChosen"] = chosen,
            ["panelUpgrades"] = run.characteristicsPanel?.upgradesGranted,
            ["seconds"] = Math.Round(run.runSummary.seconds, 2),
            ["firstLevelUpSeconds"] = run.runSummary.firstLevelUpSeconds is float first ? Math.Round(first, 2) : null,
            ["damageByWeapon"] = DamageByWeapon(run.runSummary),
            ["moneyEarned"] = run.runSummary.moneyEarned,
            ["wave"] = run.runSummary.wave,
            ["challenge"] = run.challengeDate is DateOnly day ? day.ToString(DailyChallenge.DateForm, System.Globalization.CultureInfo.InvariantCulture) : null,
        };
    }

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
