using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game.Core;

/// <summary>
/// One template's copies under one container: the single shape every repeated object of the game comes from
/// (the object pooler's kinds, enemies, missiles, strikes, effects, the turret, coins and pop-ups). A copy is
/// taken placed and switched on, and goes back switched off, also after a delay; the queue is first in, first out.
/// </summary>
public class Pool
{
    /// <summary>
    /// Makes an empty pool under a container; <paramref name="make"/> makes a new copy under it when the queue runs
    /// dry, and <paramref name="woken"/> is handed it once it has woken, still switched off.
    /// </summary>
    public Pool(SceneObject Container, Func<SceneObject, SceneObject> make, int capacity = 16, Action<SceneObject>? woken = null)
    {
        this.Container = Container;
        Objects = new ObjectPool(Container, make, capacity, woken);
    }

    /// <summary>The scene object under which the kind's copies live.</summary>
    public SceneObject Container { get; }

    /// <summary>The kind's copies, parked inactive until taken.</summary>
    public ObjectPool Objects { get; }

    /// <summary>Copies made so far, parked or handed out.</summary>
    public int madeCount => Objects.madeCount;

    /// <summary>Copies parked and ready.</summary>
    public int parkedCount => Objects.parkedCount;

    /// <summary>A pool of a template's copies under a container.</summary>
    public static Pool Of<T>(Template<T> template, SceneObject container, int capacity = 16, Action<SceneObject>? woken = null) where T : class
    {
        var objects = template.AsObjectTemplate();
        return new Pool(container, parent => SceneObject.Instantiate(objects, parent.transform), capacity, woken);
    }

    /// <summary>
    /// A pool of an effect's copies under a new container hanging from the given object (null: at the scene's root),
    /// each going back when its particles have stopped; null for no template. For the effects a weapon shows shot
    /// after shot: under the weapon they follow it, at the root they stay where they were shown.
    /// </summary>
    public static Pool? EffectsUnder(Template<ParticleEffect>? template, SceneObject? parent, string name)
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
        return new Pool(container, copyParent =>
        {
            var effect = Component.Instantiate(template, copyParent.transform);
            effect.sceneObject.AddComponent<ReturnWhenStopped>();
            return effect.sceneObject;
        });
    }

    /// <summary>The copy parked longest (or a new one), switched on.</summary>
    public SceneObject Take() => Objects.Take();

    /// <summary>As <see cref="Take()"/>, placed at a world position and rotation before it is switched on.</summary>
    public SceneObject Take(Vector3 position, Quaternion rotation) => Objects.Take(position, rotation);

    /// <summary>As <see cref="Take(Vector3, Quaternion)"/>, handing back the template's own component (null once the container is gone).</summary>
    public T? Take<T>(Vector3 position, Quaternion rotation) where T : class
    {
        // An owner that outlived its container (a scene's root one gone with the scene) shows nothing.
        if (Container.IsDestroyed)
        {
            return null;
        }
        var copy = Objects.Take(position, rotation);
        return typeof(T) == typeof(SceneObject) ? (T)(object)copy : copy.GetComponent<T>();
    }

    /// <summary>Copies of the same template that an earlier level's pool left, adopted before any is made; shared, the rest wait for a later pool.</summary>
    public Queue<SceneObject>? spare { get; set; }

    /// <summary>Makes copies until the pool holds a number in all (the spare ones first), so play makes none.</summary>
    public void Ready(int count)
    {
        while (Objects.madeCount < count && spare is { Count: > 0 })
        {
            Objects.Adopt(spare.Dequeue());
        }
        if (Objects.madeCount < count)
        {
            Objects.Prewarm(count - Objects.madeCount);
        }
    }

    /// <summary>
    /// Sends back every copy still out under the container. An owner about to be switched off calls it: a copy
    /// switched off with it never reports its end, and would play again when the owner comes back.
    /// </summary>
    public void Recall()
    {
        if (Container.IsDestroyed)
        {
            return;
        }
        var copies = Container.Children;
        // Backwards: a return may move a copy to the end of the children.
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy.activeSelf)
            {
                Objects.Return(copy);
            }
        }
    }

    /// <summary>Parks a copy in the pool it belongs to (after a delay in game seconds), or destroys it when no pool made it.</summary>
    public static void Return(SceneObject copy, float delay = 0f) => ObjectPool.ReturnOrDestroy(copy, delay);
}
