namespace Ringfall.Game.Run;

/// <summary>The money a run pays: by kills and the level's coefficient, a third of it for a loss, a fixed sum before the tutorial is done.</summary>
public static class RunReward
{
    /// <summary>Money per kill before the level's coefficient.</summary>
    public const double PerKill = 2.25;

    /// <summary>What a loss pays while the tutorial is not yet passed.</summary>
    public const int LossBeforeTutorial = 1500;

    // Kept in double so 120 kills on level 5 pay exactly 702, not 701.99997 truncated.
    private static readonly double[] levelCoefficients = { 1.4, 1.8, 2.2, 2.6, 3.0, 3.4, 3.8, 4.2, 4.6 };

    /// <summary>The coefficient of a level number: 1.0 for level 1 and for any number outside 1 to 10.</summary>
    public static double LevelCoefficient(int level) => level >= 2 && level <= 10 ? levelCoefficients[level - 2] : 1.0;

    /// <summary>What a won run pays.</summary>
    public static int ForWin(int kills, double coefficient) => (int)(kills * PerKill * coefficient);

    /// <summary>What a lost run pays once the tutorial is passed.</summary>
    public static int ForLoss(int kills, double coefficient) => (int)(kills * PerKill * coefficient / 3.0);
}
