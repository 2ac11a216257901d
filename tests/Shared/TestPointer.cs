using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Tests;

/// <summary>
/// The current world's pointer for a test to drive, in window pixels, as the host feeds it: presses and releases
/// hold until the frame ends, so a press and release given before one frame still make a click.
/// </summary>
internal static class TestPointer
{
    private static PointerState Pointer => World.Current.GetOrAddSystem<InputSystem>().pointer;

    /// <summary>Whether a press happened this frame.</summary>
    public static bool pressed => Pointer.pressed;

    /// <summary>Gives the pointer's place and held state; presses and releases are found from the change.</summary>
    public static void Feed(Vector2 windowPixels, bool down, float wheel = 0f) => Pointer.Feed(windowPixels, down, wheel);

    /// <summary>A press at a point.</summary>
    public static void Press(Vector2 windowPixels) => Pointer.Press(windowPixels);

    /// <summary>A release at a point.</summary>
    public static void Release(Vector2 windowPixels) => Pointer.Release(windowPixels);

    /// <summary>Moves the pointer without changing the button.</summary>
    public static void Move(Vector2 windowPixels) => Pointer.Move(windowPixels);

    /// <summary>A press and release at one point, taken together in the next input pass.</summary>
    public static void Click(Vector2 windowPixels) => Pointer.Click(windowPixels);

    /// <summary>Forgets the pointer of the world a test left current, so the next test does not inherit a held button.</summary>
    public static void Forget()
    {
        if (World.HasCurrent)
        {
            Pointer.Reset();
        }
    }
}
