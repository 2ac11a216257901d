/*
 * Checks the scaling that LevelDifficulties applies to the enemy kinds from level to level.
 * Fielded maps each level's own templates to their scaled numbers, and Crowd averages one level's
 * campaign waves over that map, so the templates in the waves must match the ones loaded by path.
 * The last test instantiates a scaled and a plain copy and compares the components themselves. The
 * loads by path depend on the content being registered, which the constructor does before each
 * test.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests.Content;

public class LevelDifficultiesTests : GameTestFixture
{
    public LevelDifficultiesTests() => RegisterContent();

    // Every ordinary kind as fielded on some level, by its template.
    private static Dictionary<Template<Enemy>, EnemyKind> Fielded()
    {
        var map = new Dictionary<Template<Enemy>, EnemyKind>();
        foreach (var (path, kind) in LevelDifficulties.Kinds())
        {
            // The template is the key because a wave holds templates, not paths. A wave template
            // that is not in this map makes the kinds[template] lookups throw, which fails the
            // test.
            map[Resources.Load<Template<Enemy>>(path)!] = kind;
        }
        return map;
    }

    // What a level's campaign fields on average, each wave's mix weighed by its size, and the health per second.
    private static (double healthPerSecond, double speed, double blow) Crowd(int number, Dictionary<Template<Enemy>, EnemyKind> kinds)
    {
        var level = Resources.Load<LevelParams>(LevelWaves.PathOf(number))!;
        double health = 0, speed = 0, blow = 0, count = 0, seconds = 0;
        foreach (var wave in level.WavesCompaign)
        {
            seconds += wave.TimeMax;
            foreach (var template in wave.enemies)
            {
                var kind = kinds[template];
                // A wave's size is split evenly over its list entries, so a template listed twice
                // weighs double: 30 enemies over three entries give 10 each, and 20 to a kind
                // listed twice.
                double share = (double)wave.CountEnemies / wave.enemies.Count;
                health += share * kind.Health;
                speed += share * kind.Speed;
                blow += share * kind.Blow;
                count += share;
            }
        }
        // Health is spread over the waves' total time, speed and blow over the head count. A level
        // without waves would give NaN, and the comparisons in the test below would then fail.
        return (health / seconds, speed / count, blow / count);
    }

    [Fact]
    public void EachLevelsCrowdIsTougherFasterAndHitsHarderThanTheLastOnes()
    {
        var kinds = Fielded();
        var last = Crowd(1, kinds);
        for (int number = 2; number <= 10; number++)
        {
            var crowd = Crowd(number, kinds);
            Assert.True(crowd.healthPerSecond > last.healthPerSecond, "level " + number + " brings more health a second: " + crowd.healthPerSecond + " after " + last.healthPerSecond);
            Assert.True(crowd.speed > last.speed, "level " + number + " walks faster: " + crowd.speed + " after " + last.speed);
            Assert.True(crowd.blow > last.blow, "level " + number + " hits harder: " + crowd.blow + " after " + last.blow);
            last = crowd;
        }
    }

    [Fact]
    public void UpToTheFourthLevelTheCrowdWalksSlowerThanAHeroWhoFiresAsHeBacksOff()
    {
        var hero = HeroCharacteristics.Build();
        // The hero's speed while firing is a share of his full speed: 5 at a share of 0.6 would
        // give 3.
        float firing = hero.MoveSpeed * hero.MoveSpeedWhileAttack;
        var kinds = Fielded();
        for (int number = 1; number <= 4; number++)
        {
            var level = Resources.Load<LevelParams>(LevelWaves.PathOf(number))!;
            // Each kind is held to the limit by itself, since an average could hide one fast
            // walker.
            foreach (var template in level.WavesCompaign.SelectMany(w => w.enemies).Distinct())
            {
                Assert.True(kinds[template].Speed < firing, template.name + " on level " + number + ": " + kinds[template].Speed);
            }
        }
    }

    [Theory]
    [InlineData(1, "Enemies/Robber")]
    [InlineData(6, "Enemies/Soldier")]
    [InlineData(9, "Enemies/Mountie")]
    public void ACopyOfALevelsKindCarriesThatLevelsNumbersIntoItsBodyAndItsThrows(int number, string kindPath)
    {
        var difficulty = LevelDifficulties.Of(number);
        var kind = EnemyKinds.All.Single(k => k.Path == kindPath);
        var enemy = Component.Instantiate(Resources.Load<Template<Enemy>>(LevelDifficulties.PathOf(kindPath, number))!);
        // The unscaled copy supplies the base pauses and missile damage for the comparisons below.
        var plain = Component.Instantiate(Resources.Load<Template<Enemy>>(kindPath)!);

        Assert.Equal(kind.Health * difficulty.Health, enemy.charact!.hp_Max, 4);
        Assert.Equal(kind.Speed * difficulty.Speed, enemy.charact.moveSpeed, 4);
        Assert.Equal(kind.Blow * difficulty.Blow, enemy.charact.totalAttack, 4);
        // Experience is rounded to a whole number, halves going to the even one: 2.5 becomes 2.
        Assert.Equal(MathF.Round(kind.Experience * difficulty.Experience), enemy.charact.exp);
        var thrower = (EnemyAttackBehaviour)enemy.enemyAttack!;
        var plainThrower = (EnemyAttackBehaviour)plain.enemyAttack!;
        Assert.Equal(plainThrower.delayBetweenTryRangeAttackMin * difficulty.Pauses, thrower.delayBetweenTryRangeAttackMin, 4);
        Assert.Equal(plainThrower.delayBetweenTryRangeAttackMax * difficulty.Pauses, thrower.delayBetweenTryRangeAttackMax, 4);
        // Only projectile throwers carry missile damage, so for other attacks the check ends with
        // the pauses.
        if (thrower is ProjectileThrowAttack missiles)
        {
            Assert.Equal(((ProjectileThrowAttack)plainThrower).damageProj * difficulty.Missile, missiles.damageProj, 4);
        }
    }
}
