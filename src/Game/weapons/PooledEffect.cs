using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>Sends an effect copy back to its pool when its particles have stopped.</summary>
public sealed class PooledEffect : Component
{
    private ObjectPool? pool;
    private ParticleEffect? effect;
    private Action<ParticleEffect>? onStopped;

    /// <summary>Ties the copy to its pool and its effect.</summary>
    public void Bind(ObjectPool pool, ParticleEffect effect)
    {
        this.pool = pool;
        this.effect = effect;
        onStopped ??= Stopped;
        effect.stopped += onStopped;
    }

    protected override void OnDestroy()
    {
        if (effect != null && onStopped != null)
        {
            effect.stopped -= onStopped;
        }
    }

    private void Stopped(ParticleEffect _) => pool?.Return(sceneObject);
}
