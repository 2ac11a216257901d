/*
 * Checks two halves of the grenade gun: the launch speed as plain arithmetic, and the burst of a
 * real grenade dropped on the ground. The first needs no scene objects of its own; the second
 * places targets, lets time run and reads health and the run summary.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class GrenadeGunTests : WeaponFixture
{
    public static TheoryData<Vector3, float> Aims => new()
    {
        { new Vector3(10f, 0f, 0f), 9.9045f }, // the same height, 45 degrees: sqrt(98.1)
        { new Vector3(0f, 0f, -10f), 9.9045f },
        { new Vector3(0f, 5f, 0f), 9.9045f }, // straight above: the speed for 10 ahead
        { new Vector3(0f, -3f, 0f), 9.9045f }, // straight below
        { new Vector3(4f, 4f, 0f), 9.9045f }, // on the launch line itself: the formula has no answer
        { new Vector3(20f, 0f, 0f), 14.0071f }, // sqrt(196.2)
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void TheLaunchSpeedCarriesTheGrenadeToTheAimAndFallsBackToTenAhead(Vector3 aim, float speed)
    {
        // At 45 degrees the speed squared is 9.81 * x * x / (x - y), with x along the ground and y
        // the height. For 20 ahead that is 196.2; for x = y = 4 it divides by zero, so the speed
        // for 10 ahead is used.
        Assert.Equal(speed, GrenadeGun.LaunchSpeed(aim, 45f, -9.81f), 3);
    }

    [Fact]
    public void AGrenadeOnTheGroundBurstsAndHitsEveryHitBoxInItsRadiusOnce()
    {
        var near = Target(new Vector3(1f, 0f, 0f));
        var far = Target(new Vector3(6f, 0f, 0f));
        var grenade = Component.Instantiate(Resources.Load<Template<Grenade>>(Ringfall.Content.WeaponLooks.HeroGrenadePath)!, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Frame();
        var thrower = new SceneObject("Thrower").transform;
        grenade.Init(thrower, 7f, 0f);
        Step(1f); // falls two units onto the ground

        Assert.True(grenade.IsDestroyed);
        Assert.Equal(7f, Lost(near));
        Assert.Equal(0f, Lost(far));
        // The total equals one hit on the near enemy, so the burst was booked once.
        Assert.Equal(7f, Area.runSummary.damageDealt);
    }
}
