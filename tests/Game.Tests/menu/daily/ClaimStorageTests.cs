using System.Text.Json.Nodes;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Daily;

/// <summary>
/// The claim and its money live in two files. The claim is stored first and the money paid only once the store took
/// it, so a kill between the two writes loses a reward but never pays one twice, and a store that cannot be written
/// pays nothing at all.
/// </summary>
public class ClaimStorageTests : DailyFixture
{
    [Fact]
    public void WhenTheMoneyIsSavedTheClaimIsAlreadyOnDisk()
    {
        OpenDaily();
        var seen = new ClaimOnDisk(Path.Combine(DataDir, "prefs.json"));
        Daily.saveSystemPlayer = seen;

        int added = ClaimNow();

        Assert.Equal(Shown(1), added);
        // Had the game been killed inside the money's save, the next start would find the day claimed.
        Assert.Equal((1, "2026-12-24T10:00:00.0000000Z"), Assert.Single(seen.Saves));
    }

    public static TheoryData<string, Action<string>> UnwritableStores => new()
    {
        { "a folder in its place", prefs => Directory.CreateDirectory(prefs) },
        {
            "a link into a folder that cannot be made",
            prefs =>
            {
                string blocker = Path.Combine(Path.GetDirectoryName(prefs)!, "blocker");
                File.WriteAllText(blocker, "");
                File.CreateSymbolicLink(prefs, Path.Combine(blocker, "prefs.json"));
            }
        },
    };

    [Theory]
    [MemberData(nameof(UnwritableStores))]
    public void AClaimTheStoreCannotTakeIsRefusedWithALineAndPaysNothingAtAnyStart(string _, Action<string> spoil)
    {
        File.WriteAllText(Path.Combine(DataDir, "data.json"), "{\"money\": 134, \"tutorialPassed\": true, \"resources\": []}");
        spoil(Path.Combine(DataDir, "prefs.json"));
        var moneyAtEachStart = new List<int>();
        for (int start = 0; start < 3; start++)
        {
            if (start > 0)
            {
                RestartMenu();
            }
            OpenDaily();
            Assert.True(CanClaim);
            Assert.False(Shown("DailyWindow/Panel/Refusal"));

            Assert.Equal(0, ClaimNow());

            Assert.True(Shown("DailyWindow/Panel/Refusal"));
            Assert.Equal("The reward can't be saved now", Element("DailyWindow/Panel/Refusal").GetComponent<Engine.UI.Text>()!.text);
            Assert.Empty(Ticked);
            Assert.True(CanClaim);
            moneyAtEachStart.Add(SavedMoney);
        }
        Assert.Equal([134, 134, 134], moneyAtEachStart);
        Assert.Equal(134, PlayerInfo.Money);

        // Closed and opened again, the window no longer speaks of a refusal it has not made.
        Click("DailyWindow/Panel/CloseButton");
        Click("DailyButton");
        Assert.False(Shown("DailyWindow/Panel/Refusal"));
    }

    /// <summary>A profile saver that reads the claim straight from the preference file each time the money is saved.</summary>
    private sealed class ClaimOnDisk(string prefsPath) : ISaveSystem
    {
        public List<(int streak, string? time)> Saves { get; } = new();

        public void Save()
        {
            var prefs = JsonNode.Parse(File.ReadAllText(prefsPath))!;
            Saves.Add(((int)prefs["currentStreak"]!, (string?)prefs["lastClaimedTime"]));
            new JSONSaveSystem().Save();
        }

        public void Load() => new JSONSaveSystem().Load();
    }
}
