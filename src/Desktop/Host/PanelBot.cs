using Ringfall.Content;
using Ringfall.Game.Ads;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hand in the characteristics panel: now and then, when no enemy is near and an advertisement
/// is ready, it opens the panel with the run screen's button, reads it a moment, upgrades one card by watching the
/// advertisement (the end-of-run hand closes the advertisement), and closes the panel with its own button. While
/// it works the panel the hero stands still and the fight waits.
/// </summary>
internal sealed class PanelBot : IBotTask
{
    /// <summary>
    /// Seconds of a run before the first visit, and between visits. A visit builds the panel and the advertisement's
    /// screen, which allocates; the first minute of a run stays pure fighting, whose frames make no garbage.
    /// </summary>
    public const float FirstVisit = 75f;
    public const float VisitInterval = 60f;

    /// <summary>No enemy nearer than this, or the bot stays in the fight.</summary>
    public const float CalmDistance = 10f;

    private const float LookSeconds = 0.8f;
    private const float PatienceSeconds = 15f;

    private enum Stage
    {
        Idle,
        Looking,
        Watching,
        Closing,
    }

    private readonly ButtonFinder buttons = new();
    private GameArea? run;
    private CharacteristicsWindow? window;
    private Stage stage;
    private float wait;
    private float nextVisit;
    private int nextCard;
    private CellGameMenu? card;

    public bool Step(BotTurn turn)
    {
        var area = turn.Run;
        if (area == null || !Work(turn, area))
        {
            return false;
        }
        turn.StandStill();
        return true;
    }

    // Works the panel when it is time or it is open; true while it does.
    private bool Work(BotTurn turn, GameArea area)
    {
        float dt = turn.Dt;
        if (area != run)
        {
            run = area;
            window = area.characteristicsPanel?.sceneObject.GetComponent<CharacteristicsWindow>();
            stage = Stage.Idle;
            nextVisit = FirstVisit;
        }
        if (window == null || area.characteristicsPanel == null)
        {
            return false;
        }
        if (stage != Stage.Idle && !window.IsOpen)
        {
            // Closed by someone else (or taken down with the run).
            stage = Stage.Idle;
        }
        switch (stage)
        {
            case Stage.Idle:
                bool calm = turn.NearestEnemy > CalmDistance && area.PlayerCharacter?.health is { IsDied: false };
                if (area.globalTimeCounter < nextVisit || !calm || !window.CanOpen || !Rewarded.IsAdReady)
                {
                    return false;
                }
                turn.Press(buttons.FindOnScreen(turn.World, CharacteristicsScreen.OpenButton));
                nextVisit = area.globalTimeCounter + VisitInterval;
                if (!window.IsOpen)
                {
                    return false;
                }
                stage = Stage.Looking;
                wait = LookSeconds;
                return true;
            case Stage.Looking:
                wait -= dt;
                if (wait > 0f)
                {
                    return true;
                }
                card = Choose(area.characteristicsPanel);
                turn.Press(card?.btnLevelUp);
                stage = card != null && card.IsPending ? Stage.Watching : Stage.Closing;
                wait = card != null && card.IsPending ? PatienceSeconds : LookSeconds;
                return true;
            case Stage.Watching:
                wait -= dt;
                if (card == null || !card.CanUpgrade || wait <= 0f)
                {
                    stage = Stage.Closing;
                    wait = LookSeconds;
                }
                return true;
            default:
                wait -= dt;
                if (wait <= 0f)
                {
                    // Pressed again after another look if something lay over it.
                    bool closed = turn.Press(buttons.Find(window.window, CharacteristicsScreen.CloseButton));
                    stage = closed ? Stage.Idle : Stage.Closing;
                    wait = LookSeconds;
                }
                return true;
        }
    }

    // The cards still offering their upgrade, taken in turn from one visit to the next; fillers never.
    private CellGameMenu? Choose(CharacteristicsPanel panel)
    {
        var cells = panel.Cells;
        for (int n = 0; n < cells.Count; n++)
        {
            var cell = cells[(nextCard + n) % cells.Count];
            if (cell.CanUpgrade && cell.canLevelUp && (cell.canvasGroup == null || cell.canvasGroup.alpha > 0f))
            {
                nextCard = (nextCard + n + 1) % cells.Count;
                return cell;
            }
        }
        return null;
    }
}
