using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>How a run ended, as the records see it: its mode, whether it was won, its length, kills and the hero's level.</summary>
public readonly record struct RunResult(GameMode mode, bool won, float seconds, int kills, int heroLevel)
{
    /// <summary>The result a run's summary stands at.</summary>
    public static RunResult Of(RunSummary summary, bool won) =>
        new(summary.mode, won, summary.seconds, summary.kills, summary.heroLevel);
}
