namespace Ringfall.Engine;

/// <summary>
/// The one owner of the stopped game: the reasons it is stopped (a pause window, a level-up window, an
/// advertisement ...). While any reason is held the clock's time scale reads 0; releasing the last one lets
/// it run again. Holding a reason twice is one hold, so closing one window never restarts the game under
/// another that is still open.
/// </summary>
public sealed class TimeStops
{
    // A handful at most, so a list beats a set and walks without allocating.
    private readonly List<string> held = new(4);

    /// <summary>Whether any reason is held.</summary>
    public bool any => held.Count > 0;

    /// <summary>The reasons held, in the order they were taken.</summary>
    public IReadOnlyList<string> reasons => held;

    /// <summary>Takes a reason; false when it was already held.</summary>
    public bool Hold(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (held.Contains(reason))
        {
            return false;
        }
        held.Add(reason);
        return true;
    }

    /// <summary>Gives a reason back; false when it was not held.</summary>
    public bool Release(string reason) => held.Remove(reason);

    /// <summary>Gives every reason back (leaving a run for the menu).</summary>
    public void ReleaseAll() => held.Clear();

    /// <summary>Whether the reason is held.</summary>
    public bool IsHeld(string reason) => held.Contains(reason);
}
