/*
 * Checks how a shock wave stops enemies and lets them go again. Adding the weapon sets off the
 * first wave at once, and Explode sets off another by hand. Enemies stand inside or outside
 * Wave.Radius, and CanMoving is read just before and just after the half second is over.
 */
using System.Numerics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class ShockWaveTests : SummonedFixture
{
    private ShockWave Wave => Held<ShockWave>();

    private static bool Moves(Enemy enemy) => enemy.Movement!.CanMoving;

    [Fact]
    public void AWaveStopsEveryEnemyInReachForHalfASecondAndLeavesTheOthersAlone()
    {
        var near = Standing(4f); // beyond its punch, which stands it still on its own
        var edge = Standing(0f, -5.5f);
        var outside = Standing(Wave.Radius + 2f);
        var start = near.transform.position;
        Frame(); // they stand up and start walking
        Add(ResourceType.shockwave);
        Assert.False(Moves(near));
        Assert.False(Moves(edge));
        Assert.True(Moves(outside));
        Assert.Contains(near, Wave.enemiesInfluence);

        // 0.45 s and 0.55 s bracket the half second: still held at the first reading, free at the
        // second.
        Step(0.45f);
        Assert.False(Moves(near));
        Assert.True(Vector3.Distance(near.transform.position, Vector3.Zero) > Vector3.Distance(start, Vector3.Zero) + 0.2f, "thrown back from the hero");
        Step(0.1f);
        Assert.True(Moves(near));
        Assert.True(Moves(edge));
        Assert.Equal(0f, Lost(near)); // a wave does no damage
        Assert.Equal(Vector3.Zero, outside.transform.position - new Vector3(Wave.Radius + 2f, 0f, 0f));
    }

    [Fact]
    public void WavesLessThanHalfASecondApartEachFreeTheirOwnEnemies()
    {
        // Without force the wave throws nobody, so the enemies stay where the test puts them.
        Wave.Force = 0f;
        var firstOnly = Standing(3f);
        var both = Standing(-3f);
        var secondOnly = Standing(0f, Wave.Radius + 3f);
        Frame();
        Add(ResourceType.shockwave);
        Step(0.3f);
        firstOnly.transform.position = new Vector3(Wave.Radius + 3f, 0f, 0f);
        secondOnly.transform.position = new Vector3(0f, 0f, 3f);
        // No frame runs between the moves and Explode, so physics is told of the new positions by
        // hand.
        Ringfall.Engine.Physics.Physics.SyncTransforms();
        Wave.Explode();

        // Now at 0.55 s, the second wave is 0.25 s old. An enemy caught by both must be held until
        // that one ends, at 0.8 s.
        Step(0.25f); // the first wave's half second is over
        Assert.True(Moves(firstOnly));
        Assert.False(Moves(both)); // caught again, it stands until the second wave lets it go
        Assert.False(Moves(secondOnly));
        Step(0.3f);
        Assert.True(Moves(both));
        Assert.True(Moves(secondOnly));
    }

    [Fact]
    public void AnEnemyKilledWhileStoppedIsNotWokenUp()
    {
        var doomed = Standing(4f);
        var other = Standing(-4f);
        Frame();
        Add(ResourceType.shockwave);
        // Killed inside the half second, so the wave's release comes when the enemy is already
        // dead.
        doomed.enemyHealth!.GetDamage(5000f);
        Step(0.6f);
        Assert.False(Moves(doomed));
        Assert.True(Moves(other));
    }
}
