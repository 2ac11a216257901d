using System.Numerics;

namespace Ringfall.Engine.Pooling;

/// <summary>
/// Copies of one template kept ready under one parent. <see cref="Take()"/> hands out the copy parked longest
/// (first in, first out), making a new one when none is parked, and switches it on so its OnEnable can reset it.
/// A copy is built asleep (<see cref="SceneObject.BuildAsleep"/>): its Awake runs as it is made, its OnEnable and
/// Start first when it is taken. <see cref="Return(SceneObject)"/> parks a copy again, switched off, at the back. The parent stays active; only
/// the copies are switched on and off. Once the queue has grown to the play, nothing is allocated per take or return.
/// </summary>
public sealed class ObjectPool
{
    private readonly Func<SceneObject, SceneObject> make;
    private readonly Queue<SceneObject> parked;
    private readonly PoolClock clock;
    // Made once: a method group handed on would be a new delegate per copy made.
    private readonly Func<SceneObject> makeUnder;
    private readonly Action<SceneObject>? woken;

    /// <summary>
    /// Makes an empty pool whose copies are made by <paramref name="make"/> (given the container) and live under the
    /// container; <paramref name="woken"/> is handed each new copy once its Awakes have run, still switched off.
    /// </summary>
    public ObjectPool(SceneObject container, Func<SceneObject, SceneObject> make, int capacity = 16, Action<SceneObject>? woken = null)
    {
        this.container = container;
        this.make = make;
        this.woken = woken;
        parked = new Queue<SceneObject>(Math.Max(1, capacity));
        clock = container.GetComponent<PoolClock>() ?? container.AddComponent<PoolClock>();
        makeUnder = MakeUnder;
    }

    /// <summary>Makes a pool of copies of a template under the container, with a number of copies parked at once.</summary>
    public static ObjectPool Of<T>(Template<T> template, SceneObject container, int startCount = 0) where T : class
    {
        var pool = new ObjectPool(container, parent => Template<T>.RootOf(SceneObject.Instantiate(template, parent.transform)), startCount);
        pool.Prewarm(startCount);
        return pool;
    }

    /// <summary>The object the copies live under.</summary>
    public SceneObject container { get; }

    /// <summary>Copies parked and ready to be taken.</summary>
    public int parkedCount => parked.Count;

    /// <summary>Copies this pool has made so far (parked or handed out).</summary>
    public int madeCount { get; private set; }

    /// <summary>Makes a number of new copies and parks them, with room for a delayed return of each.</summary>
    public void Prewarm(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Park(Make());
        }
        if (count > 0)
        {
            clock.MakeRoom(count);
        }
    }

    /// <summary>Hands out the copy parked longest, or a new one when none is parked, switched on.</summary>
    public SceneObject Take()
    {
        var copy = Next();
        Hand(copy).SetActive(true);
        return copy;
    }

    /// <summary>Hands out a copy placed at a world position and rotation before it is switched on.</summary>
    public SceneObject Take(Vector3 position, Quaternion rotation)
    {
        var copy = Next();
        // Placed first, so what the copy does on being switched on (a burst of particles) happens where it stands.
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        Hand(copy).SetActive(true);
        return copy;
    }

    /// <summary>
    /// Parks a copy at the back of the queue, switched off and under the container. A copy the pool did not make
    /// joins it; a copy already parked, or destroyed, is left as it is (a second return would hand it out twice).
    /// </summary>
    public void Return(SceneObject copy)
    {
        if (copy == null || copy.IsDestroyed)
        {
            return;
        }
        if (MemberOf(copy).parked)
        {
            return;
        }
        if (copy.parent != container)
        {
            copy.SetParent(container, worldPositionStays: false);
        }
        Park(copy);
    }

    /// <summary>
    /// Parks a copy after a delay in scaled seconds (it stands still while the game is paused). The return is
    /// dropped when the copy is returned, taken again or destroyed in the meantime, or the container is destroyed.
    /// </summary>
    public void Return(SceneObject copy, float delay)
    {
        if (delay <= 0f)
        {
            Return(copy);
            return;
        }
        if (copy == null || copy.IsDestroyed)
        {
            return;
        }
        clock.Schedule(this, MemberOf(copy), delay);
    }

    /// <summary>Parks a copy in the pool it belongs to, or destroys it when no pool knows it, after an optional delay in scaled seconds.</summary>
    public static void ReturnOrDestroy(SceneObject copy, float delay = 0f)
    {
        var pool = Owning(copy);
        if (pool != null)
        {
            pool.Return(copy, delay);
        }
        else
        {
            SceneObject.Destroy(copy, delay);
        }
    }

    /// <summary>
    /// Takes every parked copy out of the pool into the list, still switched off, for another pool to adopt; the
    /// pool forgets them and makes new ones when taken from again.
    /// </summary>
    public void ReleaseParked(List<SceneObject> into)
    {
        while (parked.Count > 0)
        {
            var copy = parked.Dequeue();
            if (copy.IsDestroyed)
            {
                continue;
            }
            var member = MemberOf(copy);
            member.parked = false;
            member.pool = null;
            madeCount = Math.Max(0, madeCount - 1);
            into.Add(copy);
        }
    }

    /// <summary>Parks a copy another pool released as one of this pool's own, counted as made, with room for its delayed return.</summary>
    public void Adopt(SceneObject copy)
    {
        if (copy == null || copy.IsDestroyed || MemberOf(copy).parked)
        {
            return;
        }
        Return(copy);
        madeCount++;
        clock.MakeRoom(1);
    }

    /// <summary>The pool a copy belongs to (made by it or returned to it), or null for an object no pool knows.</summary>
    public static ObjectPool? Owning(SceneObject copy) => copy.GetComponent<PooledCopy>()?.pool;

    /// <summary>Whether the copy is parked in this pool.</summary>
    public bool IsParked(SceneObject copy)
    {
        var member = copy.GetComponent<PooledCopy>();
        return member != null && member.parked && member.pool == this;
    }

    private SceneObject Next()
    {
        while (parked.Count > 0)
        {
            var copy = parked.Dequeue();
            // A parked copy destroyed from outside (its tree removed by hand) is simply forgotten.
            if (!copy.IsDestroyed)
            {
                return copy;
            }
        }
        return Make();
    }

    // Built asleep: woken (Awake) now, yet switched on first when taken, so nothing it does on being switched on
    // or off happens while it is made.
    private SceneObject Make()
    {
        var copy = SceneObject.BuildAsleep(makeUnder);
        if (copy.parent != container)
        {
            copy.SetParent(container, worldPositionStays: false);
        }
        madeCount++;
        MemberOf(copy);
        woken?.Invoke(copy);
        return copy;
    }

    private SceneObject MakeUnder() => make(container);

    private SceneObject Hand(SceneObject copy)
    {
        var member = MemberOf(copy);
        member.parked = false;
        member.takes++;
        return copy;
    }

    private void Park(SceneObject copy)
    {
        var member = MemberOf(copy);
        member.parked = true;
        parked.Enqueue(copy);
        copy.SetActive(false);
    }

    private PooledCopy MemberOf(SceneObject copy)
    {
        var member = copy.GetComponent<PooledCopy>();
        if (member == null)
        {
            member = copy.AddComponent<PooledCopy>();
        }
        if (member.pool != this)
        {
            member.pool = this;
            member.parked = false;
        }
        return member;
    }

    internal void ReturnWhenDue(PooledCopy member, int takes)
    {
        // Returned, taken again, or moved to another pool since the delayed return was asked for: not ours to park.
        if (member.pool != this || member.parked || member.takes != takes || member.IsDestroyed)
        {
            return;
        }
        Return(member.sceneObject);
    }
}
