using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Hero;

/// <summary>
/// The attack control: a press on the on-screen button starts the hero's firing and its release stops it. The
/// keys, mouse button, gamepad and bot that the host maps to the attack control work it the same way. With
/// auto-fire on, a target in reach holds it too.
/// </summary>
public class ButtonAttack : MonoCache, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Where the mapped attack control is read; the current world's controls unless the scene sets others.</summary>
    public InputSystem? controls;

    private bool pointerHeld;
    private bool controlHeld;

    /// <summary>Whether the pointer holds the on-screen button.</summary>
    public bool isPointerHeld => pointerHeld;

    protected override void Awake()
    {
        controls ??= GameInput.system;
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        pointerHeld = true;
        Attack()?.SetAttackState(true);
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData)
    {
        pointerHeld = false;
        if (!controlHeld)
        {
            Attack()?.SetAttackState(false);
        }
    }

    public override void OnTick()
    {
        bool held = (controls != null && controls.attackHeld) || AutoTarget();
        if (held == controlHeld)
        {
            return;
        }
        controlHeld = held;
        if (!pointerHeld)
        {
            Attack()?.SetAttackState(held);
        }
    }

    private static bool AutoTarget() => ControlSettings.AutoFire && Attack()?.currentEnemy is { } enemy && !enemy.IsDestroyed;

    private static PlayerAttack? Attack() => GameArea.instance?.PlayerCharacter?.playerAttack;
}
