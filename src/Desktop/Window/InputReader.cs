using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Reads keyboard, mouse and gamepad through raylib into the engine's device reading.</summary>
internal static class InputReader
{
    /// <summary>Stick deflection below which the stick counts as at rest.</summary>
    public const float StickDeadZone = 0.18f;

    /// <summary>Reads the devices now.</summary>
    public static DeviceInput Read()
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
            screenWidth = Raylib.GetScreenWidth(),
            screenHeight = Raylib.GetScreenHeight(),
        };
        if (Raylib.IsGamepadAvailable(0))
        {
            // The stick's y grows downwards; forward is up.
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            reading.stick = WithoutDeadZone(stick);
            reading.attack |= Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)
                || Raylib.IsGamepadButtonDown(0, GamepadButton.RightTrigger2)
                || Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0.3f;
            reading.cancel |= Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight);
        }
        return reading;
    }

    /// <summary>A stick reading with the dead zone cut out and the rest stretched back to 0..1.</summary>
    public static Vector2 WithoutDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    private static float Axis(KeyboardKey key, KeyboardKey other) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(other) ? 1f : 0f;
}
