using Ringfall.Engine;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hand in the pause window, when something opened it (the window lost its focus): it presses the
/// window's Resume button, or first the Close button of the options window open over it, as a person would. It never
/// holds the turn.
/// </summary>
internal sealed class PauseBot : IBotTask
{
    // The pause window's and the options window's buttons, as the scenes name them.
    private const string ResumeButton = "Resume";
    private const string OptionsCloseButton = "CloseButton";

    private readonly ButtonFinder buttons = new();
    private GameArea? run;
    private GameMenu? pause;

    public bool Step(BotTurn turn)
    {
        var area = turn.Run;
        if (area == null)
        {
            return false;
        }
        if (area != run || pause == null)
        {
            run = area;
            pause = Find(turn.World);
        }
        if (pause == null || pause.IsDestroyed || !pause.IsOpen)
        {
            return false;
        }
        if (pause.IsOptionsOpen)
        {
            turn.Press(buttons.Find(pause.options!.sceneObject, OptionsCloseButton));
            return false;
        }
        turn.Press(buttons.Find(pause.GameMenuWindow, ResumeButton));
        return false;
    }

    private static GameMenu? Find(World world)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var menu = roots[i].GetComponent<GameMenu>();
            if (menu != null)
            {
                return menu;
            }
        }
        return null;
    }
}
