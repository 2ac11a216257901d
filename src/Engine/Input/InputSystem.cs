using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// The controls the game reads: two joystick axes from -1 to 1, an attack control and the pointer.
/// The host feeds the devices before each frame; the on-screen joystick (or a bot) adds its own axes. The
/// joystick is whichever source is pushed furthest, never longer than 1; a half-pushed stick walks at half speed.
/// Press and release of the pointer hold for the frame they happen in.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private DeviceInput devices;
    private Vector2 screenStick;
    private bool screenAttack;
    private bool wasDown;

    /// <summary>Makes the system with a 1280x720 screen until a host says otherwise.</summary>
    public InputSystem()
    {
        devices.screenWidth = 1280;
        devices.screenHeight = 720;
    }

    /// <summary>The joystick: x to the right, y forward (away from the camera), length at most 1.</summary>
    public Vector2 joystick
    {
        get
        {
            Vector2 keys = devices.keys;
            if (keys.LengthSquared() > 1f)
            {
                keys = Vector2.Normalize(keys);
            }
            Vector2 best = keys;
            if (devices.stick.LengthSquared() > best.LengthSquared())
            {
                best = devices.stick;
            }
            if (screenStick.LengthSquared() > best.LengthSquared())
            {
                best = screenStick;
            }
            float squared = best.LengthSquared();
            return squared > 1f ? best / MathF.Sqrt(squared) : best;
        }
    }

    /// <summary>The joystick's horizontal axis, -1 (left) to 1 (right).</summary>
    public float horizontal => joystick.X;

    /// <summary>The joystick's vertical axis, -1 (toward the camera) to 1 (away from it).</summary>
    public float vertical => joystick.Y;

    /// <summary>Whether the attack control is held on any device or on screen.</summary>
    public bool attackHeld => devices.attack || screenAttack;

    /// <summary>The pointer in window pixels from the top left.</summary>
    public Vector2 pointerPosition => devices.pointer;

    /// <summary>Whether the pointer button is held.</summary>
    public bool pointerDown => devices.pointerDown;

    /// <summary>Whether the pointer button went down this frame.</summary>
    public bool pointerPressed { get; private set; }

    /// <summary>Whether the pointer button came up this frame.</summary>
    public bool pointerReleased { get; private set; }

    /// <summary>Whether the back or pause key went down this frame.</summary>
    public bool cancelPressed { get; private set; }

    /// <summary>The drawing area's width in pixels.</summary>
    public int screenWidth => devices.screenWidth;

    /// <summary>The drawing area's height in pixels.</summary>
    public int screenHeight => devices.screenHeight;

    /// <summary>The host's reading of the devices for the coming frame.</summary>
    public void Feed(in DeviceInput reading)
    {
        devices = reading;
        if (devices.screenWidth <= 0 || devices.screenHeight <= 0)
        {
            devices.screenWidth = Math.Max(1, devices.screenWidth);
            devices.screenHeight = Math.Max(1, devices.screenHeight);
        }
        pointerPressed = reading.pointerDown && !wasDown;
        pointerReleased = !reading.pointerDown && wasDown;
        cancelPressed = reading.cancel;
        wasDown = reading.pointerDown;
    }

    /// <summary>Axes from the on-screen joystick or a bot (x right, y forward); they stay until changed.</summary>
    public void SetScreenJoystick(Vector2 axes) => screenStick = Vector2.Clamp(axes, -Vector2.One, Vector2.One);

    /// <summary>The attack control on screen or of a bot; it stays until changed.</summary>
    public void SetScreenAttack(bool held) => screenAttack = held;

    public override void OnEndOfFrame()
    {
        pointerPressed = false;
        pointerReleased = false;
        cancelPressed = false;
    }

    public override void OnSceneUnloaded()
    {
        // The on-screen joystick of the old scene is gone; its last push must not keep walking the hero.
        screenStick = Vector2.Zero;
        screenAttack = false;
    }
}
