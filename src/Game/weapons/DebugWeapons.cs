using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// A stand-in for the level-up window while it is missing: the hosts bind the keys 1 to 8 to the eight hand
/// weapons. A weapon already held is upgraded; another one becomes the second hand weapon in place of the last one
/// given this way, so each weapon can be tried in turn. Another key gives the summoned weapons, turret and drones
/// one by one in the catalogue's order.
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
    /// Gives the hero, as a level-up would, the first summoned weapon, turret or drone of the catalogue that he can
    /// hold and does not hold yet; once he holds them all, upgrades every one. Returns the entries given.
    /// </summary>
    public static int GiveNextAutoWeapon()
    {
        var attack = GameArea.instance?.PlayerCharacter?.playerAttack;
        if (attack == null)
        {
            return 0;
        }
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto && Holds(attack.AllWeapons, auto.resourceType) && !Holds(attack.CurWeapons, auto.resourceType))
            {
                attack.AddAutoWeapons(auto);
                return 1;
            }
        }
        int upgraded = 0;
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto && Holds(attack.CurWeapons, auto.resourceType))
            {
                attack.AddAutoWeapons(auto);
                upgraded++;
            }
        }
        return upgraded;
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
