/*
 * Follows a robber's walk toward the hero at the origin by stepping the game and reading position,
 * facing and animator values. A new enemy turns at once but stays put until its distance is first
 * measured, then walks along its facing and halts within two units. The last test stops the enemy
 * by hand through ChangeMovingState and waits for the delay to free it.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class EnemyMovementTests : EnemyFixture
{
    [Fact]
    public void ANewEnemyTurnsAtOnceButWalksOnlyOnceItHasMeasuredTheDistance()
    {
        var enemy = Spawn(new Vector3(10f, 0f, 0f), speed: 4f);
        Step(0.15f);
        Assert.Equal(0f, enemy.Movement!.distanceTarget);
        Assert.Equal(10f, enemy.transform.position.X, 4);
        Assert.True(enemy.transform.forward.X < -0.3f, "turning toward the hero, facing " + enemy.transform.forward);

        Step(0.1f);
        Assert.Equal(10f, enemy.Movement.distanceTarget, 3);
        Step(1f);
        // Starting at 10, a second at speed 4 ends near 6; the range allows for the moment walking
        // begins and for the turn.
        Assert.InRange(enemy.transform.position.X, 5.5f, 6.5f); // about a second of walking at 4
        Assert.Equal(4f, enemy.anim!.GetFloat("Speed_f"));
        Assert.Equal((int)EnemyMovement.MoveType.Run2, enemy.anim.GetInteger("MoveType"));
    }

    [Fact]
    public void WithinTwoUnitsAnEnemyKeepsTurningButStandsItsGround()
    {
        var enemy = Spawn(new Vector3(0f, 0f, -1.5f), speed: 4f);
        Step(2f);
        Assert.Equal(-1.5f, enemy.transform.position.Z, 3);
        Assert.Equal(0f, enemy.transform.position.X, 3);
        Assert.True(Vectors.Angle(Flat(enemy.transform.forward), Vector3.UnitZ) < 2f, "facing the hero, " + enemy.transform.forward);
        // The speed parameter stays at 4 while the enemy stands, so it does not tell whether the
        // enemy is moving.
        Assert.Equal(4f, enemy.anim!.GetFloat("Speed_f"));
    }

    [Fact]
    public void AnEnemyWalksAlongItsFacingAndStopsTwoUnitsShortOfTheHero()
    {
        var enemy = Spawn(new Vector3(0f, 0f, 12f), speed: 4f);
        // The enemy starts facing away from the hero. The ten units to the stopping distance take
        // 2.5 s at speed 4, so six seconds leave ample time for the turn.
        Step(6f);
        float distance = Flat(enemy.transform.position).Length();
        Assert.InRange(distance, 1.2f, 2f);
        Step(1f);
        Assert.Equal(distance, Flat(enemy.transform.position).Length(), 3);
    }

    [Fact]
    public void AStopWithADelayFreesTheEnemyAfterThatManyGameSeconds()
    {
        var enemy = Spawn(new Vector3(10f, 0f, 0f));
        Frame();
        var movement = enemy.Movement!;
        // The 1.5 s delay is bracketed by checks at 1.4 s and 1.6 s, and the gait parameter is 0
        // for as long as the stop lasts.
        movement.ChangeMovingState(false, 1.5f);
        Assert.False(movement.CanMoving);
        Assert.Equal(0, enemy.anim!.GetInteger("MoveType"));
        Step(1.4f);
        Assert.False(movement.CanMoving);
        Step(0.2f);
        Assert.True(movement.CanMoving);
        Assert.Equal((int)movement.moveType, enemy.anim.GetInteger("MoveType"));
    }
}
