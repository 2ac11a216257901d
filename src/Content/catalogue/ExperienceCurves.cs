using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>
/// The experience curve of each level scene. Early in a run a hero kills about one enemy a second and an early
/// enemy's orb is worth about 5, so with c = 0.2 the first requirements (180 on the first level, 288 on the
/// last) come 35 to 60 seconds apart; later levels start higher because their enemies drop more.
/// </summary>
public static class ExperienceCurves
{
    // (S, c) for LevelMine1 .. LevelMine10.
    private static readonly (int start, float coef)[] Curves =
    [
        (150, 0.2f),
        (160, 0.2f),
        (170, 0.2f),
        (180, 0.2f),
        (190, 0.2f),
        (200, 0.2f),
        (210, 0.2f),
        (220, 0.2f),
        (230, 0.2f),
        (240, 0.2f),
    ];

    /// <summary>A level manager holding the curve of level <paramref name="numberLevel"/> (1 to 10), not yet built.</summary>
    public static LevelManager ForLevel(int numberLevel)
    {
        if (numberLevel < 1 || numberLevel > Curves.Length)
        {
            Log.Warning("ExperienceCurves: no curve for level " + numberLevel + ", using level 1's");
            numberLevel = 1;
        }
        var (start, coef) = Curves[numberLevel - 1];
        return new LevelManager(start, coef);
    }
}
