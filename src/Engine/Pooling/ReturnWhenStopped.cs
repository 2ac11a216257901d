using Ringfall.Engine.Effects;

namespace Ringfall.Engine.Pooling;

/// <summary>
/// Sends an effect's copy back to the pool it belongs to once its particles have all gone; a copy no pool knows is
/// destroyed instead. The one way a pooled effect ends on its own.
/// </summary>
public sealed class ReturnWhenStopped : Component
{
    private ParticleEffect? effect;
    private Action<ParticleEffect>? onStopped;

    protected internal override void Awake()
    {
        effect = GetComponent<ParticleEffect>();
        if (effect != null)
        {
            onStopped = Stopped;
            effect.stopped += onStopped;
        }
    }

    protected internal override void OnDestroy()
    {
        if (effect != null && onStopped != null)
        {
            effect.stopped -= onStopped;
        }
    }

    private void Stopped(ParticleEffect _) => ObjectPool.ReturnOrDestroy(sceneObject);
}
