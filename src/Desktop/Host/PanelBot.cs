using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hand in the characteristics panel: now and then, when no enemy is near and an advertisement
/// is ready, it opens the panel with the run screen's button, reads it a moment, upgrades one card by watching the
/// advertisement (the end-of-run hand closes the advertisement), and closes the panel with its own button.
/// </summary>
internal sealed class PanelBot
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

    private enum Step
    {
        Idle,
        Looking,
        Watching,
        Closing,
    }

    private readonly ButtonFinder buttons = new();
    private GameArea? run;
    private CharacteristicsWindow? window;
    private Step step;
    private float wait;
    private float nextVisit;
    private int nextCard;
    private CellGameMenu? card;

    /// <summary>Works the panel when it is time or it is open; true while it does (the hero then stands still).</summary>
    public bool Update(GameArea area, float nearestEnemy, float dt)
    {
        if (area != run)
        {
            run = area;
            window = area.characteristicsPanel?.sceneObject.GetComponent<CharacteristicsWindow>();
            step = Step.Idle;
            nextVisit = FirstVisit;
        }
        if (window == null || area.characteristicsPanel == null)
        {
            return false;
        }
        if (step != Step.Idle && !window.IsOpen)
        {
            // Closed by someone else (or taken down with the run).
            step = Step.Idle;
        }
        switch (step)
        {
            case Step.Idle:
                bool calm = nearestEnemy > CalmDistance && area.PlayerCharacter?.health is { IsDied: false };
                if (area.globalTimeCounter < nextVisit || !calm || !window.CanOpen || !Rewarded.IsAdReady)
                {
                    return false;
                }
                buttons.FindOnScreen(World.Current, CharacteristicsScreen.OpenButton)?.Press();
                nextVisit = area.globalTimeCounter + VisitInterval;
                if (!window.IsOpen)
                {
                    return false;
                }
                step = Step.Looking;
                wait = LookSeconds;
                return true;
            case Step.Looking:
                wait -= dt;
                if (wait > 0f)
                {
                    return true;
                }
                card = Choose(area.characteristicsPanel);
                card?.btnLevelUp?.Press();
                step = card != null && card.IsPending ? Step.Watching : Step.Closing;
                wait = card != null && card.IsPending ? PatienceSeconds : LookSeconds;
                return true;
            case Step.Watching:
                wait -= dt;
                if (card == null || !card.CanUpgrade || wait <= 0f)
                {
                    step = Step.Closing;
                    wait = LookSeconds;
                }
                return true;
            default:
                wait -= dt;
                if (wait <= 0f)
                {
                    buttons.Find(window.window, CharacteristicsScreen.CloseButton)?.Press();
                    step = Step.Idle;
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
