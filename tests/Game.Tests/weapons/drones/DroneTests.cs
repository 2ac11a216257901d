/*
 * Checks the drones that spawner weapons send out: their orbit, aim, damage and rate of fire.
 * Launch builds a drone under its spawner, binds it while the spawner is still switched off,
 * applies the test's settings and calls Attack, after which the drone flies on its own. The tests
 * then step the clock and compare the health lost, or the shots counted, with the number of
 * reloads that fit into that time. Where hits are counted, a radius or speed of 0 holds the drone
 * in a known place.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class DroneTests : WeaponFixture
{
    /// <summary>A drone weapon under the hero with a content drone under it, sent out as a level-up would.</summary>
    private (TSpawner spawner, TDrone drone) Launch<TSpawner, TDrone>(Func<SceneObject, TDrone> build, Action<TSpawner, TDrone> bind, Action<TDrone>? setUp = null)
        where TSpawner : Weapon, new()
        where TDrone : Component
    {
        // Assigned inside the set-up callback, which Weapon runs before it switches the spawner
        // on, so the spawner wakes with its drone already bound.
        TDrone drone = null!;
        var spawner = Weapon<TSpawner>(s =>
        {
            drone = build(s.sceneObject);
            bind(s, drone);
            setUp?.Invoke(drone);
        });
        // Attack is what sends the drone out. Its factors are all 0 here, yet a machine gun bullet
        // still deals 1, so they do not scale the drone's hits.
        spawner.Attack(0f, 0f, 0f);
        return (spawner, drone);
    }

    private (DroneMachineGunSpawner, DroneMachineGun) MachineGun(Action<DroneMachineGun>? setUp = null) =>
        Launch<DroneMachineGunSpawner, DroneMachineGun>(DroneLooks.MachineGun, (s, d) => s.droneMachineGun = d, setUp);

    /// <summary>
    /// The angle is speed x (run time + offset): 2 x pi/4 is a quarter turn, giving (0, 3), and 2 x
    /// pi/2 is a half turn, giving (-3, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f)] // G = 0: along x
    [InlineData(0.7853982f, 0f, 0f, 3f)] // G = pi/4: along z
    [InlineData(0f, 1.5707964f, -3f, 0f)] // offset pi/speed: the opposite side
    public void TheOrbitCirclesTheHeroOnTheRunClockAndBobsOnTheGameClock(float runTime, float offset, float x, float z)
    {
        var hero = new Vector3(10f, 0f, -2f);
        // The same x and z are expected at all three clocks, so the game clock may move nothing
        // but the height, 0.2 either side of 1.5.
        foreach (float clock in new[] { 0f, 0.3f, 2f })
        {
            var p = DroneFlight.OrbitPoint(hero, radius: 3f, speed: 2f, frequency: 5f, magnitude: 0.2f, height: 1.5f, offset, runTime, clock);
            Assert.Equal(hero.X + x, p.X, 4);
            Assert.Equal(hero.Z + z, p.Z, 4);
            Assert.InRange(p.Y, 1.3f, 1.7f);
            Assert.Equal(1.5f + 0.2f * MathF.Sin(clock * 5f), p.Y, 4);
        }
    }

    [Fact]
    public void ALaunchedDroneFliesInTheWorldOnItsOrbitAndOppositeOffsetsKeepToOppositeSides()
    {
        var (_, a) = MachineGun(d => (d.radius, d.speed, d.offset) = (3f, 2f, 0f));
        // With speed 2, an offset of pi/2 is half a turn, so on equal radii the two flat vectors
        // from the hero add up to zero.
        var (_, b) = Launch<DroneFlamethrowerSpawner, DroneFlamethrower>(DroneLooks.Flamethrower, (s, d) => s.droneFlameThrower = d,
            d => (d.radius, d.speed, d.height, d.frequency, d.magnitude, d.offset) = (3f, 2f, a.height, a.frequency, a.magnitude, MathF.PI / 2f));
        Assert.Null(a.sceneObject.parent);
        // Moved after the launch: staying 3 away from him shows that the orbit's centre is read
        // afresh, not kept from the launch.
        Hero.transform.position = new Vector3(4f, 0f, 1f);
        for (int i = 0; i < 40; i++)
        {
            Step(0.05f);
            var hero = Hero.transform.position;
            Vector3 fromA = Flat(a.transform.position - hero);
            Vector3 fromB = Flat(b.transform.position - hero);
            Assert.Equal(3f, fromA.Length(), 3);
            Assert.True((fromA + fromB).Length() < 1e-4f, "opposite sides");
        }
        // The hero's turns do not swing the drones about.
        var rotation = a.transform.rotation;
        Hero.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        Step(0.05f);
        Assert.Equal(rotation, a.transform.rotation);
    }

    [Fact]
    public void AMachineGunVolleyIsTwoBulletsOfHalfTheDamageAndAnUpgradeShortensTheNextReloadAtOnce()
    {
        Attack.distanceAttack = 10f;
        var (spawner, drone) = MachineGun(d => (d.radius, d.height) = (0f, 1f));
        var enemy = Target(new Vector3(0f, 0f, 20f));
        Step(0.2f);
        Assert.Empty(Handed(ObjectType.Bullet)); // no target, no fire

        // The reload is read at each volley: 0.36 s once upgraded, not 0.4.
        spawner.Improve(0f, 10f);
        Assert.Equal(0.36f, spawner.AttackSpeed, 4);
        enemy.transform.position = new Vector3(0f, 0f, 8f);
        // Going frame by frame to the first volley makes that volley time zero for the counts
        // below.
        while (Area.runSummary.shotsFired == 0)
        {
            Frame();
        }
        var bullets = Handed(ObjectType.Bullet).Select(b => b.GetComponent<Projectile>()!).ToList();
        Assert.Equal(2, bullets.Count);
        Assert.All(bullets, b => Assert.Equal(1f, b.damage)); // spawner damage 2
        // A dot product above 0.5 means the drone's nose is within 60 degrees of the enemy.
        Assert.True(Vector3.Dot(drone.transform.forward, Vector3.Normalize(enemy.transform.position - drone.transform.position)) > 0.5f);

        Step(1.15f);
        // A volley counts as one shot although it hands out two bullets, so 4 shots are 8 bullets
        // of 1 damage.
        Assert.Equal(4, Area.runSummary.shotsFired); // 0, 0.36, 0.72, 1.08
        Step(0.2f); // the last volley's flight; the next is due at 1.44
        Assert.Equal(4 * 2f, Lost(enemy), 3); // every bullet aimed at the chest hits
    }

    [Theory]
    [InlineData(0, 2)] // reload 0.8 x 1: burns at 0 and 0.8
    [InlineData(3, 3)] // reload 0.8 x 0.5: burns at 0, 0.4 and 0.8
    public void TheFlameDronesBurnKeepsTheFlameThrowersDamageAndOnlyItsRateRises(int upgrades, int burns)
    {
        var (spawner, drone) = Launch<DroneFlamethrowerSpawner, DroneFlamethrower>(DroneLooks.Flamethrower, (s, d) => s.droneFlameThrower = d,
            d => (d.radius, d.height, d.magnitude) = (0f, 0f, 0f));
        for (int i = 0; i < upgrades; i++)
        {
            // Three cuts of 21% leave 0.79 x 0.79 x 0.79 = 0.49 of the spawner's time, hence the
            // halved reload. The 50% damage raises must not reach the flames, which stay at 1.5.
            spawner.Improve(50f, 21f);
        }
        var enemy = Target(new Vector3(0f, 0f, 2.2f));
        Step(1f);

        Assert.Equal(1.5f, drone.flamethrower!.Damage);
        Assert.Equal(burns * 1.5f, Lost(enemy), 3);
    }

    [Fact]
    public void TheLaserDronesBeamDealsTheLasersDamageTimesTheSpawnersAndReloadsInTheProductOfTheirTimes()
    {
        Attack.distanceAttack = 10f;
        var (_, drone) = Launch<DroneLaserSpawner, DroneLaser>(DroneLooks.Laser, (s, d) => s.droneLaser = d,
            d => (d.radius, d.height, d.magnitude) = (0f, 1f, 0f));
        var enemy = Target(new Vector3(0f, 0f, 5f));
        Step(2.5f);
        Assert.Equal(2 * 10f * 0.5f, Lost(enemy), 3); // beams at 0 and 2 s, each 10 x 0.5
        // The line's second point lies past the target's z of 5, so the beam does not end at the
        // enemy's centre.
        Assert.True(drone.laser!.lineRenderer!.GetPosition(1).Z > 5f);
    }

    [Fact]
    public void TheBladeDroneCutsEveryHitBoxWithinItsRadiusOnItsOwnTimerWithoutATarget()
    {
        // With no reach the hero picks no target, so whatever the blades cut they find by their
        // own radius.
        Attack.distanceAttack = 0f;
        var (spawner, drone) = Launch<DroneRotatingBladesSpawner, DroneRotatingBlades>(DroneLooks.Blades, (s, d) => s.droneRotatingBlades = d,
            d => (d.radius, d.speed, d.offset, d.height, d.magnitude) = (2f, 0f, 0f, 1f, 0f));
        var near = Target(new Vector3(3.5f, 0f, 0f)); // the drone is at x = 2; this hit box reaches to within 2 of it
        var beyond = Target(new Vector3(2f, 0f, 4.6f));
        // The first cut waits out a whole interval, so nothing is lost just before 0.15 s; six
        // cuts of 2 then make 12.
        Step(0.14f);
        Assert.Equal(0f, Lost(near));

        Step(0.92f); // cuts at 0.15, 0.30 ... 0.90 s
        Assert.Null(Attack.currentEnemy);
        Assert.Equal(6 * 2f, Lost(near), 3);
        Assert.Equal(0f, Lost(beyond));
        Assert.NotEmpty(Handed(ObjectType.Blood1));
        Assert.Equal(2f, spawner.Damage);
        Assert.Equal(new Vector3(2f, 1f, 0f), drone.transform.position);
    }
}
