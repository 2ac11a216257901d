using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>
/// The scene's copies of what the enemies throw and set off (missiles, grenades, meat, blasts): one pool per
/// template, made on first use, so a steady fight makes no new objects. Thrown things fly under this object.
/// </summary>
public sealed class MissilePool : Component
{
    private static MissilePool? current;

    /// <summary>Whether a copy is being made for a pool (it is parked as soon as it is made).</summary>
    public static bool Making => making > 0;

    // A depth: a copy being made may ready the copies of another pool (a grenade its blasts).
    private static int making;


    private readonly Dictionary<object, ObjectPool> pools = new();

    /// <summary>The current scene's pool object, made when there is none or the last one died with its scene.</summary>
    public static MissilePool Current
    {
        get
        {
            if (current == null || current.IsDestroyed)
            {
                current = new SceneObject("Missiles").AddComponent<MissilePool>();
            }
            return current;
        }
    }

    /// <summary>The current scene's pool object if one was made, without making one.</summary>
    public static MissilePool? Existing => current == null || current.IsDestroyed ? null : current;

    /// <summary>A copy of a template placed and switched on, or null for no template.</summary>
    public static T? Take<T>(Template<T>? template, Vector3 position, Quaternion rotation) where T : class
    {
        if (template == null)
        {
            return null;
        }
        var copy = Current.PoolOf(template).Take(position, rotation);
        return typeof(T) == typeof(SceneObject) ? (T)(object)copy : copy.GetComponent<T>();
    }

    /// <summary>
    /// Makes copies of a template ahead of the fight, up to a number in all; called as the enemies that throw them
    /// are readied, so the fight itself makes none.
    /// </summary>
    public static void Ready<T>(Template<T>? template, int count) where T : class
    {
        if (template == null)
        {
            return;
        }
        var pool = Current.PoolOf(template);
        if (pool.madeCount < count)
        {
            pool.Prewarm(count - pool.madeCount);
        }
    }

    /// <summary>Parks a copy again (after a delay in game seconds); an object of no pool is destroyed instead.</summary>
    public static void Return(SceneObject copy, float delay = 0f)
    {
        if (copy == null || copy.IsDestroyed)
        {
            return;
        }
        var member = copy.GetComponent<MissileCopy>();
        if (member?.pool == null)
        {
            SceneObject.Destroy(copy, delay);
            return;
        }
        member.pool.Return(copy, delay);
    }

    /// <summary>How many copies of a template are parked, for the checks of the tests and benchmarks.</summary>
    public int ParkedOf<T>(Template<T> template) where T : class => pools.TryGetValue(template, out var pool) ? pool.parkedCount : 0;

    private ObjectPool PoolOf<T>(Template<T> template) where T : class
    {
        return pools.TryGetValue(template, out var pool) ? pool : MakePool(template);
    }

    // Apart from the lookup, so the closure below is made only with a new pool, not on every take.
    private ObjectPool MakePool<T>(Template<T> template) where T : class
    {
        var container = new SceneObject(template.name);
        container.SetParent(sceneObject, worldPositionStays: false);
        var objects = template.AsObjectTemplate();
        ObjectPool? made = null;
        made = new ObjectPool(container, parent =>
        {
            making++;
            SceneObject copy;
            try
            {
                copy = SceneObject.Instantiate(objects, parent.transform);
            }
            finally
            {
                making--;
            }
            copy.AddComponent<MissileCopy>().pool = made;
            return copy;
        }, capacity: 32);
        pools[template] = made;
        return made;
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        making = 0;
        }
    }

    static MissilePool() => StaticResets.Register(ResetForTests);

    internal static void ResetForTests()
    {
        current = null;
    }
}
