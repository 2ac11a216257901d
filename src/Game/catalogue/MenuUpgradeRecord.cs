namespace Ringfall.Game.Catalogue;

/// <summary>
/// One menu upgrade as the content writes it: the price and value of each level from 1 up, and for a weapon
/// its starting damage and attack speed.
/// </summary>
public sealed record MenuUpgradeRecord(
    ResourceType Type,
    int Icon,
    string Name,
    string Description,
    int[] Prices,
    float[] Values,
    bool IsWeapon = false,
    float BaseDamage = 0f,
    float BaseAttackSpeed = 0f);
