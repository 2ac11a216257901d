using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Hero;

/// <summary>
/// The log lines of a weapon taken or upgraded, made for every weapon and level when the hero is built, so taking
/// or upgrading a weapon in play makes no garbage.
/// </summary>
public sealed class WeaponLogTexts
{
    /// <summary>The start of the line of a summoned weapon taken.</summary>
    public const string Added = "Добавилось оружие ";

    /// <summary>The start of the line of a weapon upgraded.</summary>
    public const string Upgraded = "---------------------------------УЛУЧШИЛОСЬ ОРУЖИЕ ";

    // The lines depend on the weapon's kind alone: made once a session, every level's hero takes the same ones.
    private static readonly Dictionary<ResourceType, (NumberTexts added, NumberTexts upgraded)> byKind = new();

    static WeaponLogTexts() => StaticResets.Register(byKind.Clear);

    private readonly List<(Weapon weapon, NumberTexts added, NumberTexts upgraded)> entries = new();

    /// <summary>Makes the lines of every weapon not yet prepared.</summary>
    public void Prepare(List<Weapon> weapons)
    {
        foreach (var weapon in weapons)
        {
            if (weapon != null && IndexOf(weapon) < 0)
            {
                var kind = weapon.resourceType;
                if (!byKind.TryGetValue(kind, out var texts))
                {
                    string name = kind + " ";
                    texts = (new NumberTexts(Added + name, Weapon.MAX_LEVEL), new NumberTexts(Upgraded + name, Weapon.MAX_LEVEL));
                    byKind[kind] = texts;
                }
                entries.Add((weapon, texts.added, texts.upgraded));
            }
        }
    }

    /// <summary>"Добавилось оружие TYPE LEVEL" for the weapon at its level now.</summary>
    public string AddedLine(Weapon weapon)
    {
        int i = IndexOf(weapon);
        return i >= 0 ? entries[i].added.For(weapon.Level) : Added + weapon.resourceType + " " + weapon.Level;
    }

    /// <summary>The upgrade line for the weapon at its level now.</summary>
    public string UpgradedLine(Weapon weapon)
    {
        int i = IndexOf(weapon);
        return i >= 0 ? entries[i].upgraded.For(weapon.Level) : Upgraded + weapon.resourceType + " " + weapon.Level;
    }

    private int IndexOf(Weapon weapon)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].weapon, weapon))
            {
                return i;
            }
        }
        return -1;
    }
}
