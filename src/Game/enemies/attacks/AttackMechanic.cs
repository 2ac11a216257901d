using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>A mechanic's attack: punches, and spinning crowbars, one at the hero or a fan of all of them.</summary>
public class AttackMechanic : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? projCrowbar;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => projCrowbar;

    /// <inheritdoc/>
    protected override bool Spinning => true;

    /// <inheritdoc/>
    protected override bool AimsFirstVariant => true;

    /// <inheritdoc/>
    protected override bool FullFan => true;
}
