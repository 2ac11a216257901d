using System.Text.Json;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests.Profile;

/// <summary>Helpers for tests that look at the profile as it stands on disk and restart the game around it.</summary>
internal static class ProfileFiles
{
    public const string ErrorLine = "{GameLog} => {JSONSaveSystem} - (<color=red>Error</color>)";
    public const string SaveErrorLine = ErrorLine + " - SaveToFile -> ";
    public const string LoadErrorLine = "{GameLog} => {JSONSaveSystem} - (<color=red>Error</color>) - LoadFromFile -> ";
    public const string NotFoundLine = "{GameLog} => {JSONSaveSystem} - LoadFromFile -> (<color=red>File Not Found</color>)";

    public static string DataJson => DataFolder.File("data.json");

    /// <summary>The save failures logged, each the error line followed by its reason.</summary>
    public static List<string> SaveErrors(GameTestFixture fixture) =>
        fixture.LogLines.Where(l => l.level == LogLevel.Error && l.message.StartsWith(SaveErrorLine, StringComparison.Ordinal)).Select(l => l.message).ToList();

    /// <summary>Forgets every process-wide record, as a new start of the game would; the data folder stays.</summary>
    public static void Restart(GameTestFixture fixture)
    {
        GameStatics.ResetForTests();
        Preferences.Reset();
        fixture.LogLines.Clear();
    }

    /// <summary>Money, tutorial flag and upgrades read straight from a profile file.</summary>
    public static (int money, bool tutorialPassed, (int type, int level)[] resources) Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var resources = root.GetProperty("resources").EnumerateArray()
            .Select(e => (e.GetProperty("resourceType").GetInt32(), e.GetProperty("level").GetInt32()))
            .ToArray();
        return (root.GetProperty("money").GetInt32(), root.GetProperty("tutorialPassed").GetBoolean(), resources);
    }

    public static string ProfileText(int money, string resources = "[]") =>
        "{\"money\":" + money + ",\"donatMoney\":0,\"curLevel\":0,\"lastCompletedLevel\":2,\"gameVersion\":0," +
        "\"tutorialCurStep\":0,\"tutorialPassed\":true,\"resources\":" + resources + "}";
}
