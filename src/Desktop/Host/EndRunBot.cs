using Ringfall.Content;
using Ringfall.Game.Ads;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hands at the end of a run: after the first loss of a run it watches the offered advertisement
/// to revive, after a later loss it leaves for the menu; after a win it doubles the reward by advertisement once
/// when offered and leaves for the menu. It closes an advertisement once its countdown is over. It presses the
/// windows' own buttons, a moment after each other, as a person would. Wherever such a window is up it holds the
/// turn (the hero then stands still); only the level-up offers, which can lie over its windows, go before it.
/// </summary>
internal sealed class EndRunBot : IBotTask
{
    private const float ReactionSeconds = 0.6f;

    // How long it waits for an advertisement to load before it gives up the offer.
    private const float PatienceSeconds = 12f;

    private readonly ButtonFinder buttons = new();
    private EndGame? run;
    private bool revived;
    private bool doubled;
    private float wait = ReactionSeconds;
    private float waited;

    public bool Step(BotTurn turn)
    {
        var end = GameArea.instance is { IsDestroyed: false } area ? area.endGame : null;
        bool adShowing = AdMediation.Service is LocalAdProvider { IsShowing: true };
        if (!adShowing && (end == null || !end.IsWindowOpen))
        {
            wait = ReactionSeconds;
            waited = 0f;
            return false;
        }
        turn.StandStill();
        wait -= turn.Dt;
        if (wait > 0f)
        {
            return true;
        }
        wait = ReactionSeconds;
        if (adShowing)
        {
            turn.Press((AdMediation.Service as LocalAdProvider)?.CloseButton);
            return true;
        }
        if (end != run)
        {
            run = end;
            revived = false;
            doubled = false;
        }
        bool lost = end!.outcome == RunOutcome.Lost;
        var offer = lost ? (revived ? null : buttons.Find(end.loseRevive, EndWindows.ReviveButton)) : (doubled ? null : buttons.Find(end.mainWindow, EndWindows.DoubleButton));
        if (offer != null && waited < PatienceSeconds)
        {
            if (!Rewarded.IsAdReady)
            {
                waited += ReactionSeconds;
                return true;
            }
            if (turn.Press(offer))
            {
                revived |= lost;
                doubled |= !lost;
                return true;
            }
        }
        var form = end.outcome == RunOutcome.Won ? end.windowWin : end.loseRevive is { activeSelf: true } ? end.loseRevive : end.loseMain;
        turn.Press(buttons.Find(form, EndWindows.MenuButton));
        return true;
    }
}
