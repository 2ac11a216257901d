using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop.Tests;

public sealed class MenuBotTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-menubot-" + Guid.NewGuid().ToString("N"));
    private readonly string dataFolderBefore = DataFolder.Path;

    public MenuBotTests()
    {
        Directory.CreateDirectory(folder);
        GameStatics.ResetForTests();
    }

    public void Dispose()
    {
        Log.CloseFile();
        GameStatics.ResetForTests();
        DataFolder.Path = dataFolderBefore;
        Preferences.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(0, "LevelMine1")]
    [InlineData(2, "LevelMine3")]
    [InlineData(10, "LevelMine10")]
    public void TheBotStartsTheHighestOpenCampaignLevelFromTheMenu(int lastCompleted, string level)
    {
        File.WriteAllText(Path.Combine(folder, "data.json"), "{\"lastCompletedLevel\": " + lastCompleted + ", \"tutorialPassed\": true, \"resources\": []}");
        var (options, _) = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seconds", "3", "--data-dir", folder }, TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null);
        Assert.Equal(0, HeadlessHost.Run(session!, options!, TextWriter.Null));

        Assert.Equal(level, SceneManager.GetActiveScene().name);
        Assert.Equal(GameMode.Compaign, GameCore.instance!.curGameMode);
        Assert.Equal(GameMode.Compaign, GameArea.instance!.CurrentMode);
    }
}
