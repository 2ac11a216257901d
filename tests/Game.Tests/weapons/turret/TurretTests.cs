/*
 * Checks the turret weapon from placing to removal: the spawner sets turrets down at the hero's
 * position, and each then finds a target, turns its tower and fires until its lifetime ends. Some
 * tests run this through Step, others call a single turret method directly to isolate one
 * decision. Turrets are pooled, so a removed one can come back and must carry nothing over from
 * its earlier use.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class TurretTests : WeaponFixture
{
    // Readied as a level's load readies it: the spawner's two turrets, each with its flashes.
    private TurretSpawner TurretWeapon(float lifetime = 20f)
    {
        var spawner = Weapon<TurretSpawner>(s =>
        {
            s.turretPref = Resources.Load<Template<Turret>>(TurretLook.TurretPath);
            s.lifetime = lifetime;
        });
        new CopyNeeds(ScenePools.Current, ObjectPooler.Instance).Ask(spawner.sceneObject);
        return spawner;
    }

    /// <summary>
    /// Filters on IsStanding, so a turret whose lifetime has ended is not counted even if it is
    /// still in the update list.
    /// </summary>
    private static List<Turret> Standing() => MonoCache.allUpdate.OfType<Turret>().Where(t => t.IsStanding).ToList();

    /// <summary>
    /// Counts the flash objects switched on themselves, whatever their parents' state; Single
    /// throws unless the turret has exactly one MuzzleFlashes child.
    /// </summary>
    private static int FlashesShowing(Turret turret) =>
        turret.sceneObject.Children.Single(c => c.name == "MuzzleFlashes").Children.Count(c => c.activeSelf);

    [Fact]
    public void TheFirstTurretStandsAtOnceTheNextThirtySecondsLaterEachWithTheValuesOfItsMoment()
    {
        Hero.transform.position = new Vector3(2f, 0f, 3f);
        // 40 s outlasts the 30 s between turrets, so both stand together for a while; with the
        // default 20 s the first would be gone before the second came.
        var spawner = TurretWeapon(lifetime: 40f);
        spawner.Attack(0f, 0f, 0f);

        var first = Assert.Single(Standing());
        Assert.Equal(new Vector3(2f, 0f, 3f), first.transform.position);
        Assert.Equal((2f, 0.4f), (first.Damage, first.DelayBetweenAttack));

        // An upgrade that halves the attack speed neither hurries the next turret nor changes the standing one.
        spawner.Improve(10f, 50f);
        // The hero moves before the second turret is due, so its position shows that the place is
        // read when it is set down.
        Hero.transform.position = new Vector3(-4f, 0f, 0f);
        Step(29.9f);
        Assert.Single(Standing());
        Step(0.2f);
        var second = Assert.Single(Standing(), t => t != first);
        Assert.Equal(new Vector3(-4f, 0f, 0f), second.transform.position);
        // The upgrade gives 2 x 1.1 = 2.2 damage and halves the delay from 0.4 s to 0.2 s.
        Assert.Equal(2.2f, second.Damage, 4);
        Assert.Equal(0.2f, second.DelayBetweenAttack, 4);
        Assert.Equal((2f, 0.4f), (first.Damage, first.DelayBetweenAttack));

        // Its lifetime over, the first goes; the second stands on.
        Step(10f);
        // At 40.1 s the first turret has passed its 40 s, while the second is only about 10 s old.
        Assert.Same(second, Assert.Single(Standing()));
    }

    [Theory]
    [InlineData(0, 2f)] // nothing bought
    [InlineData(3, 2.48f)] // 2 x (1 + 0.24)
    public void TheTurretUpgradeTheShopSellsRaisesTheTurretsDamage(int bought, float damage)
    {
        if (bought > 0)
        {
            // Set before the spawner is made, because its Damage is read straight afterwards.
            PlayerInfo.GameResourcesInfo = new[] { new GameResourcesInfoStruct(ResourceType.turret_attack, bought) };
        }
        Assert.Equal(damage, TurretWeapon().Damage, 4);
    }

    [Fact]
    public void TheTurretTargetsTheNearestInRangeKeepsTheEarlierOnATieAndLetsGoOfOneThatLeaves()
    {
        var spawner = TurretWeapon();
        var turret = spawner.Spawn()!;
        Assert.Null(turret.CurrentEnemy);

        var far = Target(new Vector3(0f, 0f, 20f));
        var first = Target(new Vector3(5f, 0f, 0f));
        // Both this and the one before are 5 units away, so only the order they were made in can
        // decide between them.
        var tie = Target(new Vector3(0f, 0f, -5f));
        turret.CheckNearestEnemy();
        Assert.Same(first, turret.CurrentEnemy);

        first.transform.position = new Vector3(30f, 0f, 0f);
        turret.CheckNearestEnemy();
        Assert.Same(tie, turret.CurrentEnemy);

        tie.enemyHealth!.GetDamage(5000f);
        turret.CheckNearestEnemy();
        // Nothing is chosen although two enemies remain, at 20 and 30 units: both are out of
        // range.
        Assert.Null(turret.CurrentEnemy);
        Assert.NotNull(far);
    }

    [Fact]
    public void EachVolleyIsTwoBulletsOfTheTurretsOwnDamageWithTwoFlashesAndThereIsNoneWithoutATarget()
    {
        // A hero attack of 3 must leave the bullets at the turret's own 2 damage.
        PlayerHero.charact!.totalAttack = 3f;
        var spawner = TurretWeapon();
        var idle = spawner.Spawn()!;
        Assert.Empty(Handed(ObjectType.Bullet));
        Assert.Equal(0, FlashesShowing(idle));

        Target(new Vector3(6f, 0f, 0f));
        // Called directly instead of through Step, so exactly one volley is counted.
        idle.CheckAttack();

        var bullets = Handed(ObjectType.Bullet).Select(b => b.GetComponent<Projectile>()!).ToList();
        Assert.Equal(2, bullets.Count);
        Assert.All(bullets, b => Assert.Equal(2f, b.damage));
        Assert.Equal(2, FlashesShowing(idle));
    }

    [Fact]
    public void TheTowerTurnsToTheTargetsBearingSoItsBulletsHitButAPointStraightAboveOrBelowDoesNotTurnIt()
    {
        var spawner = TurretWeapon();
        var turret = spawner.Spawn()!;
        var tower = turret.transform.Find("Tower")!;
        var before = tower.rotation;
        // A point straight above or below has no horizontal direction to turn towards, so the
        // rotation must stay exactly as it was.
        turret.Rotation(tower.position + new Vector3(0f, 5f, 0f));
        turret.Rotation(tower.position - new Vector3(0f, 5f, 0f));
        Assert.Equal(before, tower.rotation);

        var enemy = Target(new Vector3(6f, 0f, 0f));
        Step(2f);
        Assert.True(Vector3.Dot(tower.forward, Vector3.UnitX) > 0.999f);
        // The tower turns only about the vertical, so its forward stays level.
        Assert.Equal(0f, tower.forward.Y, 4);
        // 4 is one full volley, two bullets of 2 damage each.
        Assert.True(Lost(enemy) >= 4f, "the turned tower's bullets hit");
    }

    [Fact]
    public void ATurretRemovedMidVolleyIsSetDownAgainAsNewWithNoFlashShowingAndItsTowerToTheFront()
    {
        // Volleys come 0.4 s apart, so 0.83 s ends the turret just after the one at 0.8 s, while
        // its flashes still show.
        var spawner = TurretWeapon(lifetime: 0.83f);
        // Placed to the side, so the tower has turned away from the front before removal and the
        // later check of its forward means something.
        Target(new Vector3(-6f, 0f, 0f));
        var turret = spawner.Spawn()!;
        Step(0.82f);
        Assert.True(FlashesShowing(turret) > 0, "the volley at 0.8 s still flashing");
        Step(0.04f);
        Assert.False(turret.IsStanding);

        Hero.transform.position = new Vector3(0f, 0f, 30f); // no enemy in range of the next ones
        // This takes the other pooled turret, so the next Spawn has to return the one just
        // removed.
        spawner.Spawn();
        var again = spawner.Spawn()!; // the pool hands out the copy parked longest
        Assert.Same(turret, again);
        Assert.Equal(0, FlashesShowing(again));
        Assert.Equal(Vector3.UnitZ, again.transform.Find("Tower")!.forward);
        Assert.Null(again.CurrentEnemy);
    }
}
