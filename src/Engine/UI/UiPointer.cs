using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The current world's pointer as the UI sees it: the same <see cref="PointerState"/> the host feeds with the
/// devices (<see cref="InputSystem.Feed"/>), in window pixels. Presses and releases hold until the frame ends,
/// so a press and release fed before one frame still make a click.
/// </summary>
public static class UiPointer
{
    private static PointerState Pointer => World.Current.GetOrAddSystem<InputSystem>().pointer;

    /// <summary>Where the pointer is, in window pixels (top-left origin, y down).</summary>
    public static Vector2 position => Pointer.position;

    /// <summary>Whether the button (or touch) is held.</summary>
    public static bool isDown => Pointer.isDown;

    /// <summary>Whether a press happened this frame.</summary>
    public static bool pressed => Pointer.pressed;

    /// <summary>Whether a release happened this frame.</summary>
    public static bool released => Pointer.released;

    /// <summary>Wheel movement this frame.</summary>
    public static float scrollDelta => Pointer.scrollDelta;

    /// <summary>Whether the host has fed the pointer at all (headless runs never do).</summary>
    public static bool present => Pointer.present;

    /// <summary>Gives the pointer's place and held state; presses and releases are found from the change.</summary>
    public static void Feed(Vector2 windowPixels, bool down, float wheel = 0f) => Pointer.Feed(windowPixels, down, wheel);

    /// <summary>A press at a point (for hosts with event-style input and for tests).</summary>
    public static void Press(Vector2 windowPixels) => Pointer.Press(windowPixels);

    /// <summary>A release at a point.</summary>
    public static void Release(Vector2 windowPixels) => Pointer.Release(windowPixels);

    /// <summary>Moves the pointer without changing the button.</summary>
    public static void Move(Vector2 windowPixels) => Pointer.Move(windowPixels);

    /// <summary>A press and release at one point, taken together in the next input pass.</summary>
    public static void Click(Vector2 windowPixels) => Pointer.Click(windowPixels);
}
