
namespace Ringfall.Game.Core;

/// <summary>The reasons a window or service stops the game; each takes its own and gives only its own back.</summary>
public static class StopReasons
{
    /// <summary>The in-run pause window.</summary>
    public const string PauseWindow = "pause window";

    /// <summary>The level-up window with its offers.</summary>
    public const string LevelUpWindow = "level-up window";

    /// <summary>The win or lose window at the end of a run.</summary>
    public const string EndWindow = "end window";

    /// <summary>An advertisement hiding the game.</summary>
    public const string Advertisement = "advertisement";

    /// <summary>The social service hiding the game.</summary>
    public const string SocialService = "social service";

    /// <summary>The hero's characteristics panel.</summary>
    public const string CharacteristicsPanel = "characteristics panel";
}
