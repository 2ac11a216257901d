namespace Ringfall.Game.Enemies;

/// <summary>A meat thrower that throws at any distance after a fixed pause.</summary>
public class EnemyMeleeBallisticRangeAttack : MeatThrowAttack
{
    public float delayBetweenTryRangeAttack = 3f;

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => true;

    /// <inheritdoc/>
    protected override float NextPause() => delayBetweenTryRangeAttack;
}
