namespace Ringfall.Engine.Physics;

/// <summary>
/// The collider pairs touching, kept from step to step: each step marks the pairs it finds (a pair not kept yet has
/// just begun), and at its end the pairs it did not find have ended and are dropped. One look-up per touching pair
/// and step, where a table per step would add every pair again and look each up in the last one.
/// </summary>
internal sealed class PairTable
{
    // Open addressing on the pair keys, pointing into the dense entries below.
    private long[] slots = new long[2048];
    private int[] slotEntry = new int[2048];
    private int mask = 2047;

    private long[] keys = new long[1024];
    private int[] seen = new int[1024];
    private int[] order = new int[1024];
    private int count;
    private int step;
    private int foundThisStep;
    private int foundLastStep;

    // The pairs that ended this step, in the order they were found at the last one, put in that order through a
    // table by that order (each order is one pair's).
    private int[] ended = new int[256];
    private int[] byOrder = new int[1024];
    private int endedCount;

    public Collider[] first = new Collider[1024];
    public Collider[] second = new Collider[1024];
    public int[] firstSerial = new int[1024];
    public int[] secondSerial = new int[1024];
    public bool[] trigger = new bool[1024];

    /// <summary>Pairs kept: after a step's end, those it found touching.</summary>
    public int Count => count;

    /// <summary>Forgets every pair at once, none reported as ended.</summary>
    public void Clear()
    {
        Array.Clear(first, 0, count);
        Array.Clear(second, 0, count);
        Array.Clear(slots);
        count = 0;
        endedCount = 0;
    }

    /// <summary>Starts a step: no pair is found yet.</summary>
    public void BeginStep()
    {
        step++;
        foundLastStep = foundThisStep;
        foundThisStep = 0;
    }

    /// <summary>Records that a pair touches in this step; true when it did not touch at the last step.</summary>
    public bool Found(long key, Collider a, Collider b, int serialA, int serialB, bool isTrigger)
    {
        int slot = SlotOf(key);
        if (slots[slot] == key)
        {
            int e = slotEntry[slot];
            if (seen[e] == step)
            {
                return false;
            }
            // As found this step: an end is reported the way round the pair was last seen. The same key holds the
            // same serials, so only a pair seen the other way round rewrites its sides.
            seen[e] = step;
            order[e] = foundThisStep++;
            trigger[e] = isTrigger;
            if (!ReferenceEquals(first[e], a))
            {
                first[e] = a;
                second[e] = b;
                firstSerial[e] = serialA;
                secondSerial[e] = serialB;
            }
            return false;
        }
        if ((count + 1) * 2 > slots.Length)
        {
            Grow();
            slot = SlotOf(key);
        }
        if (count == keys.Length)
        {
            int size = keys.Length * 2;
            Array.Resize(ref keys, size);
            Array.Resize(ref seen, size);
            Array.Resize(ref order, size);
            Array.Resize(ref first, size);
            Array.Resize(ref second, size);
            Array.Resize(ref firstSerial, size);
            Array.Resize(ref secondSerial, size);
            Array.Resize(ref trigger, size);
        }
        int entry = count++;
        slots[slot] = key;
        slotEntry[slot] = entry;
        keys[entry] = key;
        Store(entry, a, b, serialA, serialB, isTrigger);
        return true;
    }

    private void Store(int entry, Collider a, Collider b, int serialA, int serialB, bool isTrigger)
    {
        seen[entry] = step;
        order[entry] = foundThisStep++;
        first[entry] = a;
        second[entry] = b;
        firstSerial[entry] = serialA;
        secondSerial[entry] = serialB;
        trigger[entry] = isTrigger;
    }

    /// <summary>
    /// Gathers the pairs this step did not find (they touched at the last one), in the order the last step found
    /// them; read them with <see cref="EndedAt"/>, then <see cref="DropEnded"/>.
    /// </summary>
    public int GatherEnded()
    {
        endedCount = 0;
        if (byOrder.Length < foundLastStep)
        {
            byOrder = new int[keys.Length];
        }
        for (int e = 0; e < count; e++)
        {
            if (seen[e] != step)
            {
                // Every pair kept was found at the last step, so its order is within that step's count.
                byOrder[order[e]] = e + 1;
                endedCount++;
            }
        }
        if (endedCount == 0)
        {
            return 0;
        }
        if (ended.Length < endedCount)
        {
            ended = new int[keys.Length];
        }
        int k = 0;
        for (int o = 0; o < foundLastStep && k < endedCount; o++)
        {
            int e = byOrder[o];
            if (e != 0)
            {
                ended[k++] = e - 1;
                byOrder[o] = 0;
            }
        }
        return endedCount;
    }

    /// <summary>The entry of the k-th ended pair, for <see cref="first"/>, <see cref="second"/> and the rest.</summary>
    public int EndedAt(int k) => ended[k];

    /// <summary>Drops the ended pairs gathered.</summary>
    public void DropEnded()
    {
        if (endedCount == 0)
        {
            return;
        }
        // Highest entries first, so moving the last entry into a gap never moves one still to be dropped.
        for (int e = count - 1; e >= 0; e--)
        {
            if (seen[e] != step)
            {
                Remove(e);
            }
        }
        endedCount = 0;
    }

    private void Remove(int entry)
    {
        int slot = SlotOf(keys[entry]);
        // Backward-shift deletion keeps every other key reachable from its home slot.
        int hole = slot;
        int next = (hole + 1) & mask;
        while (slots[next] != 0)
        {
            int home = Hash(slots[next]) & mask;
            bool movable = hole <= next ? home <= hole || home > next : home <= hole && home > next;
            if (movable)
            {
                slots[hole] = slots[next];
                slotEntry[hole] = slotEntry[next];
                hole = next;
            }
            next = (next + 1) & mask;
        }
        slots[hole] = 0;
        int last = --count;
        if (entry != last)
        {
            keys[entry] = keys[last];
            seen[entry] = seen[last];
            order[entry] = order[last];
            first[entry] = first[last];
            second[entry] = second[last];
            firstSerial[entry] = firstSerial[last];
            secondSerial[entry] = secondSerial[last];
            trigger[entry] = trigger[last];
            slotEntry[SlotOf(keys[entry])] = entry;
        }
        first[last] = null!;
        second[last] = null!;
    }

    /// <summary>The slot holding the key, or the empty slot where it would go.</summary>
    private int SlotOf(long key)
    {
        int slot = Hash(key) & mask;
        while (true)
        {
            long k = slots[slot];
            if (k == key || k == 0)
            {
                return slot;
            }
            slot = (slot + 1) & mask;
        }
    }

    private void Grow()
    {
        int size = slots.Length * 2;
        slots = new long[size];
        slotEntry = new int[size];
        mask = size - 1;
        for (int e = 0; e < count; e++)
        {
            int slot = SlotOf(keys[e]);
            slots[slot] = keys[e];
            slotEntry[slot] = e;
        }
    }

    private static int Hash(long key) => PairKeys.Hash(key, 35);
}
