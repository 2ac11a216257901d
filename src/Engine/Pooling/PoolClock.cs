namespace Ringfall.Engine.Pooling;

/// <summary>Runs the delayed returns of the pools whose container it sits on; they end with the container.</summary>
internal sealed class PoolClock : Component
{
    private struct DelayedReturn
    {
        public ObjectPool pool;
        public PooledCopy member;
        public int takes;
        public double due;
    }

    private DelayedReturn[] pending = new DelayedReturn[8];
    private int count;
    private int room;

    /// <summary>Makes room for this many more delayed returns at once (a pool's new copies), so asking for them makes no garbage.</summary>
    internal void MakeRoom(int copies)
    {
        room += copies;
        if (pending.Length < room)
        {
            // Doubled, not grown to the count: copies adopted one by one would copy the whole table each time.
            Array.Resize(ref pending, Math.Max(room, pending.Length * 2));
        }
    }

    internal void Schedule(ObjectPool pool, PooledCopy member, float delay)
    {
        if (count == pending.Length)
        {
            Array.Resize(ref pending, count * 2);
        }
        pending[count++] = new DelayedReturn { pool = pool, member = member, takes = member.takes, due = sceneObject.world.Time.timeAsDouble + delay };
    }

    protected internal override void Update()
    {
        if (count == 0)
        {
            return;
        }
        double now = sceneObject.world.Time.timeAsDouble + 1e-6;
        int kept = 0;
        // Compacted in place so returns due in the same frame park in the order they were asked for.
        for (int i = 0; i < count; i++)
        {
            var entry = pending[i];
            if (entry.due <= now)
            {
                pending[i] = default;
                entry.pool.ReturnWhenDue(entry.member, entry.takes);
            }
            else
            {
                pending[kept++] = entry;
            }
        }
        for (int i = kept; i < count; i++)
        {
            pending[i] = default;
        }
        count = kept;
    }
}
