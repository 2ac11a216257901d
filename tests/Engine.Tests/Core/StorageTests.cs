/*
 * Exercises the engine's file storage against real files: the preference store, the atomic writer
 * beneath it and the choice of data folder. Each test gets its own temporary folder, made in the
 * constructor and deleted in Dispose, because xUnit builds a new instance of the class for every
 * test. Persistence is checked by opening a second store on the same path, so that nothing can
 * come from the first one's memory.
 */
using Ringfall.Engine;

namespace Ringfall.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void PreferencesSurviveARestart()
    {
        string file = Path.Combine(folder, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetString("Options", "{\"music\":false}");
        store.SetInt("currentStreak", 3);
        // Nothing was saved explicitly, so the setters themselves must have written the file.
        var reopened = new PreferenceStore(file);
        Assert.Equal("{\"music\":false}", reopened.GetString("Options"));
        Assert.Equal(3, reopened.GetInt("currentStreak"));
        Assert.False(reopened.HasKey("missing"));
        Assert.Equal(-1, reopened.GetInt("Options", -1)); // a string is not an integer
    }

    [Fact]
    public void AWriteThatFailsPartWayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        string file = Path.Combine(folder, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetString("key", "old");
        string before = File.ReadAllText(file);

        // The callback writes the start of a document and then fails. The exception must reach the
        // caller, and the half-written bytes must never appear under the real name.
        Assert.Throws<IOException>(() => AtomicFile.Write(file, stream =>
        {
            stream.Write("{\"key\":"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal("old", new PreferenceStore(file).GetString("key"));
        // Only prefs.json may remain; a leftover temporary file would make this two.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AtomicWriteKeepsABackupOfThePreviousFileWhenAsked()
    {
        string file = Path.Combine(folder, "data.json");
        AtomicFile.WriteAllText(file, "first", file + ".bak");
        // The first write has no earlier file to preserve, so no backup appears.
        Assert.False(File.Exists(file + ".bak"));
        AtomicFile.WriteAllText(file, "second", file + ".bak");
        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal("first", File.ReadAllText(file + ".bak"));
    }

    [Fact]
    public void AnUnreadablePreferenceFileIsKeptAsideAndTheStoreStartsEmpty()
    {
        string file = Path.Combine(folder, "prefs.json");
        File.WriteAllText(file, "{not json");
        Log.ToStandardError = false;
        try
        {
            var store = new PreferenceStore(file);
            Assert.False(store.HasKey("anything"));
            // The damaged text is kept under a second name, so starting empty does not lose the
            // user's data.
            Assert.Equal("{not json", File.ReadAllText(file + ".unreadable"));
        }
        finally
        {
            Log.ToStandardError = true;
        }
    }

    [Fact]
    public void DataFolderComesFromTheCommandLineThenTheEnvironmentThenTheUserFolder()
    {
        // Environment variables belong to the whole process, so the old values are kept here and
        // put back in the finally block.
        string? saved = Environment.GetEnvironmentVariable("RINGFALL_DATA_DIR");
        string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", Path.Combine(folder, "env"));
            // The command-line folder wins even though the variable is set.
            Assert.Equal(Path.Combine(folder, "cli"), DataFolder.Resolve(Path.Combine(folder, "cli")));
            Assert.Equal(Path.Combine(folder, "env"), DataFolder.Resolve(null));
            Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", null);
            if (!OperatingSystem.IsWindows())
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(folder, "xdg"));
                // An empty argument counts as not given. Unlike the two explicit choices, which
                // are used as they stand, the XDG base gets a "ringfall" folder appended.
                Assert.Equal(Path.Combine(folder, "xdg", "ringfall"), DataFolder.Resolve(""));
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
                // With no variable left, the path falls back to the conventional place under the
                // home folder, so only its end can be known here.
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
