using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's turn in the menu: it opens the campaign's start window on the highest level it may play,
/// as the campaign button does, and a moment later presses that level's start button.
/// </summary>
internal sealed class MenuBot
{
    private const float Pause = 1f;

    private float wait = Pause;
    private readonly ShopBot shop = new();

    /// <summary>Takes the next step after the pause; the time is the frame's real length.</summary>
    public void Step(float dt)
    {
        if (World.Current.GetOrAddSystem<DailyBot>().Step(dt))
        {
            return;
        }
        wait -= dt;
        if (wait > 0f)
        {
            return;
        }
        wait = Pause;
        if (shop.Step())
        {
            return;
        }
        var menu = MainMenu.Instance;
        var switcher = menu?.compaign?.GetComponent<LevelSwitcher>();
        if (menu == null || switcher == null)
        {
            return;
        }
        if (!menu.IsStartWindowOpen || !menu.lastIsOpenStartCompaign)
        {
            menu.SetCompaignMode();
            menu.ChangeIsOpenStartWindow(true);
            switcher.OpenLastCompleteLevel();
            return;
        }
        switcher.OpenLastCompleteLevel();
        switcher.startBtn?.onClick.Invoke();
    }
}
