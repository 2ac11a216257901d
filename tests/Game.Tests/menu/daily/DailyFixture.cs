using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;
using Ringfall.Game.Tests.Menu;

namespace Ringfall.Game.Tests.Daily;

/// <summary>The real menu with the daily window's clock in the test's hand, and the window read as a player sees it.</summary>
public abstract class DailyFixture : MenuFixture
{
    protected const string ClaimButton = "DailyWindow/Panel/ClaimButton";

    protected ManualClock Clock { get; } = new();

    protected DailyRewards Daily { get; set; } = null!;

    /// <summary>
    /// Opens the menu of a player past the tutorial's first steps (no tutorial darkens it) on the test's clock, and the
    /// daily window with the menu's button unless told not to.
    /// </summary>
    protected DailyRewards OpenDaily(bool openWindow = true)
    {
        OpenMenu(tutorialCurStep: 2);
        Daily = Element("DailyWindow").GetComponent<DailyRewards>()!;
        Daily.clock = Clock;
        Badge.Refresh();
        if (openWindow)
        {
            Click("DailyButton");
        }
        return Daily;
    }

    protected static DailyBadge Badge => Element("DailyButton").GetComponent<DailyBadge>()!;

    protected static bool MarkerShown => Element("DailyButton/Marker").activeSelf;

    protected string Status => Daily.status!.text;

    protected bool CanClaim => Daily.claimBtn!.IsInteractable();

    /// <summary>The day cells shown as claimed, 1-based.</summary>
    protected int[] Ticked => Daily.rewardPrefs.Select((cell, i) => (cell, i)).Where(c => c.cell.IsTicked).Select(c => c.i + 1).ToArray();

    /// <summary>The amount a day's cell shows (1-based).</summary>
    protected int Shown(int day) => int.Parse(Daily.rewardPrefs[day - 1].rewardValue!.text);

    /// <summary>Moves the clock on and lets the window's once-a-second refresh see it.</summary>
    protected void Later(double hours)
    {
        Clock.Advance(hours);
        Step(1.05f);
    }

    /// <summary>Claims with the window's button and returns the money it added.</summary>
    protected int ClaimNow()
    {
        int before = PlayerInfo.Money;
        Click(ClaimButton);
        return PlayerInfo.Money - before;
    }

    protected string Prefs(string key) => new PreferenceStore(Path.Combine(DataDir, "prefs.json")).GetString(key, "<none>");

    protected int StoredStreak => new PreferenceStore(Path.Combine(DataDir, "prefs.json")).GetInt("currentStreak", -1);

    protected int SavedMoney => (int)JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "data.json")))!["money"]!;
}
