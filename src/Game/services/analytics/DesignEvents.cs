using System.Globalization;
using Ringfall.Game.Core;

namespace Ringfall.Game.Services;

/// <summary>The texts of the design events, built piece by piece with nothing between the pieces.</summary>
public static class DesignEvents
{
    /// <summary>A level has started: mode, number and name.</summary>
    public static string LevelStart(GameMode mode, int levelNumber, string levelName) =>
        "Start_" + ModeName(mode) + "_mode" + "_Level: " + Number(levelNumber) + "Level name: " + levelName;

    /// <summary>A level was left through its end window, won or lost.</summary>
    public static string LevelEnd(bool completed, GameMode mode, int levelNumber, string levelName) =>
        (completed ? "complete" : "lose") + "_" + ModeName(mode) + "_mode" + "等级：" + Number(levelNumber) + "Level name: " + levelName;

    /// <summary>A player signed in.</summary>
    public static string PlayerEntered(string userName) => "Player " + userName + " has entered the game";

    /// <summary>A player signed in as the game closed.</summary>
    public static string PlayerLeft(string userName) => "Player " + userName + " left the game";

    /// <summary>The mode's name in lower case.</summary>
    public static string ModeName(GameMode mode) => mode switch
    {
        GameMode.Compaign => "compaign",
        GameMode.Survival => "survival",
        _ => mode.ToString().ToLowerInvariant(),
    };

    private static string Number(int levelNumber) => levelNumber.ToString(CultureInfo.InvariantCulture);
}
