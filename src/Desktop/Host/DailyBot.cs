using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Menu;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's visit to the daily window before a run: when a reward can be claimed it opens the window with
/// the menu's button, a moment later presses the claim button, watches the coins fly and closes the window with its
/// close button; when the armory lies over the menu's button it closes the armory first, as a person would. While
/// it works the window the menu's later tasks wait. The daily rewards count the claims that paid.
/// </summary>
internal sealed class DailyBot : IBotTask
{
    private const float ReactionSeconds = 0.6f;
    private const float WatchSeconds = 1.2f;

    private enum Stage
    {
        Idle,
        Opened,
        Claimed,
    }

    private MainMenu? seenMenu;
    private DailyRewards? daily;
    private Tutorial? tutorial;
    private Button? openButton;
    private Button? closeButton;
    private Stage stage;
    // Set when the daily button is covered by something the bot cannot close: the reward waits for the next visit.
    private bool unreachable;
    private float wait = ReactionSeconds;

    public bool Step(BotTurn turn)
    {
        if (!turn.InMenu)
        {
            return false;
        }
        var menu = MainMenu.Instance;
        if (menu == null || menu.IsDestroyed)
        {
            return false;
        }
        if (menu != seenMenu)
        {
            seenMenu = menu;
            Find(menu);
            stage = Stage.Idle;
            wait = ReactionSeconds;
            unreachable = false;
        }
        if (daily == null || openButton == null || unreachable)
        {
            return false;
        }
        // While the tutorial darkens the menu around one control, a player follows it; the reward waits.
        if (stage == Stage.Idle && !daily.IsOpen && (!daily.ClaimPossible() || (tutorial != null && tutorial.IsGuiding)))
        {
            return false;
        }
        wait -= turn.Dt;
        if (wait > 0f)
        {
            return true;
        }
        wait = ReactionSeconds;
        switch (stage)
        {
            case Stage.Idle:
                if (!daily.IsOpen && !turn.Press(openButton))
                {
                    // Covered, as by the armory the tutorial's purchase left open: a person closes that first.
                    var shop = ShopImprovement.Instance;
                    unreachable = shop == null || !shop.IsOpen || !turn.Press(shop.ExitBtn);
                    return !unreachable;
                }
                stage = Stage.Opened;
                return true;
            case Stage.Opened:
                var claim = daily.claimBtn;
                if (claim != null && claim.IsInteractable())
                {
                    turn.Press(claim);
                    stage = Stage.Claimed;
                    wait = WatchSeconds;
                    return true;
                }
                Close(turn);
                return false;
            default:
                Close(turn);
                return false;
        }
    }

    private void Close(BotTurn turn)
    {
        stage = Stage.Idle;
        if (daily != null && daily.IsOpen)
        {
            turn.Press(closeButton);
        }
    }

    private void Find(MainMenu menu)
    {
        var canvas = menu.mainWindowCanvas;
        daily = canvas?.GetComponentInChildren<DailyRewards>(includeInactive: true);
        openButton = canvas?.GetComponentInChildren<DailyBadge>(includeInactive: true)?.GetComponent<Button>();
        closeButton = daily?.transform.Find(DailyWindow.ClosePath)?.sceneObject.GetComponent<Button>();
        tutorial = SceneObject.Find("Tutorial")?.GetComponent<Tutorial>();
    }
}
