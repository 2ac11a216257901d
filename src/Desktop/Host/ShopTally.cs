using Ringfall.Game;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Counts the levels bought in the armory over the session, whoever pressed the buttons.</summary>
public sealed class ShopTally : WorldSystem
{
    private ShopImprovement? watched;
    private int levels;

    /// <summary>Upgrade levels bought since the session started.</summary>
    public int bought { get; private set; }

    public override void OnEndOfFrame()
    {
        var shop = ShopImprovement.Instance is { IsDestroyed: false } live ? live : null;
        if (shop == null)
        {
            watched = null;
            return;
        }
        int now = 0;
        foreach (var entry in PlayerInfo.GameResourcesInfo)
        {
            now += entry.level;
        }
        // A new menu visit starts from the profile as it stands; only growth inside a visit is a purchase.
        if (shop != watched)
        {
            watched = shop;
            levels = now;
            return;
        }
        if (now > levels)
        {
            bought += now - levels;
        }
        levels = now;
    }
}
