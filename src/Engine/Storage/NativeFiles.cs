using System.Runtime.InteropServices;

namespace Ringfall.Engine;

/// <summary>The two file operations .NET does not offer: a hard link, and syncing a folder after a rename (Unix only).</summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0;

    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>Gives the existing file a second name; false where links are not possible (then copy instead).</summary>
    public static bool TryLink(string existingPath, string newPath)
    {
        if (!IsUnix)
        {
            return false;
        }
        try
        {
            return link(existingPath, newPath) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Asks the system to write the folder's entries to disk, so a rename in it is not lost in a power cut.</summary>
    public static void SyncFolder(string folder)
    {
        if (!IsUnix)
        {
            // Windows writes the rename through with the file; it has no call for a folder.
            return;
        }
        try
        {
            int descriptor = open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return;
            }
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the rename is still whole, only not forced to disk at once.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existingPath, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
