namespace Ringfall.Game;

/// <summary>A summoned weapon, turret or drone offered at level-up.</summary>
public class AutoWeaponResource : GameResource
{
    public bool autoWeapon;
    private float damageMultiplier;
    private float attackSpeedMultiplier;

    /// <summary>Builds the entry; <paramref name="_level"/> is accepted for the table's shape and not used.</summary>
    public AutoWeaponResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription,
        int _level, float _DamageMultiplier, float _AttackSpeedMultiplier, bool _autoWeapon)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription)
    {
        damageMultiplier = _DamageMultiplier;
        attackSpeedMultiplier = _AttackSpeedMultiplier;
        autoWeapon = _autoWeapon;
        IsWeapon = true;
    }

    public AutoWeaponResource(AutoWeaponResource _improvement)
        : base(_improvement)
    {
        damageMultiplier = _improvement.damageMultiplier;
        attackSpeedMultiplier = _improvement.attackSpeedMultiplier;
        autoWeapon = _improvement.autoWeapon;
        IsWeapon = true;
    }

    /// <summary>Percent of damage an upgrade adds.</summary>
    public float AddDamage => damageMultiplier;

    /// <summary>Percent by which an upgrade shortens the time between strikes.</summary>
    public float AddAttackSpeed => attackSpeedMultiplier;

    public override AutoWeaponResource GetCopy() => new AutoWeaponResource(this);
}
