using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class GameAreaTests : RunFixture
{
    [Fact]
    public void SceneInitRunsOnceInItsOrder()
    {
        RecordSaves = true;
        StartRun(GameMode.Compaign);
        Assert.Same(Area, GameArea.instance);
        Assert.True(Area.gameInit);
        Assert.NotEmpty(Area.levelManager!.levelsRequiredExperience);
        Assert.NotNull(Player.characteristics);
        Assert.NotNull(Area.PlayerCharacter!.charact);
        var order = LogLines.Select(l => l.message).Where(m => m is "Mode: Compaign" or "load:player" or "load:options").ToList();
        Assert.Equal(new[] { "Mode: Compaign", "load:player", "load:options" }, order);

        int lines = LogLines.Count;
        Area.SceneInit();
        Assert.Equal(lines, LogLines.Count); // a second call does nothing
    }

    [Fact]
    public void TheLoadReadiesWhatTheLevelListsBeforeAnyWeaponOfItIsChosen()
    {
        var listed = new Template<SceneObject>("Listed", () => new SceneObject("Listed"));
        var other = new Template<SceneObject>("Other", () => new SceneObject("Other"));
        Resources.Register(ResourcePaths.LevelCopies, new LevelCopies().Add(listed, 3).Add(other, 1));
        StartRun(GameMode.Survival);
        var pools = ScenePools.Existing!;
        Assert.Equal((3, 3), (pools.Of(listed).madeCount, pools.Of(listed).parkedCount));
        Assert.Equal(1, pools.Of(other).madeCount);

        Area.SceneInit();
        Assert.Equal(3, pools.Of(listed).madeCount); // a second load makes no more
    }

    public static TheoryData<string, int, int, float, bool> CompaignCases => new()
    {
        { "last wave not started, field empty", 3, 0, 0f, false },
        { "ten enemies, all far", 4, 10, 80f, false },
        { "nine enemies at 45 or more", 4, 9, 45.5f, true },
        { "one enemy at 44.9", 4, 1, 44.9f, false },
        { "one enemy at exactly 45", 4, 1, 45f, true },
        { "after the last wave, no enemies", 5, 0, 0f, true },
    };

    [Theory]
    [MemberData(nameof(CompaignCases))]
    public void CompaignIsWonOnlyAfterTheLastWaveStartsWithTheFieldNearlyClear(string _, int wave, int enemies, float distance, bool won)
    {
        StartRun(GameMode.Compaign, numberLevel: 3);
        Compaign.CurNumberWave = wave;
        PlaceEnemies(enemies, distance);
        Area.CheckEndGame();
        Assert.Equal(won, WinWindowOpens());
        Assert.Equal(won ? 3 : 0, PlayerInfo.lastCompletedLevel);
        Assert.Equal(won, File.Exists(Path.Combine(DataDir, "data.json")) && File.ReadAllText(Path.Combine(DataDir, "data.json")).Contains("\"lastCompletedLevel\": 3"));
    }

    [Fact]
    public void ACampaignLevelWithoutWavesIsNeverWon()
    {
        StartRun(GameMode.Compaign);
        Compaign.CountWaves = 0;
        Area.CheckEndGame();
        Step(7f);
        Assert.False(WinWindowOpens());
        Assert.Equal(0, PlayerInfo.lastCompletedLevel);
    }

    [Fact]
    public void ALevelCompletedBeforeStaysAsItWasButIsSavedAgain()
    {
        StartRun(GameMode.Compaign, numberLevel: 2);
        PlayerInfo.lastCompletedLevel = 6;
        Compaign.CurNumberWave = 4;
        Area.CheckEndGame();
        Assert.True(WinWindowOpens());
        Assert.Equal(6, PlayerInfo.lastCompletedLevel);
        Assert.Contains("\"lastCompletedLevel\": 6", File.ReadAllText(Path.Combine(DataDir, "data.json")));
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0f, true)]
    [InlineData(1.01f, false)]
    public void SurvivalIsWonWhenAtMostASecondIsLeft(float timeLeft, bool won)
    {
        StartRun(GameMode.Survival);
        Timer._timeLeft = timeLeft;
        PlaceEnemies(20, 5f); // enemies do not matter in survival
        Area.CheckEndGame();
        Assert.Equal(won, WinWindowOpens());
    }

    [Fact]
    public void TheWinWindowOpensThreeSecondsOfGameTimeLaterAndStopsTheGame()
    {
        StartRun(GameMode.Survival, numberLevel: 5);
        Area.MonstersKilled = 120;
        Timer._timeLeft = 0.5f;
        Area.CheckEndGame();
        Step(2.9f);
        Assert.False(EndGame.isWin);
        Step(0.2f);
        Assert.True(EndGame.isWin);
        Assert.Equal(702, EndGame.moneyReward);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Fact]
    public void TheEndCheckTicksEveryThreeSecondsOfGameTimeAndStandsStillInAPause()
    {
        StartRun(GameMode.Survival);
        Timer.StopAllCoroutines(); // only the periodic check may find the end here, not the countdown's own
        Timer._timeLeft = 0.5f; // the first check that runs finds the run won
        Step(1f);

        Menu.SetGameMenu(true);
        float counted = Area.globalTimeCounter;
        Area.fps!.text = "";
        Step(7f);
        Assert.Equal(counted, Area.globalTimeCounter);
        Assert.Matches("^FPS: (59|60)$", Area.fps.text); // the frame-rate text goes on
        Assert.True(Menu.GameMenuWindow!.activeSelf);

        Menu.SetGameMenu(false);
        Assert.Equal(1f, GameTime.timeScale);
        Step(1f);
        Assert.Equal(counted + 1f, Area.globalTimeCounter, 3);

        // Two seconds of game time so far: the check comes at three, the window three seconds after it. A check that
        // counted the paused seconds would have opened the window by now.
        Step(3.9f);
        Assert.False(EndGame.isWin);
        Step(0.2f);
        Assert.True(EndGame.isWin);
    }

    [Fact]
    public void TheEndCheckComesBackEveryThreeSeconds()
    {
        StartRun(GameMode.Survival);
        Timer.StopAllCoroutines(); // only the periodic check may find the end here, not the countdown's own
        Step(4f); // the check at three found plenty of time left
        Timer._timeLeft = 0.5f;
        Step(4.9f); // the check at six finds the run won; the window waits until nine
        Assert.False(EndGame.isWin);
        Step(0.2f);
        Assert.True(EndGame.isWin);
    }

    [Fact]
    public void RestartAndToMenuLeaveTimeRunning()
    {
        StartRun(GameMode.Compaign);
        var started = Coroutines.StartRoutine(Forever());
        Menu.SetGameMenu(true);
        Menu.Restart();
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(Menu.GameMenuWindow!.activeSelf);
        Assert.True(started.isDone);
        var first = Area;
        Frame();
        Assert.Equal("TestRun", SceneManager.GetActiveScene().name);
        Assert.NotSame(first, GameArea.instance);

        Menu.SetGameMenu(true);
        Menu.ToMenu();
        Assert.Equal(1f, GameTime.timeScale);
        Frame();
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ALevelOpenedWithoutACoreRunsSurvivalAndMakesTheCore()
    {
        StartRun(coreMode: null);
        Assert.DoesNotContain(LogLines, l => l.message.StartsWith("Mode: "));
        Assert.Null(GameCore.instance);
        Frame();
        Assert.NotNull(GameCore.instance);
        Assert.Equal(GameMode.Survival, Area.CurrentMode);
        // By the campaign's rules this run would be won (last wave, empty field); by survival's it is not yet.
        Compaign.CurNumberWave = 4;
        Step(3.1f);
        Assert.False(WinWindowOpens()); // neither the check at three nor the one at six found a win
        Timer._timeLeft = 0.5f;
        Step(3f); // the check at nine finds it
        Assert.True(WinWindowOpens());
        Assert.Equal(0, PlayerInfo.lastCompletedLevel);
    }

    [Theory]
    [InlineData(1, "森林", "Levels/Level1")]
    [InlineData(7, "矿场", "Levels/Level7")]
    [InlineData(10, "地狱", "Levels/Level10")]
    [InlineData(0, "", "")]
    [InlineData(11, "", "")]
    public void LevelNamesAndDataPaths(int number, string name, string path)
    {
        StartRun(GameMode.Compaign, number);
        Assert.Equal(name, Area.GetLevelName());
        Assert.Equal(path, Area.GetLevelResourcePath());
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
