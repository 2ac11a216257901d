using System.Text;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Profile;

/// <summary>
/// Brings a profile read from disk back into the ranges the game relies on: no negative money, campaign progress
/// within the ten levels, one entry per known upgrade with a level the catalogue has. A hand-edited or damaged
/// file then plays as the nearest sound profile instead of breaking the shop or the level selection.
/// </summary>
public static class ProfileRanges
{
    /// <summary>The number of campaign levels, the most <see cref="PlayerInfo.lastCompletedLevel"/> can reach.</summary>
    public const int CampaignLevels = 10;

    /// <summary>Corrects the record in place; returns what was changed, or null when it was already sound.</summary>
    public static string? Correct(ref PlayerInfoStruct record)
    {
        StringBuilder? changes = null;
        record.money = AtLeastZero(record.money, "money", ref changes);
        record.donatMoney = AtLeastZero(record.donatMoney, "donatMoney", ref changes);
        int progress = Math.Clamp(record.lastCompletedLevel, 0, CampaignLevels);
        if (progress != record.lastCompletedLevel)
        {
            Note(ref changes, "lastCompletedLevel " + record.lastCompletedLevel + " -> " + progress);
            record.lastCompletedLevel = progress;
        }
        if (record.resources != null)
        {
            record.resources = Upgrades(record.resources, ref changes);
        }
        return changes?.ToString();
    }

    private static int AtLeastZero(int value, string name, ref StringBuilder? changes)
    {
        if (value >= 0)
        {
            return value;
        }
        Note(ref changes, name + " " + value + " -> 0");
        return 0;
    }

    private static GameResourcesInfoStruct[] Upgrades(GameResourcesInfoStruct[] read, ref StringBuilder? changes)
    {
        var kept = new List<GameResourcesInfoStruct>(read.Length);
        foreach (var entry in read)
        {
            if (!Enum.IsDefined(entry.resourceType))
            {
                Note(ref changes, "unknown upgrade " + (int)entry.resourceType + " dropped");
                continue;
            }
            if (entry.level < 1)
            {
                Note(ref changes, entry.resourceType + " at level " + entry.level + " dropped");
                continue;
            }
            int level = Math.Min(entry.level, MenuCharacteristicsImprovement.MAX_LEVEL);
            if (level != entry.level)
            {
                Note(ref changes, entry.resourceType + " level " + entry.level + " -> " + level);
            }
            int earlier = kept.FindIndex(k => k.resourceType == entry.resourceType);
            if (earlier >= 0)
            {
                // One entry per upgrade, where it was first bought; a level is never lowered.
                Note(ref changes, entry.resourceType + " listed twice, merged");
                kept[earlier] = new GameResourcesInfoStruct(entry.resourceType, Math.Max(kept[earlier].level, level));
                continue;
            }
            kept.Add(new GameResourcesInfoStruct(entry.resourceType, level));
        }
        return kept.ToArray();
    }

    private static void Note(ref StringBuilder? changes, string change)
    {
        changes ??= new StringBuilder();
        if (changes.Length > 0)
        {
            changes.Append(", ");
        }
        changes.Append(change);
    }
}
