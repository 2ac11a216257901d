/*
 * Tests coroutines run by components: nesting, waiting, stopping, failing and their cost per
 * frame. Each test starts iterators on a host object, advances a World by frames or seconds, and
 * compares a journal or counters with what should have run. StartCoroutine runs a routine up to
 * its first wait before returning, so expected counts include that first run. RunningRoutines
 * shows whether finished or stopped routines were really let go.
 */
using System.Collections;
using Ringfall.Engine;

namespace Ringfall.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; it exists so that routines have a component to belong to.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static Host MakeHost() => new SceneObject("Host").AddComponent<Host>();

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterGoesOn()
    {
        var world = new World();
        var host = MakeHost();
        var journal = new List<string>();
        IEnumerator Inner()
        {
            journal.Add("inner-1");
            yield return null;
            journal.Add("inner-2");
        }
        IEnumerator Outer()
        {
            journal.Add("outer-1");
            yield return Inner();
            journal.Add("outer-2");
        }
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer-1", "inner-1" }, journal);
        // One frame finishes Inner and carries on with Outer. Returning from a nested routine
        // costs no extra frame.
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "outer-1", "inner-1", "inner-2", "outer-2" }, journal);
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void WaitsResumeWhenTheirConditionIsMet()
    {
        var world = new World();
        var host = MakeHost();
        bool open = false;
        var journal = new List<string>();
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            journal.Add("through");
            yield return WaitForFixedUpdate.Instance;
            journal.Add("after-fixed");
        }
        // The returned handle can itself be yielded, which is how Follower waits for Gate to end.
        var first = host.StartCoroutine(Gate());
        IEnumerator Follower()
        {
            yield return first;
            journal.Add("follower");
        }
        host.StartCoroutine(Follower());
        world.Step(0.2f);
        Assert.Empty(journal);
        open = true;
        // The condition is met in this frame, but the wait for a fixed update that follows is not,
        // so one entry appears.
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "through" }, journal);
        // 0.05 seconds is long enough for a fixed update. Gate then ends, and Follower resumes
        // within the same step.
        world.Step(0.05f);
        Assert.Equal(new[] { "through", "after-fixed", "follower" }, journal);
        Assert.True(first.isDone);
    }

    [Fact]
    public void StopOneAndStopAll()
    {
        var world = new World();
        var host = MakeHost();
        int a = 0, b = 0;
        IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
        var ha = host.StartCoroutine(Count(() => a++));
        host.StartCoroutine(Count(() => b++));
        world.Frame(1 / 60f);
        host.StopCoroutine(ha);
        world.Step(0.1f);
        // One tick came inside StartCoroutine and one in the single frame before the stop.
        Assert.Equal(2, a);
        // The same two ticks, plus six from 0.1 seconds at 60 frames a second.
        Assert.Equal(8, b);
        host.StopAllCoroutines();
        world.Step(0.1f);
        Assert.Equal(8, b);
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsRoutinesAndDelayedCalls()
    {
        var world = new World();
        var journal = new List<string>();
        var recorder = new SceneObject("Thing").AddComponent(new Recorder { Journal = journal });
        recorder.StartCoroutine(recorder.EveryFrame());
        // Due at 0.5 seconds, well inside the 1 second step below, so its absence from the journal
        // means the destruction cancelled it.
        recorder.Invoke("Ping", 0.5f);
        Component.Destroy(recorder.sceneObject);
        world.Step(1f);
        Assert.DoesNotContain("r.Ping", journal);
        // Once inside StartCoroutine, once in the frame that ends with the destruction, then never again.
        Assert.Equal(2, journal.Count(j => j == "r.Routine"));
    }

    [Fact]
    public void ARoutineThatSwitchesItsObjectOffAndThenFailsStillLetsLaterRoutinesEndWithTheObject()
    {
        var world = new World();
        var host = MakeHost();
        IEnumerator SwitchOffThenFail()
        {
            // This runs inside StartCoroutine, so the object's routines are ended while one of
            // them is still in the middle of a step. The exception then leaves that same step.
            host.sceneObject.SetActive(false);
            if (!host.sceneObject.activeSelf)
            {
                throw new InvalidOperationException("broken on purpose");
            }
            // A yield statement is what makes this method an iterator; without one it could not be
            // started as a routine.
            yield break;
        }
        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
        // The failure is logged rather than thrown to the caller. The switch is static, so the
        // finally block turns it back on for other tests.
        Log.ToStandardError = false;
        try
        {
            host.StartCoroutine(SwitchOffThenFail());
        }
        finally
        {
            Log.ToStandardError = true;
        }
        host.sceneObject.SetActive(true);
        host.StartCoroutine(Forever());
        // Forever has no end of its own. It leaves the count only if the earlier failure did not
        // upset the ending of routines when an object is switched off.
        host.sceneObject.SetActive(false);
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void SteadyRoutinesAllocateNothingPerFrame()
    {
        var world = new World();
        var host = MakeHost();
        // One wait object is shared by all 200 routines and yielded again and again; creating one
        // per loop would itself allocate.
        var wait = new WaitForSeconds(0.05f);
        IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
        for (int i = 0; i < 200; i++)
        {
            host.StartCoroutine(Loop());
        }
        // Runs the loops through both kinds of wait first, so that storage which grows on first
        // use does so before the measurement.
        world.Step(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
