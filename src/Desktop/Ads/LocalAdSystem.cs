using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Runs the local advertisement service every frame on real time, and closes its advertisement with Esc once it may be closed.</summary>
public sealed class LocalAdSystem : WorldSystem
{
    private readonly LocalAdProvider provider;
    private InputSystem? input;

    public LocalAdSystem(LocalAdProvider provider)
    {
        this.provider = provider;
    }

    // After the components' updates, so the Esc that closes the advertisement is not also read by the window under it.
    public override void OnAfterRoutines()
    {
        input ??= world.GetOrAddSystem<InputSystem>();
        if (provider.CanClose && input.cancelPressed)
        {
            provider.Close();
            return;
        }
        provider.Advance(world.Time.unscaledDeltaTime);
    }
}
