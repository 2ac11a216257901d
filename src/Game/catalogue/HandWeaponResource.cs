namespace Ringfall.Game.Catalogue;

/// <summary>A hand weapon offered at level-up: a new weapon, or an upgrade of one already held.</summary>
public class HandWeaponResource : WeaponResource
{
    public HandWeaponResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription,
        float _DamageMultiplier, float _AttackSpeedMultiplier, bool _autoWeapon)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription, _DamageMultiplier, _AttackSpeedMultiplier, _autoWeapon)
    {
    }

    public HandWeaponResource(HandWeaponResource _improvement)
        : base(_improvement)
    {
    }

    public override HandWeaponResource GetCopy() => new HandWeaponResource(this);
}
