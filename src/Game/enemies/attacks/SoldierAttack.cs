namespace Ringfall.Game.Enemies;

/// <summary>A meat thrower that throws at any distance, every 1.5 to 5 seconds, from the moment it appears.</summary>
public class SoldierAttack : MeatThrowAttack
{
    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => true;

    /// <inheritdoc/>
    protected override float NextPause() => Ringfall.Engine.GameRandom.Range(1.5f, 5f);
}
