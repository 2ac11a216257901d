using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class EnemySpawnerTests : RunFixture
{
    private static readonly List<Template<Enemy>> Bare = new() { TestEnemy };

    // A level without waves: the spawner only does what the test asks of it.
    private void StartIdleRun()
    {
        Waves = new LevelParams("NoWaves");
        StartRun(GameMode.Compaign);
    }

    private string Counter => Spawner.EnemyCounter!.text;

    [Fact]
    public void AHundredAliveBlockSpawningUntilTheFirstDeath()
    {
        StartIdleRun();
        Spawner.StartSpawning(Bare, 200); // one every 0.075 s
        Step(10f);
        Assert.Equal(100, Spawner.EnemiesSpawned.Count);
        Assert.Equal(100, Spawner.CurCountSpawnTotal);
        Assert.Equal("Enemies: 100", Counter);
        Assert.All(Spawner.EnemiesSpawned, e => Assert.Same(Area.EnemyContainer, e.sceneObject.parent));

        Step(5f);
        Assert.Equal(100, Spawner.EnemiesSpawned.Count);
        Assert.Equal(100, Spawner.CurCountSpawnTotal);

        Spawner.EnemiesSpawned.RemoveAt(0);
        Spawner.ChangeEnemyCount();
        Assert.Equal("Enemies: 99", Counter);
        Step(0.1f); // the routine's next step
        Assert.Equal(100, Spawner.EnemiesSpawned.Count);
        Assert.Equal(99, Spawner.CurCountSpawnTotal);
        Assert.Equal("Enemies: 100", Counter);
        Assert.Equal(101, Area.runSummary.enemiesSpawned);

        // The caption follows a change of language at once, without waiting for the next death.
        Texts.Set(Texts.Chinese);
        Assert.Equal("敌人数量：100", Counter);
    }

    [Fact]
    public void WithoutBudgetNothingSpawnsAndTheNextWaveSpawnsAtOnce()
    {
        StartIdleRun();
        Spawner.StartSpawning(Bare, 0);
        Step(5f);
        Assert.Empty(Spawner.EnemiesSpawned);

        Spawner.StartSpawning(Bare, 3);
        Assert.Single(Spawner.EnemiesSpawned); // the new routine's first step
        // The routine of the empty wave waits for budget, not for time: it takes the rest frame by frame.
        Frame();
        Frame();
        Assert.Equal(3, Spawner.EnemiesSpawned.Count);
        Assert.Equal(0, Spawner.CurCountSpawnTotal);
        Step(5f);
        Assert.Equal(3, Spawner.EnemiesSpawned.Count);
    }

    [Fact]
    public void ABossCountsTowardTheCapButNotTheBudget()
    {
        Waves = new LevelParams("BossLevel") { numberWaveBoss = 1, BossPref = TestBoss };
        Waves.WavesCompaign.Add(new WaveCompaign(3, 2f, Bare)); // one every 5 s
        Waves.WavesCompaign.Add(new WaveCompaign(2, 100f, Bare));
        StartRun(GameMode.Compaign);
        Step(2.5f);

        // One regular from each wave, then the boss at the origin, outside the container.
        var boss = Assert.Single(Spawner.EnemiesSpawned, e => e.name == "TestBoss");
        Assert.Equal(Vector3.Zero, boss.transform.position);
        Assert.Null(boss.sceneObject.parent);
        Assert.Equal(3, Spawner.EnemiesSpawned.Count);
        Assert.Equal(5 - 2, Spawner.CurCountSpawnTotal);
        Assert.Equal("Enemies: 3", Counter);
        Assert.Equal(3, Area.runSummary.enemiesSpawned);

        PlaceEnemies(97, 30f);
        Step(20f);
        Assert.Equal(100, Spawner.EnemiesSpawned.Count);
        Assert.Equal(3, Spawner.CurCountSpawnTotal);

        Spawner.EnemiesSpawned.Remove(boss);
        Step(8f); // 15 / 2 s between steps
        Assert.Equal(100, Spawner.EnemiesSpawned.Count);
        Assert.Equal(2, Spawner.CurCountSpawnTotal);
    }

    [Fact]
    public void SpawnPointsLieOnTheRingAroundTheHeroAndOnGround()
    {
        // Ground only from x = 5 on: about a third of the ring around the hero.
        GroundCenter = new Vector3(55f, -0.5f, 0f);
        GroundSize = new Vector3(100f, 1f, 200f);
        StartIdleRun();
        var hero = new Vector3(2f, 0f, 1f);
        Hero.transform.position = hero;
        Spawner.StartSpawning(Bare, 40);
        Step(16f);

        Assert.Equal(40, Spawner.EnemiesSpawned.Count);
        foreach (var enemy in Spawner.EnemiesSpawned)
        {
            var p = enemy.transform.position;
            float distance = Vectors.Flat(p - hero).Length();
            Assert.InRange(distance, 8f, 12f);
            Assert.Equal(hero.Y, p.Y);
            Assert.True(p.X >= 5f, "spawned off the ground at " + p);
            Assert.Equal(Quaternion.Identity, enemy.transform.rotation);
        }
        // Spread over the grounded arc, not bunched at one angle.
        Assert.Contains(Spawner.EnemiesSpawned, e => e.transform.position.Z > hero.Z + 4f);
        Assert.Contains(Spawner.EnemiesSpawned, e => e.transform.position.Z < hero.Z - 4f);
    }

    [Fact]
    public void AStepThatFindsNoGroundGivesUpAndTheNextStepTriesAgain()
    {
        StartIdleRun();
        Hero.transform.position = new Vector3(500f, 0f, 0f); // far off the slab: no ground anywhere on the ring
        Spawner.StartSpawning(Bare, 5); // a step every 3 s
        Step(7f);
        Assert.Empty(Spawner.EnemiesSpawned);
        Assert.Equal(5, Spawner.CurCountSpawnTotal);
        Assert.Single(LogLines, l => l.level == LogLevel.Warning && l.message.StartsWith("EnemySpawner: no ground", StringComparison.Ordinal));

        Hero.transform.position = Vector3.Zero;
        Step(3f);
        Assert.Single(Spawner.EnemiesSpawned);
        Assert.Equal(4, Spawner.CurCountSpawnTotal);
    }

    public static TheoryData<string, int, int, int> Shares => new()
    {
        // Wave lists (E a plain enemy, B the other kind), enemies alive at most, copies readied of each.
        { "E", 8, 10, 0 },
        { "EEB", 8, 7, 4 },
        { "E|EB", 8, 10, 5 },
        { "B|EB|EBBB", 12, 8, 15 },
        { "EB", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void EachKindIsReadiedForItsLargestShareOfTheLivingWithRoomForTheBodiesLying(string waves, int alive, int plain, int other)
    {
        StartIdleRun();
        var lists = waves.Split('|').Select(w => w.Select(c => c == 'E' ? TestEnemy : TestBoss).ToList()).ToList();
        Spawner.Prewarm(lists, alive);

        Assert.Equal(plain, Spawner.PoolOf(TestEnemy).madeCount);
        Assert.Equal(other, Spawner.PoolOf(TestBoss).madeCount);
        Assert.Equal(plain + other, Area.EnemyContainer!.Children.Count);
        Assert.All(Area.EnemyContainer.Children, copy => Assert.False(copy.activeSelf));
    }

    [Fact]
    public void SpawnsTakeTheReadiedCopiesAndTheBodiesTheyGaveBackBeforeMakingMore()
    {
        StartIdleRun();
        Spawner.Prewarm(new[] { Bare }, 4); // five copies
        var readied = Area.EnemyContainer!.Children.ToList();
        Spawner.StartSpawning(Bare, 5);
        Step(15f);
        Assert.Equal(readied.Select(c => c.GetComponent<Enemy>()), Spawner.EnemiesSpawned);
        Assert.Equal(0, Spawner.PoolOf(TestEnemy).parkedCount);

        var gone = Spawner.EnemiesSpawned[2];
        Spawner.EnemiesSpawned.Remove(gone);
        Pool.Return(gone.sceneObject, 1f);
        Step(1.5f);
        Spawner.StartSpawning(Bare, 2);
        Step(8f);
        Assert.Same(gone, Spawner.EnemiesSpawned[4]); // the body given back comes out first
        Assert.Equal(6, Spawner.PoolOf(TestEnemy).madeCount); // then one more is made
        Assert.All(Spawner.EnemiesSpawned, e => Assert.Same(Area.EnemyContainer, e.sceneObject.parent));
    }

    [Fact]
    public void TheBossIsBuiltWithTheRunAndWaitsSwitchedOffForItsWave()
    {
        Waves = new LevelParams("BossLevel") { numberWaveBoss = 1, BossPref = TestBoss };
        Waves.WavesCompaign.Add(new WaveCompaign(0, 2f, Bare));
        Waves.WavesCompaign.Add(new WaveCompaign(0, 100f, Bare));
        StartRun(GameMode.Compaign);
        var waiting = Assert.Single(World.Roots, r => r.name == "TestBoss");
        Assert.False(waiting.activeSelf);

        Step(2.5f);
        var boss = Assert.Single(Spawner.EnemiesSpawned);
        Assert.Same(waiting, boss.sceneObject);
        Assert.True(waiting.activeInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.99f, true)] // ground just under a unit below
    [InlineData(0f, 1.1f, false)]
    [InlineData(0f, -1.9f, true)] // ground just under two units above
    [InlineData(150f, 0f, false)] // past the slab's edge
    public void TheGroundTestReachesFromTwoUnitsAboveToOneUnitBelow(float x, float height, bool grounded)
    {
        StartIdleRun();
        Assert.Equal(grounded, Spawner.CheckCapabilityGround(new Vector3(x, height, 0f)));
    }
}
