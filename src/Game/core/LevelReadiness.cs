using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Core;

/// <summary>
/// The readiness step of a level's load, the one place a level makes ahead what its fight takes: it reads what the
/// content lists (<see cref="LevelCopies"/>), asks what the level holds (its enemies' copies, every weapon the hero
/// may carry) for the copies they take (<see cref="INeedsCopies"/>), asks the engine's systems for the room, then has
/// the pooler's fight kinds out once (<see cref="CombatWarmUp"/>). Nothing the fight takes is then built in the fight.
/// </summary>
public static class LevelReadiness
{
    /// <summary>
    /// Readies what the list names and what the given trees ask for; a registry without the list readies only what
    /// the trees ask for and the pooler's kinds.
    /// </summary>
    public static void Run(IEnumerable<SceneObject> held)
    {
        var world = World.Current;
        var list = Resources.Load<LevelCopies>(ResourcePaths.LevelCopies);
        var needs = new CopyNeeds(ScenePools.Current, ObjectPooler.Instance);
        if (list != null)
        {
            list.ReadyIn(needs);
            UiSystem.Of(world).ReserveCanvases(list.WorldCanvases);
            world.GetOrAddSystem<AnimationSystem>().Reserve(list.Animators);
        }
        foreach (var tree in held)
        {
            needs.Ask(tree);
        }
        CombatWarmUp.Run(ObjectPooler.Instance);
        if (list != null)
        {
            TweenSystem.Of(world).Reserve(list.Tweens);
            TextPopup.Ready(list.TextPopups);
        }
    }
}
