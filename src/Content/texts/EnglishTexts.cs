namespace Ringfall.Content;

/// <summary>The English shown texts by key; a key missing here shows its Chinese text and is counted as untranslated.</summary>
public static class EnglishTexts
{
    /// <summary>Every English text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",

        // end windows
        ["end.victory"] = "Victory",
        ["end.defeat"] = "Defeat",
        ["end.menu"] = "Menu",
        ["end.revive"] = "Revive",
        ["end.tutorialHint"] = "Finish the tutorial to unlock revives",
        ["end.time"] = "Time",
        ["end.kills"] = "Kills",
        ["end.heroLevel"] = "Hero level",
        ["end.money"] = "Money earned",
        ["end.damage"] = "Damage by weapon",
        ["end.noDamage"] = "No weapon dealt damage",
        ["end.newRecord"] = "New record!",
        ["end.challenge"] = "Challenge of {0}",
        ["end.weapon.AssaultRifle"] = "Assault rifle",
        ["end.weapon.shotgun"] = "Shotgun",
        ["end.weapon.grenadeGun"] = "Grenade gun",
        ["end.weapon.Laser"] = "Laser",
        ["end.weapon.ElectricGun"] = "Electric gun",
        ["end.weapon.FreezeGun"] = "Freeze gun",
        ["end.weapon.Flamethrower"] = "Flame thrower",
        ["end.weapon.rocket_fire"] = "Rockets",
        ["end.weapon.satellite_laser"] = "Satellite laser",
        ["end.weapon.freeze_area"] = "Frost field",
        ["end.weapon.shockwave"] = "Shock wave",
        ["end.weapon.electro_sphere"] = "Electrosphere",
        ["end.weapon.acid_cloud"] = "Acid cloud",
        ["end.weapon.mines"] = "Mines",
        ["end.weapon.turret"] = "Turret",
        ["end.weapon.drone_rotating_blades"] = "Blade drone",
        ["end.weapon.drone_machine_gun"] = "Machine-gun drone",
        ["end.weapon.drone_flamethrower"] = "Flame drone",
        ["end.weapon.drone_laser"] = "Laser drone",

        // records in the level selection
        ["records.survival"] = "Best {0} · {1} kills · level {2}",
        ["records.campaign"] = "Fastest win {0} · {1} kills · level {2}",
        ["records.campaignNoWin"] = "Not won yet · {0} kills · level {1}",
        ["records.none"] = "No record yet",

        // challenge of the day
        ["challenge.button"] = "Challenge",
        ["challenge.today"] = "Today: level {0} · best {1}",
        ["challenge.todayNone"] = "Today: level {0} · not played yet",
    };
}
