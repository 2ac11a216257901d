
namespace Ringfall.Game.Core;

/// <summary>Tags that carry meaning between the game's pieces.</summary>
public static class GameTags
{
    /// <summary>The hero.</summary>
    public const string Player = "Player";

    /// <summary>An enemy's main body.</summary>
    public const string Enemy = "Enemy";

    /// <summary>An enemy's hit box.</summary>
    public const string GetDamage = "GetDamage";

    /// <summary>Pickups.</summary>
    public const string Drop = "Drop";

    /// <summary>Walkable ground.</summary>
    public const string Ground = "Ground";

    /// <summary>Scenery that stops projectiles.</summary>
    public const string Decoration = "Decoration";

    /// <summary>The scene's real camera.</summary>
    public const string MainCamera = "MainCamera";
}
