/*
 * Covers how Player.GetCurrentCharacteristics fills the static hero record for a run, and how that
 * record announces changes. For each run, the base value comes from the asset and the value of the
 * bought level is put on top, so repeated runs do not pile up. The constructor sets up the
 * content, the upgrade lists and an asset of known values before Player.Init. Tests then set
 * purchases in PlayerInfo, prepare a run and read the record back, partly by reflection.
 */
using System.Reflection;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The hero's record: change events, and how a run prepares it from the base asset and the bought upgrades.</summary>
public class HeroCharacteristicsTests : GameTestFixture
{
    // Every value different, so a value read from the wrong field shows.
    private static readonly Characteristics Asset = new()
    {
        HP_Cur = 1f,
        HP_Max = 40f,
        Defense = 2f,
        TotalDamage = 1.1f,
        AttackSpeed = 1.2f,
        CritAttack = 45f,
        CritRate = 4f,
        MoveSpeed = 5f,
        MoveSpeedWhileAttack = 0.7f,
        RotationSpeed = 8f,
        Regeneration = 0.25f,
        DistanceMeleeAttack = 3f,
        ExpCollectDistance = 6f,
        Experience_multiplier = 0.3f,
        MedicChestSpawnChance = 7f,
        MedicHealthRegeneration = 9f,
        Level = 1,
        Exp = 11,
        Exp_Max = 12,
    };

    public HeroCharacteristicsTests()
    {
        RegisterContent();
        ImprovementManagerScript.Init();
        // The asset with known values has to be in place before Player.Init, so that the expected
        // sums below can be worked out from it.
        Resources.Register(Player.CharacteristicsPath, Asset);
        Player.Init();
    }

    private static CharacterCharacteristics Hero => Player.playerCharacteristics;

    [Fact]
    public void Without_upgrades_the_run_starts_from_the_asset_at_full_health()
    {
        // These lower-case fields are set directly, which skips the property setters and their
        // events. The values differ from the asset's 8, 0.3, 11 and 12, so a run that overwrote
        // them would be noticed.
        Hero.rotationSpeed = 3f;
        Hero.experience_multiplier = 0.5f;
        Hero.exp = 20f;
        Hero.exp_Max = 30f;

        Player.GetCurrentCharacteristics();

        Assert.Equal(40f, Hero.HP_Max);
        // The asset holds a current health of 1, so 40 shows that the run fills health from the
        // maximum instead of copying it.
        Assert.Equal(40f, Hero.HP_Cur);
        Assert.Equal(2f, Hero.Defense);
        Assert.Equal(1.1f, Hero.TotalDamage);
        Assert.Equal(1.2f, Hero.AttackSpeed);
        Assert.Equal(45f, Hero.CritAttack);
        Assert.Equal(4f, Hero.CritRate);
        Assert.Equal(5f, Hero.MoveSpeed);
        Assert.Equal(0.7f, Hero.MoveSpeedWhileAttack);
        Assert.Equal(0.25f, Hero.Regeneration);
        Assert.Equal(6f, Hero.ExpCollectDistance);
        Assert.Equal(7f, Hero.MedicChestSpawnChance);
        Assert.Equal(9f, Hero.MedicHealthRegeneration);
        Assert.Equal(1, Hero.Level);
        // What the run does not set is left as the last run left it.
        Assert.Equal(3f, Hero.RotationSpeed);
        Assert.Equal(0.5f, Hero.Experience_multiplier);
        Assert.Equal(20f, Hero.Exp);
        Assert.Equal(30f, Hero.Exp_Max);
    }

    [Fact]
    public void Bought_health_raises_the_maximum_and_the_run_starts_full()
    {
        PlayerInfo.GameResourcesInfo = [new GameResourcesInfoStruct(ResourceType.hp_max, 3)];

        Player.GetCurrentCharacteristics();

        // Level 3 of hp_max adds 15 to the base of 40. Current health must be filled after that
        // addition, or the run would start at 40 of 55.
        Assert.Equal(55f, Hero.HP_Max);
        Assert.Equal(55f, Hero.HP_Cur);
    }

    [Fact]
    public void Bought_speed_is_a_percentage_of_the_base_speed()
    {
        PlayerInfo.GameResourcesInfo = [new GameResourcesInfoStruct(ResourceType.move_speed, 4)];

        Player.GetCurrentCharacteristics();

        Assert.Equal(5.3f, Hero.MoveSpeed, 5); // base 5, and level 4 adds 6 % of it
    }

    /// <summary>
    /// Expected values are written as asset base plus level value, such as 2 + 6 for defense at
    /// level 2. Health and move speed are tested apart: the first changes two properties at once,
    /// and the second is a percentage, not a plain addition.
    /// </summary>
    public static TheoryData<ResourceType, int, string, float> Upgrades => new()
    {
        { ResourceType.defense, 2, nameof(CharacterCharacteristics.Defense), 2f + 6f },
        { ResourceType.hp_regeneration, 1, nameof(CharacterCharacteristics.Regeneration), 0.25f + 0.0166f },
        { ResourceType.total_damage, 5, nameof(CharacterCharacteristics.TotalDamage), 1.1f + 0.15f },
        { ResourceType.attack_speed, 3, nameof(CharacterCharacteristics.AttackSpeed), 1.2f + 0.09f },
        { ResourceType.crit_rate, 10, nameof(CharacterCharacteristics.CritRate), 4f + 30f },
        { ResourceType.crit_attack, 10, nameof(CharacterCharacteristics.CritAttack), 45f + 150f },
        { ResourceType.increases_health_regen_medkit, 6, nameof(CharacterCharacteristics.MedicHealthRegeneration), 9f + 12f },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Each_bought_characteristic_adds_its_level_value_to_its_own_value_only(ResourceType type, int level, string property, float expected)
    {
        // A run without purchases gives the baseline. Comparing against the untouched record
        // instead would count all the asset's values as changes.
        Player.GetCurrentCharacteristics();
        var before = Snapshot();
        PlayerInfo.GameResourcesInfo = [new GameResourcesInfoStruct(type, level)];

        Player.GetCurrentCharacteristics();

        var after = Snapshot();
        foreach (var (name, value) in after)
        {
            if (name == property)
            {
                // Four decimals absorb the rounding of sums such as 0.25 + 0.0166. The other
                // properties are computed twice from the same inputs, so they must match exactly.
                Assert.Equal(expected, value, 4);
            }
            else
            {
                Assert.True(before[name] == value, name + " changed from " + before[name] + " to " + value);
            }
        }
    }

    [Fact]
    public void Weapon_upgrades_leave_the_hero_alone_and_attack_speed_is_logged()
    {
        Player.GetCurrentCharacteristics();
        var before = Snapshot();
        PlayerInfo.GameResourcesInfo =
        [
            new GameResourcesInfoStruct(ResourceType.AssaultRifle, 5),
            new GameResourcesInfoStruct(ResourceType.turret, 2),
        ];
        Player.GetCurrentCharacteristics();
        // Dictionaries are compared by key and value, so one changed property is enough to fail.
        Assert.Equal(before, Snapshot());

        PlayerInfo.GameResourcesInfo = [new GameResourcesInfoStruct(ResourceType.attack_speed, 3)];
        Player.GetCurrentCharacteristics();
        // 0.09 is what level 3 of attack_speed adds. The count covers the whole test, so the two
        // earlier runs must not have logged this line.
        Assert.Equal(1, CountLog("1- 0.09"));
    }

    [Fact]
    public void A_new_run_after_a_levelled_one_announces_the_level_change()
    {
        // Writing the field keeps the set-up silent, and the listener is added only afterwards.
        Hero.level = 7;
        var heard = new List<string>();
        Hero.OnChangeLevel += () => heard.Add("level " + Hero.Level);

        Player.GetCurrentCharacteristics();

        // The listener hears 7, not 1, because the event is raised while the old level is still
        // stored.
        Assert.Equal(["level 7"], heard);
        Assert.Equal(1, Hero.Level);
    }

    [Fact]
    public void Level_change_is_announced_before_it_is_stored_and_then_as_a_change()
    {
        var record = new CharacterCharacteristics { level = 2 };
        var heard = new List<string>();
        record.OnChangeLevel += () => heard.Add("level while " + record.Level);
        record.OnChangeCharacteristics += () => heard.Add("change at " + record.Level);

        // Setting the level it already has skips OnChangeLevel but still raises
        // OnChangeCharacteristics.
        record.Level = 2;
        Assert.Equal(["change at 2"], heard);

        heard.Clear();
        record.Level = 3;
        // The order is: raise OnChangeLevel, store 3, raise OnChangeCharacteristics. A level
        // handler that reads Level therefore gets the level being left.
        Assert.Equal(["level while 2", "change at 3"], heard);
    }

    [Fact]
    public void Every_property_stores_and_announces_even_an_unchanged_value()
    {
        var properties = typeof(CharacterCharacteristics).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(float)).ToList();
        // Reflection picks up a new float property by itself, but the count must then be raised.
        // It also keeps the loop from passing on an empty or shortened list; Level is an int and
        // has its own test.
        Assert.Equal(17, properties.Count);
        foreach (var property in properties)
        {
            var record = new CharacterCharacteristics();
            int changes = 0;
            record.OnChangeCharacteristics += () => changes++;

            // Zero is what a float starts with, so this first write changes nothing and must still
            // be announced, giving two changes in total.
            property.SetValue(record, 0f);
            property.SetValue(record, 2.5f);

            Assert.True(changes == 2, property.Name + " raised " + changes + " changes");
            Assert.Equal(2.5f, (float)property.GetValue(record)!);
        }
    }

    [Fact]
    public void Without_the_asset_the_record_is_left_as_it_was_and_the_fault_logged()
    {
        Player.characteristics = null;
        // 13 is neither the asset's maximum of 40 nor a zero default, so both a reset and a fill
        // would show.
        Hero.hp_Max = 13f;

        Player.GetCurrentCharacteristics();

        Assert.Equal(13f, Hero.HP_Max);
        Assert.Contains(LogLines, l => l.level == LogLevel.Error);
    }

    /// <summary>
    /// Keyed by property name so that a failure can say which value moved. The filter on float
    /// leaves out Level.
    /// </summary>
    private static Dictionary<string, float> Snapshot() =>
        typeof(CharacterCharacteristics).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(float))
            .ToDictionary(p => p.Name, p => (float)p.GetValue(Hero)!);
}
