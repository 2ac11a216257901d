namespace Ringfall.Game.Core;

/// <summary>Scene names the game loads by.</summary>
public static class SceneNames
{
    /// <summary>The main menu.</summary>
    public const string Menu = "Menu";

    /// <summary>The prefix of the ten level scenes ("LevelMine1" to "LevelMine10").</summary>
    public const string LevelPrefix = "LevelMine";

    /// <summary>The first level of the campaign.</summary>
    public const string FirstLevel = LevelPrefix + "1";

    /// <summary>The scene name of a level number.</summary>
    public static string Level(int number) => LevelPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
