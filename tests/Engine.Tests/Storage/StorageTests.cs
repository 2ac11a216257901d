/*
 * Exercises the preference store, the atomic file writer and the choice of data folder against
 * real files. Each test works in a temporary folder of its own, which the constructor makes and
 * Dispose deletes with its contents. A restart is played by opening a second store on the same
 * path, so what that store returns has come from the disk and not from the first one's memory. Log
 * messages are gathered in a list, which lets a test check how often a failure is reported.
 */
namespace Ringfall.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The Guid keeps runs apart, so tests that count the files in the folder see only their own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-storage-" + Guid.NewGuid().ToString("N"));

    private readonly List<string> lines = new();

    public StorageTests()
    {
        // Static state outlives a test, and a test below compares SaveFailures.Count with an exact
        // number, so the reset comes before anything is written.
        StaticResets.ResetAll();
        Directory.CreateDirectory(folder);
        Log.ToStandardError = false;
        Log.Written += Hear;
    }

    public void Dispose()
    {
        // The event outlives this instance: a handler left on it would keep the instance alive and
        // go on collecting the messages of later tests.
        Log.Written -= Hear;
        Log.ToStandardError = true;
        Directory.Delete(folder, recursive: true);
    }

    private void Hear(LogLevel level, string message) => lines.Add(message);

    [Fact]
    public void PreferencesSurviveARestart()
    {
        string file = Path.Combine(folder, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetString("Options", "{\"music\":false}");
        store.SetInt("currentStreak", 3);
        var reopened = new PreferenceStore(file);
        Assert.Equal("{\"music\":false}", reopened.GetString("Options"));
        Assert.Equal(3, reopened.GetInt("currentStreak"));
        Assert.False(reopened.HasKey("missing"));
        Assert.Equal(-1, reopened.GetInt("Options", -1)); // a string is not an integer
    }

    [Fact]
    public void ANumberWhereAStringIsExpectedReadsAsItsText()
    {
        string file = Path.Combine(folder, "prefs.json");
        // The second number is beyond the range of an int, so it must be returned as text without
        // passing through one. The third value is a boolean, not a number, and gives the caller's
        // fallback.
        File.WriteAllText(file, "{\"MasterVolume\": 0.5, \"Big\": 12345678901, \"Flag\": true}");
        var store = new PreferenceStore(file);
        Assert.Equal("0.5", store.GetString("MasterVolume"));
        Assert.Equal("12345678901", store.GetString("Big"));
        Assert.Equal("none", store.GetString("Flag", "none"));
    }

    [Fact]
    public void AWriteThatDoesNotReachTheDiskSaysSoIsCountedAndACommitLeavesTheStoreAsItWas()
    {
        string data = Path.Combine(folder, "data");
        string file = Path.Combine(data, "prefs.json");
        var store = new PreferenceStore(file);
        Assert.True(store.SetInt("currentStreak", 2));
        Assert.True(store.SetString("lastClaimedTime", "monday"));
        // The folder goes and a file takes its place: a write has nowhere to go.
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "");
        // Only messages from the failing writes may be counted below.
        lines.Clear();

        // A commit is all or nothing: when the write fails, neither value changes in memory, so
        // the store still answers 2 and "monday". A single SetString that fails keeps its new
        // value, as the lines below show.
        bool stored = store.Commit(new PreferenceChanges().SetString("lastClaimedTime", "tuesday").SetInt("currentStreak", 3));

        Assert.False(stored);
        Assert.Equal(2, store.GetInt("currentStreak"));
        Assert.Equal("monday", store.GetString("lastClaimedTime"));
        Assert.False(store.SetString("Options", "{}"));
        Assert.Equal("{}", store.GetString("Options")); // a single setting is still held for the session
        // One failure comes from the Commit and one from the SetString, and each has logged its
        // own line.
        Assert.Equal(2, SaveFailures.Count);
        Assert.Equal(2, lines.Count(l => l.StartsWith("preferences not saved: ", StringComparison.Ordinal)));

        // Back in place, a commit lands whole.
        File.Delete(data);
        // Only the blocking file has been removed, so the data folder has to be made again on the
        // way to this write. The deleted key had never reached the disk and existed in memory
        // alone.
        Assert.True(store.Commit(new PreferenceChanges().SetString("lastClaimedTime", "tuesday").SetInt("currentStreak", 3).DeleteKey("Options")));
        var reopened = new PreferenceStore(file);
        Assert.Equal((3, "tuesday", false), (reopened.GetInt("currentStreak"), reopened.GetString("lastClaimedTime"), reopened.HasKey("Options")));
    }

    [Fact]
    public void AWriteThatFailsPartWayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        string file = Path.Combine(folder, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetString("key", "old");
        string before = File.ReadAllText(file);

        // The callback fails after half an object has gone into the stream. Had that stream been
        // the target itself, the old text would be gone. The exception must also come out to the
        // caller unchanged in type.
        Assert.Throws<IOException>(() => AtomicFile.Write(file, stream =>
        {
            stream.Write("{\"key\":"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal("old", new PreferenceStore(file).GetString("key"));
        // The one file left is prefs.json, so the temporary file was removed on the way out.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AFailureNamesTheFileAskedForNotItsTemporaryFile()
    {
        string file = Path.Combine(folder, "r.json");
        // The stream's Name is the path really being written, so the message first carries the
        // temporary path. Write has to put the path it was asked for in its place.
        var error = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(file, stream =>
            throw new IOException("No space left on device : '" + ((FileStream)stream).Name + "'")));
        Assert.Equal("No space left on device : '" + file + "'", error.Message);
    }

    [Fact]
    public void ANameThatFitsTheFileSystemIsWrittenThoughItsTemporaryWouldNot()
    {
        // 250 characters fit a name; with the temporary file's 38 more they would not.
        string file = Path.Combine(folder, new string('r', 245) + ".json");
        // The 38 are a leading dot, a dot before 32 characters, and ".tmp": 1 + 1 + 32 + 4. The
        // sum of 288 is over the 255 that common file systems allow for a name.
        AtomicFile.WriteAllText(file, "{}");
        Assert.Equal("{}", File.ReadAllText(file));
    }

    [Fact]
    public void AKeptCopyHoldsTheOldBytesAfterTheFileIsReplaced()
    {
        string file = Path.Combine(folder, "data.json");
        AtomicFile.WriteAllText(file, "first");
        // A backup is already there, so KeepCopy has to replace it and not stop at an existing
        // file.
        AtomicFile.WriteAllText(file + ".bak", "older");
        AtomicFile.KeepCopy(file, file + ".bak");
        AtomicFile.WriteAllText(file, "second");
        Assert.Equal("second", File.ReadAllText(file));
        // This would read "second" if the backup shared its bytes with the file and the later
        // write changed them in place.
        Assert.Equal("first", File.ReadAllText(file + ".bak"));
        Assert.Equal(new[] { "data.json", "data.json.bak" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The first string only labels the case in the test's name. A repeated key and a bare null are
    /// here because a parser may accept them, yet the store must treat them as unreadable.
    /// </summary>
    public static TheoryData<string, string> UnreadablePreferences => new()
    {
        { "not JSON", "{not json" },
        { "a repeated key", "{\"Options\": \"a\", \"Options\": \"b\"}" },
        { "not an object", "[1, 2]" },
        { "null", "null" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(UnreadablePreferences))]
    public void AFileThatIsNotPreferencesIsKeptAsideAndReplacedByDefaultsOnce(string _, string text)
    {
        string file = Path.Combine(folder, "prefs.json");
        File.WriteAllText(file, text);

        var store = new PreferenceStore(file);

        Assert.False(store.HasKey("Options"));
        Assert.Equal("fallback", store.GetString("Options", "fallback"));
        Assert.Equal(text, File.ReadAllText(file + ".unreadable"));
        Assert.Single(lines);
        // This save puts valid preferences where the bad text was, which is why the next opening
        // has nothing to report.
        store.SetInt("currentStreak", 2);
        var reopened = new PreferenceStore(file);
        Assert.Equal(2, reopened.GetInt("currentStreak"));
        Assert.Single(lines); // the replaced file reads: said once, not at every start
        // The second opening must not overwrite the text that was set aside.
        Assert.Equal(text, File.ReadAllText(file + ".unreadable"));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsLeftAloneAndTheStoreRunsInMemory()
    {
        // A folder in the file's place cannot be opened as a file, whoever runs the test.
        string file = Path.Combine(folder, "prefs.json");
        Directory.CreateDirectory(file);
        File.WriteAllText(Path.Combine(file, "inside.txt"), "kept");

        var store = new PreferenceStore(file);
        store.SetString("Options", "{}");
        store.SetInt("currentStreak", 4);

        Assert.True(store.IsMemoryOnly);
        Assert.Equal("{}", store.GetString("Options"));
        Assert.Equal(4, store.GetInt("currentStreak"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(file, "inside.txt")));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        // One message covers the failed opening and both sets after it.
        Assert.Single(lines);
    }

    [Fact]
    public void TemporaryFilesLeftByKilledWritesAreRemovedWhenTheStoreOpens()
    {
        string file = Path.Combine(folder, "prefs.json");
        string stale = Path.Combine(folder, ".prefs.json." + new string('a', 32) + ".tmp");
        string inFlight = Path.Combine(folder, ".prefs.json." + new string('b', 32) + ".tmp");
        // This name also begins with ".prefs.json.", so the prefix alone would match it. What
        // follows is "bak." and then the 32 characters, which marks it as belonging to
        // prefs.json.bak.
        string other = Path.Combine(folder, ".prefs.json.bak." + new string('c', 32) + ".tmp");
        foreach (var path in new[] { stale, inFlight, other })
        {
            File.WriteAllText(path, "{\"half\":");
        }
        // Removal needs both a matching name and some age. The file in flight keeps the present
        // time, and the other file is made just as old as the stale one, so only its name can save
        // it.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddMinutes(-5));
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddMinutes(-5));

        new PreferenceStore(file).SetInt("currentStreak", 1);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(inFlight)); // another copy of the game may be writing it right now
        Assert.True(File.Exists(other)); // not this file's
        Assert.Equal(1, new PreferenceStore(file).GetInt("currentStreak"));
    }

    [Fact]
    public void DataFolderComesFromTheCommandLineThenTheEnvironmentThenTheUserFolder()
    {
        // Environment variables belong to the whole process, so the values found here are put back
        // in the finally block even when an assertion fails.
        string? saved = Environment.GetEnvironmentVariable("RINGFALL_DATA_DIR");
        string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", Path.Combine(folder, "env"));
            // The variable is set as well, so this shows that the command line wins.
            Assert.Equal(Path.Combine(folder, "cli"), DataFolder.Resolve(Path.Combine(folder, "cli")));
            Assert.Equal(Path.Combine(folder, "env"), DataFolder.Resolve(null));
            Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", null);
            if (!OperatingSystem.IsWindows())
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(folder, "xdg"));
                // An empty argument counts as none given. "ringfall" is added under the XDG
                // folder, while the two explicit folders above are used as they are.
                Assert.Equal(Path.Combine(folder, "xdg", "ringfall"), DataFolder.Resolve(""));
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
                Assert.EndsWith(Path.Combine(".local", "share", "ringfall"), DataFolder.Resolve(null));
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", saved);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        }
    }
}
