namespace Ringfall.Game.Catalogue;

/// <summary>A summoned weapon, turret or drone offered at level-up.</summary>
public class AutoWeaponResource : WeaponResource
{
    /// <summary>Builds the entry; <paramref name="_level"/> is accepted for the table's shape and not used.</summary>
    public AutoWeaponResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription,
        int _level, float _DamageMultiplier, float _AttackSpeedMultiplier, bool _autoWeapon)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription, _DamageMultiplier, _AttackSpeedMultiplier, _autoWeapon)
    {
    }

    public AutoWeaponResource(AutoWeaponResource _improvement)
        : base(_improvement)
    {
    }

    public override AutoWeaponResource GetCopy() => new AutoWeaponResource(this);
}
