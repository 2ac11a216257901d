using Ringfall.Engine;

namespace Ringfall.Game.Catalogue;

/// <summary>
/// The level scene's experience curve: entry L - 1 is what the hero needs to rise from level L to L + 1.
/// The curve stops at <see cref="MaxLevel"/>: the hero is held there, gaining experience but no further level.
/// </summary>
public class LevelManager : Component
{
    /// <summary>How many levels the curve describes; the hero's level never goes above it.</summary>
    public const int MaxLevel = 50;

    private int startingRequiredExperience;
    private float coef;

    public List<int> levelsRequiredExperience = new();

    public LevelManager()
    {
    }

    /// <summary>A curve starting at <paramref name="startingRequiredExperience"/> that grows by a fraction of it per level.</summary>
    public LevelManager(int startingRequiredExperience, float coef)
    {
        this.startingRequiredExperience = startingRequiredExperience;
        this.coef = coef;
    }

    /// <summary>Builds the curve anew: S + i x trunc(c x S) for i = 1 to 50.</summary>
    public void Init()
    {
        // Single precision, then truncated toward zero: a product of 2.9 steps by 2.
        int step = (int)(float)(coef * startingRequiredExperience);
        levelsRequiredExperience = new List<int>(MaxLevel);
        for (int i = 1; i <= MaxLevel; i++)
        {
            levelsRequiredExperience.Add(startingRequiredExperience + i * step);
        }
    }

    /// <summary>Whether a hero at this level may still rise; false from <see cref="MaxLevel"/> on.</summary>
    public bool CanLevelUp(int level) => level >= 1 && level < levelsRequiredExperience.Count;

    /// <summary>
    /// The experience the hero at this level needs for the next one; at the top level the last entry, so the
    /// bar still has something to fill against. 0 before <see cref="Init"/>.
    /// </summary>
    public int GetRequiredExperience(int level)
    {
        int count = levelsRequiredExperience.Count;
        if (count == 0)
        {
            return 0;
        }
        return levelsRequiredExperience[Math.Clamp(level - 1, 0, count - 1)];
    }
}
