using Ringfall.Desktop;
using Ringfall.Engine;

var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
if (options == null)
{
    return exitCode;
}
var session = GameSession.Open(options, Console.Error);
if (session == null)
{
    return CommandLine.UsageError;
}
try
{
    return HeadlessHost.Run(session, options, Console.Error);
}
finally
{
    Log.CloseFile();
}
