using Ringfall.Engine;

namespace Ringfall.Game.Profile;

/// <summary>The sound options as the running game sees them; the options saver copies them in and out.</summary>
public static class SaveDataOptions
{
    public static bool IsActiveMusic;
    public static bool IsActiveEffects;

    /// <summary>Held in memory only.</summary>
    public static int Quality;

    static SaveDataOptions() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        IsActiveMusic = false;
        IsActiveEffects = false;
        Quality = 0;
    }
}
