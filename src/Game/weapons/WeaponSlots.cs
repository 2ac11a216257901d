using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Every weapon whose hits a run counts, each with a fixed slot, so a hit adds to an array instead of filling a
/// dictionary: the hand weapons, the summoned weapons with the turret, and the drones.
/// </summary>
public static class WeaponSlots
{
    private const int HandFirst = (int)ResourceType.AssaultRifle;
    private const int HandLast = (int)ResourceType.Flamethrower;
    private const int StrikeFirst = (int)ResourceType.rocket_fire;
    private const int StrikeLast = (int)ResourceType.freeze_area;
    private const int AreaFirst = (int)ResourceType.shockwave;
    private const int AreaLast = (int)ResourceType.turret;
    private const int DroneFirst = (int)ResourceType.drone_rotating_blades;
    private const int DroneLast = (int)ResourceType.drone_laser;

    private const int HandCount = HandLast - HandFirst + 1;
    private const int StrikeCount = StrikeLast - StrikeFirst + 1;
    private const int AreaCount = AreaLast - AreaFirst + 1;
    private const int DroneCount = DroneLast - DroneFirst + 1;

    /// <summary>How many weapons have a slot.</summary>
    public const int Count = HandCount + StrikeCount + AreaCount + DroneCount;

    private static readonly ResourceType[] types = MakeTypes();

    /// <summary>The weapon of a slot.</summary>
    public static ResourceType TypeOf(int slot) => types[slot];

    /// <summary>The slot of a weapon, or -1 for a type that is no weapon.</summary>
    public static int SlotOf(ResourceType type)
    {
        int n = (int)type;
        if (n >= HandFirst && n <= HandLast)
        {
            return n - HandFirst;
        }
        if (n >= StrikeFirst && n <= StrikeLast)
        {
            return HandCount + n - StrikeFirst;
        }
        if (n >= AreaFirst && n <= AreaLast)
        {
            return HandCount + StrikeCount + n - AreaFirst;
        }
        if (n >= DroneFirst && n <= DroneLast)
        {
            return HandCount + StrikeCount + AreaCount + n - DroneFirst;
        }
        return -1;
    }

    private static ResourceType[] MakeTypes()
    {
        var all = new ResourceType[Count];
        int slot = 0;
        foreach (var (first, last) in new[] { (HandFirst, HandLast), (StrikeFirst, StrikeLast), (AreaFirst, AreaLast), (DroneFirst, DroneLast) })
        {
            for (int n = first; n <= last; n++)
            {
                all[slot++] = (ResourceType)n;
            }
        }
        return all;
    }
}
