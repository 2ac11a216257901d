namespace Ringfall.Engine;

/// <summary>
/// Components called in one pass, in the order they were enabled. Removal leaves a hole so a pass in
/// progress is never shifted under its index; holes are closed after the pass, without allocating.
/// </summary>
internal sealed class PhaseList
{
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private Component?[] items = new Component?[256];
    private int holes;
    private int iterating;

    public PhaseList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count { get; private set; }

    public int LiveCount => Count - holes;

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (iterating == 0 && holes > 0 && holes * 2 >= Count)
        {
            Compact();
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count] = component;
        setSlot(component, Count);
        Count++;
    }

    public void Remove(Component component)
    {
        int slot = getSlot(component);
        if (slot < 0 || slot >= Count || items[slot] != component)
        {
            return;
        }
        items[slot] = null;
        setSlot(component, -1);
        holes++;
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
