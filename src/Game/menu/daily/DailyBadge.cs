using Ringfall.Engine;
using Ringfall.Game.Run;

namespace Ringfall.Game.Menu;

/// <summary>
/// The marker on the menu's daily button: shown while a reward can be claimed, checked once a second. The moment the
/// next claim opens is read from the store again only while the window is open (a claim may move it), so a closed
/// window costs a clock reading a second and nothing else.
/// </summary>
public class DailyBadge : Component
{
    private const float CheckSeconds = 1f;

    public DailyRewards? dailyRewards;
    public SceneObject? marker;

    private double nextCheck;
    private DateTime opensAt;
    private bool known;

    protected override void OnEnable()
    {
        RunTally.Session.DailyOffered();
        nextCheck = 0.0;
        Refresh();
    }

    protected override void Update()
    {
        double now = World.Current.Time.realtimeSinceStartupAsDouble;
        if (now < nextCheck || dailyRewards == null)
        {
            return;
        }
        nextCheck = now + CheckSeconds;
        if (dailyRewards.IsOpen)
        {
            known = false;
        }
        Show();
    }

    /// <summary>Reads the store again and shows or hides the marker now.</summary>
    public void Refresh()
    {
        known = false;
        Show();
    }

    private void Show()
    {
        if (dailyRewards == null)
        {
            return;
        }
        if (!known)
        {
            opensAt = dailyRewards.ClaimOpensAt();
            known = true;
        }
        marker?.SetActive(dailyRewards.Now >= opensAt);
    }
}
