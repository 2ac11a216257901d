namespace Ringfall.Game.Profile;

/// <summary>The sound switches as they stand under the preference key "Options".</summary>
public struct SaveOptions
{
    public bool IsActiveMusic;
    public bool IsActiveEffects;
}
