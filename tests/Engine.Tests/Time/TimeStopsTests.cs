/*
 * Checks that reasons for stopping the game are held by name over the world's own clock scale. A
 * test makes a World, stops and resumes it through the static GameTime, then reads the clock and
 * the fixed steps that StepCounter has seen.
 */
namespace Ringfall.Engine.Tests;

public class TimeStopsTests
{
    [Fact]
    public void TheGameStaysStoppedUntilTheLastReasonIsGivenBackAndAReasonHeldTwiceIsOneHold()
    {
        var world = new World();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        world.Frame(1 / 60f);

        GameTime.Stop("pause");
        GameTime.Stop("level-up");
        // A second hold under the same name adds nothing: one Resume gives it back, and from then
        // on level-up alone keeps the clock at 0.
        GameTime.Stop("pause");
        Assert.Equal(0f, GameTime.timeScale);

        GameTime.Resume("pause");
        Assert.True(GameTime.isStopped);
        Assert.True(GameTime.IsStoppedBy("level-up"));
        counter.Steps = 0;
        world.Step(1f);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0f, GameTime.deltaTime);

        GameTime.Resume("level-up");
        Assert.Equal(1f, GameTime.timeScale);
        world.Step(1f);
        Assert.InRange(counter.Steps, 49, 51);

        // Giving back what was never held changes nothing.
        GameTime.Resume("advertisement");
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void ResumingEverythingLetsTheGameRunAndAStopOverASlowClockReadsZero()
    {
        var world = new World();
        // Half speed stays stored beneath the stops, so the scale reads 0 while they last and 0.5
        // once they are gone.
        world.Time.timeScale = 0.5f;
        GameTime.Stop("pause");
        GameTime.Stop("end");
        Assert.Equal(0f, world.Time.timeScale);

        GameTime.ResumeAll();
        Assert.False(GameTime.isStopped);
        Assert.Equal(0.5f, world.Time.timeScale);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; set; }

        protected internal override void FixedUpdate() => Steps++;
    }
}
