namespace Ringfall.Content;

/// <summary>The Chinese shown texts by key: the complete table, which the other language falls back on.</summary>
public static class ChineseTexts
{
    /// <summary>Every Chinese text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",
        // options window
        ["options.title"] = "设置",
        ["options.music"] = "音乐",
        ["options.sound"] = "音效",
        ["options.volume"] = "音量",
        ["options.screenShake"] = "震屏",
        ["options.damageNumbers"] = "伤害数字",
        ["options.damageNumbers.full"] = "完整",
        ["options.damageNumbers.compact"] = "简洁",
        ["options.damageNumbers.off"] = "关闭",
        ["options.autoFire"] = "自动开火",
        ["options.reduceFlashes"] = "减弱闪光",
        ["options.uiScale"] = "界面大小",
        ["options.renderScale"] = "3D 分辨率",
        ["options.percent"] = "{0} %",
        ["options.language"] = "语言",
        ["options.close"] = "关闭",

        // level selection
        ["select.campaign"] = "战役",
        ["select.campaignBlurb"] = "十个关卡，每关以首领波次收尾。",
        ["select.survival"] = "生存",
        ["select.survivalBlurb"] = "顶住一波又一波的敌人，直到倒计时结束。",
        ["select.levelNumber"] = "第 {0} 关 / 共 {1} 关",
        ["select.start"] = "开始",
        ["select.locked"] = "未解锁",
        ["select.lockedHint"] = "通关第 {0} 关即可解锁",

        // pause window
        ["pause.title"] = "暂停",
        ["pause.resume"] = "继续",
        ["pause.restart"] = "重新开始",
        ["pause.options"] = "设置",
        ["pause.menu"] = "菜单",

        // run HUD
        ["hud.kills"] = "击杀",
        ["hud.fire"] = "开火",

        // enemy lineup
        ["lineup.Robber"] = "劫匪",
        ["lineup.Farmer"] = "农夫",
        ["lineup.Soldier"] = "士兵",
        ["lineup.Mechanic"] = "机修工",
        ["lineup.Businessman"] = "商人",
        ["lineup.Firefighter"] = "消防员",
        ["lineup.Santa"] = "圣诞老人",
        ["lineup.Mountie"] = "骑警",
        ["lineup.Streetman"] = "街头混混",
        ["lineup.Industrial"] = "工人",
        ["lineup.ExplodingDynamite"] = "炸药狂",
        ["lineup.ExplodingToxin"] = "毒气自爆者",
        ["lineup.boss"] = "首领 {0}",
    };
}
