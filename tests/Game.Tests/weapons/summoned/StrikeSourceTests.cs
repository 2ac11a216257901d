/*
 * Checks that damage done by a summoned strike is booked to that weapon's own slot in the run
 * summary. The total health lost by the enemies must equal the summary's figure for the type, and
 * the other slots must add up to zero.
 */
using System.Numerics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class StrikeSourceTests : SummonedFixture
{
    [Theory]
    [InlineData(ResourceType.rocket_fire)]
    [InlineData(ResourceType.mines)]
    [InlineData(ResourceType.acid_cloud)]
    [InlineData(ResourceType.freeze_area)]
    [InlineData(ResourceType.satellite_laser)]
    [InlineData(ResourceType.electro_sphere)]
    public void EverySummonedStrikeCountsItsHitsForItself(ResourceType type)
    {
        var enemies = new List<Enemy> { Standing(1f), Standing(3f), Standing(7f) };
        Attack.CheckNearestEnemy();
        Add(type);
        // The hero walks on; one enemy follows him through where he stood, over a mine left there.
        Hero.transform.position = new Vector3(0f, 0f, -6f);
        // At speed 4 it passes the origin, where a mine would lie, after about 1 s of the 3 s.
        enemies.Add(Spawn(new Vector3(0f, 0f, 4f), health: 1000f, speed: 4f));
        Step(3f);

        float lost = enemies.Sum(Lost);
        Assert.True(lost > 0f, type + " hit something");
        var summary = Area.runSummary;
        Assert.Equal(lost, summary.DamageOf(type), 2);
        float elsewhere = 0f;
        for (int slot = 0; slot < WeaponSlots.Count; slot++)
        {
            elsewhere += WeaponSlots.TypeOf(slot) == type ? 0f : summary.damageBySlot[slot];
        }
        Assert.Equal(0f, elsewhere);
    }
}
