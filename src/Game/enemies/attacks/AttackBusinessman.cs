using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>A businessman's attack: punches, and fans of knives thrown from 6 to 25 units.</summary>
public class AttackBusinessman : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? projKnife;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => projKnife;
}
