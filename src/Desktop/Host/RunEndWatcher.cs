using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>Keeps how the last run stands (won, lost or still running) and the money the end windows credited over the session.</summary>
public sealed class RunEndWatcher : WorldSystem
{
    private EndGame? watched;
    private int banked;

    /// <summary>"won", "lost" or "running" for the last run seen, or null before any run.</summary>
    public string? outcome => watched?.outcome switch
    {
        RunOutcome.Won => "won",
        RunOutcome.Lost => "lost",
        RunOutcome.Running => "running",
        _ => null,
    };

    /// <summary>Money credited to the profile by leaving end windows, over every run of the session.</summary>
    public int moneyEarned => banked + (watched?.moneyCredited ?? 0);

    public override void OnEndOfFrame()
    {
        var area = GameArea.instance;
        var end = area != null && !area.IsDestroyed ? area.endGame : null;
        if (end != null && end != watched)
        {
            // A new run: what the last one credited stays counted, and the last one's end is read no more.
            banked += watched?.moneyCredited ?? 0;
            watched = end;
        }
    }
}
