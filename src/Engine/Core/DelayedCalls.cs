namespace Ringfall.Engine;

/// <summary>Calls by operation name after a delay in scaled seconds (and again every interval when repeating).</summary>
internal sealed class DelayedCalls
{
    private struct Entry
    {
        public Component Target;
        public string Name;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly World world;
    private readonly List<Entry> entries = new(32);

    public DelayedCalls(World world)
    {
        this.world = world;
    }

    public void Add(Component target, string name, float delay, float interval)
    {
        if (!MessageDispatcher.Has(target.GetType(), name))
        {
            MessageDispatcher.ReportMissing(target.GetType().Name, name);
            return;
        }
        entries.Add(new Entry { Target = target, Name = name, Due = world.Time.timeAsDouble + Math.Max(0f, delay), Interval = interval });
    }

    public void Cancel(Component target, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target == target && (name == null || e.Name == name))
            {
                e.Cancelled = true;
                entries[i] = e;
            }
        }
    }

    public bool IsPending(Component target, string? name)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Target == target && (name == null || e.Name == name))
            {
                return true;
            }
        }
        return false;
    }

    public void Run()
    {
        if (entries.Count == 0)
        {
            return;
        }
        double now = world.Time.timeAsDouble;
        // Index loop over the entries present now; calls made during the loop wait for a later frame.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now + 1e-9)
            {
                continue;
            }
            if (e.Target.IsDestroyed)
            {
                e.Cancelled = true;
                entries[i] = e;
                continue;
            }
            if (e.Interval > 0f)
            {
                e.Due += e.Interval;
            }
            else
            {
                e.Cancelled = true;
            }
            entries[i] = e;
            // A delayed call still reaches a component that is switched off: only its destruction cancels it.
            MessageDispatcher.Call(e.Target, e.Name);
        }
        RemoveCancelled();
    }

    // A plain loop rather than RemoveAll: its predicate would be made at the first run, inside a measured frame.
    private void RemoveCancelled()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!entries[i].Cancelled)
            {
                entries[kept++] = entries[i];
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}
