using Ringfall.Engine;
using Ringfall.Engine.Pooling;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Core;

/// <summary>
/// What the readiness step hands the components it asks (<see cref="INeedsCopies"/>): each listed pool makes its
/// copies at once, and then each new copy is asked in turn, so a missile's blast is readied with the missile.
/// </summary>
public sealed class CopyNeeds
{
    private readonly ScenePools pools;
    private readonly ObjectPooler? pooler;
    // Copies of each pool asked so far: a pool is asked again only when it has grown.
    private readonly Dictionary<Pool, int> asked = new();

    public CopyNeeds(ScenePools pools, ObjectPooler? pooler)
    {
        this.pools = pools;
        this.pooler = pooler;
    }

    /// <summary>Copies of a template from the scene's pools, at least this many in all (no template: nothing).</summary>
    public void Add<T>(Template<T>? template, int count) where T : class
    {
        if (template != null)
        {
            Add(pools.Of(template), count);
        }
    }

    /// <summary>Copies of a pool of the component's own (a weapon's flashes), at least this many in all.</summary>
    public void Add(Pool? pool, int count)
    {
        if (pool == null || pool.Container.IsDestroyed)
        {
            return;
        }
        pool.Ready(count);
        if (asked.TryGetValue(pool, out int seen) && seen >= pool.madeCount)
        {
            return;
        }
        asked[pool] = pool.madeCount;
        // Taken apart first: a copy asked may add to the same container.
        foreach (var copy in pool.Container.Children.ToArray())
        {
            if (ObjectPool.Owning(copy) == pool.Objects)
            {
                Ask(copy);
            }
        }
    }

    /// <summary>Copies of one of the object pooler's kinds, at least this many in all.</summary>
    public void Add(ObjectType kind, int count)
    {
        if (pooler != null && pooler.pools.TryGetValue(kind, out var pool))
        {
            pool.Ready(count);
        }
    }

    /// <summary>Asks every component under an object, switched on or not, for the copies it needs.</summary>
    public void Ask(SceneObject tree)
    {
        // A list of its own: a copy asked may list a pool whose copies are asked in turn.
        var found = new List<INeedsCopies>();
        tree.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            component.NeedCopies(this);
        }
    }
}
