using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>
/// Copies of one effect template that a weapon shows shot after shot (muzzle flashes, discharges). They come from
/// a pool under the weapon, or under no parent for effects that must stay where they were shown, and go back to it
/// when their particles have stopped, so firing makes no garbage.
/// </summary>
public sealed class EffectCopies
{
    private readonly Template<ParticleEffect> template;
    private readonly SceneObject container;
    private ObjectPool? pool;

    /// <summary>Copies of a template kept under a container.</summary>
    public EffectCopies(Template<ParticleEffect> template, SceneObject container)
    {
        this.template = template;
        this.container = container;
    }

    /// <summary>Copies kept under a new container that hangs from the given object (null: at the scene's root).</summary>
    public static EffectCopies? Under(Template<ParticleEffect>? template, SceneObject? parent, string name)
    {
        if (template == null)
        {
            return null;
        }
        var container = new SceneObject(name);
        if (parent != null)
        {
            container.SetParent(parent, worldPositionStays: false);
        }
        return new EffectCopies(template, container);
    }

    /// <summary>Makes copies ahead of the first shots, so firing never builds one.</summary>
    public void Prewarm(int count)
    {
        pool ??= new ObjectPool(container, Make);
        pool.Prewarm(count);
    }

    /// <summary>Shows a copy at a world position and rotation; it plays as it is switched on.</summary>
    public ParticleEffect? Show(Vector3 position, Quaternion rotation)
    {
        if (container.IsDestroyed)
        {
            return null;
        }
        pool ??= new ObjectPool(container, Make);
        return pool.Take(position, rotation).GetComponent<ParticleEffect>();
    }

    /// <summary>
    /// Sends back every copy still showing. An owner about to be switched off calls it: a copy switched off with
    /// it never reports its end, and would play again when the owner comes back.
    /// </summary>
    public void Recall()
    {
        if (pool == null || container.IsDestroyed)
        {
            return;
        }
        var copies = container.Children;
        // Backwards: a return may move a copy to the end of the children.
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy.activeSelf)
            {
                pool.Return(copy);
            }
        }
    }

    private SceneObject Make(SceneObject parent)
    {
        var effect = Component.Instantiate(template, parent.transform);
        effect.sceneObject.AddComponent<ReturnWhenStopped>();
        return effect.sceneObject;
    }
}
