namespace Ringfall.Engine;

/// <summary>Keys and buttons the host reports by name, beyond the walking, attack, cancel, submit and digit controls.</summary>
public enum DeviceButton
{
    /// <summary>The keyboard's Tab key.</summary>
    Tab = 0,

    /// <summary>The gamepad's upper face button (Y on an Xbox pad, the triangle on a PlayStation pad).</summary>
    GamepadFaceUp = 1,
}
