namespace Ringfall.Engine.Physics;

/// <summary>An open-addressing set of non-zero 64-bit keys that keeps an insertion index per key; cleared without allocating.</summary>
internal sealed class LongHashSet
{
    private long[] slots;
    private int[] slotIndex;
    private int mask;

    public LongHashSet(int capacity = 1024)
    {
        int size = 16;
        while (size < capacity * 2)
        {
            size <<= 1;
        }
        slots = new long[size];
        slotIndex = new int[size];
        mask = size - 1;
        keys = new long[capacity];
    }

    /// <summary>The keys in insertion order.</summary>
    public long[] keys;

    public int Count { get; private set; }

    public void Clear()
    {
        if (Count == 0)
        {
            return;
        }
        Array.Clear(slots);
        Count = 0;
    }

    /// <summary>The insertion index of a key, or -1.</summary>
    public int IndexOf(long key)
    {
        int slot = Hash(key) & mask;
        while (true)
        {
            long k = slots[slot];
            if (k == key)
            {
                return slotIndex[slot];
            }
            if (k == 0)
            {
                return -1;
            }
            slot = (slot + 1) & mask;
        }
    }

    public bool Contains(long key) => IndexOf(key) >= 0;

    /// <summary>Adds a key; returns its index, with added false when it was there already.</summary>
    public int Add(long key, out bool added)
    {
        if ((Count + 1) * 2 > slots.Length)
        {
            Grow();
        }
        int slot = Hash(key) & mask;
        while (true)
        {
            long k = slots[slot];
            if (k == key)
            {
                added = false;
                return slotIndex[slot];
            }
            if (k == 0)
            {
                break;
            }
            slot = (slot + 1) & mask;
        }
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, keys.Length * 2);
        }
        slots[slot] = key;
        slotIndex[slot] = Count;
        keys[Count] = key;
        added = true;
        return Count++;
    }

    /// <summary>Makes room for a number of keys at once, so adding that many later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (keys.Length < capacity)
        {
            Array.Resize(ref keys, capacity);
        }
        while (capacity * 2 > slots.Length)
        {
            Grow();
        }
    }

    private void Grow()
    {
        int size = slots.Length * 2;
        slots = new long[size];
        slotIndex = new int[size];
        mask = size - 1;
        for (int i = 0; i < Count; i++)
        {
            int slot = Hash(keys[i]) & mask;
            while (slots[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }
            slots[slot] = keys[i];
            slotIndex[slot] = i;
        }
    }

    private static int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 35);

    /// <summary>The key of an unordered pair of positive ids.</summary>
    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
