/*
 * Checks that the debug hit picks the nearest living enemy, takes a third of its full health and
 * counts the kill.
 */
using System.Numerics;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;

namespace Ringfall.Game.Tests;

public class DebugDamageTests : EnemyFixture
{
    [Fact]
    public void TheDebugHitTakesAThirdOfTheNearestLivingEnemysHealthWithASplash()
    {
        // With no enemy spawned there is nothing to hit, and the result is null.
        Assert.Null(DebugDamage.HitNearest());
        var far = Spawn(new Vector3(9f, 0f, 0f), health: 30f);
        var near = Spawn(new Vector3(0f, 0f, -4f), health: 30f);
        Frame();

        Assert.Same(near, DebugDamage.HitNearest());
        // A third of 30 is 10, so health goes 30, 20, 10, 0 and the third hit kills.
        Assert.Equal(20f, near.charact.hp_Cur, 3);
        Assert.Single(Handed(ObjectPooler.ObjectInfo.ObjectType.Blood1));
        DebugDamage.HitNearest();
        DebugDamage.HitNearest();
        Assert.True(near.enemyHealth!.IsDied);

        Assert.Same(far, DebugDamage.HitNearest()); // the dead one is passed over
        Assert.Equal(1, Area.MonstersKilled);
    }
}
