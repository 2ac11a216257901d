namespace Ringfall.Engine.UI;

/// <summary>
/// A list of callbacks a control runs, in the order they were added. Scene wiring (operations bound by name) stays
/// when the runtime listeners are removed; it runs first. A listener added or removed while the event runs takes
/// effect from the next run.
/// </summary>
public sealed class UiEvent
{
    private readonly UiListeners<Action> listeners = new();
    private readonly List<(Component target, string operation)> bound = new();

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
        listeners.Run(0, static (listener, _) => listener());
    }
}
