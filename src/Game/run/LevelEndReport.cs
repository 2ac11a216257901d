using System.Globalization;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The report of a level left through its end window; written to the log until an analytics service takes it.</summary>
public static class LevelEndReport
{
    /// <summary>The event's text: outcome, mode, level number and name, with nothing between the pieces.</summary>
    public static string Text(bool completed, GameMode mode, int levelNumber, string levelName) =>
        (completed ? "complete" : "lose") + "_" + mode.ToString().ToLowerInvariant() + "_mode" + "等级：" + levelNumber.ToString(CultureInfo.InvariantCulture) + "Level name: " + levelName;

    /// <summary>Sends the level-end event.</summary>
    public static void LevelFinished(bool completed, GameMode mode, int levelNumber, string levelName) =>
        Log.Info("analytics: " + Text(completed, mode, levelNumber, levelName));
}
