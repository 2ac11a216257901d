using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ringfall.Game.Tests;

/// <summary>
/// A fresh game for one test: static state reset, a new world, a temporary data folder (removed afterwards)
/// and, on request, the content registered. Tests in this assembly run one at a time because of the statics.
/// </summary>
public class GameTestFixture : IDisposable
{
    public GameTestFixture()
    {
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        // Every test starts with the game's own text tables, whatever an earlier test registered.
        TextTables.Register();
        Preferences.Reset();
        DataDir = Path.Combine(Path.GetTempPath(), "ringfall-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataFolder.Path = DataDir;
        Log.ToStandardError = false;
        Log.Written += Capture;
        GameRandom.InitState(12345);
        World = new World();
    }

    public World World { get; }

    public string DataDir { get; }

    public List<(LogLevel level, string message)> LogLines { get; } = new();

    /// <summary>Registers the game's content (scenes, templates, data assets).</summary>
    public void RegisterContent() => GameContent.Register();

    /// <summary>Runs frames of 1/60 s for the given seconds of real time.</summary>
    public void Step(float seconds) => World.Step(seconds);

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Frame() => World.Frame(1f / 60f);

    /// <summary>
    /// Loads a level of the game's content as the campaign plays it, its hero unable to die (a hero left standing
    /// would fall and end the run).
    /// </summary>
    public static GameArea OpenCampaignLevel(int number)
    {
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Compaign;
        SceneManager.LoadSceneImmediate("LevelMine" + number);
        var area = GameArea.instance!;
        area.PlayerCharacter!.health!.Immortality = true;
        return area;
    }

    public int CountLog(string message) => LogLines.Count(l => l.message == message);

    private void Capture(LogLevel level, string message) => LogLines.Add((level, message));

    public virtual void Dispose()
    {
        Log.Written -= Capture;
        Preferences.Reset();
        GameStatics.ResetForTests();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
