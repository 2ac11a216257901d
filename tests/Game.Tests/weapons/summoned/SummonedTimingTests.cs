/*
 * Checks when summoned weapons strike, by moving game time with Step and counting what has come
 * out. Mines are counted through their log entries, while rockets and the beam are looked up as
 * spawned copies of a template. Add gives the weapon its first strike at time zero, so later steps
 * add up from there.
 */
using Ringfall.Game.Catalogue;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class SummonedTimingTests : SummonedFixture
{
    private int Mines => CountLog("SPAWN MINES");

    [Fact]
    public void AWeaponStrikesAtOnceWhenAddedThenEveryIntervalAndASecondChoiceOnlyUpgradesIt()
    {
        var mines = Add(ResourceType.mines);
        Assert.Equal(20f, mines.AttackSpeed); // the catalogue's time between two mines
        Assert.Equal(1, Mines);

        // 19.9 s stops just short of the second strike and the next 0.2 s crosses 20 s, so neither
        // check sits on the boundary.
        Step(19.9f);
        Assert.Equal(1, Mines);
        Step(0.2f);
        Assert.Equal(2, Mines);

        Add(ResourceType.mines); // chosen again: one level up, not a second cycle
        Assert.Equal(2, mines.Level);
        // The clock goes from 20.1 s to 40.1 s, past one strike at 40 s; a second cycle would push
        // the count above 3.
        Step(20f);
        Assert.Equal(3, Mines);
        Assert.Single(Attack.CurWeapons, w => w.resourceType == ResourceType.mines);
    }

    [Fact]
    public void AnUpgradeDuringAWaitShortensTheNextWaitsNotTheCurrentOne()
    {
        var mines = Add(ResourceType.mines);
        Step(5f);
        mines.Improve(0f, 50f); // 20 s becomes 10 s
        Step(14.9f);
        Assert.Equal(1, Mines); // the wait under way still lasts 20 s
        Step(0.2f);
        Assert.Equal(2, Mines);
        // The shorter wait runs from the strike at 20 s: 29.9 s is too early, 30.1 s is past it.
        Step(9.8f);
        Assert.Equal(2, Mines);
        Step(0.2f);
        Assert.Equal(3, Mines);
    }

    public static TheoryData<ResourceType, string> Targeted => new()
    {
        { ResourceType.rocket_fire, "Rocket" },
        { ResourceType.satellite_laser, "SatelliteLiser" },
    };

    [Theory]
    [MemberData(nameof(Targeted))]
    public void RocketsAndTheBeamStrikeOnlyWithATargetAndTheRoutineGoesOn(ResourceType type, string template)
    {
        var weapon = Add(type);
        Step(1f);
        Assert.Empty(Out(template)); // no target: the strike is skipped

        var enemy = Standing(4f);
        Step(weapon.AttackSpeed - 1f); // the next turn finds it
        var strike = Assert.Single(Out(template));
        // X and Z must match the enemy's, while Y is checked apart because the strike starts high
        // above it.
        Assert.Equal(enemy.transform.position.X, strike.transform.position.X, 3);
        Assert.Equal(enemy.transform.position.Z, strike.transform.position.Z, 3);
        Assert.True(strike.transform.position.Y >= SatelliteLiserSpawner.StrikeHeight - 0.01f);
    }
}
