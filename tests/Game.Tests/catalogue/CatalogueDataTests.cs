/*
 * Holds the game's upgrade catalogue to its rules by reading the lists that
 * ImprovementManagerScript.Init fills in ImprovementManager. The constructor fills them once per
 * test; the properties below then split them into boosts, summoned weapons and hand weapons, and
 * the numeric ranges of ResourceType tell which kind a type should be. Most tests walk whole
 * lists, so a new entry is checked without a new test, but the fixed counts, icon numbers, price
 * ladders and steps must be changed together with the data.
 */
using System.Globalization;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>
/// The catalogue after start-up: the rules its content keeps (kinds, icons, texts in both languages, levels and
/// prices), the few numbers the game is known by, and its lookups.
/// </summary>
public class CatalogueDataTests : GameTestFixture
{
    // The shop's three price ladders, levels 1 to 10.
    private static readonly int[] LadderA = [500, 700, 900, 1200, 1500, 1750, 2000, 2500, 3000, 4000];
    /// <summary>
    /// The index is the level minus one: LadderB[0] = 700 buys level 1, and all three ladders end
    /// at 4000.
    /// </summary>
    private static readonly int[] LadderB = [700, 900, 1200, 1500, 1800, 2100, 2500, 3000, 3500, 4000];
    private static readonly int[] LadderC = [800, 1100, 1300, 1800, 2000, 2250, 2600, 2800, 3500, 4000];

    // The value a menu upgrade adds per level. Weapons not named here add 0.08 per level.
    private static readonly Dictionary<ResourceType, float> StepPerLevel = new()
    {
        [ResourceType.hp_max] = 5f,
        [ResourceType.move_speed] = 1.5f,
        [ResourceType.total_damage] = 0.03f,
        [ResourceType.attack_speed] = 0.03f,
        [ResourceType.defense] = 3f,
        [ResourceType.crit_rate] = 3f,
        [ResourceType.turret_attack] = 0.08f,
        [ResourceType.turret_duration] = 1f,
        [ResourceType.drones_attack] = 10f,
        [ResourceType.increases_health_regen_medkit] = 2f,
        [ResourceType.FreezeGun] = 0.1f,
        [ResourceType.Flamethrower] = 0.1f,
        [ResourceType.rocket_fire] = 0.1f,
        [ResourceType.electro_sphere] = 0.1f,
        [ResourceType.acid_cloud] = 0.1f,
        [ResourceType.freeze_area] = 0.1f,
        [ResourceType.satellite_laser] = 0.1f,
        [ResourceType.shockwave] = 0.04f,
    };

    // The menu upgrades whose names the characteristics panel shows.
    private static readonly ResourceType[] NamedMenuUpgrades =
        [ResourceType.hp_max, ResourceType.move_speed, ResourceType.attack_speed, ResourceType.defense];

    /// <summary>
    /// xUnit builds a new instance for each test, and the base constructor has reset the static
    /// state by the time this body runs. Init appends to the lists rather than replacing them, so
    /// it must run just once here or the counts below would double.
    /// </summary>
    public CatalogueDataTests()
    {
        RegisterContent();
        ImprovementManagerScript.Init();
    }

    /// <summary>
    /// Each of these properties filters the live list again when it is used, so it also sees
    /// entries added by a later Init.
    /// </summary>
    private static IEnumerable<GameResource> Boosts => ImprovementManager.AllImprovements.OfType<Improvement>();

    private static IEnumerable<AutoWeaponResource> Summoned => ImprovementManager.AllImprovements.OfType<AutoWeaponResource>();

    private static IEnumerable<HandWeaponResource> Hand => ImprovementManager.AllHandWeapons.OfType<HandWeaponResource>();

    private static List<GameResource> Offers => ImprovementManager.GetAllResources();

    /// <summary>
    /// The number of a type decides its kind: 0 to 99 is a hand weapon, 100 to 399 a summoned
    /// weapon and 400 to 499 a boost. A new type with a number in a weapon range must therefore get
    /// both a run entry and a menu upgrade, or the tests below fail.
    /// </summary>
    private static bool IsHandWeapon(ResourceType type) => (int)type is >= 0 and < 100;

    private static bool IsSummonedWeapon(ResourceType type) => (int)type is >= 100 and < 400;

    private static bool IsWeapon(ResourceType type) => IsHandWeapon(type) || IsSummonedWeapon(type);

    /// <summary>
    /// The result is declared non-null although a load may find nothing; the icon test checks for
    /// null before it relies on these.
    /// </summary>
    private static Sprite Icon(int number) => Resources.Load<Sprite>(ImprovementManagerScript.IconFolder + number)!;

    [Fact]
    public void Init_fills_the_three_lists_with_boosts_before_summoned_weapons()
    {
        Assert.Equal(31, ImprovementManager.AllMenuImprovements.Count);
        Assert.Equal(23, ImprovementManager.AllImprovements.Count);
        Assert.Equal(7, ImprovementManager.AllHandWeapons.Count);
        // IsType accepts the exact class only, not a derived one. The 23 run entries are 11 boosts
        // followed by 12 summoned weapons, so a boost added at the end of the list fails here even
        // if the counts are updated.
        Assert.All(ImprovementManager.AllImprovements.Take(11), e => Assert.IsType<Improvement>(e));
        Assert.All(ImprovementManager.AllImprovements.Skip(11), e => Assert.IsType<AutoWeaponResource>(e));
        Assert.All(ImprovementManager.AllHandWeapons, e => Assert.IsType<HandWeaponResource>(e));
    }

    [Fact]
    public void A_second_init_doubles_every_list_and_changes_no_lookup()
    {
        var types = Enum.GetValues<ResourceType>();
        // Types without an entry are kept with a null value, as hp_max is in the run lookup.
        // Assert.Same then requires that they still find nothing after the second Init.
        var menuBefore = types.ToDictionary(t => t, ImprovementManager.GetImprovementCharacteristics);
        var runBefore = types.ToDictionary(t => t, ImprovementManager.GetResource);

        ImprovementManagerScript.Init();

        Assert.Equal(62, ImprovementManager.AllMenuImprovements.Count);
        Assert.Equal(46, ImprovementManager.AllImprovements.Count);
        Assert.Equal(14, ImprovementManager.AllHandWeapons.Count);
        foreach (var type in types)
        {
            // The same object must come back although a second entry of that type now exists, so a
            // lookup has to prefer the earlier entry.
            Assert.Same(menuBefore[type], ImprovementManager.GetImprovementCharacteristics(type));
            Assert.Same(runBefore[type], ImprovementManager.GetResource(type));
        }
        // The second copies are equal entries, not the same objects.
        Assert.NotSame(ImprovementManager.AllHandWeapons[0], ImprovementManager.AllHandWeapons[7]);
        // Each Init adds 7 hand weapons, so index 7 is the second copy of index 0.
        Assert.Equal(ImprovementManager.AllHandWeapons[0].Name, ImprovementManager.AllHandWeapons[7].Name);
    }

    [Fact]
    public void Every_weapon_is_offered_once_in_its_list_and_sold_once_as_a_weapon_upgrade()
    {
        // Taken from the enum rather than from the lists, so a weapon type that was declared but
        // never added to the catalogue is found missing.
        var allWeapons = Enum.GetValues<ResourceType>().Where(IsWeapon).ToHashSet();
        var handTypes = Hand.Select(e => e.resourceType).ToList();
        var summonedTypes = Summoned.Select(e => e.resourceType).ToList();
        var boostTypes = Boosts.Select(e => e.resourceType).ToList();
        var menuTypes = ImprovementManager.AllMenuImprovements.Select(e => e.resourceType).ToList();

        // Both sides are sorted, so list order does not matter, while a missing or repeated weapon
        // makes the sequences differ.
        Assert.Equal(allWeapons.Where(IsHandWeapon).Order(), handTypes.Order());
        Assert.Equal(allWeapons.Where(IsSummonedWeapon).Order(), summonedTypes.Order());
        Assert.All(boostTypes, t => Assert.InRange((int)t, 400, 499));
        Assert.Equal(boostTypes.Count, boostTypes.Distinct().Count());
        Assert.Equal(menuTypes.Count, menuTypes.Distinct().Count());

        // A weapon's upgrade is its own class, with the weapon's starting numbers; the rest upgrade characteristics.
        foreach (var entry in ImprovementManager.AllMenuImprovements)
        {
            if (allWeapons.Contains(entry.resourceType))
            {
                // IsType also returns the entry as its own class, which gives access to the
                // starting numbers.
                var weapon = Assert.IsType<MenuWeaponsImprovements>(entry);
                Assert.True(weapon.BaseAttackSpeed > 0f, entry.resourceType + " attack speed");
                Assert.True(weapon.BaseDamage > 0f, entry.resourceType + " damage");
            }
            else
            {
                Assert.IsType<MenuCharacteristicsImprovement>(entry);
            }
        }
        // The first argument is the larger set: each weapon must be among the menu types. With 7
        // hand and 12 summoned weapons that is 19 of the 31 upgrades, leaving 12 for
        // characteristics.
        Assert.Subset(menuTypes.ToHashSet(), allWeapons);
    }

    [Fact]
    public void Run_offers_are_level_one_menu_upgrades_level_zero_each_flagged_by_its_kind()
    {
        Assert.All(Offers, e => Assert.Equal(1, e.Level));
        Assert.All(ImprovementManager.AllMenuImprovements, e =>
        {
            Assert.Equal(0, e.Level);
            // This holds for the menu upgrades of weapons too: there the flags say characteristic,
            // and only the class and the type's number show that a weapon is meant.
            Assert.True(e.IsCharacteristic);
            Assert.False(e.IsWeapon);
            Assert.Equal("", e.AdditionalDescription);
        });
        Assert.All(Boosts, e =>
        {
            Assert.True(e.IsCharacteristic);
            Assert.False(e.IsWeapon);
        });
        // The cast gives both lists the shared base class WeaponResource, without which they could
        // not be joined.
        Assert.All(Summoned.Cast<WeaponResource>().Concat(Hand), e =>
        {
            Assert.True(e.IsWeapon);
            Assert.False(e.IsCharacteristic);
        });
        // A pick of a weapon already held upgrades it: summoned weapons by 10 % damage, hand weapons by 5 % of both.
        Assert.All(Summoned, e => Assert.Equal((true, 10f, 0f), (e.autoWeapon, e.AddDamage, e.AddAttackSpeed)));
        // Compared as one tuple of kind flag, added damage and added attack speed; both amounts
        // are percentages.
        Assert.All(Hand, e => Assert.Equal((false, 5f, 5f), (e.autoWeapon, e.AddDamage, e.AddAttackSpeed)));
    }

    [Fact]
    public void Every_run_offer_shows_an_icon_of_its_own_and_the_menu_shows_the_offers_icons()
    {
        // 23 + 7 = 30 icons for the 23 + 7 run offers. Numbers 24 to 26 are left out, and an offer
        // that used one of them would fail the set comparison.
        var used = Enumerable.Range(1, 23).Concat(Enumerable.Range(27, 7)).Select(Icon).ToList();
        Assert.All(used, Assert.NotNull);
        var offerIcons = Offers.Select(e => e.Logo).ToList();
        // Equal counts mean that no two offers share an icon; together with the set comparison
        // this gives one icon to each offer.
        Assert.Equal(offerIcons.Count, offerIcons.Distinct().Count());
        Assert.True(used.ToHashSet().SetEquals(offerIcons!), "the offers use every icon 1 to 23 and 27 to 33");

        foreach (var entry in ImprovementManager.AllMenuImprovements)
        {
            Assert.Contains(entry.Logo, offerIcons);
            if (IsWeapon(entry.resourceType))
            {
                // A weapon must show the very icon of its run entry, while a characteristic may
                // borrow that of any offer.
                Assert.Same(ImprovementManager.GetResource(entry.resourceType)!.Logo, entry.Logo);
            }
        }
    }

    [Fact]
    public void Every_shown_name_and_description_has_a_text_in_both_languages()
    {
        // Keys are gathered first and looked up in both language tables at the end. The checks on
        // Name and MainDescription along the way cover only the text the entry itself returns.
        var keys = new List<string>();
        foreach (var entry in Offers)
        {
            Assert.NotEqual("", entry.Name);
            Assert.NotEqual("", entry.MainDescription);
            keys.Add(CatalogueTexts.NameKey(entry.resourceType));
            keys.Add(CatalogueTexts.MainKey(entry.resourceType));
            if (entry.IsWeapon)
            {
                Assert.NotEqual("", entry.AdditionalDescription);
                keys.Add(CatalogueTexts.AdditionalKey(entry.resourceType));
            }
            else
            {
                // A boost's upgrade text is its offer text.
                Assert.Equal(entry.MainDescription, entry.AdditionalDescription);
            }
        }
        // Only these four menu upgrades must have a name; the others may leave it empty.
        foreach (var type in NamedMenuUpgrades)
        {
            Assert.NotEqual("", ImprovementManager.GetImprovementCharacteristics(type)!.Name);
        }
        // An empty name or description is not shown, so it needs no key; one that is filled in
        // must have its text in both tables.
        keys.AddRange(ImprovementManager.AllMenuImprovements.Where(e => e.Name != "").Select(e => CatalogueTexts.NameKey(e.resourceType)));
        keys.AddRange(ImprovementManager.AllMenuImprovements.Where(e => e.MainDescription != "").Select(e => CatalogueTexts.MainKey(e.resourceType)));

        foreach (var key in keys)
        {
            // A text of nothing but spaces counts as missing, and the message names the key and
            // the language.
            Assert.True(EnglishTexts.All.TryGetValue(key, out var english) && english.Trim() != "", key + " in English");
            Assert.True(ChineseTexts.All.TryGetValue(key, out var chinese) && chinese.Trim() != "", key + " in Chinese");
        }
    }

    [Fact]
    public void Every_percentage_or_amount_a_text_states_is_the_entrys_own_number()
    {
        // Boosts is typed as the base class, and the cast back gives access to Power.
        foreach (var boost in Boosts.Cast<Improvement>())
        {
            Assert.True(boost.Power > 0f, boost.resourceType + " power");
            if (boost.resourceType == ResourceType.increase_health_regeneration)
            {
                // Stated per minute: one unit a minute.
                Assert.Contains("1分钟增加1个单位", boost.MainDescription);
                // The text says 1 unit in 1 minute while the entry holds about 1/60 = 0.0167, so
                // its own number never appears in the text and the product is compared instead.
                Assert.Equal(1f, boost.Power * 60f, 0.01f);
            }
            else
            {
                // The invariant culture writes a decimal point whatever the machine's settings, as
                // the text does.
                Assert.Contains(boost.Power.ToString(CultureInfo.InvariantCulture), boost.MainDescription);
            }
        }
        foreach (var weapon in Summoned.Cast<WeaponResource>().Concat(Hand).Where(e => e.AdditionalDescription.Contains('%')))
        {
            // The leading space keeps a longer number from passing: for a hand weapon the text
            // must end in " 5%", which "15%" does not. Texts without a percent sign are left out
            // by the filter.
            Assert.EndsWith(" " + weapon.AddDamage.ToString(CultureInfo.InvariantCulture) + "%", weapon.AdditionalDescription);
        }
    }

    [Fact]
    public void Menu_upgrades_climb_ten_levels_on_a_price_ladder_by_a_fixed_step()
    {
        foreach (var entry in ImprovementManager.AllMenuImprovements)
        {
            var type = entry.resourceType;
            var items = entry.itemCharacteristics.items;
            // Levels must run from 1 to 10 in order, since the checks below take the item at level
            // - 1.
            Assert.Equal(Enumerable.Range(1, 10), items.Select(i => i.level));

            // Weapons sell on ladder B; characteristics on A, but the maximum health on C and the turret's attack on B.
            int[] ladder = IsWeapon(type) || type == ResourceType.turret_attack ? LadderB
                : type == ResourceType.hp_max ? LadderC : LadderA;
            Assert.Equal(ladder, items.Select(i => i.price));

            for (int level = 1; level <= 10; level++)
            {
                float value = items[level - 1].value;
                // GetValue takes the level, not the index: GetValue(1) is the value of items[0].
                Assert.Equal(value, entry.GetValue(level));
                if (level > 1)
                {
                    Assert.True(value > items[level - 2].value, type + " rises at level " + level);
                }
                // Health regeneration follows no fixed step, so only its prices, its rise from
                // level to level and its range are checked.
                if (type != ResourceType.hp_regeneration)
                {
                    Assert.Equal(Expected(type, level), value, 0.0001f);
                }
            }
            // Levels outside 1 to 10 give 0 instead of failing. Level 0 is where each menu upgrade
            // starts, so one not yet bought adds nothing.
            Assert.Equal(0f, entry.GetValue(0));
            Assert.Equal(0f, entry.GetValue(11));
        }
    }

    // Step x level, with the data's exceptions: critical damage runs 40 + 10 per level and ends at 150; the upgrades
    // of 0.08 a level end at 1, but the mines' at 0.8.
    private static float Expected(ResourceType type, int level)
    {
        if (type == ResourceType.crit_attack)
        {
            // Level 1 gives 50 and level 9 gives 130; level 10 jumps to 150 where the formula
            // would give 140.
            return level == 10 ? 150f : 40f + (10f * level);
        }
        float step = StepPerLevel.TryGetValue(type, out float s) ? s : 0.08f;
        // The exact comparison works because both sides are the same float literal. It also
        // catches turret_attack, listed above with 0.08: level 9 gives 0.72 and level 10 gives 1
        // instead of 0.8.
        if (level == 10 && step == 0.08f && type != ResourceType.mines)
        {
            return 1f;
        }
        return step * level;
    }

    [Fact]
    public void Lookups_find_the_entries_the_rest_of_the_game_asks_for()
    {
        var critAttack = ImprovementManager.GetImprovementCharacteristics(ResourceType.crit_attack)!;
        Assert.Equal(150f, critAttack.GetValue(10));
        // The level before the jump, so that the exception is pinned to level 10 alone.
        Assert.Equal(130f, critAttack.GetValue(9));
        Assert.Equal(0.8f, ImprovementManager.GetImprovementCharacteristics(ResourceType.mines)!.GetValue(10));
        Assert.Equal(1f, ImprovementManager.GetImprovementCharacteristics(ResourceType.AssaultRifle)!.GetValue(10));

        var turret = Assert.IsType<MenuWeaponsImprovements>(ImprovementManager.GetImprovementCharacteristics(ResourceType.turret));
        Assert.Equal((0.4f, 2f), (turret.BaseAttackSpeed, turret.BaseDamage));
        var mines = Assert.IsType<MenuWeaponsImprovements>(ImprovementManager.GetImprovementCharacteristics(ResourceType.mines));
        Assert.Equal((20f, 7f), (mines.BaseAttackSpeed, mines.BaseDamage));

        var electric = Assert.IsType<HandWeaponResource>(ImprovementManager.GetResource(ResourceType.ElectricGun));
        Assert.Equal("电枪", electric.Name);
        // The entry must hold the same Sprite object that a fresh load of icon 5 returns.
        Assert.Same(Icon(5), electric.Logo);

        // Run lookups see only run entries and menu lookups only menu upgrades.
        Assert.Null(ImprovementManager.GetResource(ResourceType.hp_max));
        // The similar names belong to different lists: hp_max is the menu upgrade and
        // increase_max_hp the boost offered in a run.
        Assert.Null(ImprovementManager.GetImprovementCharacteristics(ResourceType.increase_max_hp));
        // Mines are in both lists, so the class shows which one answered: the menu lookup above
        // gave a MenuWeaponsImprovements for the same type.
        Assert.IsType<AutoWeaponResource>(ImprovementManager.GetResource(ResourceType.mines));
    }
}
