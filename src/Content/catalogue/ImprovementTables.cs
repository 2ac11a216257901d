/*
 * Holds the improvement catalogue as static record arrays: upgrades bought in the menu, boosts,
 * summoned weapons and hand weapons. The short helpers C, W, S and H fill in what the rows of one
 * kind have in common, and Build wraps the four arrays in a new catalogue object. Static fields
 * are initialised in the order they are written, so the price ladders and value rows must stay
 * above the tables that use them, or the tables would capture nulls. The arrays are shared, not
 * copied per row: changing an element of one at run time would show in every record that holds it.
 */
using Ringfall.Game.Catalogue;

namespace Ringfall.Content;

/// <summary>The improvement catalogue's content: every entry with its texts, icon, prices and values.</summary>
public static class ImprovementTables
{
    // Price ladders, money for levels 1 to 10.
    private static readonly int[] PricesA = [500, 700, 900, 1200, 1500, 1750, 2000, 2500, 3000, 4000];
    /// <summary>
    /// W gives this ladder to every weapon row, so a change here reprices all weapons in the menu,
    /// and the turret_attack upgrade too.
    /// </summary>
    private static readonly int[] PricesB = [700, 900, 1200, 1500, 1800, 2100, 2500, 3000, 3500, 4000];
    /// <summary>
    /// Dearest at the start, with 800 for level 1, but all three ladders meet at 4000 for level 10.
    /// </summary>
    private static readonly int[] PricesC = [800, 1100, 1300, 1800, 2000, 2250, 2600, 2800, 3500, 4000];

    // Value rows shared by several upgrades, levels 1 to 10.
    private static readonly float[] WeaponSteps = [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 1f];
    /// <summary>
    /// Even steps all the way, unlike WeaponSteps, which rises by 0.08 and then jumps from 0.72 to
    /// 1 at level 10.
    /// </summary>
    private static readonly float[] Tenths = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];
    /// <summary>
    /// The same steps as Points3 on a scale a hundred times smaller: level 3 is 0.09 here and 9
    /// there. The two rows are not interchangeable, so check which scale an upgrade uses before
    /// swapping them.
    /// </summary>
    private static readonly float[] Percents3 = [0.03f, 0.06f, 0.09f, 0.12f, 0.15f, 0.18f, 0.21f, 0.24f, 0.27f, 0.3f];
    private static readonly float[] Points3 = [3f, 6f, 9f, 12f, 15f, 18f, 21f, 24f, 27f, 30f];

    /// <summary>
    /// Each row pairs ten prices with ten values, one of each per level, so the two arrays must
    /// keep the same length. For mines, level 3 costs 1200 from PricesB and has the value 0.24.
    /// Values are totals for the level and not additions to the one before: hp_max reads 5, 10, 15
    /// and so on.
    /// </summary>
    private static readonly MenuUpgradeRecord[] MenuUpgrades =
    [
        C(ResourceType.hp_max, 21, "最大血量", PricesC, [5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 45f, 50f]),
        C(ResourceType.move_speed, 19, "移动速度", PricesA, [1.5f, 3f, 4.5f, 6f, 7.5f, 9f, 10.5f, 12f, 13.5f, 15f]),
        C(ResourceType.total_damage, 22, "", PricesA, Percents3),
        C(ResourceType.attack_speed, 28, "攻速", PricesA, Percents3),
        C(ResourceType.defense, 30, "防御", PricesA, Points3),
        C(ResourceType.crit_rate, 31, "", PricesA, Points3),
        C(ResourceType.crit_attack, 32, "", PricesA, [50f, 60f, 70f, 80f, 90f, 100f, 110f, 120f, 130f, 150f]),
        C(ResourceType.turret_attack, 8, "", PricesB, WeaponSteps),
        C(ResourceType.turret_duration, 8, "", PricesA, [1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f]),
        C(ResourceType.drones_attack, 11, "", PricesA, [10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f, 90f, 100f]),
        W(ResourceType.AssaultRifle, 2, WeaponSteps, attackSpeed: 0.2f, damage: 2.5f),
        W(ResourceType.shotgun, 1, WeaponSteps, attackSpeed: 1.5f, damage: 3f),
        W(ResourceType.grenadeGun, 4, WeaponSteps, attackSpeed: 4f, damage: 3f),
        W(ResourceType.Laser, 6, WeaponSteps, attackSpeed: 2f, damage: 10f),
        W(ResourceType.FreezeGun, 7, Tenths, attackSpeed: 0.4f, damage: 1f),
        W(ResourceType.Flamethrower, 3, Tenths, attackSpeed: 0.8f, damage: 1.5f),
        W(ResourceType.ElectricGun, 5, WeaponSteps, attackSpeed: 1.5f, damage: 6f),
        W(ResourceType.rocket_fire, 16, Tenths, attackSpeed: 20f, damage: 7f),
        W(ResourceType.electro_sphere, 33, Tenths, attackSpeed: 20f, damage: 5f),
        W(ResourceType.shockwave, 10, [0.04f, 0.08f, 0.12f, 0.16f, 0.2f, 0.24f, 0.28f, 0.32f, 0.36f, 0.4f], attackSpeed: 6f, damage: 15f),
        W(ResourceType.acid_cloud, 29, Tenths, attackSpeed: 20f, damage: 0.3f),
        W(ResourceType.freeze_area, 15, Tenths, attackSpeed: 20f, damage: 0.25f),
        W(ResourceType.mines, 9, [0.08f, 0.16f, 0.24f, 0.32f, 0.4f, 0.48f, 0.56f, 0.64f, 0.72f, 0.8f], attackSpeed: 20f, damage: 7f),
        W(ResourceType.drone_machine_gun, 11, WeaponSteps, attackSpeed: 0.4f, damage: 2f),
        W(ResourceType.drone_rotating_blades, 13, WeaponSteps, attackSpeed: 0.15f, damage: 2f),
        W(ResourceType.drone_flamethrower, 12, WeaponSteps, attackSpeed: 1f, damage: 0.5f),
        W(ResourceType.drone_laser, 14, WeaponSteps, attackSpeed: 1f, damage: 0.5f),
        W(ResourceType.turret, 8, WeaponSteps, attackSpeed: 0.4f, damage: 2f),
        W(ResourceType.satellite_laser, 17, Tenths, attackSpeed: 20f, damage: 10f),
        C(ResourceType.hp_regeneration, 23, "", PricesA,
            [0.0166f, 0.0249f, 0.0332f, 0.0416f, 0.0499f, 0.0583f, 0.0666f, 0.0749f, 0.0833f, 0.0916f]),
        C(ResourceType.increases_health_regen_medkit, 27, "", PricesA, [2f, 4f, 6f, 8f, 10f, 12f, 14f, 16f, 18f, 20f]),
    ];

    /// <summary>
    /// One fixed amount per boost, with no levels or prices. The descriptions repeat the amount as
    /// typed text, so number and text must be changed together. The health regeneration value fits
    /// its text as a rate per second: 0.0166 times 60 is about 1 per minute.
    /// </summary>
    private static readonly BoostRecord[] Boosts =
    [
        new(ResourceType.increase_move_speed, 19, "移动速度", "增加移动速度 10%", 10f),
        new(ResourceType.increased_damage_rate_for_all_weapons, 22, "所有武器伤害", "增加所有武器伤害 10%", 10f),
        new(ResourceType.increase_attack_speed, 28, "攻速", "将所有武器的攻击速度提高 10%", 10f),
        new(ResourceType.increase_exp_pull_radius, 18, "经验收集范围", "增加经验收集范围 10%", 10f),
        new(ResourceType.increase_number_experience_gained, 20, "获得的经验数量", "增加经验获取 10%", 10f),
        new(ResourceType.increased_chance_medic_chest_spawning, 27, "增加医疗包几率", "增加医疗包掉落的几率 10%", 10f),
        new(ResourceType.increase_health_regeneration, 23, "血量回复", "每1分钟增加1个单位的健康恢复", 0.0166f),
        new(ResourceType.increase_defense, 30, "防御", "防御提高1.5单位", 1.5f),
        new(ResourceType.increase_crit_rate, 31, "暴击率", "增加暴击几率 1.5%", 1.5f),
        new(ResourceType.increase_crit_attack, 32, "暴击伤害", "增加暴击伤害 25%", 25f),
        new(ResourceType.increase_max_hp, 21, "最大血量", "最大生命值增加2.5个单位", 2.5f),
    ];

    /// <summary>
    /// Every type here also has a W row in MenuUpgrades with the same icon number, and that row
    /// carries its base damage and attack speed; a new weapon needs both. Where the last text names
    /// a percentage, it is the 10 that S sets as the damage multiplier. The seconds in the texts
    /// are plain words that nothing here computes.
    /// </summary>
    private static readonly WeaponOfferRecord[] SummonedWeapons =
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
    /// These types have their W rows in MenuUpgrades as well. The last text is missing from the
    /// rows because H supplies the same one to all of them.
    /// </summary>
    private static readonly WeaponOfferRecord[] HandWeapons =
    [
        H(ResourceType.AssaultRifle, 2, "突击步枪", "给你一个额外的武器-突击步枪"),
        H(ResourceType.Flamethrower, 3, "喷火器", "给你一个额外的武器——火焰喷射器"),
        H(ResourceType.FreezeGun, 7, "冷冻枪", "给你一个额外的武器-冷冻枪"),
        H(ResourceType.shotgun, 1, "猎枪", "给你一把额外的武器——猎枪"),
        H(ResourceType.grenadeGun, 4, "榴弹枪", "给你一个额外的武器-一把榴弹枪"),
        H(ResourceType.Laser, 6, "激光", "给你一个额外的武器-激光枪"),
        H(ResourceType.ElectricGun, 5, "电枪", "给你一把额外的武器——一把电枪"),
    ];

    /// <summary>The catalogue's tables as the data asset the builder reads.</summary>
    public static ImprovementCatalogue Build() => new()
    {
        MenuUpgrades = MenuUpgrades,
        Boosts = Boosts,
        SummonedWeapons = SummonedWeapons,
        HandWeapons = HandWeapons,
    };

    // The shop writes its own titles and descriptions, so menu upgrades carry a name only where the
    // characteristics panel shows it.
    private static MenuUpgradeRecord C(ResourceType type, int icon, string name, int[] prices, float[] values) =>
        new(type, icon, name, "", prices, values);

    /// <summary>
    /// Name and description stay blank for weapons. Attack speed comes before damage, and both are
    /// floats, so a swapped pair would still compile; the rows name the two arguments to prevent
    /// that.
    /// </summary>
    private static MenuUpgradeRecord W(ResourceType type, int icon, float[] values, float attackSpeed, float damage) =>
        new(type, icon, "", "", PricesB, values, IsWeapon: true, BaseDamage: damage, BaseAttackSpeed: attackSpeed);

    /// <summary>
    /// Summoned weapons gain damage only: the attack speed multiplier is 0, and AutoWeapon is true
    /// for all of them.
    /// </summary>
    private static WeaponOfferRecord S(ResourceType type, int icon, string name, string main, string additional) =>
        new(type, icon, name, main, additional, DamageMultiplier: 10f, AttackSpeedMultiplier: 0f, AutoWeapon: true);

    /// <summary>
    /// Hand weapons gain 5 in both damage and attack speed, half the damage step of a summoned
    /// weapon. The fixed text states that 5%, so it must change together with the two multipliers.
    /// </summary>
    private static WeaponOfferRecord H(ResourceType type, int icon, string name, string main) =>
        new(type, icon, name, main, "增加伤害和攻击速度 5%", DamageMultiplier: 5f, AttackSpeedMultiplier: 5f, AutoWeapon: false);
}
