namespace Ringfall.Engine.Physics;

/// <summary>An entry of one of the physics world's lists, which knows its own place in it.</summary>
internal interface IRegistryEntry
{
    ref int RegistryIndex { get; }
}

/// <summary>Unordered lists with constant-time removal: the last entry moves into the gap.</summary>
internal static class SwapRegistry
{
    /// <summary>Appends the entry (growing the array); false when it is listed already.</summary>
    public static bool Add<T>(ref T[] items, ref int count, T item) where T : class, IRegistryEntry
    {
        ref int index = ref item.RegistryIndex;
        if (index >= 0)
        {
            return false;
        }
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        index = count;
        items[count++] = item;
        return true;
    }

    /// <summary>Removes the entry; returns the index it left, now holding the former last entry, or -1.</summary>
    public static int Remove<T>(T[] items, ref int count, T item) where T : class, IRegistryEntry
    {
        int i = item.RegistryIndex;
        if (i < 0)
        {
            return -1;
        }
        var last = items[--count];
        items[i] = last;
        last.RegistryIndex = i;
        items[count] = null!;
        item.RegistryIndex = -1;
        return i;
    }
}
