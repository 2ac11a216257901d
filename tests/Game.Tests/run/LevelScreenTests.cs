/*
 * Plays a loaded level through fed device input and stepped frames, then reads the HUD, pause
 * window and touch controls back from the scene. Objects are looked up by name or path, so
 * renaming one in the scene breaks these tests even where behaviour is unchanged.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

/// <summary>The level's own screen: the pause window and its options, the run's figures and the touch controls.</summary>
public class LevelScreenTests : LevelUpFixture
{
    private static SceneObject Hud => SceneObject.Find("HUD")!;

    /// <summary>
    /// Esc is down for one frame and then cleared, so that the next call counts as a new press and
    /// not as a key still held.
    /// </summary>
    private void PressEsc()
    {
        GameInput.system.Feed(new DeviceInput { cancel = true });
        Frame();
        GameInput.system.Feed(default);
    }

    [Fact]
    public void ThePauseWindowOpensTheOptionsOverItAndEscBacksOutOneWindowAtATime()
    {
        var menu = Hud.GetComponent<GameMenu>()!;
        PressEsc();
        Assert.True(menu.IsOpen);
        var options = SceneObject.Find("Windows")!.transform.Find("PauseWindow/Panel/Options")!.sceneObject.GetComponent<Button>()!;
        Assert.Equal("Options", options.sceneObject.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!.text);

        options.onClick.Invoke();
        Assert.True(menu.IsOptionsOpen);
        PressEsc();
        Assert.False(menu.IsOptionsOpen);
        Assert.True(menu.IsOpen);
        // Closing the options must leave the game stopped; time runs again only once the pause
        // window closes too.
        Assert.Equal(0f, GameTime.timeScale);
        PressEsc();
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);

        // The window's buttons speak the language chosen meanwhile.
        Texts.Set(Texts.Chinese);
        PressEsc();
        Assert.Equal("设置", options.sceneObject.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void TheRunsKillsMoneyAndTimeShowOnTheHud()
    {
        var hud = Hud.GetComponent<RunHud>()!;
        Area.MonstersKilled = 12;
        // The tenth beyond two seconds keeps the clock clear of the turn of the second, and the
        // display drops it.
        Step(2.1f);
        Assert.Equal("12", hud.kills!.text);
        // The expected sum comes from the game's own reward formula, so this checks what is shown,
        // not the formula.
        Assert.Equal(RunReward.ForWin(12, RunReward.LevelCoefficient(1)).ToString(), hud.money!.text);
        Assert.Equal("00 : 02", hud.time!.text);
        Assert.Equal("Kills", Hud.transform.Find("KillsCaption")!.sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void TheTouchControlsFadeWhileTheKeysDriveAndShowWhenThePointerTakesTheStick()
    {
        var touch = Hud.GetComponent<TouchControlsVisibility>()!;
        Assert.True(touch.IsShown);

        GameInput.system.Feed(new DeviceInput { keys = new System.Numerics.Vector2(1f, 0f) });
        Frame();
        Assert.False(touch.IsShown);
        Assert.Equal(0f, touch.joystickGroup!.alpha);
        Assert.Equal(0f, touch.fireGroup!.alpha);
        GameInput.system.Feed(default);
        Frame();
        Assert.False(touch.IsShown); // they stay away until the pointer wants them

        // A press in the lower left grabs the faded stick, which shows again.
        var point = UiScreen.ToPixels(new System.Numerics.Vector2(300f, 800f));
        // The press is given in pixels, so the point in screen units is converted first.
        GameInput.system.pointer.Press(point);
        Frame();
        Frame();
        Assert.True(touch.joystick!.isHeld);
        Assert.True(touch.IsShown);
        Assert.Equal(1f, touch.fireGroup.alpha);
        // Letting go and running a frame keeps the test from ending with the stick held.
        GameInput.system.pointer.Release(point);
        Frame();
    }
}
