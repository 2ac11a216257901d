namespace Ringfall.Game.Run;

/// <summary>Where a run stands: still going (also after a revive), won, or lost.</summary>
public enum RunOutcome
{
    Running,
    Won,
    Lost,
}
