namespace Ringfall.Game.Services;

/// <summary>The store an install is attributed to.</summary>
public enum AttributionStore
{
    /// <summary>The Android store.</summary>
    GooglePlay,
}
