
namespace Ringfall.Game.Catalogue;

/// <summary>One weapon offered at level-up (hand or summoned) as the content writes it.</summary>
public sealed record WeaponOfferRecord(
    ResourceType Type,
    int Icon,
    string Name,
    string MainDescription,
    string AdditionalDescription,
    float DamageMultiplier,
    float AttackSpeedMultiplier,
    bool AutoWeapon);
