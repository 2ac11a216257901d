using System.Numerics;

namespace Ringfall.Engine;

/// <summary>The game's view of the current world's controls.</summary>
public static class GameInput
{
    /// <summary>The input system of the current world (made on first use).</summary>
    public static InputSystem system => World.Current.GetOrAddSystem<InputSystem>();

    /// <summary>The joystick: x to the right, y forward, length at most 1.</summary>
    public static Vector2 joystick => system.joystick;

    /// <summary>The joystick's horizontal axis, -1 to 1.</summary>
    public static float horizontal => system.horizontal;

    /// <summary>The joystick's vertical axis, -1 to 1.</summary>
    public static float vertical => system.vertical;

    /// <summary>Whether the attack control is held.</summary>
    public static bool attackHeld => system.attackHeld;

    /// <summary>The pointer in window pixels from the top left.</summary>
    public static Vector2 pointerPosition => system.pointerPosition;

    /// <summary>Whether the pointer button is held.</summary>
    public static bool pointerDown => system.pointerDown;

    /// <summary>Whether the pointer button went down this frame.</summary>
    public static bool pointerPressed => system.pointerPressed;

    /// <summary>Whether the pointer button came up this frame.</summary>
    public static bool pointerReleased => system.pointerReleased;

    /// <summary>The navigation step between controls of this frame, or none.</summary>
    public static MoveDirection navigatePressed => system.navigatePressed;

    /// <summary>Whether the submit key or button went down this frame.</summary>
    public static bool submitPressed => system.submitPressed;

    /// <summary>The digit key 1 to 9 that went down this frame, 0 for none.</summary>
    public static int digitPressed => system.digitPressed;

    /// <summary>Whether a named key or button went down this frame.</summary>
    public static bool WasPressed(DeviceButton button) => system.WasPressed(button);
}
