using System.Collections;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// The ticked components in the order they were enabled, walked by <see cref="GlobalUpdate"/>. Each entry knows its
/// slot, so taking one out is a step rather than a search of the whole list (a crowd enables and disables riders
/// every frame); the slot is left empty and the list closes up after the walk, keeping the order (a
/// <see cref="PhaseList{T}"/>, as the engine's own passes).
/// A walk visits exactly what an index walk over a plain list would, whose entries shift down as one is taken out:
/// an entry taken out at or behind the walk's place makes it pass over the next entry for that walk, one added
/// during a walk is visited in it.
/// </summary>
public sealed class TickList : IEnumerable<MonoCache>
{
    /// <summary>The three walks, one per engine moment.</summary>
    public enum Moment
    {
        Tick,
        FixedTick,
        LateTick,
    }

    private readonly PhaseList<MonoCache> entries = new(static entry => entry.tickSlot, static (entry, slot) => entry.tickSlot = slot);
    private int walks;
    private int place = -1;
    private int passOver;

    /// <summary>Room for this many entries before the list first grows.</summary>
    public TickList(int capacity) => entries.Reserve(capacity);

    /// <summary>The entries in the list.</summary>
    public int Count => entries.LiveCount;

    /// <summary>Appends an entry; one already in the list stays where it is.</summary>
    public void Add(MonoCache entry)
    {
        if (!Contains(entry))
        {
            entries.Add(entry);
        }
    }

    /// <summary>Takes an entry out; one not in the list is ignored.</summary>
    public void Remove(MonoCache entry)
    {
        if (!Contains(entry))
        {
            return;
        }
        int slot = entry.tickSlot;
        entries.Remove(entry);
        if (walks > 0 && slot <= place)
        {
            // A plain list would have shifted the next entry into the walk's place, where the walk has been already.
            passOver++;
        }
    }

    /// <summary>Whether the entry is in the list.</summary>
    public bool Contains(MonoCache entry) =>
        entry.tickSlot >= 0 && entry.tickSlot < entries.Count && ReferenceEquals(entries[entry.tickSlot], entry);

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is { } entry)
            {
                entries.Remove(entry);
            }
        }
        passOver = 0;
    }

    /// <summary>Calls one moment on every entry in order, as described above.</summary>
    public void Walk(Moment moment)
    {
        switch (moment)
        {
            case Moment.Tick:
                Walk<TickCall>();
                break;
            case Moment.FixedTick:
                Walk<FixedTickCall>();
                break;
            default:
                Walk<LateTickCall>();
                break;
        }
    }

    // One loop per moment, each with its call made directly rather than chosen per entry.
    private void Walk<TCall>() where TCall : struct, IMomentCall
    {
        // A walk inside a walk (not one the game makes) starts its own place and leaves the outer one's as it was.
        int outerPlace = place;
        int outerPassOver = passOver;
        walks++;
        passOver = 0;
        entries.BeginPass();
        try
        {
            for (place = 0; place < entries.Count; place++)
            {
                var entry = entries[place];
                if (entry == null)
                {
                    continue;
                }
                if (passOver > 0)
                {
                    passOver--;
                    continue;
                }
                default(TCall).Call(entry);
            }
        }
        finally
        {
            walks--;
            place = outerPlace;
            passOver = outerPassOver;
            // Closes the empty slots once the outermost walk is over.
            entries.EndPass();
        }
    }

    private interface IMomentCall
    {
        void Call(MonoCache entry);
    }

    private readonly struct TickCall : IMomentCall
    {
        public void Call(MonoCache entry) => entry.OnTick();
    }

    private readonly struct FixedTickCall : IMomentCall
    {
        public void Call(MonoCache entry) => entry.OnFixedTick();
    }

    private readonly struct LateTickCall : IMomentCall
    {
        public void Call(MonoCache entry) => entry.OnLateTick();
    }

    /// <summary>Walks the entries in order without allocating.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<MonoCache> IEnumerable<MonoCache>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The entries in order, passing over the empty slots.</summary>
    public struct Enumerator : IEnumerator<MonoCache>
    {
        private readonly TickList list;
        private int index;

        internal Enumerator(TickList list)
        {
            this.list = list;
            index = -1;
            Current = null!;
        }

        public MonoCache Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < list.entries.Count)
            {
                if (list.entries[index] is { } entry)
                {
                    Current = entry;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
