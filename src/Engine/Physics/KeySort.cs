namespace Ringfall.Engine.Physics;

/// <summary>Sorts items by int keys kept beside them: in place, n log n at worst, and nothing allocated even the first time.</summary>
internal static class KeySort
{
    /// <summary>Sorts the first n keys ascending, moving the items with them.</summary>
    public static void HeapSort<T>(int[] keys, T[] items, int n)
    {
        for (int start = n / 2 - 1; start >= 0; start--)
        {
            SiftDown(keys, items, start, n);
        }
        for (int end = n - 1; end > 0; end--)
        {
            (keys[0], keys[end]) = (keys[end], keys[0]);
            (items[0], items[end]) = (items[end], items[0]);
            SiftDown(keys, items, 0, end);
        }
    }

    private static void SiftDown<T>(int[] keys, T[] items, int root, int n)
    {
        while (true)
        {
            int child = root * 2 + 1;
            if (child >= n)
            {
                return;
            }
            if (child + 1 < n && keys[child + 1] > keys[child])
            {
                child++;
            }
            if (keys[root] >= keys[child])
            {
                return;
            }
            (keys[root], keys[child]) = (keys[child], keys[root]);
            (items[root], items[child]) = (items[child], items[root]);
            root = child;
        }
    }
}
