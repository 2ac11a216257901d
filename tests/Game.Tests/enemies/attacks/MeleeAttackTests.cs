/*
 * Checks close-range attacks by spawning one enemy near a hero who has 50 health, then either
 * calling its attack directly or letting frames run. TryAttack and RangeAttack only start a move
 * and raise isAttack; the damage comes later from Punch, the hit frame, which measures the reach
 * anew. Damage and positions are therefore set before Punch, and HeroHp is read after it.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class MeleeAttackTests : AttackFixture
{
    [Theory]
    [InlineData(1.0f, 45f)] // still in reach at the hit frame
    [InlineData(2.5f, 50f)] // stepped out: a miss
    public void APunchLandsOnlyIfTheHeroIsStillInReachAtTheHitFrame(float heroAt, float left)
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(0f, 0f, 1.2f));
        robber.charact.totalAttack = 5f;
        var attack = (AttackRobber)robber.enemyAttack!;
        attack.TryAttack();
        Assert.True(robber.isAttack);
        Assert.Contains(robber.anim!.GetInteger("AttackType"), new[] { 4, 5 });

        // The hero moves after the attack has started, so the gap at the hit frame is exactly
        // heroAt: 1.0 costs him the 5 damage and leaves 45, while 2.5 leaves all 50.
        PlaceHero(new Vector3(0f, 0f, 1.2f - heroAt));
        attack.Punch();

        Assert.Equal(left, HeroHp);
    }

    [Fact]
    public void AnEnemyInReachPunchesAndIsFreeAgainWhenTheClipEnds()
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(0f, 0f, 1.2f));
        robber.charact.moveSpeed = 0f;
        robber.charact.totalAttack = 2f;
        Step(2f);

        Assert.True(HeroHp < 50f, "the punches landed: " + HeroHp);
        Assert.True(robber.Movement!.CanMoving);
        robber.enemyAttack!.Punch(); // between punches the hit frame of the last one does nothing more
    }

    [Fact]
    public void ThePlainAttackStartsAPunchOnAboutHalfItsChecks()
    {
        var enemy = SpawnKind(EnemyPaths.Industrial, new Vector3(0f, 0f, 1f));
        var attack = Assert.IsType<EnemyAttack>(enemy.enemyAttack);
        int started = 0;
        for (int i = 0; i < 400; i++)
        {
            // A started attack leaves the flag raised, so it is cleared to let each pass count
            // only its own outcome.
            enemy.isAttack = false;
            attack.TryAttack();
            if (enemy.isAttack)
            {
                started++;
                Assert.Equal(1, enemy.anim!.GetInteger("AttackType"));
            }
        }
        // At even odds 400 checks give 200 starts with a standard deviation of 10, so the range
        // allows four deviations either way.
        Assert.InRange(started, 160, 240);
    }

    [Theory]
    [InlineData(1f, 2.5f, 50f)]
    [InlineData(2f, 2.5f, 43f)] // twice the size, twice the reach
    public void ThePlainAttacksReachGrowsWithAUniformlyScaledEnemy(float scale, float distance, float left)
    {
        var enemy = SpawnKind(EnemyPaths.Industrial, new Vector3(0f, 0f, distance));
        enemy.transform.localScale = new Vector3(scale);
        enemy.charact.totalAttack = 7f;
        Assert.Equal(enemy.charact.distanceMeleeAttack * scale, ((EnemyAttack)enemy.enemyAttack!).ScaledReach, 4);

        enemy.enemyAttack!.Punch();

        Assert.Equal(left, HeroHp);
    }

    [Fact]
    public void ADeadEnemyStartsNoAttack()
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(0f, 0f, 40f)); // out of range as it appears
        robber.enemyHealth!.GetDamage(1000f);
        Frame();
        // The robber is now only 10 away, so his death, not the distance, has to hold back the
        // throw.
        PlaceHero(new Vector3(0f, 0f, 30f));
        var attack = (AttackRobber)robber.enemyAttack!;
        attack.RangeAttack();
        Assert.False(robber.isAttack);
        Step(6f);
        Assert.Equal(0, ScenePools.Current.sceneObject.Children.Sum(c => c.Children.Count(m => m.activeSelf)));
    }
}
