using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Runs the local advertisement service every frame on real time (Esc reaches its screen through the window stack).</summary>
public sealed class LocalAdSystem : WorldSystem
{
    private readonly LocalAdProvider provider;

    public LocalAdSystem(LocalAdProvider provider)
    {
        this.provider = provider;
    }

    public override void OnAfterRoutines() => provider.Advance(world.Time.unscaledDeltaTime);
}
