namespace Ringfall.Game.Catalogue;

/// <summary>A menu upgrade of a weapon; it also carries the weapon's starting damage and attack speed.</summary>
public class MenuWeaponsImprovements : MenuCharacteristicsImprovement
{
    private readonly float baseDamage;
    private readonly float baseAttackSpeed;

    public MenuWeaponsImprovements(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription,
        ItemCharacteristics _itemCharacteristics, float _baseDamage, float _baseAttackSpeed)
        : base(_resourceType, _logoPath, _name, _mainDescription, _itemCharacteristics)
    {
        baseDamage = _baseDamage;
        baseAttackSpeed = _baseAttackSpeed;
    }

    public MenuWeaponsImprovements(MenuWeaponsImprovements _improvement)
        : base(_improvement)
    {
        baseDamage = _improvement.baseDamage;
        baseAttackSpeed = _improvement.baseAttackSpeed;
    }

    /// <summary>The weapon's reload (or time between spawns) before any run upgrade.</summary>
    public float BaseAttackSpeed => baseAttackSpeed;

    /// <summary>The weapon's damage before the bought level scales it.</summary>
    public float BaseDamage => baseDamage;

    public override MenuWeaponsImprovements GetCopy() => new MenuWeaponsImprovements(this);
}
