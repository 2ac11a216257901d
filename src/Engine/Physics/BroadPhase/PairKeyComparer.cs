namespace Ringfall.Engine.Physics;

/// <summary>Hashes pair keys for the framework's dictionaries with <see cref="PairKeys.Hash"/>.</summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => PairKeys.Hash(key);
}
