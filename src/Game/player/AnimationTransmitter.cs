using Ringfall.Engine;

namespace Ringfall.Game.Hero;

/// <summary>Passes the events of a character's animation clips, by name, to its movement and attack.</summary>
public class AnimationTransmitter : Component
{
    public CharacterMovement? playerMovement;
    public CharacterAttack? playerAttack;

    /// <summary>Bound by name to the end of the clips that leave the character standing.</summary>
    public void AnimationEnding() => playerMovement?.InitialStateIdle(0.1f);

    /// <summary>Bound by name to the hit frame of the attack clips.</summary>
    public void Punch() => playerAttack?.Punch();
}
