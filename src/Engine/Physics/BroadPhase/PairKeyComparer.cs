namespace Ringfall.Engine.Physics;

/// <summary>
/// Hashes pair keys for the framework's tables. A long's own hash folds its halves together, so the pairs of a
/// figure's limbs, whose ids follow each other, all land on the few smallest hashes and each look-up walks them all.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32);
}
