namespace Ringfall.Engine.UI;

/// <summary>A list of callbacks that take a value (a toggle's new state, a scroll position), run in order.</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] running = new Action<T>[4];
    private int depth;

    /// <summary>Number of listeners.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the first listener equal to the given one; false when absent.</summary>
    public bool RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener in order with the value; a failing listener is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        int count = listeners.Count;
        if (count == 0)
        {
            return;
        }
        Action<T>[] copy;
        if (depth == 0)
        {
            if (running.Length < count)
            {
                running = new Action<T>[Math.Max(count, running.Length * 2)];
            }
            copy = running;
        }
        else
        {
            copy = new Action<T>[count];
        }
        listeners.CopyTo(copy, 0);
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    copy[i](value);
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
}
