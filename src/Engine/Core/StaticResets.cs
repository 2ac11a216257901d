namespace Ringfall.Engine;

/// <summary>
/// The resets of process-wide state, each registered by the class that holds the state, at the place it declares
/// it (its static constructor), so a new static needs no edit anywhere else. <see cref="ResetAll"/> runs them stage
/// by stage (<see cref="ResetStage"/>), and within a stage in the order they registered.
/// </summary>
/// <remarks>
/// A class registers when it is first touched, and its state can only change after that, so a class that is not
/// registered yet still holds the state it started with. Every reset must therefore put back exactly that state.
/// </remarks>
public static class StaticResets
{
    private static readonly List<Action>[] stages = [new(), new(), new()];
    private static readonly object gate = new();

    /// <summary>Adds a class's reset; call it once, from the static constructor of the class that owns the state.</summary>
    public static void Register(Action reset, ResetStage stage = ResetStage.State)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (gate)
        {
            stages[(int)stage].Add(reset);
        }
    }

    /// <summary>Puts every registered class back to the state of a process that has just started; tests call it.</summary>
    public static void ResetAll()
    {
        foreach (var stage in stages)
        {
            // A reset may touch a class for the first time, whose static constructor registers while this walks;
            // it is reached too, and its reset finds the state it started with.
            for (int i = 0; ; i++)
            {
                Action reset;
                lock (gate)
                {
                    if (i >= stage.Count)
                    {
                        break;
                    }
                    reset = stage[i];
                }
                reset();
            }
        }
    }
}
