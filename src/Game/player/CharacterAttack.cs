using Ringfall.Engine;

namespace Ringfall.Game.Hero;

/// <summary>The attack behaviour shared by the hero and the enemies; the animations call <see cref="Punch"/> at their hit frame.</summary>
public abstract class CharacterAttack : Component
{
    /// <summary>Starts an attack.</summary>
    public abstract void TryAttack();

    /// <summary>The moment an attack lands.</summary>
    public abstract void Punch();
}
