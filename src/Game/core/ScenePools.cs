using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// The scene's pools by template: one <see cref="Pool"/> per template, made on first use, for everything taken
/// again and again in a fight that the object pooler's kinds do not cover (enemies, what they throw and set off,
/// the strikes and blasts of the summoned weapons). A pool lives under its own container beneath this object,
/// or under a container its first user names (the run's enemies walk under the enemy container).
/// </summary>
public sealed class ScenePools : Component
{
    private static ScenePools? current;

    // Parked copies that a level's pools left for the next level's pools of the same templates, waiting switched off
    // under a holder that outlives loads.
    private static readonly Dictionary<object, Queue<SceneObject>> carried = new();
    private static SceneObject? carriedHolder;

    private readonly Dictionary<object, Pool> pools = new();
    private readonly List<SceneObject> woken = new();

    /// <summary>The current scene's pools, made when there are none or the last ones died with their scene.</summary>
    public static ScenePools Current
    {
        get
        {
            if (current == null || current.IsDestroyed)
            {
                current = new SceneObject("ScenePools").AddComponent<ScenePools>();
            }
            return current;
        }
    }

    /// <summary>The current scene's pools if they were made, without making them.</summary>
    public static ScenePools? Existing => current == null || current.IsDestroyed ? null : current;

    /// <summary>A copy of a template placed and switched on, or null for no template.</summary>
    public static T? Take<T>(Template<T>? template, Vector3 position, Quaternion rotation) where T : class =>
        template == null ? null : Current.Of(template).Take<T>(position, rotation);

    /// <summary>Parks a copy again (after a delay in game seconds); an object of no pool is destroyed instead.</summary>
    public static void Return(SceneObject copy, float delay = 0f) => Pool.Return(copy, delay);

    /// <summary>
    /// The template's pool, made on first use with its copies directly under the given container (none: a container
    /// of its own) and each new copy handed to <paramref name="prepare"/> once woken (a static method: a capturing
    /// one would be garbage per call).
    /// </summary>
    public Pool Of<T>(Template<T> template, SceneObject? container = null, Action<SceneObject>? prepare = null) where T : class =>
        pools.TryGetValue(template, out var pool) ? pool : MakePool(template, container, prepare);

    /// <summary>
    /// Has every parked copy of the pools under a container switched on at once, then parks them all again in the
    /// order taken, so each list the engine keeps of what takes part (bodies, joints, colliders, looks, animators)
    /// grows now to hold them all rather than a little at a time in play.
    /// </summary>
    public void Wake(SceneObject container)
    {
        woken.Clear();
        // Over a copy of the list: a copy switched on may take from a pool not made yet (a thrower picks up its
        // first missile), and that pool is not under the container.
        foreach (var pool in pools.Values.ToArray())
        {
            if (pool.Container != container)
            {
                continue;
            }
            for (int i = pool.parkedCount; i > 0; i--)
            {
                woken.Add(pool.Take());
            }
        }
        foreach (var copy in woken)
        {
            Pool.Return(copy);
        }
        woken.Clear();
    }

    /// <summary>
    /// Keeps the parked copies of the pools under a container for the next level: they wait, switched off, until a
    /// pool of their template is readied, which takes them before making any. The copies out die with the scene.
    /// </summary>
    public void CarryOver(SceneObject container) => CarryOver(container, every: false);

    /// <summary>
    /// Keeps the parked copies of every pool for the same level played again: missiles, blasts and strikes as well
    /// as the enemies under the container.
    /// </summary>
    public void CarryOverAll(SceneObject container) => CarryOver(container, every: true);

    private void CarryOver(SceneObject container, bool every)
    {
        if (carriedHolder == null || carriedHolder.IsDestroyed)
        {
            carriedHolder = new SceneObject("CarriedCopies");
            DontDestroyOnLoad(carriedHolder);
            carriedHolder.SetActive(false);
        }
        foreach (var (template, pool) in pools)
        {
            if (!every && pool.Container != container)
            {
                continue;
            }
            woken.Clear();
            pool.Objects.ReleaseParked(woken);
            if (!carried.TryGetValue(template, out var queue))
            {
                queue = new Queue<SceneObject>();
                carried[template] = queue;
            }
            foreach (var copy in woken)
            {
                copy.SetParent(carriedHolder, worldPositionStays: false);
                queue.Enqueue(copy);
            }
        }
        woken.Clear();
    }

    // Apart from the look-up, so a pool and its closure are made only when new, not on every take.
    private Pool MakePool<T>(Template<T> template, SceneObject? container, Action<SceneObject>? prepare) where T : class
    {
        if (container == null)
        {
            container = new SceneObject(template.name);
            container.SetParent(sceneObject, worldPositionStays: false);
        }
        var pool = Pool.Of(template, container, capacity: 32, woken: prepare);
        pool.spare = carried.GetValueOrDefault(template);
        pools[template] = pool;
        return pool;
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    static ScenePools() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        current = null;
        carried.Clear();
        carriedHolder = null;
    }
}
