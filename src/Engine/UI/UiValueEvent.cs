namespace Ringfall.Engine.UI;

/// <summary>A list of callbacks that take a value (a toggle's new state, a scroll position), run in order.</summary>
public sealed class UiValueEvent<T>
{
    private readonly UiListeners<Action<T>> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the first listener equal to the given one; false when absent.</summary>
    public bool RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener in order with the value; a failing listener is logged and the rest still run.</summary>
    public void Invoke(T value) => listeners.Run(value, static (listener, v) => listener(v));
}
