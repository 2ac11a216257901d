using Ringfall.Engine;
using Ringfall.Engine.Effects;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>A pooled splash of blood: it plays when taken and goes back to the pool when its particles have stopped.</summary>
public class Blood : Component, IPooledObject
{
    private ParticleEffect? effect;
    private Action<ParticleEffect>? onStopped;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Blood1;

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

    private void Stopped(ParticleEffect _) => ObjectPooler.Instance?.DestroyObject(sceneObject);
}
