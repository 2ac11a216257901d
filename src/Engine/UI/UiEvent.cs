namespace Ringfall.Engine.UI;

/// <summary>
/// A list of callbacks a control runs, in the order they were added. Scene wiring (operations bound by name) stays
/// when the runtime listeners are removed; it runs first. A listener added or removed while the event runs takes
/// effect from the next run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private readonly List<(Component target, string operation)> bound = new();
    private Action[] running = new Action[4];
    private int depth;

    /// <summary>Number of runtime listeners.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Number of operations bound by name (scene wiring).</summary>
    public int boundCount => bound.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the first listener equal to the given one (a method of the same object); false when absent.</summary>
    public bool RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every runtime listener; operations bound by name stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Binds an operation of a component by name, as a scene's wiring does.</summary>
    public void Bind(Component target, string operation) => bound.Add((target, operation));

    /// <summary>Runs the bound operations, then every listener in order; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        for (int i = 0; i < bound.Count; i++)
        {
            var (target, operation) = bound[i];
            if (!target.IsDestroyed && !MessageDispatcher.Call(target, operation))
            {
                Log.Once(LogLevel.Warning, "uievent:" + target.GetType().Name + ":" + operation, "no operation '" + operation + "' on " + target);
            }
        }
        int count = listeners.Count;
        if (count == 0)
        {
            return;
        }
        // A copy per nesting level, so listeners may change the list while it runs.
        var copy = depth == 0 ? EnsureRunning(count) : new Action[count];
        listeners.CopyTo(copy, 0);
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    copy[i]();
                }
                catch (Exception e)
                {
                    Log.Error("UI listener failed: " + e);
                }
            }
        }
        finally
        {
            depth--;
            if (depth == 0)
            {
                Array.Clear(copy, 0, count);
            }
        }
    }

    private Action[] EnsureRunning(int count)
    {
        if (running.Length < count)
        {
            running = new Action[Math.Max(count, running.Length * 2)];
        }
        return running;
    }
}
