using Ringfall.Engine;

namespace Ringfall.Game.Ads;

/// <summary>Where the host plugs in the advertisement service; without one the game offers no advertisements.</summary>
public static class AdMediation
{
    /// <summary>The service in use, or null when the host plugged none in.</summary>
    public static IAdMediation? Service { get; set; }

    static AdMediation() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Service = null;
}
