/*
 * Holds the expected catalogue as tables and compares it with what ImprovementManagerScript.Init
 * builds. The constructor registers the content and runs Init for each test, and the table rows
 * are fed to the theories together with their position. A row's position is its expected place in
 * the list, so the order of the tables is tested along with their values. Menu upgrades, boosts
 * and summoned weapons, and hand weapons fill three separate lists; the remaining tests cover list
 * sizes, a repeated Init and the two lookups.
 */
using Ringfall.Engine;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The catalogue after start-up, row by row against the design tables, and its lookups.</summary>
public class CatalogueDataTests : GameTestFixture
{
    /// <summary>
    /// Prices for levels 1 to 10, shared by many rows, so changing one ladder changes what is
    /// expected of each row that names its letter. Entry i belongs to level i + 1: on ladder A,
    /// level 1 costs 500 and level 10 costs 4000.
    /// </summary>
    private static readonly Dictionary<char, int[]> Ladders = new()
    {
        ['A'] = [500, 700, 900, 1200, 1500, 1750, 2000, 2500, 3000, 4000],
        ['B'] = [700, 900, 1200, 1500, 1800, 2100, 2500, 3000, 3500, 4000],
        ['C'] = [800, 1100, 1300, 1800, 2000, 2250, 2600, 2800, 3500, 4000],
    };

    /// <summary>
    /// Class is 'W' for an entry that must be a MenuWeaponsImprovements; any other letter expects a
    /// MenuCharacteristicsImprovement. Ladder is a key into Ladders, and Values needs ten numbers,
    /// one for each level. The two base figures are compared only for 'W' rows. An empty Name means
    /// that the name is not compared.
    /// </summary>
    public sealed record MenuRow(ResourceType Type, char Class, int Icon, string Name, char Ladder, float[] Values,
        float BaseAttackSpeed, float BaseDamage);

    /// <summary>
    /// Power is in the unit its description uses: a text of 10% goes with 10, not with 0.1.
    /// </summary>
    public sealed record BoostRow(ResourceType Type, int Icon, string Name, string Description, float Power);

    /// <summary>
    /// Main and Additional are compared with the entry's MainDescription and AdditionalDescription.
    /// Summoned and hand weapons share this shape because the same fields are checked for both.
    /// </summary>
    public sealed record OfferRow(ResourceType Type, int Icon, string Name, string Main, string Additional);

    /// <summary>
    /// The base figures default to 0, so characteristic rows can leave them out. A weapon row that
    /// omitted them would be compared against 0.
    /// </summary>
    private static MenuRow M(ResourceType type, char cls, int icon, string name, char ladder, float[] values,
        float baseAttackSpeed = 0f, float baseDamage = 0f) => new(type, cls, icon, name, ladder, values, baseAttackSpeed, baseDamage);

    private static BoostRow B(ResourceType type, int icon, string name, string description, float power) =>
        new(type, icon, name, description, power);

    private static OfferRow S(ResourceType type, int icon, string name, string main, string additional) =>
        new(type, icon, name, main, additional);

    private static OfferRow H(ResourceType type, int icon, string name, string main, string additional) =>
        new(type, icon, name, main, additional);

    /// <summary>
    /// The order here is the expected order of AllMenuImprovements: AssaultRifle is the eleventh
    /// row, so it must be found at index 10. A row added in the middle shifts the expected place of
    /// those after it. Value scales differ between rows: damage shares are fractions such as 0.03,
    /// while defense and crit_rate count in whole units such as 3.
    /// </summary>
    private static readonly MenuRow[] MenuRows =
    [
        M(ResourceType.hp_max, 'C', 21, "最大血量", 'C', [5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 45f, 50f]),
        M(ResourceType.move_speed, 'C', 19, "移动速度", 'A', [1.5f, 3f, 4.5f, 6f, 7.5f, 9f, 10.5f, 12f, 13.5f, 15f]),
        M(ResourceType.total_damage, 'C', 22, "", 'A', [0.03f, 0.06f, 0.09f, 0.12f, 0.15f, 0.18f, 0.21f, 0.24f, 0.27f, 0.3f]),
        M(ResourceType.attack_speed, 'C', 28, "攻速", 'A', [0.03f, 0.06f, 0.09f, 0.12f, 0.15f, 0.18f, 0.21f, 0.24f, 0.27f, 0.3f]),
        M(ResourceType.defense, 'C', 30, "防御", 'A', [3f, 6f, 9f, 12f, 15f, 18f, 21f, 24f, 27f, 30f]),
        M(ResourceType.crit_rate, 'C', 31, "", 'A', [3f, 6f, 9f, 12f, 15f, 18f, 21f, 24f, 27f, 30f]),
        M(ResourceType.crit_attack, 'C', 32, "", 'A', [50f, 60f, 70f, 80f, 90f, 100f, 110f, 120f, 130f, 150f]),
        M(ResourceType.turret_attack, 'C', 8, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f]),
        M(ResourceType.turret_duration, 'C', 8, "", 'A', [1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f]),
        M(ResourceType.drones_attack, 'C', 11, "", 'A', [10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f, 90f, 100f]),
        M(ResourceType.AssaultRifle, 'W', 2, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 0.2f, 2.5f),
        M(ResourceType.shotgun, 'W', 1, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 1.5f, 3f),
        M(ResourceType.grenadeGun, 'W', 4, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 4f, 3f),
        M(ResourceType.Laser, 'W', 6, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 2f, 10f),
        M(ResourceType.FreezeGun, 'W', 7, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 0.4f, 1f),
        M(ResourceType.Flamethrower, 'W', 3, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 0.8f, 1.5f),
        M(ResourceType.ElectricGun, 'W', 5, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 1.5f, 6f),
        M(ResourceType.rocket_fire, 'W', 16, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 20f, 7f),
        M(ResourceType.electro_sphere, 'W', 33, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 20f, 5f),
        M(ResourceType.shockwave, 'W', 10, "", 'B', [0.04f, 0.08f, 0.12f, 0.16f, 0.2f, 0.24f, 0.28f, 0.32f, 0.36f, 0.4f], 6f, 15f),
        M(ResourceType.acid_cloud, 'W', 29, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 20f, 0.3f),
        M(ResourceType.freeze_area, 'W', 15, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 20f, 0.25f),
        M(ResourceType.mines, 'W', 9, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 0.8f], 20f, 7f),
        M(ResourceType.drone_machine_gun, 'W', 11, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 0.4f, 2f),
        M(ResourceType.drone_rotating_blades, 'W', 13, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 0.15f, 2f),
        M(ResourceType.drone_flamethrower, 'W', 12, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 1f, 0.5f),
        M(ResourceType.drone_laser, 'W', 14, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 1f, 0.5f),
        M(ResourceType.turret, 'W', 8, "", 'B', [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f], 0.4f, 2f),
        M(ResourceType.satellite_laser, 'W', 17, "", 'B', [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], 20f, 10f),
        M(ResourceType.hp_regeneration, 'C', 23, "", 'A', [0.0166f, 0.0249f, 0.0332f, 0.0416f, 0.0499f, 0.0583f, 0.0666f, 0.0749f, 0.0833f, 0.0916f]),
        M(ResourceType.increases_health_regen_medkit, 'C', 27, "", 'A', [2f, 4f, 6f, 8f, 10f, 12f, 14f, 16f, 18f, 20f]),
    ];

    /// <summary>
    /// These eleven rows come first in AllImprovements, so their position is their index there. The
    /// regeneration power of 0.0166 is about 1/60, which fits its text of one unit a minute; the
    /// other powers repeat the number in their text.
    /// </summary>
    private static readonly BoostRow[] BoostRows =
    [
        B(ResourceType.increase_move_speed, 19, "移动速度", "增加移动速度 10%", 10f),
        B(ResourceType.increased_damage_rate_for_all_weapons, 22, "所有武器伤害", "增加所有武器伤害 10%", 10f),
        B(ResourceType.increase_attack_speed, 28, "攻速", "将所有武器的攻击速度提高 10%", 10f),
        B(ResourceType.increase_exp_pull_radius, 18, "经验收集范围", "增加经验收集范围 10%", 10f),
        B(ResourceType.increase_number_experience_gained, 20, "获得的经验数量", "增加经验获取 10%", 10f),
        B(ResourceType.increased_chance_medic_chest_spawning, 27, "增加医疗包几率", "增加医疗包掉落的几率 10%", 10f),
        B(ResourceType.increase_health_regeneration, 23, "血量回复", "每1分钟增加1个单位的健康恢复", 0.0166f),
        B(ResourceType.increase_defense, 30, "防御", "防御提高1.5单位", 1.5f),
        B(ResourceType.increase_crit_rate, 31, "暴击率", "增加暴击几率 1.5%", 1.5f),
        B(ResourceType.increase_crit_attack, 32, "暴击伤害", "增加暴击伤害 25%", 25f),
        B(ResourceType.increase_max_hp, 21, "最大血量", "最大生命值增加2.5个单位", 2.5f),
    ];

    /// <summary>
    /// These twelve rows follow the boosts in the same list, so row 0 is expected at index 11.
    /// Adding a boost means changing that offset in the tests below as well.
    /// </summary>
    private static readonly OfferRow[] SummonedRows =
    [
        S(ResourceType.rocket_fire, 16, "火箭炮", "每20秒发射一次导弹", "增加火箭伤害 10%"),
        S(ResourceType.mines, 9, "地雷", "给你武器地雷，每20秒在你的位置产生一次", "增加地雷伤害 10%"),
        S(ResourceType.shockwave, 10, "冲击波", "每10秒从英雄身上产生一次冲击波", "增加冲击波伤害 10%"),
        S(ResourceType.electro_sphere, 33, "电球", "每20秒在玩家周围创建一个电球体", "增加静电纺丝伤害 10%"),
        S(ResourceType.turret, 8, "炮塔", "每30秒在玩家所在的地方创建一个炮塔，持续20秒", "增加炮塔伤害 10%"),
        S(ResourceType.drone_rotating_blades, 13, "带旋转叶片的无人机", "召唤一架叶片旋转的无人机", "增加旋转叶片无人机的伤害"),
        S(ResourceType.drone_machine_gun, 11, "带机枪的无人机", "召唤一架机关枪无人机", "增加机关枪无人机的伤害"),
        S(ResourceType.drone_flamethrower, 12, "带火焰喷射器的无人机", "召唤一架火焰喷射器无人机", "使用火焰喷射器增加无人机的伤害"),
        S(ResourceType.drone_laser, 14, "带激光的无人机", "召唤一架激光无人机", "增加激光无人机的伤害"),
        S(ResourceType.acid_cloud, 29, "酸云", "在玩家所在位置制造酸性云", "酸云伤害提高"),
        S(ResourceType.satellite_laser, 17, "卫星激光", "每20秒给你一个卫星激光", "卫星激光伤害上升"),
        S(ResourceType.freeze_area, 15, "冰霜结界", "在玩家所在位置创建一个冻结区域", "冰霜领域伤害增加"),
    ];

    /// <summary>
    /// Hand weapons have a list of their own, so row 0 is expected at index 0. The 5% in the texts
    /// corresponds to the added damage and attack speed checked for each entry.
    /// </summary>
    private static readonly OfferRow[] HandRows =
    [
        H(ResourceType.AssaultRifle, 2, "突击步枪", "给你一个额外的武器-突击步枪", "增加伤害和攻击速度 5%"),
        H(ResourceType.Flamethrower, 3, "喷火器", "给你一个额外的武器——火焰喷射器", "增加伤害和攻击速度 5%"),
        H(ResourceType.FreezeGun, 7, "冷冻枪", "给你一个额外的武器-冷冻枪", "增加伤害和攻击速度 5%"),
        H(ResourceType.shotgun, 1, "猎枪", "给你一把额外的武器——猎枪", "增加伤害和攻击速度 5%"),
        H(ResourceType.grenadeGun, 4, "榴弹枪", "给你一个额外的武器-一把榴弹枪", "增加伤害和攻击速度 5%"),
        H(ResourceType.Laser, 6, "激光", "给你一个额外的武器-激光枪", "增加伤害和攻击速度 5%"),
        H(ResourceType.ElectricGun, 5, "电枪", "给你一把额外的武器——一把电枪", "增加伤害和攻击速度 5%"),
    ];

    /// <summary>
    /// Pairs each row with its position, which the theory uses to find the entry. A failing case
    /// therefore means either a wrong value or an entry that has moved.
    /// </summary>
    public static IEnumerable<object[]> MenuCases() => MenuRows.Select((row, i) => new object[] { i, row });

    public static IEnumerable<object[]> BoostCases() => BoostRows.Select((row, i) => new object[] { i, row });

    public static IEnumerable<object[]> SummonedCases() => SummonedRows.Select((row, i) => new object[] { i, row });

    public static IEnumerable<object[]> HandCases() => HandRows.Select((row, i) => new object[] { i, row });

    /// <summary>
    /// Content is registered before Init because the entries take their logos from it. xUnit makes
    /// a new instance for each case, so Init runs again every time; since it appends, the exact
    /// counts below hold only when a test begins with empty lists.
    /// </summary>
    public CatalogueDataTests()
    {
        RegisterContent();
        ImprovementManagerScript.Init();
    }

    /// <summary>
    /// Loads the sprite by number. The tests compare it with Assert.Same, so the catalogue and this
    /// helper must receive the same object from Resources.
    /// </summary>
    private static Sprite Icon(int number) => Resources.Load<Sprite>("Sprites/Skills/" + number)!;

    [Fact]
    public void Init_fills_the_three_lists_with_boosts_before_summoned_weapons()
    {
        // The sizes match the tables: 31 menu rows, 11 boosts plus 12 summoned weapons making 23,
        // and 7 hand weapons.
        Assert.Equal(31, ImprovementManager.AllMenuImprovements.Count);
        Assert.Equal(23, ImprovementManager.AllImprovements.Count);
        Assert.Equal(7, ImprovementManager.AllHandWeapons.Count);
        // IsType demands the exact class, so a boost replaced by a derived type would fail here
        // too.
        Assert.All(ImprovementManager.AllImprovements.Take(11), e => Assert.IsType<Improvement>(e));
        Assert.All(ImprovementManager.AllImprovements.Skip(11), e => Assert.IsType<AutoWeaponResource>(e));
        Assert.All(ImprovementManager.AllHandWeapons, e => Assert.IsType<HandWeaponResource>(e));
    }

    [Fact]
    public void A_second_init_doubles_every_list_and_changes_no_lookup()
    {
        // Goes through the whole enum, so types without an entry are covered as well: their lookup
        // gives null before and must give null after.
        var types = Enum.GetValues<ResourceType>();
        var menuBefore = types.ToDictionary(t => t, ImprovementManager.GetImprovementCharacteristics);
        var runBefore = types.ToDictionary(t => t, ImprovementManager.GetResource);

        ImprovementManagerScript.Init();

        Assert.Equal(62, ImprovementManager.AllMenuImprovements.Count);
        Assert.Equal(46, ImprovementManager.AllImprovements.Count);
        Assert.Equal(14, ImprovementManager.AllHandWeapons.Count);
        foreach (var type in types)
        {
            // Both lookups return the first copy even when a type occurs twice, so references
            // taken before the second Init remain the ones the game finds.
            Assert.Same(menuBefore[type], ImprovementManager.GetImprovementCharacteristics(type));
            Assert.Same(runBefore[type], ImprovementManager.GetResource(type));
        }
        // The second copies are equal entries, not the same objects.
        Assert.NotSame(ImprovementManager.AllHandWeapons[0], ImprovementManager.AllHandWeapons[7]);
        // With seven hand weapons, index 7 is where the second copy of entry 0 lands.
        Assert.Equal(ImprovementManager.AllHandWeapons[0].Name, ImprovementManager.AllHandWeapons[7].Name);
    }

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void Menu_upgrade_row_matches(int index, MenuRow row)
    {
        var entry = ImprovementManager.AllMenuImprovements[index];
        Assert.Equal(row.Type, entry.resourceType);
        Assert.Same(Icon(row.Icon), entry.Logo);
        // Menu upgrades begin at level 0, not yet bought, whereas entries offered in a run begin
        // at level 1.
        Assert.Equal(0, entry.Level);
        Assert.True(entry.IsCharacteristic);
        // Holds for 'W' rows too: a menu upgrade for a weapon counts as a characteristic and not
        // as a weapon.
        Assert.False(entry.IsWeapon);
        Assert.Equal("", entry.AdditionalDescription);
        // Rows with an empty name skip this check, so a change to those names goes unnoticed here.
        if (row.Name != "")
        {
            Assert.Equal(row.Name, entry.Name);
        }

        var items = entry.itemCharacteristics.items;
        Assert.Equal(10, items.Length);
        // Items are counted from 0 but levels from 1. For crit_attack, i = 9 is level 10, with
        // price 4000 from ladder A and value 150.
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i + 1, items[i].level);
            Assert.Equal(Ladders[row.Ladder][i], items[i].price);
            Assert.Equal(row.Values[i], items[i].value);
            // GetValue takes the level and not the index, so it must be given i + 1 to agree with
            // items[i].
            Assert.Equal(row.Values[i], entry.GetValue(i + 1));
        }

        if (row.Class == 'W')
        {
            var weapon = Assert.IsType<MenuWeaponsImprovements>(entry);
            Assert.Equal(row.BaseAttackSpeed, weapon.BaseAttackSpeed);
            Assert.Equal(row.BaseDamage, weapon.BaseDamage);
        }
        else
        {
            Assert.IsType<MenuCharacteristicsImprovement>(entry);
        }
    }

    [Theory]
    [MemberData(nameof(BoostCases))]
    public void Boost_row_matches(int index, BoostRow row)
    {
        // No offset is needed, because boosts open the list.
        var entry = Assert.IsType<Improvement>(ImprovementManager.AllImprovements[index]);
        Assert.Equal(row.Type, entry.resourceType);
        Assert.Same(Icon(row.Icon), entry.Logo);
        Assert.Equal(row.Name, entry.Name);
        Assert.Equal(row.Description, entry.MainDescription);
        Assert.Equal(row.Power, entry.Power);
        Assert.Equal(1, entry.Level);
        Assert.True(entry.IsCharacteristic);
        Assert.False(entry.IsWeapon);
    }

    [Theory]
    [MemberData(nameof(SummonedCases))]
    public void Summoned_weapon_row_matches(int index, OfferRow row)
    {
        // Skips the eleven boosts: mines is row 1 of its table and is therefore read from index
        // 12.
        var entry = Assert.IsType<AutoWeaponResource>(ImprovementManager.AllImprovements[11 + index]);
        AssertOffer(row, entry);
        Assert.True(entry.autoWeapon);
        // A summoned weapon gains 10 damage and no attack speed, while a hand weapon gains 5 of
        // each; this is the numeric difference between the two kinds.
        Assert.Equal(10f, entry.AddDamage);
        Assert.Equal(0f, entry.AddAttackSpeed);
    }

    [Theory]
    [MemberData(nameof(HandCases))]
    public void Hand_weapon_row_matches(int index, OfferRow row)
    {
        var entry = Assert.IsType<HandWeaponResource>(ImprovementManager.AllHandWeapons[index]);
        AssertOffer(row, entry);
        Assert.False(entry.autoWeapon);
        Assert.Equal(5f, entry.AddDamage);
        Assert.Equal(5f, entry.AddAttackSpeed);
    }

    /// <summary>
    /// Checks what summoned and hand weapons have in common. The callers check the class, the
    /// autoWeapon flag and the added figures themselves, since those differ. The weapon and
    /// characteristic flags are the reverse of those on boosts and menu upgrades.
    /// </summary>
    private static void AssertOffer(OfferRow row, GameResource entry)
    {
        Assert.Equal(row.Type, entry.resourceType);
        Assert.Same(Icon(row.Icon), entry.Logo);
        Assert.Equal(row.Name, entry.Name);
        Assert.Equal(row.Main, entry.MainDescription);
        Assert.Equal(row.Additional, entry.AdditionalDescription);
        Assert.Equal(1, entry.Level);
        Assert.True(entry.IsWeapon);
        Assert.False(entry.IsCharacteristic);
    }

    [Fact]
    public void Lookups_find_the_entries_the_rest_of_the_game_asks_for()
    {
        var critAttack = ImprovementManager.GetImprovementCharacteristics(ResourceType.crit_attack)!;
        // The last step is larger than the others: 130 at level 9 jumps to 150, not 140, so the
        // value cannot be worked out from a fixed step.
        Assert.Equal(150f, critAttack.GetValue(10));
        Assert.Equal(130f, critAttack.GetValue(9));
        // Mines end at 0.8, whereas the rifle, with the same first nine values, jumps to 1 at
        // level 10.
        Assert.Equal(0.8f, ImprovementManager.GetImprovementCharacteristics(ResourceType.mines)!.GetValue(10));
        Assert.Equal(1f, ImprovementManager.GetImprovementCharacteristics(ResourceType.AssaultRifle)!.GetValue(10));

        var electric = Assert.IsType<HandWeaponResource>(ImprovementManager.GetResource(ResourceType.ElectricGun));
        Assert.Equal("电枪", electric.Name);
        Assert.Same(Icon(5), electric.Logo);

        // Run lookups see only run entries and menu lookups only menu upgrades.
        Assert.Null(ImprovementManager.GetResource(ResourceType.hp_max));
        Assert.Null(ImprovementManager.GetImprovementCharacteristics(ResourceType.increase_max_hp));
        // Mines exist both as a menu upgrade and as a run weapon. The type shows that this lookup
        // returned the run entry, while the other lookup above returned the upgrade.
        Assert.IsType<AutoWeaponResource>(ImprovementManager.GetResource(ResourceType.mines));
    }
}
