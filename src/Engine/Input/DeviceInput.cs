using System.Numerics;

namespace Ringfall.Engine;

/// <summary>What the host read from the keyboard, mouse and gamepad for one frame.</summary>
public struct DeviceInput
{
    /// <summary>Walking keys as two axes: x right, y forward (up on screen), each -1, 0 or 1.</summary>
    public Vector2 keys;

    /// <summary>The gamepad's left stick, x right and y forward, dead zone already removed.</summary>
    public Vector2 stick;

    /// <summary>Whether an attack key or button (keyboard, mouse or gamepad) is held.</summary>
    public bool attack;

    /// <summary>The pointer in window pixels from the top left.</summary>
    public Vector2 pointer;

    /// <summary>Whether the main pointer button is held.</summary>
    public bool pointerDown;

    /// <summary>Whether the main button went down and up again since the last reading, too fast for the held state to show (a touchpad tap).</summary>
    public bool pointerTap;

    /// <summary>Wheel movement since the last reading (positive: away from the user).</summary>
    public float wheel;

    /// <summary>Whether the back or pause key went down this frame.</summary>
    public bool cancel;

    /// <summary>The navigation step between controls pressed (or repeated while held) this frame.</summary>
    public MoveDirection navigate;

    /// <summary>Whether the submit key or button (Enter, gamepad A) went down this frame.</summary>
    public bool submit;

    /// <summary>The digit key 1 to 9 that went down this frame, 0 for none.</summary>
    public int digit;

    /// <summary>The named keys and buttons that went down this frame, one bit per <see cref="DeviceButton"/>.</summary>
    public uint buttonsPressed;

    /// <summary>Marks a named key or button as gone down this frame.</summary>
    public void Press(DeviceButton button) => buttonsPressed |= 1u << (int)button;

    /// <summary>The drawing area's width in pixels (0: unchanged).</summary>
    public int screenWidth;

    /// <summary>The drawing area's height in pixels (0: unchanged).</summary>
    public int screenHeight;
}
