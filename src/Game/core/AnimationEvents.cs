using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// An animation event is looked up on every component of the animator's object the first time it fires, which
/// makes garbage; looking it up when the object is made keeps that out of play.
/// </summary>
public static class AnimationEvents
{
    /// <summary>Looks up an event's operation on every component of the animator's object.</summary>
    public static void Prepare(SceneObject animated, string name)
    {
        var components = animated.Components;
        for (int i = 0; i < components.Count; i++)
        {
            MessageDispatcher.Has(components[i].GetType(), name);
        }
    }
}
