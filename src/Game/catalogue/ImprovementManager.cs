using Ringfall.Engine;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Catalogue;

/// <summary>The catalogue: three shared lists, filled once at start-up and read through the lookups below.</summary>
public static class ImprovementManager
{
    /// <summary>Level-up boosts, then summoned weapons, turret and drones.</summary>
    public static readonly List<GameResource> AllImprovements = new();

    /// <summary>Hand weapons a level-up can offer.</summary>
    public static readonly List<GameResource> AllHandWeapons = new();

    /// <summary>Menu upgrades of characteristics and weapons.</summary>
    public static readonly List<MenuCharacteristicsImprovement> AllMenuImprovements = new();

    /// <summary>A fresh list of every run entry: the level-up entries first, then the hand weapons.</summary>
    public static List<GameResource> GetAllResources()
    {
        var all = new List<GameResource>(AllImprovements.Count + AllHandWeapons.Count);
        all.AddRange(AllImprovements);
        all.AddRange(AllHandWeapons);
        return all;
    }

    /// <summary>The first menu upgrade of the type, or null.</summary>
    public static MenuCharacteristicsImprovement? GetImprovementCharacteristics(ResourceType type)
    {
        foreach (var entry in AllMenuImprovements)
        {
            if (entry.resourceType == type)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The first run entry of the type, or null.</summary>
    public static GameResource? GetResource(ResourceType type)
    {
        // Same order as GetAllResources, without building the list.
        foreach (var entry in AllImprovements)
        {
            if (entry.resourceType == type)
            {
                return entry;
            }
        }
        foreach (var entry in AllHandWeapons)
        {
            if (entry.resourceType == type)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>What the next purchase of a menu upgrade would give; the top level's value once it is bought.</summary>
    public static float GetValueNextLevel(ResourceType type)
    {
        var upgrade = GetImprovementCharacteristics(type);
        if (upgrade == null)
        {
            Log.Once(LogLevel.Error, "GetValueNextLevel:" + type, "ImprovementManager: no menu upgrade for " + type);
            return 0f;
        }
        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            if (bought.resourceType == type)
            {
                int next = bought.level + 1 <= MenuCharacteristicsImprovement.MAX_LEVEL ? bought.level + 1 : bought.level;
                return upgrade.GetValue(next);
            }
        }
        return upgrade.GetValue(1);
    }

    static ImprovementManager() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        AllImprovements.Clear();
        AllHandWeapons.Clear();
        AllMenuImprovements.Clear();
    }
}
