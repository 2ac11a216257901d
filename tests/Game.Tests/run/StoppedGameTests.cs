/*
 * Checks that the stop made by the end window outlasts a pause window opened and closed over it,
 * until ToMenu sets the time scale back to 1.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class StoppedGameTests : RunFixture
{
    [Fact]
    public void ClosingThePauseWindowOverAnOpenEndWindowKeepsTheGameStopped()
    {
        StartRun(GameMode.Survival);
        // Half a second is left, so the 3.1 s step runs past the end of the timer.
        Timer._timeLeft = 0.5f;
        Area.CheckEndGame();
        Step(3.1f);
        Assert.True(EndGame.isWin);

        Menu.SetGameMenu(true);
        Menu.SetGameMenu(false);
        Assert.False(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        float counted = Area.globalTimeCounter;
        Step(1f);
        Assert.Equal(counted, Area.globalTimeCounter);

        Menu.ToMenu();
        Assert.Equal(1f, GameTime.timeScale);
    }
}
