using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>Santa's attack: punches, and fans of snowballs thrown from 6 to 25 units.</summary>
public class AttackSanta : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? projSnowball;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => projSnowball;
}
