using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>A firefighter's attack: punches only. His throw can be started, but nothing starts it.</summary>
public class AttackFirefighter : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? projFireball;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => projFireball;

    /// <inheritdoc/>
    protected override bool HasRangeRoutine => false;
}
