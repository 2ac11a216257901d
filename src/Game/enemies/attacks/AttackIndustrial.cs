using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>The attack of the kinds that do not attack by themselves (they blow up instead): it does nothing.</summary>
public class AttackIndustrial : CharacterAttack
{
    /// <inheritdoc/>
    public override void TryAttack()
    {
    }

    /// <inheritdoc/>
    public override void Punch()
    {
    }
}
