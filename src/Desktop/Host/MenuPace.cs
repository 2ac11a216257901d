namespace Ringfall.Desktop;

/// <summary>
/// The pace of the autoplay bot's hands in the menu: the armory and the start of the run come once a second, as a
/// person takes a moment between presses. Between those moments it holds the turn, so the menu's later tasks wait.
/// </summary>
internal sealed class MenuPace : IBotTask
{
    private const float Pause = 1f;

    private float wait = Pause;

    public bool Step(BotTurn turn)
    {
        if (!turn.InMenu)
        {
            return false;
        }
        wait -= turn.Dt;
        if (wait > 0f)
        {
            return true;
        }
        wait = Pause;
        return false;
    }
}
