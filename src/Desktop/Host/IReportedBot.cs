namespace Ringfall.Desktop;

/// <summary>What a bot gives the run's report of its own: the lives the hero had after each revive.</summary>
public interface IReportedBot
{
    /// <summary>Lives after a revive.</summary>
    ReviveLives Revives { get; }
}
