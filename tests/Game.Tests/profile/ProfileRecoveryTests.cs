/*
 * Checks that JSONSaveSystem keeps the player's progress when the folder or the file's content is
 * damaged. Most tests arrange files by hand, call Load or Save, and then look at PlayerInfo, the
 * files left and the log lines, where a recovered problem is a warning. Load tries data.json, then
 * data.json.bak, then the defaults, and brings values back into range. Save moves the old file to
 * .bak if it is readable and to .unreadable if not, before the new one takes its place. One test
 * reads the folder from a second thread while saves run.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Profile;

/// <summary>The profile under a hostile folder: files deleted, replaced by folders, left half-written, or edited by hand.</summary>
public class ProfileRecoveryTests : GameTestFixture
{
    /// <summary>
    /// Matched as a prefix, so the warning may go on after the file name.
    /// </summary>
    private const string BackupLine = "{GameLog} => {JSONSaveSystem} - LoadFromBackup -> data.json.bak";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutDataJsonTheBackupIsLoadedAndWrittenBackSoTheNextSaveKeepsTheProgress(bool folderInItsPlace)
    {
        File.WriteAllText(DataJson + ".bak", ProfileText(40, "[{\"resourceType\":1003,\"level\":2}]"));
        if (folderInItsPlace)
        {
            // A folder with content cannot be overwritten by a file, so Load has to move it away
            // before it can write data.json.
            Directory.CreateDirectory(DataJson);
            File.WriteAllText(Path.Combine(DataJson, "synced.txt"), "a sync tool's");
        }

        new JSONSaveSystem().Load();

        // A missing data.json with a good backup is not a new player, so the not-found line must
        // stay out of the log.
        Assert.Equal(0, CountLog(NotFoundLine));
        Assert.Single(LogLines, l => l.level == LogLevel.Warning && l.message.StartsWith(BackupLine, StringComparison.Ordinal));
        Assert.Equal((40, 2), (PlayerInfo.Money, PlayerInfo.lastCompletedLevel));
        Assert.Equal(new[] { new GameResourcesInfoStruct(ResourceType.total_damage, 2) }, PlayerInfo.GameResourcesInfo);
        // Written by Load itself. Without this, the save below would find no data.json to rotate,
        // and the backup would not be renewed.
        Assert.Equal(40, Read(DataJson).money);
        if (folderInItsPlace)
        {
            // The folder is moved aside whole, with the file inside it intact.
            Assert.Equal("a sync tool's", File.ReadAllText(Path.Combine(DataJson + ".unreadable", "synced.txt")));
        }

        // The next save must rotate the player's progress into the backup, not a fresh profile.
        PlayerInfo.Money = 55;
        new JSONSaveSystem().Save();
        Assert.Equal(40, Read(DataJson + ".bak").money);
        Assert.Equal(55, Read(DataJson).money);
        Assert.Empty(SaveErrors(this));
    }

    [Fact]
    public void WithNeitherFileItIsANewPlayer()
    {
        // The backup exists but cannot be read, which counts as having none. Because data.json is
        // missing as well, the held 7 gives way to a new player's 0; an unreadable data.json would
        // have left it in place.
        File.WriteAllText(DataJson + ".bak", "not a profile");
        PlayerInfo.Money = 7;

        new JSONSaveSystem().Load();

        Assert.Equal(1, CountLog(NotFoundLine));
        Assert.Equal(0, PlayerInfo.Money);
        Assert.True(PlayerInfo.tutorialPassed);
        Assert.Equal(0, Read(DataJson).money);
    }

    /// <summary>
    /// The flag picks which way the old file goes: a readable one is headed for .bak, a broken one
    /// for .unreadable. In each case that target is the blocked one.
    /// </summary>
    [Theory]
    [InlineData("data.json.bak", true)]
    [InlineData("data.json.unreadable", false)]
    public void ASideStepThatFailsIsAWarningAndTheProfileIsStillSaved(string blocked, bool currentReads)
    {
        File.WriteAllText(DataJson, currentReads ? ProfileText(5) : "{ broken");
        // A folder with something in it cannot be replaced by a file: keeping the old file aside fails.
        Directory.CreateDirectory(DataFolder.File(blocked));
        File.WriteAllText(Path.Combine(DataFolder.File(blocked), "keep.txt"), "");
        PlayerInfo.Money = 9;

        new JSONSaveSystem().Save();

        Assert.Equal(9, Read(DataJson).money);
        Assert.Empty(SaveErrors(this));
        var warning = Assert.Single(LogLines, l => l.level == LogLevel.Warning && l.message.Contains("could not be kept aside"));
        // "aside: " is 7 characters long, so a message reaching past that point carries a reason.
        Assert.True(warning.message.Length > warning.message.IndexOf("aside: ", StringComparison.Ordinal) + 7, "the reason follows: " + warning.message);
        Assert.True(File.Exists(Path.Combine(DataFolder.File(blocked), "keep.txt")));
    }

    [Fact]
    public void TemporaryFilesOfKilledSavesAreRemovedAtTheNextStart()
    {
        new JSONSaveSystem().Save();
        // The names follow the pattern of a dot, the target file's name, 32 characters and ".tmp",
        // one for each of the three files a save may write or replace.
        string[] stale =
        {
            DataFolder.File(".data.json." + new string('1', 32) + ".tmp"),
            DataFolder.File(".data.json.bak." + new string('2', 32) + ".tmp"),
            DataFolder.File(".data.json.unreadable." + new string('3', 32) + ".tmp"),
        };
        foreach (var path in stale)
        {
            File.WriteAllText(path, "{\"money\": 12");
            // Dated an hour back, as files left by an earlier process would be.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-1));
        }
        // Same pattern and age but another target name: the clean-up has to keep to the profile's
        // own files.
        string unrelated = DataFolder.File(".notes.txt." + new string('4', 32) + ".tmp");
        File.WriteAllText(unrelated, "");
        File.SetLastWriteTimeUtc(unrelated, DateTime.UtcNow.AddHours(-1));

        Restart(this);
        new JSONSaveSystem().Load();

        Assert.All(stale, path => Assert.False(File.Exists(path), path));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void AtNoMomentOfManySavesIsTheFolderWithoutAWholeProfileAndAWholeBackup()
    {
        PlayerInfo.Money = 1;
        new JSONSaveSystem().Save();
        // The second save creates the backup, so both files exist before the watcher starts and a
        // missing one counts as a miss from its first look.
        new JSONSaveSystem().Save();
        var misses = new List<string>();
        using var done = new ManualResetEventSlim();
        var watcher = new Thread(() =>
        {
            while (!done.IsSet)
            {
                foreach (var path in new[] { DataJson, DataJson + ".bak" })
                {
                    try
                    {
                        // Read parses the whole file and asks for its keys, so a missing file,
                        // cut-off text and an absent key each end up as a miss.
                        Read(path);
                    }
                    catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException)
                    {
                        lock (misses)
                        {
                            misses.Add(Path.GetFileName(path) + ": " + e.Message);
                        }
                    }
                }
            }
        });
        watcher.Start();
        for (int i = 0; i < 400; i++)
        {
            PlayerInfo.Money = i;
            new JSONSaveSystem().Save();
        }
        // Must come before Join, since the watcher loops until this is set. Once it has joined,
        // the list can be read without the lock.
        done.Set();
        watcher.Join();

        Assert.Empty(misses);
        // The loop's last save wrote 399, so the backup holds the one before it, 398.
        Assert.Equal(398, Read(DataJson + ".bak").money);
    }

    /// <summary>
    /// Each row holds a name, the file's text, the expected money, donat money and progress, and
    /// the upgrades kept. Numbers are clamped: progress 14 becomes 10, level 25 becomes 10, and
    /// 2147483648, one past the largest int, becomes int.MaxValue. An upgrade with level 0 or an
    /// unknown type is dropped, as is type 4294967296, which does not fit an int. An upgrade listed
    /// twice with levels 2 and 6 is kept once, with 6, in its first position.
    /// </summary>
    public static TheoryData<string, string, (int money, int donat, int progress), (ResourceType, int)[]> OutOfRange => new()
    {
        {
            "negative money, progress past the last level",
            "{\"money\":-50,\"donatMoney\":-1,\"lastCompletedLevel\":14,\"resources\":[]}",
            (0, 0, 10), Array.Empty<(ResourceType, int)>()
        },
        {
            "negative progress",
            "{\"money\":3,\"lastCompletedLevel\":-2,\"resources\":[]}",
            (3, 0, 0), Array.Empty<(ResourceType, int)>()
        },
        {
            "a level above the table, a level 0 and an unknown upgrade",
            "{\"money\":3,\"resources\":[{\"resourceType\":1000,\"level\":25},{\"resourceType\":1002,\"level\":0},{\"resourceType\":777777,\"level\":3},{\"resourceType\":1003,\"level\":2}]}",
            (3, 0, 0), new[] { (ResourceType.hp_max, 10), (ResourceType.total_damage, 2) }
        },
        {
            "numbers past the largest and the smallest int",
            "{\"money\":2147483648,\"donatMoney\":-2147483649,\"lastCompletedLevel\":3,\"tutorialPassed\":true,\"resources\":[{\"resourceType\":1000,\"level\":4}]}",
            (int.MaxValue, 0, 3), new[] { (ResourceType.hp_max, 4) }
        },
        {
            "numbers past any field, a kind no int names, a fraction",
            "{\"money\":1e400,\"curLevel\":2.75,\"lastCompletedLevel\":99999999999,\"resources\":[{\"resourceType\":4294967296,\"level\":2},{\"resourceType\":1003,\"level\":1e30}]}",
            (int.MaxValue, 0, 10), new[] { (ResourceType.total_damage, 10) }
        },
        {
            "one upgrade listed twice",
            "{\"money\":3,\"resources\":[{\"resourceType\":1001,\"level\":2},{\"resourceType\":1004,\"level\":1},{\"resourceType\":1001,\"level\":6}]}",
            (3, 0, 0), new[] { (ResourceType.hp_regeneration, 6), (ResourceType.attack_speed, 1) }
        },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ValuesOutOfTheirRangesAreBroughtBackAndSaidOnce(string _, string text, (int money, int donat, int progress) expected, (ResourceType, int)[] upgrades)
    {
        File.WriteAllText(DataJson, text);

        new JSONSaveSystem().Load();

        Assert.Equal(expected, (PlayerInfo.Money, PlayerInfo.DonatMoney, PlayerInfo.lastCompletedLevel));
        Assert.Equal(upgrades.Select(u => new GameResourcesInfoStruct(u.Item1, u.Item2)), PlayerInfo.GameResourcesInfo);
        // One warning covers the whole file, even where several values were corrected, as in the
        // first row with three.
        var line = Assert.Single(LogLines, l => l.level == LogLevel.Warning);
        Assert.Contains("out of range", line.message);
    }

    [Fact]
    public void ASoundProfileLoadsWithoutAWord()
    {
        // Sits on the edges of the ranges, with money 0 and levels 10 and 1, so a check that is
        // too strict by one would log a warning here.
        File.WriteAllText(DataJson, ProfileText(0, "[{\"resourceType\":1000,\"level\":10},{\"resourceType\":1015,\"level\":1}]"));
        new JSONSaveSystem().Load();
        Assert.Empty(LogLines);
        Assert.Equal(2, PlayerInfo.GameResourcesInfo.Length);
    }
}
