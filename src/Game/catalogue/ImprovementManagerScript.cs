using Ringfall.Engine;

namespace Ringfall.Game.Catalogue;

/// <summary>
/// Builds the catalogue from the content's tables (<see cref="ImprovementCatalogue"/> at <see cref="DataPath"/>).
/// It appends and never clears: a second call leaves two copies of every entry, and the lookups still find the first.
/// </summary>
public static class ImprovementManagerScript
{
    /// <summary>Where the content registers the catalogue's tables.</summary>
    public const string DataPath = "Catalogue/Improvements";

    /// <summary>Folder of the skill icons; an icon's path is this followed by its number.</summary>
    public const string IconFolder = "Sprites/Skills/";

    /// <summary>The resource path of a skill icon by number.</summary>
    public static string IconPath(int number) => IconFolder + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Init()
    {
        var data = Resources.Load<ImprovementCatalogue>(DataPath);
        if (data == null)
        {
            return;
        }
        foreach (var row in data.MenuUpgrades)
        {
            var table = BuildTable(row);
            if (row.IsWeapon)
            {
                ImprovementManager.AllMenuImprovements.Add(new MenuWeaponsImprovements(
                    row.Type, IconPath(row.Icon), row.Name, row.Description, table, row.BaseDamage, row.BaseAttackSpeed));
            }
            else
            {
                ImprovementManager.AllMenuImprovements.Add(new MenuCharacteristicsImprovement(
                    row.Type, IconPath(row.Icon), row.Name, row.Description, table));
            }
        }
        foreach (var row in data.Boosts)
        {
            ImprovementManager.AllImprovements.Add(new Improvement(
                row.Type, IconPath(row.Icon), row.Name, row.Description, row.Description, row.Power));
        }
        foreach (var row in data.SummonedWeapons)
        {
            ImprovementManager.AllImprovements.Add(new AutoWeaponResource(
                row.Type, IconPath(row.Icon), row.Name, row.MainDescription, row.AdditionalDescription,
                1, row.DamageMultiplier, row.AttackSpeedMultiplier, row.AutoWeapon));
        }
        foreach (var row in data.HandWeapons)
        {
            ImprovementManager.AllHandWeapons.Add(new HandWeaponResource(
                row.Type, IconPath(row.Icon), row.Name, row.MainDescription, row.AdditionalDescription,
                row.DamageMultiplier, row.AttackSpeedMultiplier, row.AutoWeapon));
        }
    }

    private static ItemCharacteristics BuildTable(MenuUpgradeRecord row)
    {
        int levels = Math.Min(row.Prices.Length, row.Values.Length);
        if (levels != MenuCharacteristicsImprovement.MAX_LEVEL || row.Prices.Length != row.Values.Length)
        {
            Log.Error("ImprovementManagerScript: " + row.Type + " has " + row.Prices.Length + " prices and "
                + row.Values.Length + " values");
        }
        var items = new ItemCharacteristic[levels];
        for (int i = 0; i < levels; i++)
        {
            items[i] = new ItemCharacteristic(i + 1, row.Prices[i], row.Values[i]);
        }
        return new ItemCharacteristics(items);
    }
}
