using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Desktop.Tests;

/// <summary>
/// A headless run in a data folder of its own: the statics are reset before and after, and the data folder, the
/// preferences and the log are put back, because a session points them at its folder and later tests must not
/// write into it.
/// </summary>
public abstract class HeadlessSessionTest : IDisposable
{
    private readonly string dataFolderBefore = DataFolder.Path;
    private readonly List<GameSession> opened = [];

    protected HeadlessSessionTest(string name)
    {
        folder = Path.Combine(Path.GetTempPath(), "ringfall-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        GameStatics.ResetForTests();
    }

    /// <summary>The run's data folder: profile, preferences, log and reports.</summary>
    protected string folder { get; }

    public void Dispose()
    {
        // A session the test did not run to its end still has its event files open on their writer threads.
        foreach (var session in opened)
        {
            session.Services.Close();
        }
        Log.CloseFile();
        GameStatics.ResetForTests();
        DataFolder.Path = dataFolderBefore;
        Preferences.Reset();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Parses a headless command line that keeps its data in this test's folder.</summary>
    protected LaunchOptions Parse(params string[] arguments)
    {
        var (options, _) = CommandLine.Parse(["--headless", .. arguments, "--data-dir", folder], TextWriter.Null, TextWriter.Null);
        return options!;
    }

    /// <summary>Parses the command line and opens its session, not yet run.</summary>
    protected (GameSession session, LaunchOptions options) Open(params string[] arguments)
    {
        var options = Parse(arguments);
        var session = GameSession.Open(options, TextWriter.Null)!;
        opened.Add(session);
        return (session, options);
    }

    /// <summary>Runs the opened session to its end and asserts it ended well.</summary>
    protected static void Run(GameSession session, LaunchOptions options)
    {
        Assert.Equal(0, HeadlessHost.Run(session, options, TextWriter.Null));
    }

    /// <summary>Opens the command line's session and runs it to its end, asserting it ended well.</summary>
    protected GameSession Run(params string[] arguments)
    {
        var (session, options) = Open(arguments);
        Run(session, options);
        return session;
    }
}
