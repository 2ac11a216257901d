namespace Ringfall.Engine.UI;

/// <summary>
/// The runtime listeners of a UI event, run in the order they were added. A listener added or removed while they
/// run takes effect from the next run; a failing listener is logged and the rest still run.
/// </summary>
internal sealed class UiListeners<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();
    private TListener[] running = new TListener[4];
    private int depth;

    public int Count => listeners.Count;

    public void Add(TListener listener) => listeners.Add(listener);

    public bool Remove(TListener listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    /// <summary>Calls every listener with the value through <paramref name="call"/> (a lambda that captures nothing).</summary>
    public void Run<TValue>(TValue value, Action<TListener, TValue> call)
    {
        int count = listeners.Count;
        if (count == 0)
        {
            return;
        }
        // A copy per nesting level, so listeners may change the list while it runs.
        TListener[] copy;
        if (depth == 0)
        {
            if (running.Length < count)
            {
                running = new TListener[Math.Max(count, running.Length * 2)];
            }
            copy = running;
        }
        else
        {
            copy = new TListener[count];
        }
        listeners.CopyTo(copy, 0);
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    call(copy[i], value);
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
