namespace Ringfall.Game.Enemies;

/// <summary>The street boss's attack: punches, and meat thrown from 6 to 12 units.</summary>
public class StreetmanBossAttack : MeatThrowAttack
{
    /// <inheritdoc/>
    protected override bool PlacedAtHand => true;

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => d > 6f && d < 12f;
}
