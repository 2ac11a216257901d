/*
 * Checks how freeze amounts passed to AddDebuff show in an enemy's speed, tint, animator and
 * freedom to move. The amounts gather in one value: above one freezes, above zero and up to one
 * slows, and at or below zero starts no run. Place must come first in a test, since the short
 * properties all read through the enemy field it fills.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class EnemyFreezeTests : EnemyFixture
{
    private Enemy enemy = null!;

    private EnemyMovement Movement => enemy.Movement!;

    private EnemyHealth Health => enemy.enemyHealth!;

    private Color Tint => Health.skinnedMeshRenderer!.color;

    private void Place()
    {
        enemy = Spawn(new Vector3(12f, 0f, 0f));
        Frame();
    }

    public static TheoryData<string, float[], bool> Additions => new()
    {
        { "half slows", new[] { 0.5f }, false },
        { "exactly one slows", new[] { 1f }, false },
        { "two additions summing above one freeze", new[] { 0.6f, 0.6f }, true },
        { "a big addition freezes", new[] { 1.5f }, true },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void AFreezeSlowsUpToOneAndFreezesAboveIt(string _, float[] additions, bool frozen)
    {
        Place();
        foreach (float amount in additions)
        {
            // No time passes between additions, so nothing wears off: 0.6 and 0.6 gather to 1.2
            // and freeze, though either alone would only slow.
            Health.AddDebuff(amount);
        }
        Assert.Equal(EnemyHealth.FrozenTint, Tint);
        Assert.Equal(frozen, Movement.isFreeze);
        Assert.Equal(frozen ? 0f : EnemyHealth.SlowedSpeed, Movement.speedMultiplier);
        Assert.Equal(!frozen, Movement.CanMoving);
        Assert.Equal(!frozen, enemy.anim!.enabled);
        Assert.Equal(frozen ? 0 : (int)Movement.moveType, enemy.anim.GetInteger("MoveType"));
    }

    [Fact]
    public void ARunLastsOneSecondOfRealTimeWearsAboutOneOffAndALaterHalfDoesNothing()
    {
        Place();
        Health.AddDebuff(0.5f);
        Step(0.9f);
        Assert.Equal(EnemyHealth.SlowedSpeed, Movement.speedMultiplier);
        // The checks at 0.9 s and 1.1 s bracket the one-second run.
        Step(0.2f);
        Assert.Equal(1f, Movement.speedMultiplier);
        Assert.Equal(Color.white, Tint);
        Assert.True(Movement.CanMoving);
        // 0.5 gathered less about 1 worn off leaves about -0.5: the value is not held at zero,
        // which is why the next half has no effect.
        Assert.InRange(Health.FreezeValue, -0.6f, -0.45f);

        Health.AddDebuff(0.5f); // leaves it at or below 0: no run
        Assert.Equal(1f, Movement.speedMultiplier);
        Assert.Equal(Color.white, Tint);
    }

    [Fact]
    public void AnAdditionThatStopsARunAndStartsNoneReleasesTheEnemyAtOnce()
    {
        Place();
        Health.AddDebuff(0.8f);
        Health.AddDebuff(0.8f);
        Assert.True(Movement.isFreeze);

        // 1.6 gathered less 5 is far below zero, so the current run stops and no other takes its
        // place.
        Health.AddDebuff(-5f);

        Assert.False(Movement.isFreeze);
        Assert.True(Movement.CanMoving);
        Assert.Equal(1f, Movement.speedMultiplier);
        Assert.Equal(Color.white, Tint);
        Assert.True(enemy.anim!.enabled);
        Step(2f);
        Assert.True(Movement.CanMoving); // nothing left running to stop it again
    }

    [Fact]
    public void APauseHoldsTheRunAndItEndsWithTheFirstStepsAfterwards()
    {
        Place();
        Health.AddDebuff(1.5f);
        GameTime.Stop(StopReasons.PauseWindow);
        // Three seconds outlast the run, yet its end waits for the pause to lift. The time spent
        // paused still counts, so 0.1 s afterwards is enough.
        Step(3f);
        Assert.True(Movement.isFreeze);
        GameTime.Resume(StopReasons.PauseWindow);
        Step(0.1f);
        Assert.False(Movement.isFreeze);
        Assert.True(Movement.CanMoving);
    }

    [Fact]
    public void ADeadEnemyTakesNoMoreFreeze()
    {
        Place();
        Health.GetDamage(100f);
        // An amount of 2 would freeze a living enemy, so the untouched state comes from its death.
        Health.AddDebuff(2f);
        Assert.False(Movement.isFreeze);
        Assert.Equal(Color.white, Tint);
        Assert.Equal(1f, Movement.speedMultiplier);
    }
}
