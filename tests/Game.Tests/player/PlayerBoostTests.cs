/*
 * Checks what level-up choices do to the hero during a run, and the push that throws enemies back.
 * Boosts are built by hand and given to the hero through AddImprovement or AddBuff; the tests then
 * compare the characteristics with their earlier values and count the change events. Reflection
 * over the public float fields shows that nothing else moved. The push-back test places enemies
 * that cannot walk, so their movement comes from the push alone.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class PlayerBoostTests : PickupsFixture
{
    /// <summary>
    /// The test framework creates a new instance for each case, so each one begins with a run of
    /// its own.
    /// </summary>
    public PlayerBoostTests()
    {
        StartRun();
    }

    /// <summary>
    /// Only the type and the power matter to these tests; the texts are filler.
    /// </summary>
    private static Improvement Boost(ResourceType type, float power) => new(type, "", type.ToString(), "", "", power);

    /// <summary>
    /// Some boosts add their power as it is, such as defense 5 + 3 = 8. Others take it as a
    /// percentage, such as move speed 5 * 1.1 = 5.5. The two rows that start at 1 and end at 1.1
    /// would pass whether a tenth is added or the value is scaled.
    /// </summary>
    [Theory]
    // type, power, the field it changes, its value before -> after
    [InlineData(ResourceType.increase_health_regeneration, 2f, "regeneration", 1f, 3f)]
    [InlineData(ResourceType.increase_defense, 3f, "defense", 5f, 8f)]
    [InlineData(ResourceType.increase_crit_rate, 10f, "critRate", 5f, 15f)]
    [InlineData(ResourceType.increase_crit_attack, 25f, "critAttack", 50f, 75f)]
    [InlineData(ResourceType.increased_damage_rate_for_all_weapons, 10f, "totalAttack", 1f, 1.1f)]
    [InlineData(ResourceType.increase_attack_speed, 10f, "attackSpeed", 1f, 1.1f)]
    // The percentage boosts scale what the hero has, so nothing stays nothing.
    [InlineData(ResourceType.increase_number_experience_gained, 20f, "experience_multiplier", 0.5f, 0.6f)]
    [InlineData(ResourceType.increase_number_experience_gained, 20f, "experience_multiplier", 0f, 0f)]
    [InlineData(ResourceType.increased_chance_medic_chest_spawning, 50f, "medicChestSpawnChance", 2f, 3f)]
    [InlineData(ResourceType.increased_chance_medic_chest_spawning, 50f, "medicChestSpawnChance", 0f, 0f)]
    [InlineData(ResourceType.increase_move_speed, 10f, "moveSpeed", 5f, 5.5f)]
    [InlineData(ResourceType.increase_move_speed, 10f, "moveSpeed", 0f, 0f)]
    [InlineData(ResourceType.increase_exp_pull_radius, 20f, "expCollectDistance", 5f, 6f)]
    [InlineData(ResourceType.increase_exp_pull_radius, 20f, "expCollectDistance", 0f, 0f)]
    public void EveryBoostRaisesItsCharacteristicAndAnnouncesItOnce(ResourceType type, float power, string field, float before, float after)
    {
        // The field is found by its name as text, so renaming it in CharacterCharacteristics
        // breaks this test when it runs, not when it compiles.
        var slot = typeof(CharacterCharacteristics).GetField(field)!;
        slot.SetValue(Charact, before);
        // Taken after the starting value is set and without the boosted field, so that any
        // difference later is a side effect of the boost.
        var untouched = Snapshot(field);
        int events = 0;
        Charact.OnChangeCharacteristics += () => events++;

        Hero.AddImprovement(Boost(type, power));

        Assert.Equal(after, (float)slot.GetValue(Charact)!, 4);
        Assert.Equal(1, events);
        Assert.Equal(untouched, Snapshot(field));
    }

    [Fact]
    public void MoreHealthRaisesTheMaximumAndTheCurrentHealth()
    {
        Charact.hp_Max = 50f;
        Charact.hp_Cur = 30f;
        var seen = new List<(float cur, float max)>();
        // Records both values at the moment of each event, because the order of the two changes
        // cannot be seen from the end result.
        Charact.OnChangeCharacteristics += () => seen.Add((Charact.hp_Cur, Charact.hp_Max));

        Hero.AddBuff(Boost(ResourceType.increase_max_hp, 10f));

        Assert.Equal((40f, 60f), (Charact.hp_Cur, Charact.hp_Max));
        // The maximum is announced before the current health follows it.
        Assert.Equal(new[] { (30f, 60f), (40f, 60f) }, seen);
    }

    [Theory]
    [InlineData(ResourceType.increase_the_rate_of_fire_for_all_weapons)]
    [InlineData(ResourceType.increases_health_regen_medkit)]
    [InlineData(ResourceType.hp_max)]
    public void ATypeThatIsNoLevelUpBoostChangesNothingAndSaysNothing(ResourceType type)
    {
        // No field is called null, so this snapshot leaves none of the float fields out.
        var before = Snapshot(null);
        int events = 0;
        Charact.OnChangeCharacteristics += () => events++;
        Hero.AddBuff(Boost(type, 10f));
        Assert.Equal(before, Snapshot(null));
        Assert.Equal(0, events);
    }

    [Fact]
    public void AChosenWeaponGoesToTheAttackAndNothingChosenDoesNothing()
    {
        var attack = Hero.playerAttack!;
        var held = attack.MainWeapon!.resourceType;
        // A weapon of another type than the held one, so finding it in the second hand cannot be
        // mistaken for the main weapon.
        var hand = ImprovementManager.AllHandWeapons.OfType<HandWeaponResource>().First(w => w.resourceType != held);
        var before = Snapshot(null);

        Hero.AddImprovement(null);
        Assert.Equal(before, Snapshot(null));
        Assert.Null(attack.SecondHandWeapon);

        Hero.AddImprovement(hand);
        Assert.Equal(hand.resourceType, attack.SecondHandWeapon?.resourceType);
        Assert.Equal(before, Snapshot(null));
    }

    // Every value of the record but one, to show a boost touches only its own.
    private float[] Snapshot(string? except) =>
        typeof(CharacterCharacteristics).GetFields()
            .Where(f => f.FieldType == typeof(float) && f.Name != except)
            .Select(f => (float)f.GetValue(Charact)!)
            .ToArray();

    [Fact]
    public void APushBackAfterAReviveThrowsEveryEnemyWithinReachAndHoldsThemStill()
    {
        var near = new List<Enemy>();
        for (int i = 0; i < 30; i++)
        {
            // The enemies form a spiral, 12 degrees and 2 units apart, so the push is tested in
            // all directions and at many distances at once.
            float angle = i * MathF.Tau / 30f;
            float distance = 3f + i * 2f; // 3 to 61 units
            near.Add(Place(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance));
        }
        // At 75 units this one is outside the reach, while the farthest of the others, at 61, is
        // inside it.
        var beyond = Place(new Vector3(75f, 0f, 0f));
        Step(0.5f);

        Hero.PushBackEnemies();
        Step(0.1f);

        Vector3 hero = Hero.transform.position;
        Assert.All(near, enemy =>
        {
            // Height is dropped from both vectors, so being lifted does not count as being thrown
            // away. Normalizing needs a length above zero, which the starting distance of at least
            // 3 units provides.
            Vector3 away = Vector3.Normalize(Flat(enemy.transform.position - hero));
            Assert.True(Vector3.Dot(Flat(enemy.rbMain!.velocity), away) > 0.5f, enemy.name + " is thrown away from the hero: " + enemy.rbMain.velocity);
            Assert.False(enemy.Movement!.CanMoving);
        });
        Assert.Equal(Vector3.Zero, beyond.rbMain!.velocity);
        Assert.True(beyond.Movement!.CanMoving);
        // The nearer, the harder: the force falls off toward the edge of the reach.
        Assert.True(near[0].rbMain!.velocity.Length() > near[29].rbMain!.velocity.Length());

        // By now 1.6 seconds have passed since the push, and the hold must have ended. The flag is
        // checked rather than the movement, since these enemies have no speed.
        Step(1.5f);
        Assert.All(near, enemy => Assert.True(enemy.Movement!.CanMoving, enemy.name + " walks again"));
    }

    /// <summary>
    /// The copy made by "with" changes only the path and leaves the shared Robber kind as it was.
    /// </summary>
    private static readonly Template<Enemy> StandingRobber = new("StandingRobber", () => EnemyBody.Build(EnemyKinds.Robber with { Path = "Tests/StandingRobber" }));

    // A robber that stands where it is put: no speed, so only the push moves it.
    private Enemy Place(Vector3 position)
    {
        var enemy = Component.Instantiate(StandingRobber, position, Quaternion.Identity, Area.EnemyContainer!.transform);
        enemy.charact.moveSpeed = 0f;
        // The enemy is not created by the spawner, so it has to be added to the list of spawned
        // enemies by hand.
        Spawner.EnemiesSpawned.Add(enemy);
        return enemy;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
