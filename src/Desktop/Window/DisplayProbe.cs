using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringfall.Desktop;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: on Linux its window set-up does not fail
/// cleanly without an X display but crashes the process, so the host asks the X library itself first.
/// The connection it makes is held until the window has its own. An X server resets itself when its last
/// client leaves and drops whoever connects during the reset; had the probe let go at once, the window's own
/// connection a moment later could be the one dropped, and raylib would crash on a window it never got.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>How long a server that has just reset may refuse connections before it counts as gone.</summary>
    public static readonly TimeSpan ResetAllowance = TimeSpan.FromSeconds(2);

    private const int RetryMilliseconds = 50;

    /// <summary>Connects to the display in DISPLAY and holds the connection; null, with the reason in a few words, when none answers.</summary>
    public static DisplayHold? Hold(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return DisplayHold.None;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            reason = "DISPLAY is not set";
            return null;
        }
        return Connect(name, ResetAllowance, out reason);
    }

    /// <summary>Whether the named X display (such as ":99") accepts a connection now; otherwise the reason.</summary>
    public static bool CanConnect(string name, out string reason)
    {
        using var hold = Connect(name, TimeSpan.Zero, out reason);
        return hold != null;
    }

    /// <summary>Connects to the named display, trying again for up to the given time; null, with the reason, when it never answers.</summary>
    public static DisplayHold? Connect(string name, TimeSpan patience, out string reason)
    {
        reason = "";
        try
        {
            var waited = Stopwatch.StartNew();
            while (true)
            {
                nint display = XOpenDisplay(name);
                if (display != 0)
                {
                    return new DisplayHold(display);
                }
                if (waited.Elapsed >= patience)
                {
                    reason = "cannot connect to the X display '" + name + "'";
                    return null;
                }
                Thread.Sleep(RetryMilliseconds);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the X11 client library (libX11) is missing";
            return null;
        }
    }

    /// <summary>Closes a connection made by <see cref="Connect"/>.</summary>
    internal static void Close(nint display) => XCloseDisplay(display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
