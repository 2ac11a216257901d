using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Core;

/// <summary>
/// The readiness step of a level's load, the one place a level makes ahead what its fight takes: it reads what the
/// content lists (<see cref="LevelCopies"/>) and asks the scene's pools for the copies and the engine's systems for
/// the room, then has the pooler's fight kinds out once (<see cref="CombatWarmUp"/>). Nothing the fight takes is
/// then built in the fight.
/// </summary>
public static class LevelReadiness
{
    /// <summary>Readies what the list names; a registry without the list readies only the pooler's kinds.</summary>
    public static void Run()
    {
        var world = World.Current;
        var needs = Resources.Load<LevelCopies>(ResourcePaths.LevelCopies);
        if (needs != null)
        {
            needs.ReadyIn(ScenePools.Current);
            UiSystem.Of(world).ReserveCanvases(needs.WorldCanvases);
            world.GetOrAddSystem<AnimationSystem>().Reserve(needs.Animators);
        }
        CombatWarmUp.Run(ObjectPooler.Instance);
        if (needs != null)
        {
            TweenSystem.Of(world).Reserve(needs.Tweens);
            TextPopup.Ready(needs.TextPopups);
        }
    }
}
