using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Tab and the gamepad's Y open and close the characteristics panel; Esc and Start close it. Nothing reaches the
/// panel while an advertisement covers the screen, so the key that closes the advertisement leaves the panel be.
/// </summary>
public class CharacteristicsShortcuts : Component
{
    public CharacteristicsWindow? characteristicsWindow;

    // After the frame's updates: the Esc that closes the panel has then already been passed over by the pause
    // shortcut, which would otherwise see a running game and pause it.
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
        else if (GameInput.cancelPressed && target.IsOpen)
        {
            target.Close();
        }
    }
}
