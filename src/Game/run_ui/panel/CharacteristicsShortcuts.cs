using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.RunUI;

/// <summary>
/// Tab and the gamepad's Y open and close the characteristics panel (Esc reaches it through the window stack).
/// Nothing reaches the panel while an advertisement covers the screen.
/// </summary>
public class CharacteristicsShortcuts : Component
{
    public CharacteristicsWindow? characteristicsWindow;

    // After the frame's updates, where it has always read its keys.
    protected override void LateUpdate()
    {
        var target = characteristicsWindow;
        if (target == null || GameTime.IsStoppedBy(StopReasons.Advertisement))
        {
            return;
        }
        if (GameInput.WasPressed(DeviceButton.Tab) || GameInput.WasPressed(DeviceButton.GamepadFaceUp))
        {
            target.Toggle();
        }
    }
}
