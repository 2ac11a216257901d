using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's visit to the daily window before a run: when a reward can be claimed it opens the window with
/// the menu's button, a moment later presses the claim button, watches the coins fly and closes the window with its
/// close button. The daily rewards count the claims that paid.
/// </summary>
internal sealed class DailyBot : WorldSystem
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
    private float wait = ReactionSeconds;

    /// <summary>Takes the next step; true while the bot is busy with the daily window (the menu bot then waits).</summary>
    public bool Step(float dt)
    {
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
        }
        if (daily == null || openButton == null)
        {
            return false;
        }
        // While the tutorial darkens the menu around one control, a player follows it; the reward waits.
        if (stage == Stage.Idle && !daily.IsOpen && (!daily.ClaimPossible() || (tutorial != null && tutorial.IsGuiding)))
        {
            return false;
        }
        wait -= dt;
        if (wait > 0f)
        {
            return true;
        }
        wait = ReactionSeconds;
        switch (stage)
        {
            case Stage.Idle:
                if (!daily.IsOpen)
                {
                    openButton.Press();
                }
                stage = Stage.Opened;
                return true;
            case Stage.Opened:
                var claim = daily.claimBtn;
                if (claim != null && claim.IsInteractable())
                {
                    claim.Press();
                    stage = Stage.Claimed;
                    wait = WatchSeconds;
                    return true;
                }
                Close();
                return false;
            default:
                Close();
                return false;
        }
    }

    private void Close()
    {
        stage = Stage.Idle;
        if (daily != null && daily.IsOpen)
        {
            closeButton?.Press();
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
