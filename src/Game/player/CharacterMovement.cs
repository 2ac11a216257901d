using System.Numerics;
using Ringfall.Game.Core;

namespace Ringfall.Game.Hero;

/// <summary>The locomotion shared by the hero and the enemies: walk a step, jump, and fall back to standing.</summary>
public abstract class CharacterMovement : MonoCache
{
    /// <summary>Walks one physics step in the given direction.</summary>
    public abstract void Move(Vector3 direction);

    /// <summary>Jumps, for the characters that can.</summary>
    public abstract void Jump();

    /// <summary>Returns to standing after the given seconds.</summary>
    public abstract void InitialStateIdle(float time);
}
