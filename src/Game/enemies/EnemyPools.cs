using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>
/// The run's enemies by template: one pool of copies per enemy template, all parked under one container, so a
/// spawn takes a copy instead of building one and a body goes back to its pool instead of being destroyed.
/// </summary>
public sealed class EnemyPools
{
    private readonly Dictionary<Template<Enemy>, ObjectPool> pools = new();

    /// <summary>Makes empty pools whose copies live under the container.</summary>
    public EnemyPools(SceneObject container)
    {
        Container = container;
    }

    /// <summary>The object every enemy copy lives under, parked or walking.</summary>
    public SceneObject Container { get; }

    /// <summary>The copies of a template made so far (parked or handed out).</summary>
    public int MadeOf(Template<Enemy> template) => pools.TryGetValue(template, out var pool) ? pool.madeCount : 0;

    /// <summary>The copies of a template parked and ready.</summary>
    public int ParkedOf(Template<Enemy> template) => pools.TryGetValue(template, out var pool) ? pool.parkedCount : 0;

    /// <summary>
    /// Makes copies until each template has at least its count, then has every copy of every pool switched on at
    /// once before parking them all, so each list the engine keeps of what takes part (bodies, joints, colliders,
    /// looks, animators) grows now to hold them all rather than a little at a time in play.
    /// </summary>
    public void Prewarm(IReadOnlyList<KeyValuePair<Template<Enemy>, int>> counts)
    {
        foreach (var (template, count) in counts)
        {
            var pool = PoolOf(template);
            pool.Prewarm(count - pool.madeCount);
        }
        var held = new List<SceneObject>();
        foreach (var pool in pools.Values)
        {
            for (int i = pool.parkedCount; i > 0; i--)
            {
                held.Add(pool.Take());
            }
        }
        // Returned in the order taken: each queue keeps its order.
        foreach (var copy in held)
        {
            ObjectPool.Owning(copy)!.Return(copy);
        }
    }

    /// <summary>A copy of a template placed at a world position and rotation, switched on (it resets itself on the way).</summary>
    public Enemy Take(Template<Enemy> template, Vector3 position, Quaternion rotation) =>
        PoolOf(template).Take(position, rotation).GetComponent<Enemy>()!;

    /// <summary>
    /// Sends a dead body back to its pool after a delay in game seconds, or destroys it then when no pool made it
    /// (a boss, or an enemy built on its own).
    /// </summary>
    public static void Release(SceneObject body, float delay) => ObjectPool.ReturnOrDestroy(body, delay);

    private static SceneObject Make(Template<Enemy> template, SceneObject parent)
    {
        var enemy = Component.Instantiate(template, parent.transform);
        // Its first take must not find bones.
        if (enemy.anim != null)
        {
            enemy.anim.FindEveryBone();
        }
        return enemy.sceneObject;
    }

    private ObjectPool PoolOf(Template<Enemy> template) => pools.TryGetValue(template, out var pool) ? pool : NewPool(template);

    // Apart from the look-up: a lambda that captures the template makes its closure on entry to the method.
    private ObjectPool NewPool(Template<Enemy> template)
    {
        var pool = new ObjectPool(Container, parent => Make(template, parent));
        pools.Add(template, pool);
        return pool;
    }
}
