/*
 * Checks how the frame clock, the fixed-step clock and coroutine waits move together at an even
 * pace, through a spike and through pauses. World.Frame runs one frame of the given length, while
 * World.Step covers a span in frames of a sixtieth of a second. Private components count their
 * callbacks, and private systems stop or resume time at set points within a frame, because the
 * moment of the stop is what the last two tests turn on.
 */
using System.Collections;

namespace Ringfall.Engine.Tests;

public class TimeTests
{
    [Fact]
    public void SixtyFramesOfOneSixtiethGiveFiftyFixedSteps()
    {
        var world = new World();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        world.Frame(1 / 60f); // Start runs in the first frame; count from the second on
        counter.Steps = 0;
        for (int i = 0; i < 60; i++)
        {
            world.Frame(1 / 60f);
        }
        // Sixty frames make one second, and one second holds 50 steps of 0.02.
        Assert.Equal(50, counter.Steps);
        // The counter was set back but the clock was not, so the first frame counts here: 61
        // frames.
        Assert.Equal(61 / 60.0, world.Time.timeAsDouble, 6);
    }

    [Fact]
    public void ASpikeAddsAtMostAThirdOfASecondOfSteps()
    {
        var world = new World();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        // A frame of no length lets Start run without moving time, so the steps counted come from
        // the spike alone.
        world.Frame(0f);
        world.Frame(1f);
        // A third of a second holds 16 whole steps of 0.02, which is 0.32; the full second would
        // have given 50.
        Assert.InRange(counter.Steps * 0.02f, 0.3f, 0.3331f);
    }

    [Fact]
    public void PausedTimeStopsFixedStepsAndScaledWaitsButNotFramesOrRealWaits()
    {
        var world = new World();
        var probe = new SceneObject("Probe").AddComponent<PauseProbe>();
        world.Frame(1 / 60f);
        // The frame before has run Start, so both one-second waits are already under way when time
        // stops.
        world.Time.timeScale = 0f;
        int fixedBefore = probe.FixedSteps;
        int updatesBefore = probe.Updates;
        int latesBefore = probe.LateUpdates;
        world.Step(2f);
        Assert.Equal(fixedBefore, probe.FixedSteps);
        // Two seconds at 60 frames a second are 120 frames, and a pause skips none of them.
        Assert.Equal(updatesBefore + 120, probe.Updates);
        Assert.Equal(latesBefore + 120, probe.LateUpdates);
        Assert.False(probe.ScaledWaitDone);
        Assert.True(probe.RealWaitDone);
        Assert.Equal(0f, GameTime.deltaTime);
        Assert.Equal(1 / 60f, GameTime.unscaledDeltaTime, 5);

        world.Time.timeScale = 1f;
        world.Step(1.1f);
        Assert.True(probe.ScaledWaitDone);
        Assert.True(probe.FixedSteps > fixedBefore);
    }

    [Fact]
    public void DeltaTimeIsTheFixedStepInsideFixedUpdate()
    {
        var world = new World();
        var probe = new SceneObject("Probe").AddComponent<PauseProbe>();
        world.Step(0.1f);
        // The frame lasts about 0.0167, so 0.02 can only be the fixed step.
        Assert.Equal(0.02f, probe.FixedDelta, 6);
    }

    [Fact]
    public void StopsAndResumesMadeDuringTheInputPassKeepTheFixedClockWithTheFrameClock()
    {
        var world = new World();
        // With a step as long as a frame, a step lost or gained at a stop shows as a whole frame
        // of drift.
        world.Time.fixedDeltaTime = 1 / 60f;
        // A window that the game opens late in each frame and a hand that closes it in the next frame's input pass,
        // as the level-up window and a click or the bot do.
        world.AddSystem(new WindowHand());
        for (int i = 0; i < 600; i++)
        {
            world.Frame(1 / 60f);
        }
        // The bound is one frame however many have run, so even a small error repeated at each
        // stop would break it over 600 frames.
        Assert.InRange(world.Time.fixedTime - (float)world.Time.timeAsDouble, -1 / 60f, 1 / 60f);
    }

    [Fact]
    public void APauseMadeDuringTheInputPassStopsPhysicsAndTheFrameClockInThatFrame()
    {
        var world = new World();
        world.Time.fixedDeltaTime = 1 / 60f;
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        var hand = new PauseHand();
        world.AddSystem(hand);
        world.Frame(1 / 60f);
        int steps = counter.Steps;
        double clock = world.Time.timeAsDouble;

        // The stop comes from OnInput, when the frame has already begun with time running. The
        // frame's delta and its fixed steps must therefore be settled after the input pass.
        hand.pauseNow = true;
        world.Frame(1 / 60f);

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(clock, world.Time.timeAsDouble);
        Assert.Equal(0f, world.Time.deltaTime);
    }

    private sealed class PauseHand : WorldSystem
    {
        public bool pauseNow;

        public override void OnInput()
        {
            if (pauseNow)
            {
                GameTime.Stop("pause");
            }
        }
    }

    /// <summary>
    /// Resume comes first in the very first frame, before any Stop with that name, and must do no
    /// harm there.
    /// </summary>
    private sealed class WindowHand : WorldSystem
    {
        public override void OnInput() => GameTime.Resume("window");

        public override void OnAfterRoutines() => GameTime.Stop("window");
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    private sealed class PauseProbe : Component
    {
        public int FixedSteps { get; private set; }
        public int Updates { get; private set; }
        public int LateUpdates { get; private set; }
        public bool ScaledWaitDone { get; private set; }
        public bool RealWaitDone { get; private set; }
        public float FixedDelta { get; private set; }

        protected internal override void Start()
        {
            StartCoroutine(Scaled());
            StartCoroutine(Real());
        }

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            FixedDelta = GameTime.deltaTime;
        }

        protected internal override void Update() => Updates++;

        protected internal override void LateUpdate() => LateUpdates++;

        private IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            ScaledWaitDone = true;
        }

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            RealWaitDone = true;
        }
    }
}
