/*
 * Checks that a copy whose particles have stopped goes back to the pool that made it, and is
 * destroyed if it came from no pool. Both tests copy the same template and step the world past the
 * end of its burst.
 */
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;

namespace Ringfall.Engine.Tests;

public class ReturnWhenStoppedTests
{
    private readonly World world = new();

    private static readonly Template<ParticleEffect> Splash = new("Splash", () =>
    {
        var obj = new SceneObject("Splash");
        var effect = obj.AddComponent(new ParticleEffect { settings = ParticleEmitterSettings.Burst(Color.red, count: 8) });
        obj.AddComponent<ReturnWhenStopped>();
        return effect;
    });

    [Fact]
    public void APooledCopyIsParkedWhenItsParticlesStopAndPlaysAgainWhenTakenAgain()
    {
        var pool = ObjectPool.Of(Splash, new SceneObject("Splashes"), 1);
        var copy = pool.Take();
        world.Step(0.1f);
        Assert.True(copy.activeSelf, "still playing");
        // Two seconds outlast the burst, so by the end of this step the copy must be both parked
        // and inactive.
        world.Step(2f);
        Assert.True(pool.IsParked(copy));
        Assert.False(copy.activeSelf);

        Assert.Same(copy, pool.Take());
        Assert.True(copy.GetComponent<ParticleEffect>()!.isPlaying);
        world.Step(2f);
        Assert.True(pool.IsParked(copy), "parked again after its second play");
        // Still 1 after two takes: the second was served by the parked copy.
        Assert.Equal(1, pool.madeCount);
    }

    [Fact]
    public void ACopyNoPoolKnowsIsDestroyedWhenItsParticlesStop()
    {
        var loose = SceneObject.Instantiate(Splash);
        world.Step(2f);
        Assert.True(loose.sceneObject.IsDestroyed);
    }
}
