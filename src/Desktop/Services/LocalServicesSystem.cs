using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Brings a write failure of the services' files to the log on the main thread, soon after it happens.</summary>
public sealed class LocalServicesSystem : WorldSystem
{
    private readonly LocalServices services;

    public LocalServicesSystem(LocalServices services)
    {
        this.services = services;
    }

    public override void OnAfterRoutines() => services.ReportFailures();
}
