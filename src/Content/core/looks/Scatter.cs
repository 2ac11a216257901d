namespace Ringfall.Content;

/// <summary>Fixed pseudo-random numbers for laying out scenery: the same scene every run, whatever the game's seed.</summary>
public static class Scatter
{
    /// <summary>A number in [0, 1) from an index and a salt.</summary>
    public static float Unit(int index, int salt)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>A number in [min, max) from an index and a salt.</summary>
    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Unit(index, salt);
}
