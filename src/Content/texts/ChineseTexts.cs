namespace Ringfall.Content;

/// <summary>The Chinese shown texts by key: the complete table, which the other language falls back on.</summary>
public static class ChineseTexts
{
    /// <summary>Every Chinese text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",

        // end windows
        ["end.victory"] = "胜利",
        ["end.defeat"] = "失败",
        ["end.menu"] = "菜单",
        ["end.revive"] = "复活",
        ["end.tutorialHint"] = "完成教程解锁复活",
        ["end.time"] = "时间",
        ["end.kills"] = "击杀",
        ["end.heroLevel"] = "英雄等级",
        ["end.money"] = "获得金币",
        ["end.damage"] = "武器伤害",
        ["end.noDamage"] = "没有武器造成伤害",
        ["end.newRecord"] = "新纪录！",
        ["end.challenge"] = "{0} 每日挑战",
        ["end.weapon.AssaultRifle"] = "突击步枪",
        ["end.weapon.shotgun"] = "猎枪",
        ["end.weapon.grenadeGun"] = "榴弹枪",
        ["end.weapon.Laser"] = "激光",
        ["end.weapon.ElectricGun"] = "电枪",
        ["end.weapon.FreezeGun"] = "冷冻枪",
        ["end.weapon.Flamethrower"] = "喷火器",
        ["end.weapon.rocket_fire"] = "火箭炮",
        ["end.weapon.satellite_laser"] = "卫星激光",
        ["end.weapon.freeze_area"] = "冰霜结界",
        ["end.weapon.shockwave"] = "冲击波",
        ["end.weapon.electro_sphere"] = "电球",
        ["end.weapon.acid_cloud"] = "酸云",
        ["end.weapon.mines"] = "地雷",
        ["end.weapon.turret"] = "炮塔",
        ["end.weapon.drone_rotating_blades"] = "带旋转叶片的无人机",
        ["end.weapon.drone_machine_gun"] = "带机枪的无人机",
        ["end.weapon.drone_flamethrower"] = "带火焰喷射器的无人机",
        ["end.weapon.drone_laser"] = "带激光的无人机",

        // records in the level selection
        ["records.survival"] = "最佳 {0} · {1} 击杀 · {2} 级",
        ["records.campaign"] = "最快胜利 {0} · {1} 击杀 · {2} 级",
        ["records.campaignNoWin"] = "尚未胜利 · {0} 击杀 · {1} 级",
        ["records.none"] = "暂无记录",

        // challenge of the day
        ["challenge.button"] = "每日挑战",
        ["challenge.today"] = "今天：第 {0} 关 · 最佳 {1}",
        ["challenge.todayNone"] = "今天：第 {0} 关 · 尚未挑战",
    };
}
