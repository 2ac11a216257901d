/*
 * Checks the static Coroutines helper, which runs routines on a host object and keeps the handles
 * it has started. The host is made only when a first routine needs it, and it outlives scene
 * loads, so routines go on until they are stopped one by one or all together.
 */
using System.Collections;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

public class CoroutinesTests : GameTestFixture
{
    private static IEnumerator Forever(List<int> ticks)
    {
        while (true)
        {
            // The tick comes before the yield, so a routine counts once on starting and once for
            // each later frame.
            ticks.Add(1);
            yield return null;
        }
    }

    [Fact]
    public void StopAllWithNothingStartedMakesNoHost()
    {
        Coroutines.StopAllCurCoroutines();
        Assert.False(Coroutines.HasInstance);
        Assert.Null(SceneObject.Find("[COROUTINE MANAGER]"));
    }

    [Fact]
    public void TheHostSurvivesSceneLoadsAndStopAllEndsWhatItStarted()
    {
        SceneManager.Register("A", () => { });
        SceneManager.Register("B", () => { });
        SceneManager.LoadSceneImmediate("A");
        var ticks = new List<int>();
        var handle = Coroutines.StartRoutine(Forever(ticks));
        Assert.Same(handle, Coroutines.StartedRoutines[^1]);
        var host = SceneObject.Find("[COROUTINE MANAGER]");
        Assert.NotNull(host);

        SceneManager.LoadScene("B");
        Frame();
        Frame();
        Assert.False(host!.IsDestroyed);
        // One tick at the start and one for each of the two frames, the scene change included.
        Assert.Equal(3, ticks.Count);

        Coroutines.StopAllCurCoroutines();
        Assert.Empty(Coroutines.StartedRoutines);
        Step(0.1f);
        Assert.Equal(3, ticks.Count);
        Assert.True(handle.isDone);
    }

    [Fact]
    public void StopRoutineStopsOneAndForgetsItsHandle()
    {
        var a = new List<int>();
        var b = new List<int>();
        var ha = Coroutines.StartRoutine(Forever(a));
        Coroutines.StartRoutine(Forever(b));
        Coroutines.StopRoutine(ha);
        Frame();
        // The stopped routine keeps only its starting tick, while the other gains one from the
        // frame.
        Assert.Single(a);
        Assert.Equal(2, b.Count);
        Assert.Single(Coroutines.StartedRoutines);
    }
}
