using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The pointer (mouse or touch) as the host feeds it, in window pixels. The host calls <see cref="Feed"/> once a
/// frame before <c>World.Frame</c>; presses and releases are kept until the UI system takes them in its input pass,
/// so a press and release within one frame still make a click.
/// </summary>
public static class UiPointer
{
    /// <summary>Where the pointer is, in window pixels (top-left origin, y down).</summary>
    public static Vector2 position { get; private set; }

    /// <summary>Whether the button (or touch) is held.</summary>
    public static bool isDown { get; private set; }

    /// <summary>Whether a press happened since the UI last looked.</summary>
    public static bool pressed { get; private set; }

    /// <summary>Whether a release happened since the UI last looked.</summary>
    public static bool released { get; private set; }

    /// <summary>Wheel movement since the UI last looked.</summary>
    public static float scrollDelta { get; private set; }

    /// <summary>Whether the host has fed the pointer at all (headless runs never do).</summary>
    public static bool present { get; private set; }

    /// <summary>Gives the pointer's place and held state; presses and releases are found from the change.</summary>
    public static void Feed(Vector2 windowPixels, bool down, float wheel = 0f)
    {
        present = true;
        position = windowPixels;
        if (down && !isDown)
        {
            pressed = true;
        }
        else if (!down && isDown)
        {
            released = true;
        }
        isDown = down;
        scrollDelta += wheel;
    }

    /// <summary>A press at a point (for hosts with event-style input and for tests).</summary>
    public static void Press(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
        pressed = true;
        isDown = true;
    }

    /// <summary>A release at a point.</summary>
    public static void Release(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
        released = true;
        isDown = false;
    }

    /// <summary>Moves the pointer without changing the button.</summary>
    public static void Move(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
    }

    /// <summary>A press and release at one point, taken together in the next input pass.</summary>
    public static void Click(Vector2 windowPixels)
    {
        Press(windowPixels);
        Release(windowPixels);
    }

    internal static void TakeEdges(out bool wasPressed, out bool wasReleased, out float wheel)
    {
        wasPressed = pressed;
        wasReleased = released;
        wheel = scrollDelta;
        pressed = false;
        released = false;
        scrollDelta = 0f;
    }

    /// <summary>Forgets everything; for tests.</summary>
    public static void Reset()
    {
        position = Vector2.Zero;
        isDown = false;
        pressed = false;
        released = false;
        scrollDelta = 0f;
        present = false;
    }
}
