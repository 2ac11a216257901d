using System.Runtime.InteropServices;

namespace Ringfall.Engine;

/// <summary>
/// The file operations .NET does not offer: a hard link, syncing a folder after a rename, and telling a regular file
/// from a device or a pipe (Unix only).
/// </summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0;

    // The runtime's own portable stat record: the type bits of the mode sit in its second field on every Unix.
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int StatRecordBytes = 256;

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

    /// <summary>
    /// Whether the path (followed through links) names something that exists and is neither a regular file nor a
    /// folder: a device, a pipe or a socket. Writing such a thing means writing into it, never replacing it.
    /// </summary>
    public static bool IsSpecialFile(string path) => TypeOf(path) is int type && type != RegularFile && type != DirectoryType;

    /// <summary>Whether the path (followed through links) names a pipe or a socket: opening one to write waits for a reader.</summary>
    public static bool IsPipe(string path) => TypeOf(path) is PipeType or SocketType;

    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;

    // The type bits of the path's mode, or null when it does not exist or the call is not there.
    private static int? TypeOf(string path)
    {
        if (!IsUnix)
        {
            return null;
        }
        try
        {
            var record = new byte[StatRecordBytes];
            if (SystemNativeStat(path, record) != 0)
            {
                return null;
            }
            return BitConverter.ToInt32(record, 4) & FileTypeMask;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the call every existing target is taken for a regular file, as before.
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int SystemNativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existingPath, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
