using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The marker on the menu's daily button: shown while a reward can be claimed, checked once a second.</summary>
public class DailyBadge : Component
{
    private const float CheckSeconds = 1f;

    public DailyRewards? dailyRewards;
    public SceneObject? marker;

    private double nextCheck;

    protected override void OnEnable()
    {
        nextCheck = 0.0;
        Refresh();
    }

    protected override void Update()
    {
        double now = World.Current.Time.realtimeSinceStartupAsDouble;
        if (now >= nextCheck)
        {
            nextCheck = now + CheckSeconds;
            Refresh();
        }
    }

    /// <summary>Shows or hides the marker now.</summary>
    public void Refresh()
    {
        if (marker != null && dailyRewards != null)
        {
            marker.SetActive(dailyRewards.ClaimPossible());
        }
    }
}
