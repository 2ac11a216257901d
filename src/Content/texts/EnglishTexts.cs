namespace Ringfall.Content;

/// <summary>The English shown texts by key; a key missing here shows its Chinese text and is counted as untranslated.</summary>
public static class EnglishTexts
{
    /// <summary>Every English text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",
        // options window
        ["options.title"] = "Options",
        ["options.music"] = "Music",
        ["options.sound"] = "Sound effects",
        ["options.volume"] = "Volume",
        ["options.screenShake"] = "Screen shake",
        ["options.damageNumbers"] = "Damage numbers",
        ["options.damageNumbers.full"] = "Full",
        ["options.damageNumbers.compact"] = "Compact",
        ["options.damageNumbers.off"] = "Off",
        ["options.autoFire"] = "Auto-fire",
        ["options.reduceFlashes"] = "Reduce flashes",
        ["options.uiScale"] = "Interface size",
        ["options.renderScale"] = "3D resolution",
        ["options.percent"] = "{0} %",
        ["options.language"] = "Language",
        ["options.close"] = "Close",

        // level selection
        ["select.campaign"] = "Campaign",
        ["select.campaignBlurb"] = "Ten levels, each closed by a boss wave.",
        ["select.survival"] = "Survival",
        ["select.survivalBlurb"] = "Hold out against the waves until the countdown runs out.",
        ["select.levelNumber"] = "Level {0} / {1}",
        ["select.start"] = "Start",
        ["select.locked"] = "Locked",
        ["select.lockedHint"] = "Win level {0} to open it",

        // pause window
        ["pause.title"] = "Pause",
        ["pause.resume"] = "Resume",
        ["pause.restart"] = "Restart",
        ["pause.options"] = "Options",
        ["pause.menu"] = "Menu",

        // run HUD
        ["hud.kills"] = "Kills",
        ["hud.fire"] = "Fire",

        // enemy lineup
        ["lineup.Robber"] = "Robber",
        ["lineup.Farmer"] = "Farmer",
        ["lineup.Soldier"] = "Soldier",
        ["lineup.Mechanic"] = "Mechanic",
        ["lineup.Businessman"] = "Businessman",
        ["lineup.Firefighter"] = "Firefighter",
        ["lineup.Santa"] = "Santa",
        ["lineup.Mountie"] = "Mounted police",
        ["lineup.Streetman"] = "Street thug",
        ["lineup.Industrial"] = "Worker",
        ["lineup.ExplodingDynamite"] = "Dynamiter",
        ["lineup.ExplodingToxin"] = "Toxic bomber",
        ["lineup.boss"] = "Boss {0}",
    };
}
