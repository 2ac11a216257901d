namespace Ringfall.Game.Catalogue;

/// <summary>What hand and summoned weapons share: the two percentages a level-up upgrade adds.</summary>
public abstract class WeaponResource : GameResource
{
    public bool autoWeapon;
    private readonly float damageMultiplier;
    private readonly float attackSpeedMultiplier;

    protected WeaponResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription,
        float _DamageMultiplier, float _AttackSpeedMultiplier, bool _autoWeapon)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription)
    {
        damageMultiplier = _DamageMultiplier;
        attackSpeedMultiplier = _AttackSpeedMultiplier;
        autoWeapon = _autoWeapon;
        IsWeapon = true;
    }

    protected WeaponResource(WeaponResource _improvement)
        : base(_improvement)
    {
        damageMultiplier = _improvement.damageMultiplier;
        attackSpeedMultiplier = _improvement.attackSpeedMultiplier;
        autoWeapon = _improvement.autoWeapon;
        IsWeapon = true;
    }

    /// <summary>Percent of damage an upgrade adds.</summary>
    public float AddDamage => damageMultiplier;

    /// <summary>Percent by which an upgrade shortens the time between strikes (the reload of a hand weapon).</summary>
    public float AddAttackSpeed => attackSpeedMultiplier;
}
