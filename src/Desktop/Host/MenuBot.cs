using Ringfall.Engine.UI;
using Ringfall.Game.Menu;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's start of a run from the menu, its last task there: it presses the Campaign button, which
/// opens the start window on the highest level it may play, and a moment later that level's start button.
/// </summary>
internal sealed class MenuBot : IBotTask
{
    // The menu's button that opens the start window on the campaign's panel.
    private const string CampaignButton = "CompaignButton";

    public bool Step(BotTurn turn)
    {
        if (!turn.InMenu)
        {
            return false;
        }
        var menu = MainMenu.Instance;
        var switcher = menu?.compaign?.GetComponent<LevelSwitcher>();
        if (menu == null || switcher == null)
        {
            return true;
        }
        if (!menu.IsStartWindowOpen || !menu.lastIsOpenStartCompaign)
        {
            turn.Press(menu.mainWindowCanvas?.transform.Find(CampaignButton)?.sceneObject.GetComponent<Button>());
            return true;
        }
        turn.Press(switcher.startBtn);
        return true;
    }
}
