using Ringfall.Engine;

namespace Ringfall.Game.Run;

/// <summary>
/// The session's tally: the runs (the one being played and those finished, each a <see cref="RunSummary"/>) and the
/// counts the subsystems add to the moment a thing happens. A count whose source never ran in the session (no run,
/// no audio, no analytics, no shop, no daily rewards on show) stays null, so a report can tell "none" from "not
/// measured". Nothing here allocates but a finished run's place in the list and a started track's line.
/// </summary>
public sealed class RunTally
{
    private readonly List<RunSummary> finished = new();
    private List<string>? musicStarted;

    /// <summary>The session's tally.</summary>
    public static RunTally Session { get; private set; } = new();

    /// <summary>The run being played, or null outside a level.</summary>
    public static RunSummary? Run => Session.Current;

    /// <summary>The run being played, or null.</summary>
    public RunSummary? Current { get; private set; }

    /// <summary>The runs that ended, oldest first.</summary>
    public IReadOnlyList<RunSummary> Finished => finished;

    /// <summary>The run being played, else the last one that ended; null before any run.</summary>
    public RunSummary? Last => Current ?? (finished.Count > 0 ? finished[^1] : null);

    /// <summary>Damage numbers shown over the session's runs.</summary>
    public int? damagePopups { get; private set; }

    /// <summary>Health the hero lost, after defence, over the session's runs.</summary>
    public float? damageTaken => Last == null ? null : (float)SumOfRuns(run => run.damageTaken);

    /// <summary>How often the hero died over the session's runs.</summary>
    public int? heroDeaths => Last == null ? null : (int)SumOfRuns(run => run.heroDeaths);

    /// <summary>The most enemies alive at once in any run.</summary>
    public int? peakEnemies { get; private set; }

    /// <summary>Money the end windows credited to the profile over the session's runs.</summary>
    public int? moneyEarned => Last == null ? null : (int)SumOfRuns(run => run.moneyCredited);

    /// <summary>Named sounds played, once the audio manager is up.</summary>
    public int? soundsPlayed { get; private set; }

    /// <summary>Each track started, as "scene: track (clip)", in order, once the audio manager is up.</summary>
    public IReadOnlyList<string>? MusicStarted => musicStarted;

    /// <summary>Design events handed to the analytics service, once an analytics manager is up.</summary>
    public int? analyticsEvents { get; private set; }

    /// <summary>Daily rewards claimed that paid, once the daily rewards were on show.</summary>
    public int? dailyClaims { get; private set; }

    /// <summary>Upgrade levels bought in the armory, once the armory was built.</summary>
    public int? upgradesBought { get; private set; }

    static RunTally() => StaticResets.Register(ResetStatics);

    // A fresh tally for a fresh session.
    private static void ResetStatics() => Session = new RunTally();

    /// <summary>A run starts: it becomes the current one, and the run counts start from 0.</summary>
    public void RunStarted(RunSummary run)
    {
        if (Current != null && Current != run)
        {
            RunEnded(Current);
        }
        Current = run;
        damagePopups ??= 0;
        peakEnemies ??= 0;
    }

    /// <summary>A run ends (its level goes): it joins the finished ones.</summary>
    public void RunEnded(RunSummary run)
    {
        // Only the run that was started; it ends once.
        if (Current != run)
        {
            return;
        }
        run.Finish();
        finished.Add(run);
        Current = null;
    }

    /// <summary>A damage number was shown.</summary>
    public void PopupShown() => damagePopups = (damagePopups ?? 0) + 1;

    /// <summary>The hero lost health.</summary>
    public void HeroHurt(float health) => Current?.AddDamageTaken(health);

    /// <summary>The hero died.</summary>
    public void HeroDied() => Current?.AddDeath();

    /// <summary>So many enemies are alive now.</summary>
    public void EnemiesAlive(int count) => peakEnemies = Math.Max(peakEnemies ?? 0, count);

    /// <summary>An end window credited money to the profile.</summary>
    public void MoneyCredited(int amount) => Current?.AddMoneyCredited(amount);

    /// <summary>The audio manager is up: sounds and tracks count from here.</summary>
    public void AudioStarted()
    {
        soundsPlayed ??= 0;
        musicStarted ??= new List<string>();
    }

    /// <summary>A named sound played.</summary>
    public void SoundPlayed() => soundsPlayed = (soundsPlayed ?? 0) + 1;

    /// <summary>A track started.</summary>
    public void TrackStarted(string line) => (musicStarted ??= new List<string>()).Add(line);

    /// <summary>An analytics manager is up: its events count from here.</summary>
    public void AnalyticsStarted() => analyticsEvents ??= 0;

    /// <summary>A design event went to the analytics service.</summary>
    public void DesignEventSent() => analyticsEvents = (analyticsEvents ?? 0) + 1;

    /// <summary>The daily rewards are on show: claims count from here.</summary>
    public void DailyOffered() => dailyClaims ??= 0;

    /// <summary>A daily reward was claimed and paid.</summary>
    public void DailyClaimed() => dailyClaims = (dailyClaims ?? 0) + 1;

    // The session's figure is the sum of its runs' own; read by the report only.
    private double SumOfRuns(Func<RunSummary, double> figure)
    {
        double sum = Current != null ? figure(Current) : 0.0;
        foreach (var run in finished)
        {
            sum += figure(run);
        }
        return sum;
    }

    /// <summary>The armory was built: purchases count from here.</summary>
    public void ShopOpened() => upgradesBought ??= 0;

    /// <summary>An upgrade level was bought.</summary>
    public void UpgradeBought() => upgradesBought = (upgradesBought ?? 0) + 1;
}
