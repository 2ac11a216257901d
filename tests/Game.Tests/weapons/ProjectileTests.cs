/*
 * Tests bullets taken from the object pool, from the shot through hit, wall or lifetime to their
 * return, and the shotgun's spread. Fire takes a bullet from the pool and starts it as a rifle
 * shot, so a finished bullet is an inactive object and not a destroyed one. Targets and walls are
 * placed before a frame runs, and stepping the clock then moves the bullets. Because bullets are
 * used again, one test takes care to get the very same object twice.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class ProjectileTests : WeaponFixture
{
    private Projectile Fire(Vector3 from, Vector3 direction, float damage = 5f, float speed = 40f)
    {
        var bullet = Pooler.GetObject(ObjectType.Bullet, from, Quaternion.Identity)!.GetComponent<Projectile>()!;
        // Set after the bullet leaves the pool and before Init, so the speed of an earlier shot
        // does not carry over.
        bullet.speed = speed;
        bullet.Init(Hero.transform, damage, direction, ResourceType.AssaultRifle);
        return bullet;
    }

    private SceneObject Wall(Vector3 at, string tag)
    {
        // Only the Decoration tag brings the matching layer; a wall with another tag gets the
        // default one.
        var wall = new SceneObject("Wall") { tag = tag, layer = tag == GameTags.Decoration ? GameLayers.Decoration : GameLayers.Default };
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 4f, 4f);
        return wall;
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(400f)] // 8 units a step: far more than the hit box is deep
    public void AHitReturnsTheBulletOnceWithBloodAndItsLifetimeReturnIsDropped(float speed)
    {
        var enemy = Target(new Vector3(6f, 0f, 0f));
        Frame();
        var bullet = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitX, speed: speed);
        Step(0.4f);

        Assert.Equal(5f, Lost(enemy));
        Assert.Equal(5f, Area.runSummary.damageDealt);
        Assert.False(bullet.sceneObject.activeSelf);
        // Single also proves that the hit was handled once, as a second handling would have handed
        // out more blood.
        var blood = Assert.Single(Handed(ObjectType.Blood1));
        Assert.Equal(new Vector3(0.4f), blood.transform.localScale);

        // Taken again for a new shot before the first shot's lifetime ends: the old return must not park it.
        var pool = Pooler.pools[ObjectType.Bullet].Objects;
        // Takes bullets out until the used one comes up. Those before it stay out of the pool,
        // which does no harm to the steps below.
        while (!ReferenceEquals(pool.Take().GetComponent<Projectile>(), bullet))
        {
        }
        pool.Return(bullet.sceneObject);
        // Moves each other parked bullet from the front to the back, so that the used one is next:
        // with a, b, bullet parked, two turns give bullet, a, b. The count is read once, before
        // the turns begin.
        for (int i = pool.parkedCount - 1; i > 0; i--)
        {
            pool.Return(pool.Take());
        }
        var again = Fire(new Vector3(0f, 1f, -20f), -Vector3.UnitZ);
        Assert.Same(bullet, again);
        Step(1.8f);
        // It is now 2.2 s since the first shot but 1.8 s since the second. A return left over from
        // the first would have parked the bullet by now; its own comes within the next 0.3 s.
        Assert.True(again.sceneObject.activeSelf);
        Step(0.3f);
        Assert.False(again.sceneObject.activeSelf);
    }

    [Fact]
    public void OtherTagsLetTheBulletThroughAndDecorationStopsIt()
    {
        Wall(new Vector3(3f, 1f, 0f), "Untagged");
        var enemy = Target(new Vector3(6f, 0f, 0f));
        Wall(new Vector3(3f, 1f, 5f), GameTags.Decoration);
        var behind = Target(new Vector3(6f, 0f, 5f));
        Frame();
        var through = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitX);
        var stopped = Fire(new Vector3(0f, 1f, 5f), Vector3.UnitX);
        Step(0.3f);

        Assert.Equal(5f, Lost(enemy));
        Assert.False(through.sceneObject.activeSelf);
        Assert.Equal(0f, Lost(behind));
        Assert.False(stopped.sceneObject.activeSelf);
        // The wall's near face is at 2.85. A bullet at speed 40 moves 0.8 a step, so the range
        // asks that it stopped at the wall and did not come out behind it.
        Assert.InRange(stopped.transform.position.X, 2.5f, 3f);
    }

    [Fact]
    public void AMuzzleInsideAHitBoxHitsAtOnceAndAMissFliesItsLifetime()
    {
        var enemy = Target(new Vector3(0f, 0f, 2f));
        Frame();
        // Starts at the enemy's own place, so there is no outside surface left for the bullet to
        // cross on its way.
        Fire(new Vector3(0f, 1f, 2f), Vector3.UnitZ);
        var miss = Fire(new Vector3(0f, 1f, -2f), -Vector3.UnitZ);
        Step(0.1f);
        Assert.Equal(5f, Lost(enemy));
        Assert.True(miss.sceneObject.activeSelf);
        Step(2f);
        Assert.False(miss.sceneObject.activeSelf);
    }

    [Fact]
    public void TheShotgunFansItsPelletsToTheRightAndZeroPelletsStillReload()
    {
        Shotgun Gun(int count) => Weapon<Shotgun>(g =>
        {
            g.Owner = Hero.transform;
            g.pointStartProjectile1 = Point(new Vector3(0f, 1f, 0.5f));
            g.countProjectile = count;
            g.angle = 30f;
        });
        var gun = Gun(3);
        Frame();
        gun.Attack(1f, 1f, 0f);
        var angles = Handed(ObjectType.Bullet).Select(b => b.GetComponent<Projectile>()!.direction)
            .Select(d => MathF.Round(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 3)).ToArray();
        // An angle of 30 over three pellets gives steps of 10, starting straight ahead, so the
        // last is at 20 and not 30. Atan2 of X over Z is 0 straight ahead and grows to the right.
        Assert.Equal(new[] { 0f, 10f, 20f }, angles);

        var empty = Gun(0);
        empty.Attack(1f, 1f, 0f);
        // Still the three pellets of the first gun, so the empty one took none from the pool, yet
        // its reload has begun.
        Assert.Equal(3, Handed(ObjectType.Bullet).Count);
        Assert.False(empty.CanAttack);
    }
}
