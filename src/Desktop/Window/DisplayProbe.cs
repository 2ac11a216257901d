using System.Runtime.InteropServices;

namespace Ringfall.Desktop;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: on Linux its window set-up does not fail
/// cleanly without an X display but crashes the process, so the host asks the X library itself first.
/// </summary>
internal static partial class DisplayProbe
{
    // The host's connection that answered, held for the life of the process: closing it just before raylib opens
    // its own now and then left the new window without its GL functions, a crash inside the window's set-up.
    private static nint heldDisplay;

    /// <summary>Whether the display in DISPLAY can be reached (asked once per process); otherwise the reason, in a few words.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        if (heldDisplay != 0)
        {
            return true;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        heldDisplay = Open(name, out reason);
        return heldDisplay != 0;
    }

    /// <summary>Whether the named X display (such as ":99") accepts a connection, which is closed again; otherwise the reason.</summary>
    public static bool CanConnect(string name, out string reason)
    {
        nint display = Open(name, out reason);
        if (display == 0)
        {
            return false;
        }
        XCloseDisplay(display);
        return true;
    }

    private static nint Open(string name, out string reason)
    {
        reason = "";
        try
        {
            nint display = XOpenDisplay(name);
            if (display == 0)
            {
                reason = "cannot connect to the X display '" + name + "'";
            }
            return display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the X11 client library (libX11) is missing";
            return 0;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
