namespace Ringfall.Game.Weapons;

/// <summary>A weapon that fires on its own and is never asked to attack.</summary>
public abstract class AutoWeapon : Weapon
{
    public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier) =>
        throw new NotImplementedException();
}
