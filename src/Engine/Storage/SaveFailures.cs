namespace Ringfall.Engine;

/// <summary>
/// Every write of the player's files that did not reach the disk in this process: counted for the run's report and
/// announced, so the game can tell the player once instead of only the log.
/// </summary>
public static class SaveFailures
{
    /// <summary>Failed writes since the process started.</summary>
    public static int Count { get; private set; }

    /// <summary>Raised after each failure with its reason.</summary>
    public static event Action<string>? Failed;

    /// <summary>Counts a write that did not reach the disk and announces it; listeners that throw are not the writer's problem.</summary>
    public static void Record(string reason)
    {
        Count++;
        try
        {
            Failed?.Invoke(reason);
        }
        catch (Exception e)
        {
            Log.Error("a listener of failed saves failed: " + e.Message);
        }
    }

    static SaveFailures() => StaticResets.Register(Reset);

    // Back to a process in which nothing failed, with no listeners.
    private static void Reset()
    {
        Count = 0;
        Failed = null;
    }
}
