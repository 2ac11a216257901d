using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>
/// The room every level makes at load in the engine's systems for what a fight has out at once. The copies a fight
/// takes are not listed: the readiness step asks the level's enemies and the hero's weapons for them.
/// </summary>
public static class LevelHoldings
{
    /// <summary>Registers the list.</summary>
    public static void Register()
    {
        var copies = new LevelCopies
        {
            // The numbers and the crowd's bars are canvases each, and each number has its animator too.
            WorldCanvases = 1024,
            Animators = 1024,
            // A chest's thirty orbs and more pulled in at once.
            Tweens = PlayerCharacter.OrbsPulledAtOnce,
            // The level-up text.
            TextPopups = 1,
        };
        Resources.Register(ResourcePaths.LevelCopies, copies);
    }
}
