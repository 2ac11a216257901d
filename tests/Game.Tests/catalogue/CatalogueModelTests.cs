/*
 * Runs the upgrade and weapon catalogue on the registered game content: level values, next-level
 * lookups, the combined list and the copies made of entries. The constructor registers the content
 * before it calls Init, because Init reads the catalogue from Resources and only logs an error
 * when nothing is there. The tests work on static state, the ImprovementManager lists and
 * PlayerInfo.GameResourcesInfo, so a level or purchase set by one step is seen by the lookups
 * after it.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The entry classes and the lookups over the lists, on the real catalogue.</summary>
public class CatalogueModelTests : GameTestFixture
{
    public CatalogueModelTests()
    {
        RegisterContent();
        ImprovementManagerScript.Init();
    }

    [Theory]
    [InlineData(ResourceType.hp_max)]
    [InlineData(ResourceType.mines)]
    [InlineData(ResourceType.hp_regeneration)]
    public void Levels_outside_the_table_are_worth_nothing(ResourceType type)
    {
        // Values exist for levels 1 to 10, so -1 and 0 fall below the table and 11 above it. The
        // level 1 check shows that the zeros come from the range test and not from an empty table.
        var upgrade = ImprovementManager.GetImprovementCharacteristics(type)!;
        Assert.Equal(0f, upgrade.GetValue(0));
        Assert.Equal(0f, upgrade.GetValue(11));
        Assert.Equal(0f, upgrade.GetValue(-1));
        Assert.NotEqual(0f, upgrade.GetValue(1));
    }

    [Fact]
    public void Next_level_value_follows_what_was_bought()
    {
        PlayerInfo.GameResourcesInfo =
        [
            new GameResourcesInfoStruct(ResourceType.hp_max, 10),
            new GameResourcesInfoStruct(ResourceType.defense, 3),
            // Only the first entry of a type counts.
            new GameResourcesInfoStruct(ResourceType.defense, 7),
        ];

        // hp_max is already at level 10, the end of its table, so the answer is 50 and not the 0
        // that level 11 is worth.
        Assert.Equal(50f, ImprovementManager.GetValueNextLevel(ResourceType.hp_max));
        // Level 3 was bought, so level 4 is asked for: 4 × 3 = 12. Had the second entry been used,
        // level 8 would give 24.
        Assert.Equal(12f, ImprovementManager.GetValueNextLevel(ResourceType.defense));
        // A type that was not bought counts as level 0, so its next value is that of level 1.
        Assert.Equal(3f, ImprovementManager.GetValueNextLevel(ResourceType.crit_rate));
        Assert.Equal(0.1f, ImprovementManager.GetValueNextLevel(ResourceType.rocket_fire));
    }

    [Fact]
    public void Next_level_value_of_something_without_an_upgrade_is_zero_and_logged()
    {
        // The zero alone does not tell a missing upgrade from a worthless level; the logged error,
        // which names the type, does.
        Assert.Equal(0f, ImprovementManager.GetValueNextLevel(ResourceType.increase_max_hp));
        Assert.Contains(LogLines, l => l.level == LogLevel.Error && l.message.Contains("increase_max_hp"));
    }

    [Fact]
    public void All_resources_are_level_up_entries_then_hand_weapons_in_a_list_of_their_own()
    {
        var all = ImprovementManager.GetAllResources();
        Assert.Equal(ImprovementManager.AllImprovements.Concat(ImprovementManager.AllHandWeapons), all);

        // Emptying and refilling the returned list must not reach the two source lists, which keep
        // their 23 and 7 entries, 30 together.
        all.Clear();
        all.Add(ImprovementManager.AllHandWeapons[0]);
        Assert.Equal(23, ImprovementManager.AllImprovements.Count);
        Assert.Equal(7, ImprovementManager.AllHandWeapons.Count);
        Assert.Equal(30, ImprovementManager.GetAllResources().Count);
        Assert.NotSame(ImprovementManager.GetAllResources(), ImprovementManager.GetAllResources());
    }

    [Fact]
    public void Copies_of_run_entries_start_again_at_level_one_with_everything_else_kept()
    {
        foreach (var entry in ImprovementManager.GetAllResources())
        {
            // Level 6 differs from the starting level 1, so a copy that carried the level over
            // would show.
            entry.Level = 6;
            var copy = entry.GetCopy();

            Assert.NotSame(entry, copy);
            Assert.Equal(entry.GetType(), copy.GetType());
            Assert.Equal(1, copy.Level);
            Assert.Equal(entry.resourceType, copy.resourceType);
            Assert.Equal(entry.Name, copy.Name);
            Assert.Equal(entry.MainDescription, copy.MainDescription);
            Assert.Equal(entry.AdditionalDescription, copy.AdditionalDescription);
            // The logo is shared by reference, unlike the entry itself, which must be a new
            // object.
            Assert.Same(entry.Logo, copy.Logo);
            Assert.Equal(entry.IsWeapon, copy.IsWeapon);
            Assert.Equal(entry.IsCharacteristic, copy.IsCharacteristic);
            // The checks above see only the base class. Each subclass has values of its own that a
            // copy could drop, so they are compared after a cast, which the type check above has
            // made valid.
            switch (entry)
            {
                case Improvement boost:
                    Assert.Equal(boost.Power, ((Improvement)copy).Power);
                    break;
                case HandWeaponResource hand:
                    var handCopy = (HandWeaponResource)copy;
                    Assert.Equal((hand.AddDamage, hand.AddAttackSpeed, hand.autoWeapon), (handCopy.AddDamage, handCopy.AddAttackSpeed, handCopy.autoWeapon));
                    break;
                case AutoWeaponResource auto:
                    var autoCopy = (AutoWeaponResource)copy;
                    Assert.Equal((auto.AddDamage, auto.AddAttackSpeed, auto.autoWeapon), (autoCopy.AddDamage, autoCopy.AddAttackSpeed, autoCopy.autoWeapon));
                    break;
            }
        }

        // The base class's own copy constructor resets the level the same way.
        var raised = ImprovementManager.AllHandWeapons[0];
        Assert.Equal(1, new GameResource(raised).Level);
    }

    [Fact]
    public void Copies_of_menu_upgrades_stay_at_level_zero_with_their_table()
    {
        foreach (var entry in ImprovementManager.AllMenuImprovements)
        {
            // Menu upgrades copy to level 0, unlike run entries, which copy to level 1; level 4
            // makes a carried-over level visible.
            entry.Level = 4;
            var copy = entry.GetCopy();

            Assert.Equal(entry.GetType(), copy.GetType());
            Assert.Equal(0, copy.Level);
            Assert.True(copy.IsCharacteristic);
            Assert.Same(entry.Logo, copy.Logo);
            // Running from 0 to 11 goes one step past both ends of the table, so the copy must
            // match at the edges too.
            for (int level = 0; level <= 11; level++)
            {
                Assert.Equal(entry.GetValue(level), copy.GetValue(level));
            }
            if (entry is MenuWeaponsImprovements weapon)
            {
                var weaponCopy = (MenuWeaponsImprovements)copy;
                Assert.Equal(weapon.BaseDamage, weaponCopy.BaseDamage);
                Assert.Equal(weapon.BaseAttackSpeed, weaponCopy.BaseAttackSpeed);
            }
        }
    }

    [Fact]
    public void Init_without_the_content_logs_and_leaves_the_lists_alone()
    {
        // Clearing Resources takes away what the constructor registered. The 31 entries checked
        // below are those its first Init loaded, so a failing Init must give up before it empties
        // the list.
        Resources.Clear();
        ImprovementManagerScript.Init();

        Assert.Equal(31, ImprovementManager.AllMenuImprovements.Count);
        Assert.Contains(LogLines, l => l.level == LogLevel.Error && l.message.Contains(ImprovementManagerScript.DataPath));
    }
}
