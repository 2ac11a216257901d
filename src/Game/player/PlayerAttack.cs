namespace Ringfall.Game;

/// <summary>The hero's weapon holder and targeter; the movement reads whether it attacks and at whom.</summary>
public class PlayerAttack : CharacterAttack
{
    public PlayerCharacter? player;

    /// <summary>The current target, or none.</summary>
    public Enemy? currentEnemy;

    /// <summary>Whether the attack control is held.</summary>
    public bool isAttack;

    /// <inheritdoc/>
    public override void TryAttack()
    {
    }

    /// <summary>The hero's attacks have no hit frame of their own.</summary>
    public override void Punch()
    {
    }
}
