using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// Keeps ready, inactive copies of the kinds of object that appear again and again during a run (bullets,
/// experience orbs, blood splashes, damage numbers and medicine chests), hands them out and takes them back. Each level scene
/// builds its own through <see cref="GameAssets.InitObjectPooler"/>.
/// </summary>
public class ObjectPooler : Component
{
    /// <summary>A pool kind, its template and how many copies are made when the pool is built.</summary>
    [Serializable]
    public struct ObjectInfo
    {
        public enum ObjectType
        {
            Bullet = 0,
            Exp = 1,
            Blood1 = 2,
            DamagePopup = 3,
            MedicineChest = 4,
        }

        public ObjectType Type;
        public Template<SceneObject> Prefab;
        public int StartCount;

        public ObjectInfo(ObjectType Type, Template<SceneObject> Prefab, int StartCount)
        {
            this.Type = Type;
            this.Prefab = Prefab;
            this.StartCount = StartCount;
        }
    }

    /// <summary>The pooler of the current scene: the first one that started, until it dies with its scene.</summary>
    public static ObjectPooler? Instance;

    // The pooler a level left for the next: its kinds and copies are the same in every level.
    private static ObjectPooler? carried;

    public List<ObjectInfo> objectsInfo = new();
    public Dictionary<ObjectInfo.ObjectType, Pool> pools = new();

    /// <summary>Becomes the current pooler unless a live one exists, then builds the pools.</summary>
    public void Init()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
        }
        InitPool();
    }

    /// <summary>
    /// Keeps this pooler for the next level instead of letting it die with the scene: every copy out goes back, and
    /// the pooler waits switched off at the root, outliving the load, until <see cref="TakeCarried"/>.
    /// </summary>
    public void CarryOver()
    {
        foreach (var pool in pools.Values)
        {
            pool.Recall();
        }
        sceneObject.SetParent(null, worldPositionStays: false);
        DontDestroyOnLoad(sceneObject);
        sceneObject.SetActive(false);
        carried = this;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The pooler the last level kept, now the current one under the given parent and switched on again, all its
    /// copies parked; null when none was kept. Taken once.
    /// </summary>
    public static ObjectPooler? TakeCarried(SceneObject parent)
    {
        var kept = carried;
        carried = null;
        if (kept == null || kept.IsDestroyed)
        {
            return null;
        }
        // Under this scene's registry it dies with the scene, unless that level carries it over in turn.
        kept.sceneObject.SetParent(parent, worldPositionStays: false);
        kept.sceneObject.SetActive(true);
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = kept;
        }
        return kept;
    }

    /// <summary>The oldest parked copy of a kind (or a new one), active; null (logged) for a kind without a pool.</summary>
    public SceneObject? GetObject(ObjectInfo.ObjectType type) => PoolOf(type)?.Take();

    /// <summary>As <see cref="GetObject(ObjectInfo.ObjectType)"/>, placed at a world position and rotation.</summary>
    public SceneObject? GetObject(ObjectInfo.ObjectType type, Vector3 position, Quaternion rotation) =>
        PoolOf(type)?.Take(position, rotation);

    /// <summary>Whether the pooler holds a pool of the kind.</summary>
    public bool Has(ObjectInfo.ObjectType type) => pools.ContainsKey(type);

    /// <summary>Parks a copy at the back of its kind's queue, inactive.</summary>
    public void DestroyObject(SceneObject obj) => KindPoolOf(obj)?.Objects.Return(obj);

    /// <summary>Parks a copy after a delay in game seconds; the return ends with the pooler.</summary>
    public void DestroyObject(SceneObject obj, float time) => KindPoolOf(obj)?.Objects.Return(obj, time);

    /// <summary>Makes an inactive copy of the kind's template under a parent.</summary>
    public SceneObject InstantiateObject(ObjectInfo.ObjectType type, SceneObject parent)
    {
        foreach (var info in objectsInfo)
        {
            if (info.Type == type)
            {
                var copy = Instantiate(info.Prefab, parent.transform);
                copy.SetActive(false);
                return copy;
            }
        }
        throw new InvalidOperationException("ObjectPooler: no template of the kind " + type);
    }

    private void InitPool()
    {
        // The kinds' comparer made now: made by the first look-up it would be garbage at the run's first hit.
        pools = new Dictionary<ObjectInfo.ObjectType, Pool>(EqualityComparer<ObjectInfo.ObjectType>.Default);
        foreach (var info in objectsInfo)
        {
            var type = info.Type;
            var container = new SceneObject(type.ToString());
            container.SetParent(sceneObject, worldPositionStays: false);
            var pool = new Pool(container, parent => InstantiateObject(type, parent));
            // A later entry of the same kind replaces the earlier pool.
            pools[type] = pool;
            pool.Ready(info.StartCount);
        }
        // The first lookup of a kind builds the table's key comparer: done here, the first splash of a fight makes no garbage.
        pools.TryGetValue(ObjectInfo.ObjectType.Blood1, out _);
    }

    private Pool? PoolOf(ObjectInfo.ObjectType type)
    {
        if (pools.TryGetValue(type, out var pool))
        {
            return pool;
        }
        Log.Once(LogLevel.Error, "ObjectPooler.kind", "ObjectPooler: no pool of the kind " + type);
        return null;
    }

    private Pool? KindPoolOf(SceneObject obj)
    {
        var pooled = obj.GetComponent<IPooledObject>();
        if (pooled == null)
        {
            Log.Once(LogLevel.Error, "ObjectPooler.unpooled", "ObjectPooler: " + obj.name + " is not a pooled object");
            return null;
        }
        return PoolOf(pooled.Type);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    static ObjectPooler() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        Instance = null;
        carried = null;
    }
}
