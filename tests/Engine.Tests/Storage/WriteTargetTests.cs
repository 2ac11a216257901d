using System.Runtime.InteropServices;

namespace Ringfall.Engine.Tests;

/// <summary>
/// A write never replaces what is not a file of the game's: a link is followed and stays a link, a device or a pipe is
/// written into and stays what it was. The real devices are reached only through links in a folder of the test's
/// own, so a write that wrongly renamed over its target would replace the link, never the device. (Linux: the
/// devices and pipes below are its own.)
/// </summary>
public sealed class WriteTargetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-targets-" + Guid.NewGuid().ToString("N"));

    public WriteTargetTests() => Directory.CreateDirectory(Path.Combine(folder, "data"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data(string name) => Path.Combine(folder, "data", name);

    public static TheoryData<string> LinkLayouts => new() { "absolute", "relative", "a chain of two", "to a file not made yet" };

    [Theory]
    [MemberData(nameof(LinkLayouts))]
    public void ALinkedFileIsWrittenWhereTheLinkPointsAndTheLinkStays(string layout)
    {
        // A profile kept in a synced folder, linked into the data folder.
        string synced = Path.Combine(folder, "synced", "data.json");
        Directory.CreateDirectory(Path.GetDirectoryName(synced)!);
        if (layout != "to a file not made yet")
        {
            File.WriteAllText(synced, "old");
        }
        string link = Data("data.json");
        string target = layout switch
        {
            "relative" => Path.Combine("..", "synced", "data.json"),
            "a chain of two" => Data("hop.json"),
            _ => synced,
        };
        if (layout == "a chain of two")
        {
            File.CreateSymbolicLink(Data("hop.json"), synced);
        }
        File.CreateSymbolicLink(link, target);

        AtomicFile.WriteAllText(link, "first");
        AtomicFile.KeepCopy(link, Data("data.json.bak"));
        AtomicFile.WriteAllText(link, "second");

        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal("second", File.ReadAllText(synced));
        Assert.Null(new FileInfo(synced).LinkTarget);
        // The backup holds the bytes of the time, not a second name for the link.
        Assert.Equal("first", File.ReadAllText(Data("data.json.bak")));
        Assert.Null(new FileInfo(Data("data.json.bak")).LinkTarget);
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(synced)!), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void ADeviceIsWrittenIntoAndStaysADevice()
    {
        File.CreateSymbolicLink(Data("r.json"), "/dev/null");
        File.CreateSymbolicLink(Data("full.json"), "/dev/full");

        AtomicFile.WriteAllText(Data("r.json"), "{\"frames\": 5}");
        var full = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(Data("full.json"), "{}"));

        Assert.Contains("No space left on device", full.Message);
        Assert.Equal("/dev/null", new FileInfo(Data("r.json")).LinkTarget);
        Assert.Equal("/dev/full", new FileInfo(Data("full.json")).LinkTarget);
        Assert.True(NativeFiles.IsSpecialFile("/dev/null"));
        Assert.True(NativeFiles.IsSpecialFile("/dev/full"));
        Assert.Equal(2, Directory.GetFileSystemEntries(Path.Combine(folder, "data")).Length);
    }

    [Fact]
    public void APipeGetsTheWholeTextAndStaysAPipe()
    {
        string pipe = Data("report.json");
        Assert.Equal(0, mkfifo(pipe, Convert.ToInt32("600", 8)));
        string? heard = null;
        var reader = new Thread(() => heard = File.ReadAllText(pipe));
        reader.Start();

        try
        {
            AtomicFile.WriteAllText(pipe, "{\"kills\": 12}");
        }
        finally
        {
            if (!reader.Join(TimeSpan.FromSeconds(10)))
            {
                // The write went elsewhere: open the pipe once so the reader is not left waiting for ever.
                using var unblock = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            }
            reader.Join();
        }

        Assert.Equal("{\"kills\": 12}", heard);
        Assert.True(NativeFiles.IsPipe(pipe));
        Assert.Single(Directory.GetFileSystemEntries(Path.Combine(folder, "data")));
    }

    [Theory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a path through a file", "")]
    [InlineData("/dev/full", "No space left on device")]
    public void AWriteThatCannotSucceedIsToldBeforehandWithoutTouchingAnything(string what, string reason)
    {
        string path = what switch
        {
            "a folder" => Path.Combine(folder, "data"),
            "a path through a file" => Path.Combine(Data("blocker"), "shot.png"),
            _ => "/dev/full",
        };
        File.WriteAllText(Data("blocker"), "kept");

        string? problem = AtomicFile.WriteProblem(path);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        Assert.Equal("kept", File.ReadAllText(Data("blocker")));
        Assert.Null(AtomicFile.WriteProblem(Data("shot.png")));
        Assert.False(File.Exists(Data("shot.png")));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
