/*
 * Polls raylib once per call and folds keyboard, mouse and the first gamepad into one DeviceInput.
 * Read fills in the keyboard and mouse values first, then adds a tap reported by the TapWatcher,
 * then merges the gamepad on top, and last derives the navigation direction from what is held. The
 * gamepad only adds to attack, cancel and submit, so it cannot clear what a key or mouse button
 * has set. The navigation repeat is shared static state that outlives a call, so Read is meant to
 * run once per frame with that frame's length.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Reads keyboard, mouse and gamepad through raylib into the engine's device reading.</summary>
internal static class InputReader
{
    /// <summary>Stick deflection below which the stick counts as at rest.</summary>
    public const float StickDeadZone = 0.18f;

    /// <summary>
    /// Kept between calls because pacing a held direction needs more than one frame; a second Read
    /// in the same frame would feed it the frame's time twice.
    /// </summary>
    private static readonly NavigationRepeat navigation = new();

    /// <summary>Reads the devices now; the frame's real length paces the repeat of a held navigation direction.</summary>
    public static DeviceInput Read(float frameSeconds, TapWatcher? taps = null)
    {
        var reading = new DeviceInput
        {
            keys = new Vector2(
                Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left),
                Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down)),
            attack = Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsKeyDown(KeyboardKey.J) || Raylib.IsMouseButtonDown(MouseButton.Right),
            pointer = Raylib.GetMousePosition(),
            pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            wheel = Raylib.GetMouseWheelMove(),
            cancel = Raylib.IsKeyPressed(KeyboardKey.Escape),
            submit = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            digit = Digit(),
            screenWidth = Raylib.GetScreenWidth(),
            screenHeight = Raylib.GetScreenHeight(),
        };
        // A tap the button's state never showed; taps elsewhere on the screen are not ours.
        if (taps != null && taps.TakeTap() && !reading.pointerDown && !Raylib.IsMouseButtonReleased(MouseButton.Left)
            && Raylib.IsWindowFocused() && Inside(reading.pointer, reading.screenWidth, reading.screenHeight))
        {
            // TakeTap comes before the other checks so that the watcher's queue is drained even
            // when the tap is then dropped. A click raylib did see, still down or just released,
            // is not reported a second time here.
            reading.pointerTap = true;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            reading.Press(DeviceButton.Tab);
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            // The stick's y grows downwards; forward is up.
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            reading.stick = WithoutDeadZone(stick);
            // The trigger counts either as a button or as an axis past 0.3, and holding it keeps
            // attack set, unlike cancel and submit, which react only in the frame of the press.
            reading.attack |= Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)
                || Raylib.IsGamepadButtonDown(0, GamepadButton.RightTrigger2)
                || Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0.3f;
            reading.cancel |= Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight);
            reading.submit |= Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown);
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceUp))
            {
                reading.Press(DeviceButton.GamepadFaceUp);
            }
        }
        // Must follow the gamepad block, since it uses the stick with its dead zone already
        // removed.
        reading.navigate = navigation.Update(HeldDirection(reading.stick), frameSeconds);
        return reading;
    }

    // Arrow keys first, then the d-pad, then the stick pushed past half way.
    private static MoveDirection HeldDirection(Vector2 stick)
    {
        var keys = new Vector2(Key(KeyboardKey.Right) - Key(KeyboardKey.Left), Key(KeyboardKey.Up) - Key(KeyboardKey.Down));
        var held = MoveDirections.FromStick(keys);
        if (held != MoveDirection.None || !Raylib.IsGamepadAvailable(0))
        {
            return held;
        }
        var pad = new Vector2(
            Button(GamepadButton.LeftFaceRight) - Button(GamepadButton.LeftFaceLeft),
            Button(GamepadButton.LeftFaceUp) - Button(GamepadButton.LeftFaceDown));
        held = MoveDirections.FromStick(pad);
        return held != MoveDirection.None ? held : MoveDirections.FromStick(stick);
    }

    private static bool Inside(Vector2 point, int width, int height) => point.X >= 0 && point.Y >= 0 && point.X < width && point.Y < height;

    private static int Digit()
    {
        // The lowest digit wins when several are pressed in one frame, and 0 means none. The key
        // codes are consecutive, so Zero + 3 is the 3 key.
        for (int n = 1; n <= 9; n++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Zero + n) || Raylib.IsKeyPressed(KeyboardKey.Kp0 + n))
            {
                return n;
            }
        }
        return 0;
    }

    private static float Key(KeyboardKey key) => Raylib.IsKeyDown(key) ? 1f : 0f;

    private static float Button(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button) ? 1f : 0f;

    /// <summary>A stick reading with the dead zone cut out and the rest stretched back to 0..1.</summary>
    public static Vector2 WithoutDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }
        // A length of 0.59 gives (0.59 - 0.18) / 0.82 = 0.5; diagonals longer than 1 are capped at
        // 1.
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        // Keeps the direction and replaces the length; the early return above rules out dividing
        // by zero.
        return stick / length * scaled;
    }

    /// <summary>
    /// Two keys for the same direction still give 1, not 2, and opposite directions cancel out in
    /// the caller's subtraction.
    /// </summary>
    private static float Axis(KeyboardKey key, KeyboardKey other) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(other) ? 1f : 0f;
}
