using System.Runtime.InteropServices;

namespace Ringfall.Desktop;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: on Linux its window set-up does not fail
/// cleanly without an X display but crashes the process, so the host asks the X library itself first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Whether a display can be reached; otherwise the reason, in a few words.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        return CanConnect(name, out reason);
    }

    /// <summary>Whether the named X display (such as ":99") accepts a connection; otherwise the reason.</summary>
    public static bool CanConnect(string name, out string reason)
    {
        reason = "";
        try
        {
            nint display = XOpenDisplay(name);
            if (display == 0)
            {
                reason = "cannot connect to the X display '" + name + "'";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the X11 client library (libX11) is missing";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
