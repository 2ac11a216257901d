/*
 * Checks missiles in flight apart from the enemies that throw them. Each test takes a copy from
 * its scene pool, launches it with Init or Throw, steps the world and then reads the hero's or the
 * enemies' health. A missile that has hit, landed or run out of time goes inactive, and Parked
 * shows that it is back in its pool. The hero stands at the origin with 50 health, so distances
 * can be read straight from the start positions.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class MissileTests : AttackFixture
{
    private EnemyProjectile Fire(Vector3 from, Vector3 toward, float damage = 3f)
    {
        var missile = ScenePools.Take(Resources.Load<Template<EnemyProjectile>>(EnemyMissiles.FireballPath), from, Quaternion.Identity)!;
        // There is no thrower here, so the missile's own transform is passed in that place.
        missile.Init(missile.transform, damage, toward, rotate: false);
        return missile;
    }

    private int Parked<T>(string path) where T : class => ScenePools.Current.Of(Resources.Load<Template<T>>(path)!).parkedCount;

    [Fact]
    public void AStraightMissilePassesEnemiesAndGroundAndHurtsTheHeroOnce()
    {
        // With no speed the enemy stays at z = 6, right on the line from the missile's start at 12
        // to the hero.
        SpawnKind(EnemyPaths.Industrial, new Vector3(0f, 0f, 6f)).charact.moveSpeed = 0f;
        Frame();
        var missile = Fire(new Vector3(0f, 1f, 12f), new Vector3(0f, 0f, -1f));
        Step(1f); // through the enemy on the way, close to the ground all along

        Assert.Equal(47f, HeroHp);
        Assert.Equal(1, CountLog("Урон по игроку"));
        Assert.False(missile.sceneObject.activeSelf);
        Assert.Equal(1, Parked<EnemyProjectile>(EnemyMissiles.FireballPath));
    }

    [Fact]
    public void AStraightMissileStopsAtScenery()
    {
        Wall(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.5f));
        var missile = Fire(new Vector3(0f, 1f, 12f), new Vector3(0f, 0f, -1f));
        Step(0.6f);
        Assert.False(missile.sceneObject.activeSelf);
        // Together the two steps last 1.2 seconds, longer than the one second in which the same
        // shot reaches the hero when no wall is in the way, so full health proves the wall stopped
        // it.
        Step(0.6f);
        Assert.Equal(50f, HeroHp);
    }

    [Fact]
    public void AStraightMissileFliesLevelAndGoesAtTheEndOfItsLifetime()
    {
        var missile = Fire(new Vector3(0f, 1f, 20f), new Vector3(1f, 2f, 0f)); // a rising aim flies level
        Step(1f);
        Assert.Equal(1f, missile.transform.position.Y, 4);
        Assert.True(missile.transform.position.X > 10f);
        // This brings the flight to 2.3 seconds with nothing in the way, so only the end of its
        // lifetime can have removed the missile.
        Step(1.3f);
        Assert.False(missile.sceneObject.activeSelf);
    }

    private Grenade Grenade(Vector3 at)
    {
        var grenade = ScenePools.Take(Resources.Load<Template<Grenade>>(EnemyMissiles.GrenadePath), at, Quaternion.Identity)!;
        var thrower = new SceneObject("Thrower").transform;
        // A launch speed of 0 makes the grenade drop straight down from where it was placed, so
        // each test chooses the point of the blast by its x. From a height of 1.5 the fall takes
        // about 0.55 seconds.
        grenade.Init(thrower, 4f, 0f);
        return grenade;
    }

    [Fact]
    public void AGrenadeExplodesOnTheGroundAndHurtsTheHeroInItsRadius()
    {
        Grenade(new Vector3(1f, 1.5f, 0f));
        Step(0.8f);
        Assert.Equal(46f, HeroHp);
        Assert.Equal(1, Parked<Grenade>(EnemyMissiles.GrenadePath));
    }

    [Fact]
    public void AGrenadeThatTouchesNothingExplodesWhenItsFuseEnds()
    {
        var grenade = Grenade(new Vector3(2f, 3f, 0f));
        // Without gravity it hangs at its start and touches nothing, which leaves the fuse as the
        // only trigger; the two steps place its end between 1.9 and 2.1 seconds.
        grenade.rb!.useGravity = false;
        Step(1.9f);
        Assert.Equal(50f, HeroHp);
        Step(0.2f);
        Assert.Equal(46f, HeroHp);
        Assert.False(grenade.sceneObject.activeSelf);
    }

    [Fact]
    public void AGrenadeOutsideItsRadiusOfTheHeroHurtsNobody()
    {
        Grenade(new Vector3(6f, 1.5f, 0f));
        Step(1f);
        Assert.Equal(50f, HeroHp);
    }

    [Fact]
    public void AStinkBombBurstsOnTheHero()
    {
        var bomb = ScenePools.Take(Resources.Load<Template<SmellyGrenade>>(EnemyMissiles.SmellyGrenadePath), new Vector3(0f, 1f, 3f), Quaternion.Identity)!;
        var thrower = new SceneObject("Thrower");
        // The bomb flies along the thrower's forward, and half a turn points that at -z, toward
        // the hero. At speed 8 the 3 units take under 0.4 seconds.
        thrower.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        bomb.Init(thrower.transform, 7f, 8f);
        Step(0.6f);
        Assert.Equal(43f, HeroHp);
        Assert.False(bomb.sceneObject.activeSelf);
    }

    [Fact]
    public void ThrownMeatHurtsEveryHitBoxItPassesAndGoesWhenItLands()
    {
        var first = SpawnKind(EnemyPaths.Industrial, new Vector3(0f, 0f, 8f));
        var second = SpawnKind(EnemyPaths.Industrial, new Vector3(0f, 0f, 5f));
        foreach (var e in new[] { first, second })
        {
            e.charact.moveSpeed = 0f;
        }
        Frame();
        // Both enemies are of one kind and unhurt, so this one reading serves as the starting
        // health of both.
        float full = first.charact.hp_Cur;
        var meat = ScenePools.Take(Resources.Load<Template<BallisticProjectile>>(EnemyMissiles.MeatPath), new Vector3(0f, 1.2f, 11f), Quaternion.Identity)!;
        var thrower = new SceneObject("Thrower");
        thrower.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        Step(0.2f); // held: harmless
        meat.Throw(thrower.transform, 7f, 14f);
        Step(1.5f);

        Assert.Equal(full - 7f, first.charact.hp_Cur);
        Assert.Equal(full - 7f, second.charact.hp_Cur);
        // One line is logged for each enemy's hit box passed, and the other message, counted
        // below, comes once for the whole flight.
        Assert.Equal(2, CountLog("ЗАДЕЛОСЬ МЯСО1 GetDamage"));
        Assert.Equal(1, CountLog("ЗАДЕЛОСЬ МЯСО2"));
        Assert.False(meat.sceneObject.activeSelf);
    }

    [Fact]
    public void AHitBoxWithoutHealthTakesNoHitFromMeat()
    {
        // The object has the tag that marks a hit box but no health component. The log line shows
        // that the meat did reach it, and the step must get through that contact without throwing.
        var box = new SceneObject("Dummy") { tag = GameTags.GetDamage };
        box.transform.position = new Vector3(0f, 1f, 5f);
        var trigger = box.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        var meat = ScenePools.Take(Resources.Load<Template<BallisticProjectile>>(EnemyMissiles.MeatPath), new Vector3(0f, 1f, 7f), Quaternion.Identity)!;
        var thrower = new SceneObject("Thrower");
        thrower.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        meat.Throw(thrower.transform, 7f, 8f);
        Step(0.5f);
        Assert.Equal(1, CountLog("ЗАДЕЛОСЬ МЯСО1 GetDamage"));
    }
}
