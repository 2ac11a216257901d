/*
 * Tests the life of pooled copies: made switched off under a container, taken, returned at once or
 * after a delay, and handed out again oldest first. Most tests get a pool from the Pool helper,
 * whose copies carry a Recorder with a numbered label, so a test can tell which copy it was given
 * and in what order its callbacks ran. Time moves only when a test calls world.Frame or
 * world.Step, which is what lets delayed returns fall due. xUnit builds a new instance for each
 * test, so the world, journal, container and counter start afresh.
 */
using System.Numerics;
using Ringfall.Engine.Pooling;

namespace Ringfall.Engine.Tests;

public class ObjectPoolTests
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the container is
    /// created. Keep this order.
    /// </summary>
    private readonly World world = new();
    private readonly List<string> journal = new();
    private readonly SceneObject container = new("Copies");
    /// <summary>
    /// Numbers the copies as they are made. Pools built by the same test share it, so labels do not
    /// repeat between them.
    /// </summary>
    private int made;

    private ObjectPool Pool(int startCount)
    {
        // The counter is read inside the factory, so each copy made gets the next label: c0, c1,
        // c2.
        var template = new Template<Recorder>("Copy", () => new SceneObject("Copy").AddComponent(new Recorder { Journal = journal, Label = "c" + made++ }));
        return ObjectPool.Of(template, container, startCount);
    }

    [Fact]
    public void ACopyWakesAsItIsMadeAndIsFirstSwitchedOnWhenTakenStartingBeforeItsFirstUpdate()
    {
        var woken = new List<ComponentState>();
        var template = new Template<Recorder>("Copy", () => new SceneObject("Copy").AddComponent(new Recorder { Journal = journal, Label = "c" }));
        // Built by hand rather than through Pool, because this test needs the hook that is called
        // for each new copy.
        var pool = new ObjectPool(container, parent => SceneObject.Instantiate(template, parent.transform).sceneObject, woken: copy => woken.Add(copy.Components[0].State));
        pool.Prewarm(2);
        // Made: Awake only, nothing switched on or off while it is made; the hook sees it woken.
        Assert.Equal(new[] { "c.Awake", "c.Awake" }, journal);
        Assert.Equal(new[] { ComponentState.Awake, ComponentState.Awake }, woken);
        world.Frame(1 / 60f);
        // A frame adds nothing to the journal while both copies are parked.
        Assert.Equal(2, journal.Count);

        journal.Clear();
        pool.Take();
        world.Frame(1 / 60f);
        // FixedUpdate is left out because whether one falls in a 1/60 s frame depends on time left
        // over from the frame before.
        Assert.Equal(new[] { "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, journal.Where(e => !e.EndsWith(".FixedUpdate")));
    }

    [Fact]
    public void CopiesWaitSwitchedOffUnderTheContainerAndComeBackOldestFirstSwitchedOn()
    {
        var pool = Pool(3);
        Assert.Equal(3, container.Children.Count);
        Assert.All(container.Children, c => Assert.False(c.activeSelf));
        Assert.Equal(3, pool.parkedCount);

        var first = pool.Take();
        var second = pool.Take();
        Assert.Equal(new[] { "c0", "c1" }, new[] { Label(first), Label(second) });
        Assert.True(first.activeInHierarchy);
        // A copy stays under the container while it is in use.
        Assert.Same(container, first.parent);

        // c2 is still waiting, so after these two returns the queue reads c2, c1, c0.
        pool.Return(second);
        pool.Return(first);
        // Cleared after the returns, so that only the callbacks of the next two takes are
        // compared.
        journal.Clear();
        Assert.Equal("c2", Label(pool.Take()));
        Assert.Equal("c1", Label(pool.Take())); // returned before c0, so handed out before it
        Assert.Equal(new[] { "c2.OnEnable", "c1.OnEnable" }, journal);
        Assert.Equal("c0", Label(pool.Take()));
    }

    [Fact]
    public void AnEmptyPoolMakesAnotherCopyAndKeepsItAfterwards()
    {
        var pool = Pool(2);
        // The third take finds the pool empty and must make a copy instead of failing.
        var taken = new[] { pool.Take(), pool.Take(), pool.Take() };
        Assert.Equal(3, pool.madeCount);
        Assert.True(taken[2].activeInHierarchy);

        foreach (var copy in taken)
        {
            pool.Return(copy);
        }
        Assert.Equal(3, pool.parkedCount);
        Assert.Equal(3, container.Children.Count);
    }

    [Fact]
    public void ATakenCopyIsPlacedBeforeItIsSwitchedOn()
    {
        var pool = Pool(1);
        Vector3 seen = default;
        var copy = pool.Take();
        pool.Return(copy);
        // Added while the copy is parked, so OnEnable first runs in the Take below. It records the
        // position at that moment, which would be the old one if the copy were placed after being
        // switched on.
        copy.AddComponent(new PlaceWatcher { seen = p => seen = p });
        pool.Take(new Vector3(4f, 0f, -2f), Quaternion.Identity);
        Assert.Equal(new Vector3(4f, 0f, -2f), seen);
    }

    [Fact]
    public void ADelayedReturnWaitsScaledSecondsAndStandsStillWhilePaused()
    {
        var pool = Pool(1);
        var copy = pool.Take();
        pool.Return(copy, 2f);
        world.Step(1.95f);
        Assert.True(copy.activeSelf);
        world.Time.timeScale = 0f;
        // With the time scale at 0, five seconds add nothing to the 1.95 already waited.
        world.Step(5f);
        Assert.True(copy.activeSelf);
        world.Time.timeScale = 1f;
        // The wait resumes where it stood: 1.95 + 0.1 passes the 2 seconds.
        world.Step(0.1f);
        Assert.False(copy.activeSelf);
        Assert.True(pool.IsParked(copy));
    }

    [Fact]
    public void ReturnsThatWouldHandACopyOutTwiceAreDropped()
    {
        var pool = Pool(2);
        var copy = pool.Take();
        pool.Return(copy, 1f);
        pool.Return(copy);
        pool.Return(copy); // already parked
        // Three returns of one copy still park it once: this copy and the one never taken make 2.
        Assert.Equal(2, pool.parkedCount);

        // Takes the copy that has waited longest, so the next take yields the one returned above.
        pool.Take();
        var again = pool.Take();
        Assert.Same(copy, again);
        world.Step(1.5f); // the old delayed return must not park it while it is in use
        Assert.True(again.activeSelf);
        Assert.False(pool.IsParked(again));
    }

    [Fact]
    public void ACopyMadeElsewhereJoinsOnReturnAndADestroyedParkedCopyIsForgotten()
    {
        var pool = Pool(1);
        var stray = new SceneObject("Stray");
        pool.Return(stray);
        Assert.Same(container, stray.parent);
        Assert.False(stray.activeSelf);

        var parkedFirst = pool.Take();
        // The stray was returned earlier, so it is now at the head of the queue, ahead of this
        // copy.
        pool.Return(parkedFirst);
        SceneObject.Destroy(stray);
        world.Frame(1f / 60f);
        // It was the stray's turn; the pool must pass over the destroyed object and give the next
        // live one.
        Assert.Same(parkedFirst, pool.Take());
    }

    [Fact]
    public void ACopyKnowsItsPoolAndAnObjectNoPoolMadeKnowsNone()
    {
        var pool = Pool(1);
        // Both pools share one container, so a copy's parent cannot tell which of them owns it.
        var other = Pool(1);
        var copy = pool.Take();
        Assert.Same(pool, ObjectPool.Owning(copy));
        Assert.Null(ObjectPool.Owning(new SceneObject("Loose")));

        other.Return(copy); // moved over: the pool it went back to owns it now
        Assert.Same(other, ObjectPool.Owning(copy));
    }

    [Fact]
    public void ReturnOrDestroyParksAPooledCopyAndDestroysAnObjectNoPoolKnows()
    {
        var pool = Pool(1);
        var copy = pool.Take();
        var loose = new SceneObject("Loose");
        ObjectPool.ReturnOrDestroy(copy, 0.5f);
        ObjectPool.ReturnOrDestroy(loose, 0.5f);
        // Both delays are 0.5 s: at 0.4 neither has fallen due, and at 0.6 both have.
        world.Step(0.4f);
        Assert.True(copy.activeSelf);
        Assert.False(loose.IsDestroyed);
        world.Step(0.2f);
        Assert.True(pool.IsParked(copy));
        Assert.False(copy.IsDestroyed);
        Assert.True(loose.IsDestroyed);
    }

    [Fact]
    public void DelayedReturnsEndWithTheContainer()
    {
        var pool = Pool(1);
        var copy = pool.Take();
        // Taken out of the container first, or the copy would be destroyed along with it and there
        // would be nothing left to check.
        copy.SetParent(null);
        pool.Return(copy, 0.5f);
        SceneObject.Destroy(container);
        world.Step(1f);
        // The delay of 0.5 s is long past, so a copy that is still on shows the pending return was
        // dropped.
        Assert.True(copy.activeSelf);
    }

    [Fact]
    public void TakingAndReturningAllocateNothingOnceTheQueueHasGrown()
    {
        // Plain copies without a Recorder, whose journal would allocate during the measured
        // cycles.
        var pool = ObjectPool.Of(new Template<SceneObject>("Plain", () => new SceneObject("Plain")), container, 64);
        var held = new SceneObject[64];
        // Three unmeasured cycles let the queues reach their full size and the code be compiled
        // before counting starts.
        for (int i = 0; i < 3; i++)
        {
            Cycle(pool, held);
            world.Step(0.5f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            Cycle(pool, held);
            // Half a second outlasts the 0.2 s delayed returns, so all 64 copies are back before
            // the next cycle. With a shorter step the pool would run empty and make more, which
            // the count at the end would show.
            world.Step(0.5f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(64, pool.madeCount);
    }

    /// <summary>
    /// Takes as many copies as held has room for, then returns the even ones at once and the odd
    /// ones after 0.2 s, so both ways of returning are measured.
    /// </summary>
    private static void Cycle(ObjectPool pool, SceneObject[] held)
    {
        for (int i = 0; i < held.Length; i++)
        {
            held[i] = pool.Take(new Vector3(i, 0f, 0f), Quaternion.Identity);
        }
        for (int i = 0; i < held.Length; i++)
        {
            if (i % 2 == 0)
            {
                pool.Return(held[i]);
            }
            else
            {
                pool.Return(held[i], 0.2f);
            }
        }
    }

    /// <summary>
    /// Works only for copies with a Recorder; another object would fail on the null component.
    /// </summary>
    private static string Label(SceneObject copy) => copy.GetComponent<Recorder>()!.Label;

    private sealed class PlaceWatcher : Component
    {
        /// <summary>
        /// Does nothing by default, so OnEnable can call it without a null check.
        /// </summary>
        public Action<Vector3> seen = _ => { };

        protected internal override void OnEnable() => seen(transform.position);
    }
}
