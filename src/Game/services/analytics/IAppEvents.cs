namespace Ringfall.Game.Services;

/// <summary>The social service's app events: it is told when the app is activated, and may hide and show the game.</summary>
public interface IAppEvents
{
    /// <summary>Whether the service has started.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> follows, and <paramref name="onHideGame"/> whenever it hides (false) or shows (true) the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    /// <summary>Lets the service attribute installs to advertisers.</summary>
    void EnableAdvertiserTracking();

    /// <summary>Reports that the app was activated.</summary>
    void ActivateApp();
}
