using System.Text.Json.Nodes;
using Ringfall.Game.Menu;
namespace Ringfall.Desktop.Tests;

/// <summary>Preferences in which today's daily reward is already claimed, so a bot in the menu goes straight to its run.</summary>
public static class DailyAlreadyClaimed
{
    /// <summary>Writes the preference file into the data folder.</summary>
    public static void Write(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var prefs = new JsonObject
        {
            [ClaimRecord.StreakKey] = 1,
            [ClaimRecord.TimeKey] = ClaimRecord.Write(DateTime.UtcNow),
        };
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), prefs.ToJsonString());
    }
}
