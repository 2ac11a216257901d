using Ringfall.Engine;

namespace Ringfall.Game.Hero;

/// <summary>The health shared by the hero and the enemies: the one damage entry and whether the character has died.</summary>
public abstract class CharacterHealth : Component
{
    /// <summary>Whether the character has died.</summary>
    public abstract bool IsDied { get; set; }

    /// <summary>Takes a finished hit of health points.</summary>
    public abstract void GetDamage(float value);
}
