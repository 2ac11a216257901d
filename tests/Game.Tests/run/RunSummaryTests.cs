/*
 * Checks the figures a run gathers in its summary: seconds of running game time, the moment of the
 * first level-up, the hero's level and the damage credited to each weapon type. Damage arrives by
 * three routes here: a pooled bullet that hits a target, a direct call of WeaponHits.Damage, and
 * RecordDamage on the summary itself. The summary is reached through the level's area, so each
 * test moves the game on first and reads the figures afterwards.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class RunSummaryTests : WeaponFixture
{
    private RunSummary Summary => Area.runSummary;

    [Fact]
    public void TheRunsLengthAndItsFirstLevelUpCountOnlyRunningGameTime()
    {
        Step(2f);
        Assert.Equal(2f, Summary.seconds, 1);
        Assert.Null(Summary.firstLevelUpSeconds);
        Assert.Equal(1, Summary.heroLevel);

        GameTime.Stop(StopReasons.PauseWindow);
        Step(5f);
        Assert.Equal(2f, Summary.seconds, 1);
        GameTime.Resume(StopReasons.PauseWindow);
        Step(1f);

        // Two seconds before the stop and one after it make 3; the five stopped seconds are left
        // out.
        PlayerHero.AddExperience(1_000_000f);
        Assert.Equal(3f, Summary.firstLevelUpSeconds!.Value, 1);
        // The level-up window stops the game; a later level-up leaves the first where it was.
        GameTime.ResumeAll();
        Step(2f);
        PlayerHero.AddExperience(1_000_000f);
        Assert.Equal(3f, Summary.firstLevelUpSeconds!.Value, 1);
        Assert.Equal(3, Summary.heroLevel);
    }

    [Fact]
    public void ARifleShotCountsForTheRifleAndABulletFromTheTurretForTheTurret()
    {
        var enemy = Target(new Vector3(6f, 0f, 0f));
        Frame();
        var bullet = Pooler.GetObject(ObjectPooler.ObjectInfo.ObjectType.Bullet, new Vector3(0f, 1f, 0f), Quaternion.Identity)!.GetComponent<Projectile>()!;
        // Both bullets are given the hero's transform, so the resource type passed last is what
        // decides which weapon is credited: 7 to the turret, 3 to the rifle, 10 lost in all.
        bullet.Init(Hero.transform, 7f, Vector3.UnitX, ResourceType.turret);
        Step(0.4f);
        var again = Pooler.GetObject(ObjectPooler.ObjectInfo.ObjectType.Bullet, new Vector3(0f, 1f, 0f), Quaternion.Identity)!.GetComponent<Projectile>()!;
        again.Init(Hero.transform, 3f, Vector3.UnitX, ResourceType.AssaultRifle);
        Step(0.4f);

        Assert.Equal(10f, Lost(enemy));
        Assert.Equal(7f, Summary.DamageOf(ResourceType.turret));
        Assert.Equal(3f, Summary.DamageOf(ResourceType.AssaultRifle));
    }

    [Fact]
    public void OverkillIsNotCountedAndTheTopWeaponsComeMostFirst()
    {
        var enemy = Target(new Vector3(3f, 0f, 0f), health: 10f);
        WeaponHits.Damage(enemy.enemyHealth!, 4f, ResourceType.mines);
        // The first hit leaves 6 of the 10 health, so this hit of 50 is credited with 6.
        WeaponHits.Damage(enemy.enemyHealth!, 50f, ResourceType.drone_laser);
        Assert.Equal(6f, Summary.DamageOf(ResourceType.drone_laser));

        Summary.RecordDamage(ResourceType.shotgun, 9f);
        Summary.RecordDamage(ResourceType.turret, 9f);
        Summary.RecordDamage(ResourceType.acid_cloud, 1f);
        Summary.RecordDamage(ResourceType.increase_max_hp, 100f);
        Span<int> top = stackalloc int[3];
        int count = Summary.TopWeapons(top);

        // Ties keep the catalogue's order; a type that is no weapon counts nowhere.
        Assert.Equal(new[] { ResourceType.shotgun, ResourceType.turret, ResourceType.drone_laser }, top[..count].ToArray().Select(WeaponSlots.TypeOf));
        // With more room than weapons, the return value tells how many entries are filled: shotgun
        // 9, turret 9, drone_laser 6, mines 4 and acid_cloud 1 make five, the smallest at index 4.
        Span<int> all = stackalloc int[8];
        Assert.Equal(5, Summary.TopWeapons(all));
        Assert.Equal(ResourceType.acid_cloud, WeaponSlots.TypeOf(all[4]));
    }
}
