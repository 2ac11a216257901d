/*
 * Starts ringfall.dll in a process of its own through the dotnet host, and gathers both output
 * streams while it runs. A run that ends in time gives an Outcome, whatever its exit code, so
 * callers check the code themselves. One that does not is killed and reported as a
 * TimeoutException with its error output.
 */
using System.Diagnostics;
using System.Text;

namespace Ringfall.Desktop.Tests;

/// <summary>Runs the real program, as a person would from a shell, and collects what it said.</summary>
internal static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Error, TimeSpan Took);

    /// <summary>Runs ringfall with arguments and environment changes (a null value removes a variable).</summary>
    public static Outcome Run(IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "ringfall.dll");
        // Uses the host named by DOTNET_HOST_PATH if that file exists, else whichever dotnet the
        // PATH finds.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is string host && File.Exists(host) ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (key, value) in environment)
        {
            if (value == null)
            {
                // The child starts from a copy of this process's environment, so an unwanted
                // variable has to be removed explicitly.
                start.Environment.Remove(key);
            }
            else
            {
                start.Environment[key] = value;
            }
        }
        var output = new StringBuilder();
        var error = new StringBuilder();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        // Both streams are read as they fill; a child blocked on a full pipe would never exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException("ringfall " + string.Join(' ', arguments) + " did not finish in " + timeout.TotalSeconds + " s; it said: " + error);
        }
        // The wait with a timeout can return before the last lines have been delivered; this one
        // also waits for both streams to end.
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.ToString(), error.ToString(), watch.Elapsed);
    }

    private static void Append(StringBuilder into, string? line)
    {
        // A null line marks the end of the stream and is not output.
        if (line == null)
        {
            return;
        }
        // Lines arrive on other threads, and StringBuilder does not synchronise by itself.
        lock (into)
        {
            into.AppendLine(line);
        }
    }
}
