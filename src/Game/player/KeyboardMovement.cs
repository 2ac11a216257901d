using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Hero;

/// <summary>Every physics step turns the joystick's two axes into the hero's walk and turn.</summary>
public class KeyboardMovement : MonoCache
{
    public PlayerCharacter? player;

    /// <summary>Where the joystick is read; the current world's controls unless the scene sets other ones.</summary>
    public InputSystem? joystick;

    protected override void Awake()
    {
        joystick ??= GameInput.system;
    }

    public override void OnFixedTick()
    {
        var movement = player?.Movement;
        if (movement == null || joystick == null)
        {
            return;
        }
        Vector2 axes = joystick.joystick;
        float x = axes.X;
        float z = axes.Y;
        if (!movement.canMove)
        {
            return;
        }
        if (x != 0f || z != 0f)
        {
            movement.Move(new Vector3(x, 0f, z));
        }
        else if (movement.moving)
        {
            var animator = player!.animator;
            animator?.SetBool(AnimatorParameters.Static, false);
            animator?.SetFloat(AnimatorParameters.Speed, 0f);
            movement.moving = false;
        }
        movement.Rotation(x, 0f, z);
    }
}
