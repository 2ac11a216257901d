using System.Globalization;

namespace Ringfall.Game.Core;

/// <summary>Resource paths the game loads by and the content registers under, where no one class owns them.</summary>
public static class ResourcePaths
{
    /// <summary>The prefix of the ten levels' wave data ("Levels/Level1" to "Levels/Level10").</summary>
    public const string LevelPrefix = "Levels/Level";

    /// <summary>Where the list of what a level takes again and again lives (<see cref="LevelCopies"/>).</summary>
    public const string LevelCopies = "Levels/Copies";

    /// <summary>Where a level's wave data lives.</summary>
    public static string Level(int number) => LevelPrefix + number.ToString(CultureInfo.InvariantCulture);
}
