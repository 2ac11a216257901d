/*
 * Subscribes to the sibling ParticleEffect's stopped event from Awake until OnDestroy, handing the
 * object to MissilePool at each stop.
 */
using Ringfall.Engine;
using Ringfall.Engine.Effects;

namespace Ringfall.Game;

/// <summary>Parks a pooled effect copy again once its particles have all gone.</summary>
public sealed class ReturnWhenStopped : Component
{
    private ParticleEffect? effect;
    /// <summary>
    /// Stays null when Awake finds no effect, so OnDestroy then has nothing to unsubscribe.
    /// </summary>
    private Action<ParticleEffect>? onStopped;

    protected override void Awake()
    {
        effect = GetComponent<ParticleEffect>();
        if (effect != null)
        {
            onStopped = Stopped;
            effect.stopped += onStopped;
        }
    }

    protected override void OnDestroy()
    {
        if (effect != null && onStopped != null)
        {
            effect.stopped -= onStopped;
        }
    }

    private void Stopped(ParticleEffect _)
    {
        // A stop raised while MissilePool.Making is true must not return the object.
        if (!MissilePool.Making)
        {
            MissilePool.Return(sceneObject);
        }
    }
}
