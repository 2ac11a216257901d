/*
 * Checks how enemies start throws, what leaves their hands and how fast it flies. A throw has two
 * stages: the start sets isAttack and the animator's AttackType and may put a missile in Held, and
 * Punch then releases or spawns the missile. Some kinds start a throw while they are being
 * spawned, so tests either rely on that first check or clear isAttack before starting their own.
 * Straight missiles are found through the scene pools, held ones through the attack's Held.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class RangeAttackTests : AttackFixture
{
    /// <summary>
    /// Pooled copies sit two levels below the pools' root and are active only while in use. The
    /// result is a snapshot, so a caller can return missiles to their pools while looping over it.
    /// </summary>
    private List<SceneObject> Flying() => ScenePools.Current.sceneObject.Children.SelectMany(c => c.Children).Where(m => m.activeSelf).ToList();

    [Fact]
    public void ARobberThrowsOneToAllItsMissilesFannedToItsRight()
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(0f, 0f, -15f)); // faces +z
        var attack = (AttackRobber)robber.enemyAttack!;
        attack.countProjectile = 3;
        attack.angle = 30f;
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            // Missiles of the previous pass go back first, otherwise they would be counted into
            // this throw.
            foreach (var m in Flying())
            {
                ScenePools.Return(m);
            }
            attack.curAttackType = 4;
            attack.Punch();
            var missiles = Flying().Select(m => m.GetComponent<EnemyProjectile>()!).ToList();
            seen.Add(missiles.Count);
            // The fan divides the angle by the number thrown, not by the gaps between them: three
            // missiles fly at 0, 10 and 20 degrees, two at 0 and 15, and one at 0. The full 30 is
            // never reached.
            float step = 30f / missiles.Count;
            var angles = missiles.Select(m => Vectors.SignedAngle(Vector3.UnitZ, m.direction, Vector3.UnitY)).OrderBy(a => a).ToList();
            for (int k = 0; k < angles.Count; k++)
            {
                Assert.Equal(k * step, angles[k], 2);
            }
        }
        // The count is drawn anew for each throw, so 40 throws are made to see each of 1, 2 and 3
        // at least once.
        Assert.Equal(new[] { 1, 2, 3 }, seen.OrderBy(n => n));
    }

    [Fact]
    public void ARobberWithOneMissileAlwaysThrowsItStraightAheadAtItsDamage()
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(0f, 0f, -15f));
        var attack = (AttackRobber)robber.enemyAttack!;
        attack.countProjectile = 1;
        attack.damageProj = 3f;
        // No frame runs between the throws, so the missiles stay in flight together and are
        // checked as one group at the end.
        for (int i = 0; i < 10; i++)
        {
            attack.curAttackType = 3;
            attack.Punch();
        }
        Assert.All(Flying().Select(m => m.GetComponent<EnemyProjectile>()!), m =>
        {
            Assert.Equal(0f, Vectors.Angle(Vector3.UnitZ, m.direction), 2);
            Assert.Equal(3f, m.damage);
        });
    }

    /// <summary>
    /// The rows bracket both limits closely: the lower one lies between 12.4 and 12.6, the upper
    /// one between 17.9 and 18.1.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(12.4f, false)]
    [InlineData(12.6f, true)]
    [InlineData(17.9f, true)]
    [InlineData(18.1f, false)]
    public void TheMountedPolicemanThrowsOnlyBetweenHalfHisRangeAndEighteen(float distance, bool throws)
    {
        var mountie = SpawnKind(EnemyPaths.Mountie, new Vector3(distance, 0f, 0f));
        // The first range check runs as he appears.
        Assert.Equal(throws, mountie.anim!.GetInteger("AttackType") == 7);
        Assert.Equal(throws, mountie.isAttack);
    }

    [Fact]
    public void TheMountedPolicemansAimedShotFliesAtTheHero()
    {
        // At 14 he is inside his throwing band, so a throw of type 7 is already under way when the
        // aimed shot is fired by hand.
        var mountie = SpawnKind(EnemyPaths.Mountie, new Vector3(14f, 0f, 0f));
        mountie.transform.rotation = Rotation.Euler(0f, 40f, 0f); // facing away does not matter for the aimed shot
        var attack = (MountieAttack)mountie.enemyAttack!;
        attack.curAttackType = 3;
        attack.Punch();
        var shot = Assert.Single(Flying()).GetComponent<EnemyProjectile>()!;
        Assert.Equal(0f, Vectors.Angle(new Vector3(-1f, 0f, 0f), shot.direction), 1);
        Assert.Equal(7, mountie.anim!.GetInteger("AttackType")); // no chained throw: the one under way goes on
    }

    [Fact]
    public void AMeatThrowerOfTheSoldierKindStartsAThrowAsItAppearsWhateverTheDistance()
    {
        var boss = SpawnKind(EnemyPaths.Boss(6), new Vector3(0f, 0f, 40f));
        var attack = Assert.IsType<SoldierAttack>(boss.enemyAttack);
        Assert.Equal(6, boss.anim!.GetInteger("AttackType"));
        Assert.False(boss.Movement!.CanMoving);
        Assert.NotNull(attack.Held);
        Frame();
        Assert.Equal(attack.pointSpawnProjectile!.position, attack.Held!.transform.position); // in the hand
        Assert.False(attack.Held.GetComponent<BallisticProjectile>()!.isThrown);
    }

    [Fact]
    public void AThrowerTurnsToTheHeroAsItsThrowStarts()
    {
        var robber = SpawnKind(EnemyPaths.Robber, new Vector3(10f, 0f, 0f));
        robber.transform.rotation = Quaternion.Identity;
        // A throw may already have begun as he appeared; clearing the flag lets RangeAttack start
        // a new one, which has to turn him 90 degrees from +z to the hero.
        robber.isAttack = false;
        ((AttackRobber)robber.enemyAttack!).RangeAttack();
        Assert.Equal(0f, Vectors.Angle(new Vector3(-1f, 0f, 0f), robber.transform.forward), 2);
    }

    /// <summary>
    /// The expected speeds satisfy v² = g·c² / (2·cos²θ·(c·tanθ − dy)). For 10 metres on the level
    /// at 45 degrees that is √98.1 = 9.9045. A target 1.2 lower needs less speed: 12.4160 at 12
    /// degrees, against about 15.53 on the level.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 45f, 9.9045f)]
    [InlineData(20f, 0f, 12f, 21.9631f)]
    [InlineData(10f, -1.2f, 12f, 12.4160f)]
    public void AGrenadesLaunchSpeedFollowsDistanceHeightAndAngle(float c, float dy, float angle, float v)
    {
        Assert.Equal(v, ThrowSpeed.Grenade(c, dy, -9.81f, angle), 3);
    }

    [Fact]
    public void MeatIsThrownAtTenDegrees()
    {
        Assert.Equal(ThrowSpeed.Grenade(10f, 0f, -9.81f, 10f), ThrowSpeed.Meat(10f, 0f, -9.81f), 3);
        Assert.Equal(16.9359f, ThrowSpeed.Meat(10f, 0f, -9.81f), 3);
    }

    [Fact]
    public void ASoldiersGrenadeIsReleasedTowardTheHeroAndExplodesNearHim()
    {
        var soldier = SpawnKind(EnemyPaths.Soldier, new Vector3(0f, 0f, 10f));
        soldier.charact.moveSpeed = 0f;
        var attack = (AttackSoldier)soldier.enemyAttack!;
        // Cleared in case the soldier began a throw on appearing, so that the grenade in Held
        // comes from the call below.
        soldier.isAttack = false;
        attack.RangeAttack();
        var grenade = attack.Held!.GetComponent<Grenade>()!;
        attack.Punch();
        Assert.True(grenade.isThrown);
        Assert.Null(attack.Held);
        Assert.Equal(4f, grenade.damage);
        Assert.True(grenade.rb!.velocity.Z < -1f, "thrown at the hero: " + grenade.rb.velocity);
        Step(1.5f);
        Assert.True(HeroHp < 50f, "the blast reached the hero: " + HeroHp);
    }

    [Fact]
    public void AReusedCopyStartsCleanAndGivesBackTheMissileItHeld()
    {
        var farmer = SpawnKind(EnemyPaths.Farmer, new Vector3(0f, 0f, 9f)); // throws as it appears
        var attack = (AttackFarmer)farmer.enemyAttack!;
        var bomb = attack.Held!;
        Assert.True(farmer.isAttack);

        farmer.sceneObject.SetActive(false);
        // The farmer wakes 31 away from the hero, too far to throw at once; a new throw would hide
        // whether the old state was cleared.
        PlaceHero(new Vector3(0f, 0f, 40f));
        farmer.sceneObject.SetActive(true);

        Assert.Null(attack.Held);
        Assert.False(bomb.activeSelf);
        Assert.Equal(0, attack.curAttackType);
        Assert.False(farmer.isAttack);
        Assert.Equal(0, farmer.anim!.GetInteger("AttackType"));
    }

    public static TheoryData<string, Type> Kinds => new()
    {
        { EnemyPaths.Robber, typeof(AttackRobber) },
        { EnemyPaths.Farmer, typeof(AttackFarmer) },
        { EnemyPaths.Soldier, typeof(AttackSoldier) },
        { EnemyPaths.Mechanic, typeof(AttackMechanic) },
        { EnemyPaths.Businessman, typeof(AttackBusinessman) },
        { EnemyPaths.Firefighter, typeof(AttackFirefighter) },
        { EnemyPaths.Santa, typeof(AttackSanta) },
        { EnemyPaths.Mountie, typeof(MountieAttack) },
        { EnemyPaths.Streetman, typeof(EnemyMeleeBallisticRangeAttack) },
        { EnemyPaths.Industrial, typeof(EnemyAttack) },
        { EnemyPaths.ExplodingDynamite, typeof(AttackIndustrial) },
        { EnemyPaths.Boss(1), typeof(EnemyAttack) },
        { EnemyPaths.Boss(6), typeof(SoldierAttack) },
        { EnemyPaths.Boss(8), typeof(StreetmanBossAttack) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindCarriesItsAttackBesideItsAnimatorWithItsMissiles(string path, Type attackType)
    {
        var enemy = SpawnKind(path, new Vector3(0f, 0f, 60f));
        var attack = enemy.enemyAttack!;
        // IsType accepts the exact class only, so a kind carrying a subclass of the listed attack
        // fails here.
        Assert.IsType(attackType, attack);
        Assert.Same(enemy.anim!.sceneObject, attack.sceneObject);
        // Attacks of neither family, such as the plain EnemyAttack, have no missile to check and
        // pass through without a case.
        switch (attack)
        {
            case ProjectileThrowAttack thrower:
                Assert.True(thrower.countProjectile >= 1);
                Assert.NotNull(thrower.pointSpawnProjectile);
                // Missile is not public, so it is read by its name in a string: renaming the
                // property still compiles but breaks this test when it runs.
                Assert.NotNull(typeof(ProjectileThrowAttack).GetProperty("Missile", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(thrower));
                break;
            case MeatThrowAttack meat:
                Assert.NotNull(meat.meatPref);
                break;
        }
    }
}
