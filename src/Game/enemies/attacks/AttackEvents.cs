using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>The attack clips' events, looked up when an enemy is made so its first punch makes no garbage.</summary>
public static class AttackEvents
{
    /// <summary>Looks up "Punch" and "EndAttack" on every component of the animator's object.</summary>
    public static void Prepare(SceneObject animated)
    {
        var components = animated.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var type = components[i].GetType();
            MessageDispatcher.Has(type, AnimatorParameters.Punch);
            MessageDispatcher.Has(type, AnimatorParameters.EndAttack);
        }
    }
}
