/*
 * Checks the figures a weapon works out for itself: its level, damage and reload, with upgrades
 * and shop purchases applied. A test makes its weapon through the fixture's Weapon, whose callback
 * sets fields before the object is switched on, then calls Attack or Improve and moves the clock
 * on with Frame or Step. Results are read from the weapon, from the bullet the pool handed out, or
 * from the run summary's shotsFired. Profile data is written before the weapon is made, since the
 * starting damage depends on it.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class WeaponValueTests : WeaponFixture
{
    /// <summary>
    /// The setters clamp instead of throwing: 11 comes back as 10 and -1 as 0, while 7 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(11, 10)]
    [InlineData(-1, 0)]
    [InlineData(7, 7)]
    public void LevelStaysWithinZeroToTen(int written, int stored)
    {
        var rifle = Weapon<AssaultRifle>();
        rifle.Level = written;
        rifle.BaseLevel = written;
        Assert.Equal(stored, rifle.Level);
        Assert.Equal(stored, rifle.BaseLevel);
    }

    [Fact]
    public void UpgradesCompoundAndStillApplyAtTheTopLevel()
    {
        var rifle = Weapon<AssaultRifle>();
        Assert.Equal((2.5f, 0.2f, 1), (rifle.Damage, rifle.AttackSpeed, rifle.Level));

        // Each call multiplies the current value: two 10% steps give 1.1 x 1.1 = 1.21 for damage
        // and 0.9 x 0.9 = 0.81 for the reload, and take the level from 1 to 3.
        rifle.Improve(10f, 10f);
        rifle.Improve(10f, 10f);
        Assert.Equal(2.5f * 1.21f, rifle.Damage, 4);
        Assert.Equal(0.2f * 0.81f, rifle.AttackSpeed, 4);
        Assert.Equal(3, rifle.Level);

        rifle.Level = 10;
        rifle.Improve(10f, 0f);
        Assert.Equal(10, rifle.Level);
        Assert.Equal(2.5f * 1.21f * 1.1f, rifle.Damage, 4);
    }

    [Theory]
    [InlineData(0, 3f)] // nothing bought
    [InlineData(3, 3.72f)] // 3 x (1 + 0.24)
    [InlineData(11, 3f)] // a level the table does not hold
    public void TheShopLevelRaisesTheStartingDamageByItsTableValue(int bought, float damage)
    {
        if (bought > 0)
        {
            // The hp_max entry stands first with a level of 4, so the weapon has to find its own
            // level by type, not by position.
            PlayerInfo.GameResourcesInfo = new[] { new GameResourcesInfoStruct(ResourceType.hp_max, 4), new GameResourcesInfoStruct(ResourceType.shotgun, bought) };
        }
        var gun = Weapon<Shotgun>();
        Assert.Equal(damage, gun.Damage, 4);
        Assert.Equal(1.5f, gun.AttackSpeed);
    }

    [Fact]
    public void TheTypeIsFixedAndThePistolsRefuseNewMultipliers()
    {
        var rifle = Weapon<AssaultRifle>();
        var pistols = Weapon<TwoPistols>();
        Assert.Equal(ResourceType.AssaultRifle, pistols.resourceType);
        Assert.Equal(0.05f, rifle.DamageMultiplier);
        Assert.Throws<NotImplementedException>(() => rifle.resourceType = ResourceType.Laser);
        Assert.Throws<NotImplementedException>(() => pistols.DamageMultiplier = 1f);
        Assert.Throws<NotImplementedException>(() => new SceneObject("A").AddComponent<TestAutoWeapon>().Attack(0f, 0f, 0f));
    }

    /// <summary>
    /// 2.5 damage x 1.2 attack = 3; a crit of 50 makes that 3 x 1.5 = 4.5, and a negative one
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(-10f, 3f)]
    [InlineData(50f, 4.5f)]
    public void AHitIsDamageTimesAttackTimesTheCriticalFactor(float crit, float expected)
    {
        var rifle = Weapon<AssaultRifle>(r =>
        {
            r.Owner = Hero.transform;
            r.pointStartProjectile1 = Point(new Vector3(0f, 1f, 0.5f));
        });
        Frame();

        rifle.Attack(1.2f, 1f, crit);

        var bullet = Assert.Single(Handed(ObjectPooler.ObjectInfo.ObjectType.Bullet)).GetComponent<Projectile>()!;
        Assert.Equal(expected, bullet.damage, 4);
        Assert.Equal(1, Area.runSummary.shotsFired);
    }

    [Fact]
    public void TheReloadIsAttackSpeedOverTheCharacteristicAndCallsMeanwhileDoNotStretchIt()
    {
        var rifle = Weapon<AssaultRifle>(r => r.Owner = Hero.transform);
        rifle.Attack(1f, 2f, 0f); // 0.2 / 2 = 0.1 s
        Assert.False(rifle.CanAttack);
        Step(0.05f);
        // A restarted reload would end at 0.15 s; being ready at 0.118 s shows that this refused
        // call left the first 0.1 s running.
        rifle.Attack(1f, 2f, 0f);
        Step(0.034f);
        Assert.False(rifle.CanAttack);
        Step(0.034f);
        Assert.True(rifle.CanAttack);
        Assert.Equal(1, Area.runSummary.shotsFired);
    }

    [Fact]
    public void HeldFireShootsOncePerReloadNotOncePerRequest()
    {
        var rifle = Weapon<AssaultRifle>(r =>
        {
            r.Owner = Hero.transform;
            r.pointStartProjectile1 = Point(new Vector3(0f, 1f, 0.5f));
        });
        Attack.MainWeapon = rifle;
        Attack.SetAttackState(true);
        Step(2f);
        Attack.SetAttackState(false);
        // 0.2 s apart from the press on: 0, 0.2 ... 2.0.
        Assert.InRange(Area.runSummary.shotsFired, 10, 11);
    }

    [Fact]
    public void APauseHoldsTheReloadAndAWeaponSwitchedOffMidReloadComesBackReady()
    {
        var rifle = Weapon<AssaultRifle>(r => r.Owner = Hero.transform);
        rifle.Attack(1f, 1f, 0f);
        // The stopped second is five times the 0.2 s reload and still leaves the rifle unready, so
        // reloads run on game time. Only 0.1 s passes after the resume, so the switch-off falls
        // inside the reload.
        GameTime.Stop(StopReasons.PauseWindow);
        Step(1f);
        Assert.False(rifle.CanAttack);
        GameTime.Resume(StopReasons.PauseWindow);
        Step(0.1f);
        rifle.sceneObject.SetActive(false);
        rifle.sceneObject.SetActive(true);
        Assert.True(rifle.CanAttack);
    }

    /// <summary>
    /// Leaves Attack as inherited, so the call on it above reaches the base version, which throws.
    /// </summary>
    private sealed class TestAutoWeapon : AutoWeapon
    {
        public override ResourceType resourceType { get => ResourceType.mines; set => throw new NotImplementedException(); }
        public override float DamageMultiplier { get; set; }
        public override float AttackSpeedMultiplier { get; set; }
    }
}
