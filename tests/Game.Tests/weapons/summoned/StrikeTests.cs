/*
 * Checks where, when and how often the summoned strikes hit. A test places enemies inside and
 * outside a strike's reach, sets the strike off through Add or takes it straight from the scene
 * pools, and steps the clock to either side of the expected moment. Health lost is compared with
 * damage times hits, and an inactive copy shows that the strike has gone back. Strikes that need a
 * target have CheckNearestEnemy called first, because Add strikes at once.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Profile;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class StrikeTests : SummonedFixture
{
    // The robber's main body and its hit box both hang from its body: a blast counts each of them.
    private const int RobberColliders = 2;

    [Fact]
    public void ARocketFallsThroughItsTargetAndExplodesOnlyOnTheGroundHittingEachColliderInReachOnce()
    {
        var target = Standing(3f);
        var beside = Standing(3f, 2.5f);
        var away = Standing(3f, 6f);
        Attack.CheckNearestEnemy();
        var rockets = (RocketFire)Add(ResourceType.rocket_fire);
        float damage = rockets.Damage;
        var rocket = Assert.Single(Out("Rocket")).GetComponent<Rocket>()!;

        // 15 up at 25 a second: inside the target's body after about 0.55 s, on the ground at 0.6 s.
        Step(0.55f);
        // Both halves matter: low enough to be inside the target's body, yet still active, so
        // touching an enemy does not set it off.
        Assert.True(rocket.transform.position.Y < 1.8f && rocket.sceneObject.activeSelf, "the rocket is still falling through the target");
        Assert.Equal(0f, Lost(target));

        Step(0.2f);
        Assert.False(rocket.sceneObject.activeSelf);
        Assert.Equal(damage * RobberColliders, Lost(target));
        Assert.Equal(damage * RobberColliders, Lost(beside));
        Assert.Equal(0f, Lost(away));
        Assert.Single(Out("Explosion1"));
        Assert.Equal(1, CountLog("РАКЕТА ВЗРЫВ"));
    }

    [Fact]
    public void AMineAlwaysDealsTwentyWithinEightWhateverTheWeaponsDamage()
    {
        // A shop level of 10 moves the weapon's own damage away from MineDamage. Were the two
        // equal, the test could not tell which one the blast uses, hence the check below.
        PlayerInfo.GameResourcesInfo = new[] { new GameResourcesInfoStruct(ResourceType.mines, 10) };
        var mines = Add(ResourceType.mines);
        Assert.NotEqual(Mines.MineDamage, mines.Damage);
        Hero.transform.position = new Vector3(0f, 0f, -6f); // the hero walks on; an enemy following him crosses the mine
        var walker = Spawn(new Vector3(0f, 0f, 4f), health: 1000f, speed: 4f);
        // 7 and 9 lie on either side of the blast's reach of 8 from the origin, where the mine is
        // left.
        var near = Standing(7f);
        var far = Standing(-9f);
        Step(2f);

        Assert.Empty(Out("Mine"));
        Assert.Equal(Mines.MineDamage * RobberColliders, Lost(walker));
        Assert.Equal(Mines.MineDamage * RobberColliders, Lost(near));
        Assert.Equal(0f, Lost(far));
    }

    [Fact]
    public void OverlappingFreezingAreasPulseOnTheirOwnClocksAndAnAreaGoesWhenItsTimeIsUp()
    {
        var template = Resources.Load<Template<FreezeArea>>(SummonedLooks.FreezeAreaPath)!;
        var inBoth = Standing(1f);
        var inOne = Standing(-2.5f);
        var outside = Standing(5f);
        // The areas come straight from the pool with damages of 1 and 10, so a loss of 11 shows
        // one pulse from each.
        var first = ScenePools.Take(template, new Vector3(0f, 0.5f, 0f), Quaternion.Identity)!;
        first.Init(1f, FreezeAreaSpawner.PulseInterval);
        Step(0.25f);
        var second = ScenePools.Take(template, new Vector3(1.5f, 0.5f, 0f), Quaternion.Identity)!;
        second.Init(10f, FreezeAreaSpawner.PulseInterval);

        // Pulses are half a second apart: the first area's falls at 0.5 s, and the second's,
        // started 0.25 s later, at 0.75 s.
        Step(0.3f); // the first area's first pulse
        Assert.Equal(1f, Lost(inBoth));
        Assert.Equal(1f, Lost(inOne));
        Step(0.25f); // the second area's
        Assert.Equal(11f, Lost(inBoth));
        Assert.Equal(1f, Lost(inOne));
        // Two additions close together freeze; one area's pulses half a second apart only slow.
        Assert.True(inBoth.Movement!.isFreeze);
        Step(0.3f);
        Assert.False(inOne.Movement!.isFreeze);
        Assert.Equal(EnemyHealth.SlowedSpeed, inOne.Movement.speedMultiplier);
        Assert.Equal(0f, Lost(outside));

        // 1.1 s have already gone and the second area is just 0.25 s younger, so one more lifetime
        // outlasts both.
        Step(first.lifeTime);
        Assert.False(first.sceneObject.activeSelf);
        Assert.False(second.sceneObject.activeSelf);
        float lost = Lost(inOne);
        Step(1f);
        Assert.Equal(lost, Lost(inOne));
    }

    [Fact]
    public void TheAcidCloudReachesHalfItsScaleEveryFifthOfASecondUntilItsLifetimeEnds()
    {
        var spawner = Held<AcidCloudSpawner>();
        // A scale of 4 gives a radius of 2, which separates the enemy at 1.5 from the one at 2.8.
        spawner.acidCloudPref = new Template<AcidCloud>("SmallCloud", () =>
        {
            var cloud = SummonedLooks.AcidPool();
            cloud.transform.localScale = new Vector3(4f);
            return cloud;
        });
        var inside = Standing(1.5f);
        var outside = Standing(0f, 2.8f);
        var cloudWeapon = Add(ResourceType.acid_cloud);
        var cloud = Assert.Single(Out("SmallCloud")).GetComponent<AcidCloud>()!;
        Assert.Equal(2f, cloud.Radius);
        Assert.Single(Out("AcidVapour"));

        // Five pulses fall at 0.2, 0.4, 0.6, 0.8 and 1.0 s; the extra hundredth lets the fifth one
        // land.
        Step(1.01f);
        Assert.Equal(5f * cloudWeapon.Damage, Lost(inside), 3);
        Assert.Equal(0f, Lost(outside));

        Step(spawner.lifeTime);
        Assert.False(cloud.sceneObject.activeSelf);
        float lost = Lost(inside);
        Step(3f); // the vapour fades out and goes back too
        Assert.Equal(lost, Lost(inside));
        Assert.Empty(Out("AcidVapour"));
    }

    /// <summary>
    /// Pairs a weapon type with the name of its pooled template, by which the test finds copies
    /// still out at the end.
    /// </summary>
    public static TheoryData<ResourceType, string> Entered => new()
    {
        { ResourceType.satellite_laser, "SatelliteLiser" },
        { ResourceType.electro_sphere, "Electrosphere" },
    };

    [Theory]
    [MemberData(nameof(Entered))]
    public void TheBeamAndTheOrbHitEachBodyThatEntersOnceAndGoAway(ResourceType type, string template)
    {
        var inside = Standing(1f);
        // From z = 9 at speed 8 it comes close to the origin within the second stepped below.
        var walker = Spawn(new Vector3(0f, 0f, 9f), health: 1000f, speed: 8f);
        Attack.CheckNearestEnemy();
        var weapon = Add(type);
        Frame();
        Assert.Equal(weapon.Damage, Lost(inside));
        Step(1f); // the walker has come into the orb; the beam, at the standing target, it never meets
        // A further second inside adds nothing: the hit is given on entering, not for staying.
        Assert.Equal(weapon.Damage, Lost(inside));
        Assert.Equal(type == ResourceType.electro_sphere ? weapon.Damage : 0f, Lost(walker));

        Step(3f);
        Assert.Empty(Out(template));
    }

    [Theory]
    [InlineData(ResourceType.freeze_area)]
    [InlineData(ResourceType.acid_cloud)]
    [InlineData(ResourceType.mines)]
    [InlineData(ResourceType.satellite_laser)]
    [InlineData(ResourceType.electro_sphere)]
    [InlineData(ResourceType.rocket_fire)]
    public void EveryStrikeIsHeardFromTheFirstOneOn(ResourceType type)
    {
        Standing(3f);
        Attack.CheckNearestEnemy();
        Add(type);
        Step(1f);
        // A sound that fails to play leaves this message in the log, so its absence after the
        // first strike is the check.
        Assert.DoesNotContain(LogLines, l => l.message.Contains("cannot play", StringComparison.Ordinal));
    }
}
