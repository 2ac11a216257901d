using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Dev;

/// <summary>
/// Keys for trying the weapons out. The hosts bind the keys 1 to 8 to the eight hand weapons: a weapon already held
/// is upgraded; another one becomes the second hand weapon in place of the last one given this way, so each can be
/// tried in turn. G gives the summoned weapons, turret and drones one after another in the catalogue's order, the
/// way a level-up choice does, and once the hero holds all of them upgrades them all.
/// </summary>
public static class DebugWeapons
{
    /// <summary>The weapon types of keys 1 to 7; key 8 is the pistols, which share the rifle's type.</summary>
    private static readonly ResourceType[] KeyTypes =
    {
        ResourceType.AssaultRifle, ResourceType.shotgun, ResourceType.grenadeGun, ResourceType.Laser,
        ResourceType.ElectricGun, ResourceType.FreezeGun, ResourceType.Flamethrower,
    };

    /// <summary>Gives the hero the hand weapon of a key (1 to 8); returns it, or null when the hero has none such.</summary>
    public static Weapon? Give(int number)
    {
        var attack = GameArea.instance?.PlayerCharacter?.playerAttack;
        if (attack == null || number < 1 || number > KeyTypes.Length + 1)
        {
            return null;
        }
        bool pistols = number == KeyTypes.Length + 1;
        Weapon? weapon = null;
        foreach (var candidate in attack.AllWeapons)
        {
            if (candidate != null && (candidate is TwoPistols) == pistols && (pistols || candidate.resourceType == KeyTypes[number - 1]))
            {
                weapon = candidate;
                break;
            }
        }
        if (weapon == null)
        {
            Log.Info("DebugWeapons: the hero has no weapon for key " + number);
            return null;
        }
        if (weapon == attack.MainWeapon || weapon == attack.SecondHandWeapon)
        {
            weapon.Improve(5f, 5f);
            return weapon;
        }
        var previous = attack.SecondHandWeapon;
        if (previous != null && previous != attack.MainWeapon)
        {
            previous.sceneObject.SetActive(false);
        }
        if (!attack.CurWeapons.Contains(weapon))
        {
            attack.CurWeapons.Add(weapon);
        }
        attack.SecondHandWeapon = weapon;
        weapon.sceneObject.SetActive(true);
        return weapon;
    }

    /// <summary>
    /// Gives the hero, through the level-up path, the first summoned weapon, turret or drone of the catalogue he does
    /// not hold yet (one he has no object for is passed over); when he holds them all, upgrades each. Returns the
    /// entry given, or null when it upgraded (or there was no hero).
    /// </summary>
    public static AutoWeaponResource? GiveNextAutoWeapon()
    {
        var attack = GameArea.instance?.PlayerCharacter?.playerAttack;
        if (attack == null)
        {
            return null;
        }
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto && Holds(attack.AllWeapons, auto.resourceType) && !Holds(attack.CurWeapons, auto.resourceType))
            {
                attack.AddAutoWeapons(auto);
                return auto;
            }
        }
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto && Holds(attack.CurWeapons, auto.resourceType))
            {
                attack.AddAutoWeapons(auto);
            }
        }
        return null;
    }

    private static bool Holds(List<Weapon> weapons, ResourceType type)
    {
        foreach (var weapon in weapons)
        {
            if (weapon != null && weapon.resourceType == type)
            {
                return true;
            }
        }
        return false;
    }
}
