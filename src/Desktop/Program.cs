using Ringfall.Desktop;
using Ringfall.Engine;

var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
if (options == null)
{
    return exitCode;
}
// A data folder or a screenshot that cannot be written is refused now, not after the window has opened and played.
if (options.DataDir != null && DataFolderCheck.Problem(options.DataDir) is string folderProblem)
{
    Console.Error.WriteLine("ringfall: --data-dir: " + folderProblem);
    return CommandLine.UsageError;
}
if (options.Screenshot != null && Screenshot.Problem(options.Screenshot) is string problem)
{
    Console.Error.WriteLine("ringfall: --screenshot: cannot write '" + Log.Safe(options.Screenshot) + "': " + problem);
    return CommandLine.UsageError;
}
// Without a display the window would crash the process inside its set-up, so say so before anything starts.
// The probe's connection stays open until the window has its own (see DisplayProbe).
string reason = "";
using var display = options.Headless ? null : DisplayProbe.Hold(out reason);
if (!options.Headless && display == null)
{
    Console.Error.WriteLine(WindowHost.NoDisplayMessage(reason));
    return WindowHost.NoDisplay;
}
var session = GameSession.Open(options, Console.Error);
if (session == null)
{
    return CommandLine.UsageError;
}
try
{
    return options.Headless
        ? HeadlessHost.Run(session, options, Console.Error)
        : WindowHost.Run(session, options, display!, Console.Error);
}
finally
{
    Log.CloseFile();
}
