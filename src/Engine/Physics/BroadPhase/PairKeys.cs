namespace Ringfall.Engine.Physics;

/// <summary>Keys of unordered pairs of ids, and the one hash the pair tables spread them with.</summary>
internal static class PairKeys
{
    /// <summary>The key of an unordered pair of positive ids.</summary>
    public static long Of(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>
    /// A key's hash with every bit mixed, taken from its top bits (32 of them by default). A long's own hash folds its
    /// halves together, so the pairs of a figure's limbs, whose ids follow each other, would land on a few slots.
    /// </summary>
    public static int Hash(long key, int shift = 32) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> shift);
}
