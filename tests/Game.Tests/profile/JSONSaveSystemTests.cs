/*
 * Checks how the player's profile travels between the static PlayerInfo and data.json through Load
 * and Save of JSONSaveSystem. The tests put values in PlayerInfo or text in the file, make the
 * call, then compare PlayerInfo, the folder and the log. A new instance is made for nearly each
 * call, so what has to last between calls lives in static state or on disk; Restart clears the
 * static state and the log but leaves the folder. A readable data.json becomes data.json.bak at
 * the next save, while an unreadable one moves to data.json.unreadable.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Profile;

public class JSONSaveSystemTests : GameTestFixture
{
    /// <summary>
    /// The exact text of a new player's file, indentation and key order included, so a renamed,
    /// added or moved key fails the first test. Line ends are "\n" here, which is why the text read
    /// from disk is normalised before comparing.
    /// </summary>
    private const string FreshFile =
        "{\n" +
        "  \"money\": 0,\n" +
        "  \"donatMoney\": 0,\n" +
        "  \"curLevel\": 0,\n" +
        "  \"lastCompletedLevel\": 0,\n" +
        "  \"gameVersion\": 0,\n" +
        "  \"tutorialCurStep\": 0,\n" +
        "  \"tutorialPassed\": true,\n" +
        "  \"resources\": []\n" +
        "}";

    [Fact]
    public void FirstStartWritesAFreshProfileAndTheNextStartReadsIt()
    {
        // With no file in the folder, Load logs the not-found line and also writes the defaults,
        // so no Save call is needed before the file is read below.
        new JSONSaveSystem().Load();

        Assert.Equal(1, CountLog(NotFoundLine));
        byte[] bytes = File.ReadAllBytes(DataJson);
        // 0xEF is the first byte of a UTF-8 byte order mark. File.ReadAllText would strip the mark
        // unnoticed, so its absence has to be checked on the raw bytes.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(FreshFile, File.ReadAllText(DataJson).Replace("\r\n", "\n"));
        Assert.True(PlayerInfo.tutorialPassed);

        // Clears the log too, so the zero count below speaks for the second start alone.
        Restart(this);
        new JSONSaveSystem().Load();

        Assert.Equal(0, CountLog(NotFoundLine));
        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Error);
        Assert.True(PlayerInfo.tutorialPassed);
        Assert.Empty(PlayerInfo.GameResourcesInfo);
    }

    [Fact]
    public void BoughtUpgradesAndEveryMemberSurviveARestart()
    {
        // Each number differs from the others, so two members swapped in saving or loading would
        // show up in the comparison after the restart.
        PlayerInfo.Money = 1250;
        PlayerInfo.DonatMoney = 3;
        PlayerInfo.curLevel = 4;
        PlayerInfo.lastCompletedLevel = 5;
        PlayerInfo.gameVersion = 6;
        PlayerInfo.tutorialCurStep = 7;
        PlayerInfo.tutorialPassed = true;
        PlayerInfo.GameResourcesInfo = new[]
        {
            new GameResourcesInfoStruct(ResourceType.hp_max, 3),
            new GameResourcesInfoStruct(ResourceType.AssaultRifle, 10),
        };
        new JSONSaveSystem().Save();
        // Upgrades are stored by the enum's number, hp_max as 1000, so renumbering ResourceType
        // would change the meaning of existing files.
        Assert.Contains("\"resourceType\": 1000,\n      \"level\": 3", File.ReadAllText(DataJson).Replace("\r\n", "\n"));

        Restart(this);
        var moneyChanges = new List<(int, int)>();
        PlayerInfo.OnChangeMoney += (o, n) => moneyChanges.Add((o, n));
        new JSONSaveSystem().Load();

        // Load sets the money through the property, so listeners hear one change, from the 0 left
        // by Restart to the stored 1250.
        Assert.Equal(new[] { (0, 1250) }, moneyChanges);
        Assert.Equal(
            (1250, 3, 4, 5, 6, 7, true),
            (PlayerInfo.Money, PlayerInfo.DonatMoney, PlayerInfo.curLevel, PlayerInfo.lastCompletedLevel,
                PlayerInfo.gameVersion, PlayerInfo.tutorialCurStep, PlayerInfo.tutorialPassed));
        Assert.Equal(
            new[] { new GameResourcesInfoStruct(ResourceType.hp_max, 3), new GameResourcesInfoStruct(ResourceType.AssaultRifle, 10) },
            PlayerInfo.GameResourcesInfo);
    }

    [Theory]
    [InlineData("{\"money\": 5}")]
    [InlineData("{\"money\": 5, \"resources\": null}")]
    public void KeysMissingFromTheFileTakeDefaultsAndTheUpgradesStayAnArray(string text)
    {
        File.WriteAllText(DataJson, text);
        // Values unlike the expected ones are set first, so the checks below show that Load
        // overwrote them and did not just leave them alone.
        PlayerInfo.tutorialPassed = true;
        PlayerInfo.GameResourcesInfo = new[] { new GameResourcesInfoStruct(ResourceType.defense, 1) };

        new JSONSaveSystem().Load();

        Assert.Equal(5, PlayerInfo.Money);
        // A missing tutorialPassed key reads as false, unlike a fresh profile, which starts with
        // true.
        Assert.False(PlayerInfo.tutorialPassed);
        Assert.NotNull(PlayerInfo.GameResourcesInfo);
        Assert.Empty(PlayerInfo.GameResourcesInfo);
    }

    [Theory]
    [InlineData("this is not JSON")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"money\": 12")]
    [InlineData("{\"money\": \"lots\"}")]
    public void AnUnreadableFileIsLoggedKeptAsItIsAndSetAsideByTheNextSave(string text)
    {
        File.WriteAllText(DataJson, text);
        PlayerInfo.Money = 7;

        // Load only reports the damage: the held money stays 7, and the file is neither changed
        // nor moved until a save needs its place.
        new JSONSaveSystem().Load();

        var error = Assert.Single(LogLines, l => l.message.StartsWith(LoadErrorLine, StringComparison.Ordinal));
        Assert.True(error.message.Length > LoadErrorLine.Length, "the line carries the error's message");
        Assert.Equal(0, CountLog(NotFoundLine));
        Assert.Equal(7, PlayerInfo.Money);
        Assert.Equal(text, File.ReadAllText(DataJson));
        Assert.False(File.Exists(DataJson + ".unreadable"));

        Frame();
        PlayerInfo.Money = 8;
        new JSONSaveSystem().Save();

        Assert.Equal(text, File.ReadAllText(DataJson + ".unreadable"));
        Assert.Equal(8, Read(DataJson).money);
        Assert.Empty(SaveErrors(this));
    }

    [Fact]
    public void AnUnreadableFileFallsBackToTheBackupWhichTheNextSaveKeeps()
    {
        File.WriteAllText(DataJson, "{ broken");
        // ProfileText also writes lastCompletedLevel 2, which is checked below; 1003 is the stored
        // number of total_damage.
        File.WriteAllText(DataJson + ".bak", ProfileText(40, "[{\"resourceType\":1003,\"level\":2}]"));

        new JSONSaveSystem().Load();

        Assert.Single(LogLines, l => l.message.StartsWith(LoadErrorLine, StringComparison.Ordinal));
        Assert.Contains(LogLines, l => l.message.Contains("data.json.bak", StringComparison.Ordinal));
        Assert.Equal(40, PlayerInfo.Money);
        Assert.Equal(2, PlayerInfo.lastCompletedLevel);
        Assert.Equal(new[] { new GameResourcesInfoStruct(ResourceType.total_damage, 2) }, PlayerInfo.GameResourcesInfo);

        PlayerInfo.Money = 45;
        new JSONSaveSystem().Save();

        // The broken file must not take the good backup's place.
        Assert.Equal("{ broken", File.ReadAllText(DataJson + ".unreadable"));
        // Still the 40 that was loaded: this save moved the broken file to .unreadable and left
        // the backup alone.
        Assert.Equal(40, Read(DataJson + ".bak").money);
        Assert.Equal(45, Read(DataJson).money);

        // Now data.json is readable again, so normal rotation resumes and the 45 from the save
        // before becomes the backup.
        PlayerInfo.Money = 50;
        new JSONSaveSystem().Save();
        Assert.Equal(45, Read(DataJson + ".bak").money);
        Assert.Equal(50, Read(DataJson).money);
    }

    [Fact]
    public void AnUnreadableBackupLeavesTheValuesHeld()
    {
        File.WriteAllText(DataJson, "{ broken");
        File.WriteAllText(DataJson + ".bak", "also broken");
        PlayerInfo.Money = 7;

        new JSONSaveSystem().Load();

        Assert.Equal(7, PlayerInfo.Money);
        // One error for each of the two unreadable files.
        Assert.Equal(2, LogLines.Count(l => l.level == LogLevel.Error));
        Assert.Equal("also broken", File.ReadAllText(DataJson + ".bak"));
    }

    [Fact]
    public void EverySaveKeepsThePreviousFileAsTheBackup()
    {
        PlayerInfo.Money = 5;
        new JSONSaveSystem().Save();
        // The first save has no earlier file to rotate, so no backup appears.
        Assert.False(File.Exists(DataJson + ".bak"));

        PlayerInfo.Money = 9;
        new JSONSaveSystem().Save();

        Assert.Equal(5, Read(DataJson + ".bak").money);
        Assert.Equal(9, Read(DataJson).money);
    }

    [Fact]
    public void ASaveThatFailsPartWayLeavesThePreviousFileWhole()
    {
        PlayerInfo.Money = 5;
        new JSONSaveSystem().Save();
        string before = File.ReadAllText(DataJson);
        // The constructor takes the function that writes the bytes to the stream; this one writes
        // half and then throws, as a full disk would. The new bytes must therefore not go straight
        // into data.json.
        var failing = new JSONSaveSystem((stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("No space left on device");
        });

        PlayerInfo.Money = 9;
        failing.Save();

        // The reason goes with the error line, and nothing of the profile does.
        Assert.Equal(new[] { SaveErrorLine + "No space left on device" }, SaveErrors(this));
        Assert.Equal(before, File.ReadAllText(DataJson));
        // With data.json alone in the folder, the half-written temporary file is gone and no
        // backup was made for a save that never finished.
        Assert.Equal(new[] { "data.json" }, Directory.GetFiles(DataDir).Select(Path.GetFileName).Order());
        Assert.Equal(9, PlayerInfo.Money);

        new JSONSaveSystem().Save();
        Assert.Equal(9, Read(DataJson).money);
    }

    [Fact]
    public void AfterASaveFailsALoadKeepsTheProfileInMemoryUntilASaveGoesThroughAgain()
    {
        PlayerInfo.Money = 12;
        new JSONSaveSystem().Save();
        // A file where the folder should be: no write can succeed, whoever runs the test.
        string blocked = Path.Combine(DataDir, "blocked");
        File.WriteAllText(blocked, "");
        // Points the data folder at a plain file, so each path built below it is invalid.
        DataFolder.Path = blocked;
        PlayerInfo.Money = 30;

        new JSONSaveSystem().Save();
        // The next scene loads the profile: the older file must not put the money back.
        new JSONSaveSystem().Load();

        // One failure comes from Save and one from Load, which first tries again to write the
        // profile held in memory.
        Assert.Equal(2, SaveErrors(this).Count);
        Assert.All(SaveErrors(this), line => Assert.True(line.Length > SaveErrorLine.Length, "a reason follows: " + line));
        Assert.Equal(2, SaveFailures.Count);
        Assert.Equal(0, CountLog(NotFoundLine));
        Assert.Equal(30, PlayerInfo.Money);

        // The folder is back: the load writes what was held, and loads read the file again from then on.
        DataFolder.Path = DataDir;
        new JSONSaveSystem().Load();
        // No Save was called since the folder came back, so the 30 on disk was written by Load.
        Assert.Equal(30, Read(DataJson).money);
        // A different amount is put on disk to show that the hold has ended: if it were still on,
        // Load would keep 30 instead of taking 44.
        File.WriteAllText(DataJson, ProfileText(44));
        new JSONSaveSystem().Load();
        Assert.Equal(44, PlayerInfo.Money);
        Assert.Equal(2, SaveFailures.Count);
    }
}
