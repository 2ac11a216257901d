using System.Text;
using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Services;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Profile;

/// <summary>
/// Files grown far past their usual size are not read whole: the profile above 8 MiB, the preferences and the
/// settings above 1 MiB. Each is left unread (kept aside where an unreadable file is), with one line, and the game
/// goes on from the backup or the defaults.
/// </summary>
public class FileSizeLimitTests : GameTestFixture
{
    // Valid JSON all the same, so only the size can be what keeps it from being read.
    private static string Padded(string firstKeys, long bytes)
    {
        var text = new StringBuilder("{").Append(firstKeys).Append(", \"pad\": \"");
        text.Append('x', (int)(bytes - text.Length - 2));
        return text.Append("\"}").ToString();
    }

    private static long AllocatedDuring(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AProfilePastEightMiBIsNotReadTheBackupIsLoadedAndTheNextSaveKeepsTheFileAside()
    {
        File.WriteAllText(DataJson, Padded("\"money\": 5, \"tutorialPassed\": true, \"resources\": []", 9 * 1024 * 1024));
        File.WriteAllText(DataJson + ".bak", ProfileText(40));

        long allocated = AllocatedDuring(() => new JSONSaveSystem().Load());

        Assert.Equal(40, PlayerInfo.Money);
        Assert.InRange(allocated, 0, 1024 * 1024);
        var line = Assert.Single(LogLines, l => l.level == LogLevel.Error);
        Assert.Contains("not read", line.message);

        PlayerInfo.Money = 41;
        allocated = AllocatedDuring(() => new JSONSaveSystem().Save());
        Assert.InRange(allocated, 0, 1024 * 1024);
        Assert.Equal(9 * 1024 * 1024, new FileInfo(DataJson + ".unreadable").Length);
        Assert.Equal(41, Read(DataJson).money);
        Assert.Equal(40, Read(DataJson + ".bak").money);
    }

    public static TheoryData<string, string, Func<string>, string> SmallFiles => new()
    {
        { "prefs.json", "\"MasterVolume\": \"0.25\"", () => MasterVolumePref.Load().ToString(System.Globalization.CultureInfo.InvariantCulture), "1" },
        { "ads.json", "\"rewardedAdUnitId\": \"0123456789abcdef\"", AdSettings.RewardedAdUnitId, "" },
    };

    [Theory]
    [MemberData(nameof(SmallFiles))]
    public void APreferenceOrSettingsFilePastOneMiBIsNotReadAndItsDefaultsAreUsed(string fileName, string keys, Func<string> read, string fallback)
    {
        string path = DataFolder.File(fileName);
        File.WriteAllText(path, Padded(keys, 1024 * 1024 + 1));
        string value = "";

        long allocated = AllocatedDuring(() => value = read());

        Assert.Equal(fallback, value);
        Assert.InRange(allocated, 0, 512 * 1024);
        Assert.Single(LogLines, l => l.level >= LogLevel.Warning && l.message.Contains("not read"));

        // Just under the limit it reads as ever.
        File.WriteAllText(path, Padded(keys, 1024 * 1024));
        Preferences.Reset();
        GameStatics.ResetForTests();
        Assert.NotEqual(fallback, read());
    }
}
