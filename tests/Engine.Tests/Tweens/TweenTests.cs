/*
 * Checks tweens from start to end: movement, easing, callbacks, pausing, killing and reuse from
 * the pool. A test starts a tween on a SceneObject's transform, lets time pass with world.Step,
 * then reads the position, the callbacks made and sometimes the number of live tweens in the
 * world's TweenSystem. Nothing moves between steps unless a tween is killed with complete set.
 */
using System.Numerics;
using Ringfall.Engine.Tweens;

namespace Ringfall.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void AHalfSecondMoveReachesItsEndPointAndCallsBackOnce()
    {
        var world = new World();
        var orb = new SceneObject("Orb");
        orb.transform.position = new Vector3(1, 0, 1);
        int calls = 0;
        orb.transform.TweenMove(new Vector3(5, 2, -3), 0.5f).OnComplete(() => calls++);
        world.Step(0.25f);
        Assert.Equal(0, calls);
        Assert.NotEqual(new Vector3(5, 2, -3), orb.transform.position);
        // 0.25 + 0.3 passes the 0.5 s length by a little, and the object must still rest exactly
        // on the end point.
        world.Step(0.3f);
        Assert.Equal(new Vector3(5, 2, -3), orb.transform.position);
        // Another second would show a second callback, or a finished tween still held by the
        // system.
        world.Step(1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, TweenSystem.Of(world).count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void DestroyingTheObjectFirstCallsNothing(float after)
    {
        var world = new World();
        var coin = new SceneObject("Coin");
        int calls = 0;
        coin.transform.TweenMove(new Vector3(10, 0, 0), 0.5f).OnComplete(() => calls++);
        // With 0 the coin goes before its tween has had any time, with 0.3 partway through the 0.5
        // s.
        world.Step(after);
        SceneObject.Destroy(coin);
        world.Step(1f);
        Assert.Equal(0, calls);
        Assert.Equal(0, TweenSystem.Of(world).count);
    }

    [Fact]
    public void ALocalMoveFollowsTheParentAndTheEasingShapesTheWay()
    {
        var world = new World();
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(100, 0, 0);
        var child = new SceneObject("Child");
        child.SetParent(parent, false);
        Tween.MoveLocal(child.transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        world.Step(0.5f);
        // Half of a linear 10 is 5 in the parent's space; the parent's own 100 makes that 105 in
        // the world.
        Assert.Equal(5f, child.transform.localPosition.X, 1);
        Assert.Equal(105f, child.transform.position.X, 1);
        world.Step(0.6f);
        Assert.Equal(110f, child.transform.position.X, 3);

        var other = new SceneObject("Other");
        other.transform.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.InQuad);
        world.Step(0.5f);
        // InQuad squares the progress: 0.5 * 0.5 * 10 = 2.5, where a linear move would be at 5.
        Assert.Equal(2.5f, other.transform.position.X, 1);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutExpo)]
    public void EveryEasingStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Back and elastic curves leave the range 0 to 1 on their way, so the ends are what these
        // cases share.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void APausedGameHoldsTweensExceptThoseOnRealTime()
    {
        var world = new World();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.transform.TweenMove(new Vector3(1, 0, 0), 0.5f);
        // SetUpdate(true) puts this tween on real time, so it ends during the stopped second while
        // the other stays at 0.
        b.transform.TweenMove(new Vector3(1, 0, 0), 0.5f).SetUpdate(true);
        world.Time.timeScale = 0f;
        world.Step(1f);
        Assert.Equal(0f, a.transform.position.X);
        Assert.Equal(1f, b.transform.position.X);
    }

    [Fact]
    public void KillingStopsATweenAndAnOldHandleCannotTouchTheNextTweenMadeFromThePool()
    {
        var world = new World();
        var obj = new SceneObject("Obj");
        var calls = new List<string>();
        var first = obj.transform.TweenMove(new Vector3(1, 0, 0), 0.2f).OnComplete(() => calls.Add("first"));
        // The first tween ends within this step, so its handle is already out of date when the
        // second tween is made.
        world.Step(0.5f);
        var second = obj.transform.TweenMove(new Vector3(-1, 0, 0), 0.2f).OnComplete(() => calls.Add("second"));
        first.Kill(complete: true);
        Assert.True(second.isActive);
        // Completing jumps to the end point and calls back at once, with no step between. The
        // plain Kill further down drops the callback.
        second.Kill(complete: true);
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Equal(-1f, obj.transform.position.X);

        var third = obj.transform.TweenMove(new Vector3(3, 0, 0), 0.2f).OnComplete(() => calls.Add("third"));
        third.Kill();
        world.Step(0.5f);
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void StartingTweensInPlayAllocatesNothingOnceThePoolHasGrown()
    {
        var world = new World();
        var objects = new SceneObject[8];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = new SceneObject("Coin" + i);
        }
        int done = 0;
        // Made once out here, since a capturing lambda inside Round would allocate a delegate for
        // each tween and spoil the measurement.
        Action onDone = () => done++;
        void Round()
        {
            foreach (var o in objects)
            {
                o.transform.TweenMove(new Vector3(1, 2, 3), 0.1f).OnComplete(onDone);
            }
            world.Step(0.2f);
        }
        // Two unmeasured rounds let the pool grow. Each steps 0.2 s, longer than the 0.1 s tweens,
        // so all eight have ended before the next round starts.
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Round();
        long after = GC.GetAllocatedBytesForCurrentThread();
        // Four rounds of eight make 32, which shows that the measured rounds really ran their
        // tweens.
        Assert.Equal(32, done);
        Assert.Equal(0, after - before);
    }
}
