using Ringfall.Engine;
using Ringfall.Game.Catalogue;
namespace Ringfall.Content;

/// <summary>
/// The experience curve of each level scene. Early in a run a hero kills an enemy every few seconds and an early
/// enemy's orb is worth about 5, so with c = 0.4 the first requirements (70 on the first level, 196 on the last)
/// come within the first minute, before the first experience chest; each level after asks for a little more, and
/// later levels start higher because their enemies drop more.
/// </summary>
public static class ExperienceCurves
{
    // (S, c) for LevelMine1 .. LevelMine10.
    private static readonly (int start, float coef)[] Curves =
    [
        (50, 0.4f),
        (60, 0.4f),
        (70, 0.4f),
        (80, 0.4f),
        (90, 0.4f),
        (100, 0.4f),
        (110, 0.4f),
        (120, 0.4f),
        (130, 0.4f),
        (140, 0.4f),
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
