/*
 * Covers particle effects, trails and drawn lines by stepping a world and reading counts,
 * positions and the lists of things to be drawn. Particle motion is random, so the tests use
 * ranges, averages or fixed settings instead of exact values. Effects begin playing as soon as
 * they are added to an object, which is why their settings are filled in beforehand. The lists
 * come from the world's EffectsSystem and are refreshed as frames run.
 */
using System.Numerics;
using Ringfall.Engine.Effects;

namespace Ringfall.Engine.Tests.Effects;

public class EffectsTests
{
    private sealed class StopListener : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Reached by its name when an effect on the same object ends with the Callback stop
        /// action, so renaming it would silence the count.
        /// </summary>
        public void OnParticleSystemStopped() => Calls++;
    }

    private static ParticleEffect Effect(ParticleEmitterSettings settings, ParticleStopAction action = ParticleStopAction.None)
    {
        var obj = new SceneObject("Effect");
        // Set before AddComponent, because adding the effect starts it: a burst already has its
        // particles when this helper returns.
        var effect = new ParticleEffect { settings = settings, stopAction = action };
        obj.AddComponent(effect);
        return effect;
    }

    [Fact]
    public void ABurstPlaysUntilItsLastParticleIsGoneThenNotifiesOnceAndDestroysItsObject()
    {
        var world = new World();
        var effect = Effect(ParticleEmitterSettings.Burst(Color.red, count: 30), ParticleStopAction.Destroy);
        int stops = 0;
        effect.stopped += _ => stops++;
        Assert.True(effect.isPlaying);
        // No time has passed yet; the whole burst is emitted on being added.
        Assert.Equal(30, effect.particleCount);
        world.Step(0.3f);
        Assert.True(effect.isPlaying);
        Assert.Single(EffectsSystem.Of(world).visibleEffects.ToArray());
        // 1.3 s in total, long enough for the last particle of the burst to expire.
        world.Step(1f);
        Assert.False(effect.isPlaying);
        Assert.Equal(1, stops);
        Assert.True(effect.sceneObject.IsDestroyed);
    }

    [Fact]
    public void AStreamEmitsAtItsRateUntilStoppedAndItsParticlesThenFadeOut()
    {
        var world = new World();
        var settings = ParticleEmitterSettings.Stream(Color.yellow, rate: 60f);
        // Equal bounds give each particle the same lifetime, so the number alive settles at rate
        // times lifetime.
        settings.lifetime = new Vector2(0.5f, 0.5f);
        var listener = new SceneObject("Flame").AddComponent<StopListener>();
        var effect = new ParticleEffect { settings = settings, stopAction = ParticleStopAction.Callback };
        listener.sceneObject.AddComponent(effect);
        world.Step(0.25f);
        // 60 a second for 0.25 s is 15; the range allows for how the time is cut into frames.
        Assert.InRange(effect.particleCount, 13, 16);
        world.Step(1f);
        Assert.InRange(effect.particleCount, 28, 31); // half a second of particles alive at 60 a second
        effect.Stop();
        // Stopping ends only the emission. The effect counts as playing while particles are still
        // alive.
        Assert.True(effect.isPlaying);
        Assert.False(effect.isEmitting);
        // Longer than the 0.5 s lifetime, so even the newest particle has gone and the stop is
        // reported.
        world.Step(0.6f);
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isPlaying);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void StoppingWithClearFinishesAtOnceAndThePoolNeverOverflows()
    {
        var world = new World();
        var settings = ParticleEmitterSettings.Stream(Color.white, rate: 1000f);
        // At 1000 a second a 1/60 s frame asks for about 16 particles, more than the pool holds,
        // so the limit is reached at once.
        settings.maxParticles = 10;
        var effect = Effect(settings);
        int stops = 0;
        effect.stopped += _ => stops++;
        for (int i = 0; i < 30; i++)
        {
            world.Frame(1f / 60f);
            Assert.InRange(effect.particleCount, 1, 10);
        }
        // Clearing removes the live particles, so the effect ends within this call and reports its
        // stop without another frame.
        effect.Stop(clear: true);
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isPlaying);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void SparksFallSmokeRisesAndBothStandStillWhileTheGameIsPaused()
    {
        var world = new World();
        var sparks = Effect(ParticleEmitterSettings.Sparks(Color.yellow, 20));
        var smokeSettings = ParticleEmitterSettings.Smoke(Color.gray);
        // No spread and no start radius, so the smoke rises straight from its origin and the
        // average height is easy to judge.
        smokeSettings.spread = 0f;
        smokeSettings.radius = 0f;
        var smoke = Effect(smokeSettings);
        // Sparks live 0.15 to 0.4 s: all twenty are still alive at both looks, and each fell for 0.05 s between them.
        world.Step(0.05f);
        Assert.Equal(20, sparks.particleCount);
        float riseBefore = Average(sparks.particles, p => p.velocity).Y;
        world.Step(0.05f);
        Assert.Equal(20, sparks.particleCount);
        float riseAfter = Average(sparks.particles, p => p.velocity).Y;
        // Starting speeds are random, but the same twenty sparks are averaged both times, so the
        // difference is gravity alone: 1.5 times 9.81 over 0.05 s, about -0.74.
        Assert.Equal(-1.5f * 9.81f * 0.05f, riseAfter - riseBefore, 2);
        world.Step(0.4f);
        float smokeHeight = Average(smoke.particles, p => p.position).Y;
        Assert.True(smokeHeight > 0.1f);
        world.Step(0.05f);
        world.Time.timeScale = 0f;
        // Copied out, so the later comparison is with the values from before the pause and not
        // with the live particles.
        var frozen = smoke.particles.ToArray();
        world.Step(1f);
        Assert.Equal(frozen, smoke.particles.ToArray());
    }

    [Fact]
    public void AStretchedQuadLiesAlongTheVelocityAndABillboardFacesTheCamera()
    {
        var p = new Particle { position = Vector3.Zero, velocity = new Vector3(10, 0, 0), size = 0.2f };
        Span<Vector3> corners = stackalloc Vector3[4];
        ParticleQuads.Corners(p, ParticleRenderMode.Stretched, 0.1f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, corners);
        // Corners 0 and 3 are the two ends along the velocity.
        Assert.Equal(1f, Vector3.Distance(corners[0], corners[3]), 3); // 10 units a second for a tenth of a second
        ParticleQuads.Corners(p, ParticleRenderMode.Billboard, 0.1f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, corners);
        foreach (var c in corners)
        {
            // With the camera axes along X and Y, a quad that faces it has no depth.
            Assert.Equal(0f, c.Z, 5);
        }
        // Corners 0 and 1 are one side apart, which is the particle's size.
        Assert.Equal(0.2f, Vector3.Distance(corners[0], corners[1]), 4);
    }

    [Fact]
    public void ATrailRecordsItsPathDropsOldPointsAndClears()
    {
        var world = new World();
        var bullet = new SceneObject("Bullet");
        var trail = bullet.AddComponent<Trail>();
        trail.time = 0.2f;
        trail.minVertexDistance = 0.5f;
        // Each move of 1 exceeds the 0.5 minimum, and six frames last only 0.1 s of the 0.2 s
        // kept, so all six points remain.
        for (int i = 0; i < 6; i++)
        {
            bullet.transform.position = new Vector3(i, 0, 0);
            world.Frame(1f / 60f);
        }
        Assert.Equal(6, trail.pointCount);
        Assert.Equal(Vector3.Zero, trail.GetPoint(0));
        Assert.Single(EffectsSystem.Of(world).visibleTrails.ToArray());
        world.Step(0.5f);
        Assert.Equal(1, trail.pointCount); // only the latest place is left once the old points expired
        trail.Clear();
        Assert.Equal(0, trail.pointCount);
    }

    [Fact]
    public void ALineIsListedForDrawingOnceItHasTwoPoints()
    {
        var world = new World();
        var beam = new SceneObject("Beam").AddComponent<LineDrawing>();
        world.Frame(1f / 60f);
        // A line with no positions set has nothing to draw and is left out.
        Assert.Empty(EffectsSystem.Of(world).visibleLines.ToArray());
        beam.SetPositions(new[] { Vector3.Zero, new Vector3(0, 0, 10) });
        beam.width = 0.3f;
        world.Frame(1f / 60f);
        var drawn = EffectsSystem.Of(world).visibleLines.ToArray();
        Assert.Same(beam, Assert.Single(drawn));
        Assert.Equal(new Vector3(0, 0, 10), beam.GetWorldPosition(1));
        // An inactive object drops out of the list at the next frame, though its points are still
        // set.
        beam.sceneObject.SetActive(false);
        world.Frame(1f / 60f);
        Assert.Empty(EffectsSystem.Of(world).visibleLines.ToArray());
    }

    /// <summary>
    /// Averages one property over the live particles, with zero for an empty span so that nothing
    /// is divided by zero.
    /// </summary>
    private static Vector3 Average(ReadOnlySpan<Particle> particles, Func<Particle, Vector3> pick)
    {
        var sum = Vector3.Zero;
        foreach (var p in particles)
        {
            sum += pick(p);
        }
        return particles.Length == 0 ? Vector3.Zero : sum / particles.Length;
    }
}
