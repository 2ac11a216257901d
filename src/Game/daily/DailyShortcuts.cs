using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Esc (or the gamepad's Start button) closes the open daily window; it lives on the window, so it only listens while it is open.</summary>
public class DailyShortcuts : Component
{
    public DailyRewards? dailyRewards;

    protected override void Update()
    {
        if (GameInput.cancelPressed && dailyRewards != null && dailyRewards.IsOpen)
        {
            dailyRewards.SetOpen(false);
        }
    }
}
