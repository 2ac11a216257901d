namespace Ringfall.Engine.Physics;

/// <summary>Which colliders may meet: per layer, the mask of the layers it meets, and single pairs told to ignore each other.</summary>
internal sealed class CollisionFilter
{
    private readonly HashSet<long> ignoredPairs = new(PairKeyComparer.Instance);

    /// <summary>Per layer, the mask of the layers it meets: every one until told otherwise.</summary>
    public readonly int[] layerMeets = Enumerable.Repeat(~0, 32).ToArray();

    /// <summary>Whether any pair of colliders ignores each other, so the pair test can skip the look-up.</summary>
    public bool hasIgnoredPairs => ignoredPairs.Count > 0;

    /// <summary>Stops or restores collisions between two layers; layers out of range are left alone.</summary>
    public void IgnoreLayers(int layer1, int layer2, bool ignore)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32)
        {
            return;
        }
        if (ignore)
        {
            layerMeets[layer1] &= ~(1 << layer2);
            layerMeets[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMeets[layer1] |= 1 << layer2;
            layerMeets[layer2] |= 1 << layer1;
        }
    }

    /// <summary>Whether two layers ignore each other.</summary>
    public bool LayersIgnored(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (layerMeets[layer1] & (1 << layer2)) == 0;

    /// <summary>Stops or restores collisions between two colliders.</summary>
    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        long key = PairKeys.Of(a.id, b.id);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    /// <summary>Whether two colliders were told to ignore each other.</summary>
    public bool Ignores(Collider a, Collider b) => ignoredPairs.Contains(PairKeys.Of(a.id, b.id));
}
