namespace Ringfall.Game;

/// <summary>A hand weapon offered at level-up: a new weapon, or an upgrade of one already held.</summary>
public class HandWeaponResource : GameResource
{
    public bool autoWeapon;
    private float damageMultiplier;
    private float attackSpeedMultiplier;

    public HandWeaponResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription,
        float _DamageMultiplier, float _AttackSpeedMultiplier, bool _autoWeapon)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription)
    {
        damageMultiplier = _DamageMultiplier;
        attackSpeedMultiplier = _AttackSpeedMultiplier;
        autoWeapon = _autoWeapon;
        IsWeapon = true;
    }

    public HandWeaponResource(HandWeaponResource _improvement)
        : base(_improvement)
    {
        damageMultiplier = _improvement.damageMultiplier;
        attackSpeedMultiplier = _improvement.attackSpeedMultiplier;
        autoWeapon = _improvement.autoWeapon;
        IsWeapon = true;
    }

    /// <summary>Percent of damage an upgrade adds.</summary>
    public float AddDamage => damageMultiplier;

    /// <summary>Percent by which an upgrade shortens the reload.</summary>
    public float AddAttackSpeed => attackSpeedMultiplier;

    public override HandWeaponResource GetCopy() => new HandWeaponResource(this);
}
