namespace Ringfall.Engine;

/// <summary>
/// Items called in one pass, in the order they were added. Removal leaves a hole so a pass in progress is
/// never shifted under its index; holes are closed after the pass, without allocating. Each item keeps its
/// own slot (through the two accessors) so removal needs no search.
/// </summary>
public sealed class PhaseList<T> where T : class
{
    private readonly Func<T, int> getSlot;
    private readonly Action<T, int> setSlot;
    private T?[] items = new T?[256];
    private int holes;
    private int iterating;

    public PhaseList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    /// <summary>Slots in use, holes included: the bound of an index loop.</summary>
    public int Count { get; private set; }

    public int LiveCount => Count - holes;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (iterating == 0 && holes > 0 && holes * 2 >= Count)
        {
            Compact();
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count] = item;
        setSlot(item, Count);
        Count++;
    }

    public void Remove(T item)
    {
        int slot = getSlot(item);
        if (slot < 0 || slot >= Count || items[slot] != item)
        {
            return;
        }
        items[slot] = null;
        setSlot(item, -1);
        holes++;
    }

    /// <summary>Makes room for a number of slots ahead, so adding up to them later does not grow the list.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > items.Length)
        {
            Array.Resize(ref items, capacity);
        }
    }

    public void BeginPass() => iterating++;

    public void EndPass()
    {
        iterating--;
        if (iterating == 0 && holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var item = items[read];
            if (item == null)
            {
                continue;
            }
            items[write] = item;
            setSlot(item, write);
            write++;
        }
        Array.Clear(items, write, Count - write);
        Count = write;
        holes = 0;
    }
}
