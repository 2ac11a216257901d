using System.Diagnostics;
using Ringfall.Desktop;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY when it answers, otherwise an Xvfb started for the test
/// (and stopped afterwards). Without either the window tests are skipped and say why.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The display name to put in DISPLAY, such as ":97".</summary>
    public string Name { get; }

    /// <summary>
    /// Whether the window tests must run (RINGFALL_REQUIRE_DISPLAY=1, as CI sets it): then a missing display fails
    /// them instead of skipping them.
    /// </summary>
    public static bool Required => Environment.GetEnvironmentVariable("RINGFALL_REQUIRE_DISPLAY") == "1";

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? UnavailableReason()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(current) && DisplayProbe.CanConnect(current, out _))
        {
            return null;
        }
        return FindXvfb() == null
            ? "no X display answers" + (string.IsNullOrWhiteSpace(current) ? " (DISPLAY is not set)" : " at DISPLAY=" + current) + " and Xvfb is not installed to start one"
            : null;
    }

    /// <summary>The display in DISPLAY when it answers, else a fresh Xvfb.</summary>
    public static VirtualDisplay Acquire()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(current) && DisplayProbe.CanConnect(current, out _))
        {
            return new VirtualDisplay(current, null);
        }
        string xvfb = FindXvfb() ?? throw new InvalidOperationException(UnavailableReason() + "; with RINGFALL_REQUIRE_DISPLAY=1 the window tests fail rather than skip");
        for (int number = 90; number < 130; number++)
        {
            if (HeldByLiveServer(number))
            {
                continue;
            }
            string name = ":" + number;
            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { name, "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }
            var process = Process.Start(start)!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(10) && !process.HasExited)
            {
                if (DisplayProbe.CanConnect(name, out _))
                {
                    return new VirtualDisplay(name, process);
                }
                Thread.Sleep(100);
            }
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :90 to :129");
    }

    public void Dispose()
    {
        if (server != null && !server.HasExited)
        {
            // Asked to stop, the server removes its lock file; killed outright it leaves it behind.
            if (SendSignal(server.Id, Terminate) != 0 || !server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                server.Kill();
                server.WaitForExit();
            }
        }
        server?.Dispose();
    }

    private const int Terminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    // A lock file left by a server that has gone does not hold the display: a new server takes it over.
    private static bool HeldByLiveServer(int number)
    {
        try
        {
            string text = File.ReadAllText("/tmp/.X" + number + "-lock").Trim();
            return !int.TryParse(text, out int pid) || Directory.Exists("/proc/" + pid);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static string? FindXvfb()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
