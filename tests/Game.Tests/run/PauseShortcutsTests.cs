/*
 * Adds PauseShortcuts to the run that RunFixture builds, sends it Esc presses and focus changes,
 * and reads the outcome from Menu.IsOpen and GameTime.timeScale. The time scale is checked beside
 * the window because the win window stops the game as well.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

/// <summary>Esc and the loss of focus pause a running level; neither resumes a game another window stopped.</summary>
public class PauseShortcutsTests : RunFixture
{
    private void StartRunWithShortcuts()
    {
        StartRun(GameMode.Survival);
        // The component is added after StartRun because Menu exists only once the run's scene is
        // built.
        new SceneObject("Shortcuts").AddComponent<PauseShortcuts>().gameMenu = Menu;
        Frame();
    }

    private void PressEsc()
    {
        GameInput.system.Feed(new DeviceInput { cancel = true });
        Frame();
        GameInput.system.Feed(default);
    }

    private void OpenTheWinWindow()
    {
        // The countdown is cut short before the end check is asked for; WinWindowOpens then steps
        // through the wait before the window shows.
        Timer._timeLeft = 0.5f;
        Area.CheckEndGame();
        Assert.True(WinWindowOpens());
    }

    [Fact]
    public void EscOpensThePauseWindowAndEscAgainClosesIt()
    {
        StartRunWithShortcuts();

        PressEsc();
        Assert.True(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        Frame(); // held or not, Esc counts on the frame it goes down only
        Assert.True(Menu.IsOpen);

        PressEsc();
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void EscNeitherResumesNorCoversAGameTheWinWindowStopped()
    {
        StartRunWithShortcuts();
        OpenTheWinWindow();

        PressEsc();
        // One press could show only that no pause window opens; the second would catch a toggle
        // that closes it and restarts time.
        PressEsc();

        Assert.False(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        Assert.True(EndGame.isWin);
    }

    [Fact]
    public void LosingFocusPausesTheRunAndRegainingItLeavesThePauseToThePlayer()
    {
        StartRunWithShortcuts();

        Application.SetFocus(false);
        Assert.True(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
        Application.SetFocus(true);
        Frame();
        Assert.True(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);

        // The pause opened by the focus loss closes with one Esc, like one the player opened.
        PressEsc();
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void LosingFocusOverTheWinWindowOpensNoPauseWindow()
    {
        StartRunWithShortcuts();
        OpenTheWinWindow();

        Application.SetFocus(false);
        Application.SetFocus(true);
        Frame();

        Assert.False(Menu.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);
    }
}
