using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// The controls the game reads: two joystick axes from -1 to 1, an attack control and the pointer.
/// The host feeds the devices once before each frame, the pointer and the screen's size with them; the on-screen
/// joystick (or a bot) adds its own axes in the frame's input pass, before the physics steps, so every source
/// moves the hero in the frame it acts in. The joystick is whichever source is pushed furthest, never longer than
/// 1; a half-pushed stick walks at half speed. Press and release of the pointer hold for the frame they happen in,
/// and so do the keys' presses: cancel, submit, a navigation step, a digit and the named keys and buttons.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    /// <summary>The screen's size until a host says otherwise: the UI's reference size, one pixel per unit.</summary>
    public const int DefaultScreenWidth = 1920;

    /// <summary>The screen's height until a host says otherwise.</summary>
    public const int DefaultScreenHeight = 1080;

    private DeviceInput devices;
    private Vector2 screenStick;
    private bool screenAttack;
    private uint buttonsPressed;

    // A world's screen size can change without the UI being touched, so the input system, made before any change,
    // registers the reset that gives the current world a reference-sized window again.
    static InputSystem() => StaticResets.Register(ResetCurrentScreen);

    /// <summary>Makes the system with a reference-sized screen until a host says otherwise.</summary>
    public InputSystem()
    {
        devices.screenWidth = DefaultScreenWidth;
        devices.screenHeight = DefaultScreenHeight;
    }

    /// <summary>The pointer, fed with the devices; the UI's presses, releases and clicks come from it.</summary>
    public PointerState pointer { get; } = new();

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

    /// <summary>Whether the keyboard or a gamepad drives the hero in this frame's reading (a walking key, the stick or an attack key).</summary>
    public bool devicesDriving => devices.keys != Vector2.Zero || devices.stick != Vector2.Zero || devices.attack;

    /// <summary>Whether the attack control is held on any device or on screen.</summary>
    public bool attackHeld => devices.attack || screenAttack;

    /// <summary>The pointer in window pixels from the top left.</summary>
    public Vector2 pointerPosition => pointer.position;

    /// <summary>Whether the pointer button is held.</summary>
    public bool pointerDown => pointer.isDown;

    /// <summary>Whether the pointer button went down this frame.</summary>
    public bool pointerPressed => pointer.pressed;

    /// <summary>Whether the pointer button came up this frame.</summary>
    public bool pointerReleased => pointer.released;

    /// <summary>Whether the back or pause key went down this frame; the window stack reads it and hands it to the topmost window.</summary>
    public bool cancelPressed { get; private set; }

    /// <summary>The navigation step between controls of this frame, or none.</summary>
    public MoveDirection navigatePressed { get; private set; }

    /// <summary>Whether the submit key or button went down this frame.</summary>
    public bool submitPressed { get; private set; }

    /// <summary>The digit key 1 to 9 that went down this frame, 0 for none.</summary>
    public int digitPressed { get; private set; }

    /// <summary>Whether a named key or button went down this frame.</summary>
    public bool WasPressed(DeviceButton button) => (buttonsPressed & (1u << (int)button)) != 0;

    /// <summary>The drawing area's width in pixels.</summary>
    public int screenWidth => devices.screenWidth;

    /// <summary>The drawing area's height in pixels.</summary>
    public int screenHeight => devices.screenHeight;

    /// <summary>The host's reading of the devices for the coming frame, the pointer and the screen's size included.</summary>
    public void Feed(in DeviceInput reading)
    {
        // A reading without a size (a test's, a headless host's) keeps the size already known.
        bool sized = reading.screenWidth > 0 && reading.screenHeight > 0;
        int width = sized ? reading.screenWidth : devices.screenWidth;
        int height = sized ? reading.screenHeight : devices.screenHeight;
        devices = reading;
        SetScreenSize(width, height);
        pointer.Feed(reading.pointer, reading.pointerDown, reading.wheel);
        if (reading.pointerTap && !reading.pointerDown && !pointer.pressed)
        {
            // A tap that came and went between two readings is a click all the same.
            pointer.Click(reading.pointer);
        }
        // Like the pointer's edges, the key's press holds until the frame ends.
        cancelPressed |= reading.cancel;
        submitPressed |= reading.submit;
        buttonsPressed |= reading.buttonsPressed;
        if (navigatePressed == MoveDirection.None)
        {
            navigatePressed = reading.navigate;
        }
        if (digitPressed == 0 && reading.digit is >= 1 and <= 9)
        {
            digitPressed = reading.digit;
        }
    }

    /// <summary>Tells the world the drawing area's size in pixels (at least 1 by 1).</summary>
    public void SetScreenSize(int width, int height)
    {
        devices.screenWidth = Math.Max(1, width);
        devices.screenHeight = Math.Max(1, height);
    }

    private static void ResetCurrentScreen()
    {
        if (World.HasCurrent)
        {
            World.Current.GetOrAddSystem<InputSystem>().SetScreenSize(DefaultScreenWidth, DefaultScreenHeight);
        }
    }

    /// <summary>Axes from the on-screen joystick or a bot (x right, y forward); they stay until changed.</summary>
    public void SetScreenJoystick(Vector2 axes) => screenStick = Vector2.Clamp(axes, -Vector2.One, Vector2.One);

    /// <summary>The attack control on screen or of a bot; it stays until changed.</summary>
    public void SetScreenAttack(bool held) => screenAttack = held;

    public override void OnEndOfFrame()
    {
        pointer.EndFrame();
        cancelPressed = false;
        submitPressed = false;
        buttonsPressed = 0;
        navigatePressed = MoveDirection.None;
        digitPressed = 0;
    }

    public override void OnSceneUnloaded()
    {
        // The on-screen joystick of the old scene is gone; its last push must not keep walking the hero.
        screenStick = Vector2.Zero;
        screenAttack = false;
    }
}
