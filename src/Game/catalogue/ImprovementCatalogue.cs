namespace Ringfall.Game.Catalogue;

/// <summary>
/// The data asset the catalogue builder reads: the content's tables, in the order their entries are appended.
/// </summary>
public sealed class ImprovementCatalogue
{
    public MenuUpgradeRecord[] MenuUpgrades { get; init; } = [];

    public BoostRecord[] Boosts { get; init; } = [];

    public WeaponOfferRecord[] SummonedWeapons { get; init; } = [];

    public WeaponOfferRecord[] HandWeapons { get; init; } = [];
}
