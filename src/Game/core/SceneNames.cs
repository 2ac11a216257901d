namespace Ringfall.Game;

/// <summary>Scene names the game loads by.</summary>
public static class SceneNames
{
    /// <summary>The main menu.</summary>
    public const string Menu = "Menu";

    /// <summary>The prefix of the ten level scenes ("LevelMine1" to "LevelMine10").</summary>
    public const string LevelPrefix = "LevelMine";
}
