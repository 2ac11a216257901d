using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>The social service's app events on the desktop: it starts at once and never hides the game.</summary>
public sealed class LocalAppEvents : IAppEvents
{
    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether advertiser tracking was enabled.</summary>
    public bool AdvertiserTracking { get; private set; }

    /// <summary>How many times the app was activated.</summary>
    public int Activations { get; private set; }

    /// <inheritdoc/>
    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    /// <inheritdoc/>
    public void EnableAdvertiserTracking() => AdvertiserTracking = true;

    /// <inheritdoc/>
    public void ActivateApp()
    {
        Activations++;
        Log.Info("local app events: app activated");
    }
}
