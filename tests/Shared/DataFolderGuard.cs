using System.Runtime.CompilerServices;
using Ringfall.Engine;

namespace Ringfall.Tests;

/// <summary>Points every data folder of this test run at a temporary folder, so no test can reach the player's own.</summary>
internal static class DataFolderGuard
{
    [ModuleInitializer]
    internal static void Install()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ringfall-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("RINGFALL_DATA_DIR", folder);
        DataFolder.Path = folder;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        };
    }
}
