namespace Ringfall.Content;

/// <summary>White noise from a seeded generator, so every run renders the same sounds.</summary>
public struct NoiseSource
{
    private uint state;

    /// <summary>Makes a noise source from a seed.</summary>
    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample, -1 to 1.</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x & 0xFFFFFF) / 8388608f - 1f;
    }
}
