using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The mounted policeman's attack: punches from the saddle, and missiles (one at the hero or a fan of all of them)
/// only at middle range: beyond 9 units and beyond half his range, short of 18 and of his range. He never chains.
/// </summary>
public class MountieAttack : ProjectileThrowAttack
{
    public Template<EnemyProjectile>? proj1;
    public float distanceRangeAttack = 25f;

    /// <inheritdoc/>
    protected override Template<EnemyProjectile>? Missile => proj1;

    /// <inheritdoc/>
    protected override bool Chains => false;

    /// <inheritdoc/>
    protected override bool AimsFirstVariant => true;

    /// <inheritdoc/>
    protected override bool FullFan => true;

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => d > 9f && d < 18f && InRange(d);

    /// <inheritdoc/>
    protected override bool MayThrow() => InRange(HeroDistance());

    private bool InRange(float d) => d > 0.5f * distanceRangeAttack && d < distanceRangeAttack;
}
