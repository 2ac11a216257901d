namespace Ringfall.Game.Ads;

/// <summary>Why the advertisement service could not load or show an advertisement; the game logs it by name.</summary>
public enum AdErrorCode
{
    /// <summary>The service had no advertisement to offer.</summary>
    NoFill,

    /// <summary>The service could not be reached.</summary>
    NoNetwork,

    /// <summary>The advertisement was asked for before it was ready.</summary>
    AdNotReady,

    /// <summary>The advertisement could not be put on the screen.</summary>
    FullscreenAdNotReady,

    /// <summary>Anything else the service reports.</summary>
    Unspecified,
}
