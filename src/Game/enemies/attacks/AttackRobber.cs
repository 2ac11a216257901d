using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>A robber's attack: punches, and fans of fireballs thrown from 6 to 25 units.</summary>
public class AttackRobber : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? projFireball;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => projFireball;
}
