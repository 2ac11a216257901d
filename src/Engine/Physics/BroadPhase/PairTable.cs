namespace Ringfall.Engine.Physics;

/// <summary>The collider pairs touching in one step, kept to tell new pairs from old ones at the next.</summary>
internal sealed class PairTable
{
    private readonly LongHashSet set = new(1024);
    public Collider[] first = new Collider[1024];
    public Collider[] second = new Collider[1024];
    public int[] firstSerial = new int[1024];
    public int[] secondSerial = new int[1024];
    public bool[] trigger = new bool[1024];

    public int Count => set.Count;

    public long KeyAt(int index) => set.keys[index];

    public bool Contains(long key) => set.Contains(key);

    public void Clear()
    {
        int count = set.Count;
        Array.Clear(first, 0, count);
        Array.Clear(second, 0, count);
        set.Clear();
    }

    /// <summary>Records a pair; false when it was recorded already this step.</summary>
    public bool Add(long key, Collider a, Collider b, int serialA, int serialB, bool isTrigger)
    {
        int index = set.Add(key, out bool added);
        if (!added)
        {
            return false;
        }
        if (index >= first.Length)
        {
            int size = first.Length * 2;
            Array.Resize(ref first, size);
            Array.Resize(ref second, size);
            Array.Resize(ref firstSerial, size);
            Array.Resize(ref secondSerial, size);
            Array.Resize(ref trigger, size);
        }
        first[index] = a;
        second[index] = b;
        firstSerial[index] = serialA;
        secondSerial[index] = serialB;
        trigger[index] = isTrigger;
        return true;
    }
}
