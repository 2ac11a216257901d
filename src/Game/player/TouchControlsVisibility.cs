using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Hero;

/// <summary>
/// The on-screen stick and fire button are for a touch or mouse player: they fade out while the keyboard, a gamepad
/// or the bot drives the hero, and show again as soon as the pointer takes the stick or the button. Faded, they
/// still catch the pointer, so a press in the lower left grabs the stick as before.
/// </summary>
public class TouchControlsVisibility : MonoCache
{
    public ScreenJoystick? joystick;
    public ButtonAttack? fireButton;

    /// <summary>The faded branches: the stick's and the fire button's.</summary>
    public CanvasGroup? joystickGroup;
    public CanvasGroup? fireGroup;

    private InputSystem? input;
    private bool shown = true;

    /// <summary>Whether the controls show now.</summary>
    public bool IsShown => shown;

    protected override void Awake() => input = GameInput.system;

    public override void OnTick()
    {
        bool pointerUses = (joystick != null && joystick.isHeld) || (fireButton != null && fireButton.isPointerHeld);
        bool others = input != null && (input.devicesDriving || (!pointerUses && input.joystick != System.Numerics.Vector2.Zero));
        bool show = pointerUses || (shown && !others);
        if (show == shown)
        {
            return;
        }
        shown = show;
        float alpha = show ? 1f : 0f;
        if (joystickGroup != null)
        {
            joystickGroup.alpha = alpha;
        }
        if (fireGroup != null)
        {
            fireGroup.alpha = alpha;
        }
    }
}
