/*
 * Opens the pause and options windows in the middle of an autoplay run and checks that the bot
 * gets back to the fight by pressing their buttons. Listeners put on the two buttons before the
 * run record the presses in order, and PauseAt, added to the world as a system, opens the windows
 * during it.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class PauseBotTests : HeadlessSessionTest
{
    public PauseBotTests()
        : base("pausebot")
    {
    }

    [Fact]
    public void TheBotBacksOutOfTheOptionsThenResumesWithThePauseWindowsButtons()
    {
        var (session, options) = Open("--scene", "LevelMine1", "--mode", "campaign", "--autoplay", "--seconds", "6", "--seed", "7");
        var menu = session.World.Roots.Select(r => r.GetComponent<GameMenu>()).First(m => m != null)!;
        var pressed = new List<string>();
        Listen(menu.options!.sceneObject, "CloseButton", () => pressed.Add("options closed"));
        Listen(menu.GameMenuWindow!, "Resume", () => pressed.Add("resumed"));
        // As when the window loses its focus, with the options window opened over the pause window.
        session.World.AddSystem(new PauseAt(2f, menu));
        Run(session, options);

        // Comparing the whole list checks the order and also that neither button was pressed
        // twice.
        Assert.Equal(new[] { "options closed", "resumed" }, pressed);
        Assert.False(menu.IsOpen);
        Assert.False(session.World.Time.stops.IsHeld(StopReasons.PauseWindow));
        Assert.True(GameArea.instance!.globalTimeCounter > 3f);
    }

    private static void Listen(SceneObject root, string name, Action pressed)
    {
        var buttons = new List<Button>();
        // Inactive objects are included so that buttons in windows not yet open are found.
        root.GetComponentsInChildren(buttons, includeInactive: true);
        buttons.First(b => b.sceneObject.name == name).onClick.AddListener(pressed);
    }

    private sealed class PauseAt(float seconds, GameMenu menu) : WorldSystem
    {
        private bool done;

        public override void OnAfterRoutines()
        {
            // Real time is compared, and the done flag keeps the windows from being opened again
            // after the bot closes them.
            if (!done && world.Time.realtimeSinceStartup >= seconds)
            {
                done = true;
                menu.SetGameMenu(true);
                menu.OpenOptions();
            }
        }
    }
}
