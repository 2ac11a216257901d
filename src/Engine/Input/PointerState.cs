using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// The one pointer (mouse or touch) of a world, in window pixels, as the host feeds it once before each frame.
/// Presses and releases are found from the change of the button and hold until the frame ends, so a press and a
/// release fed before one frame still make a click, and the game and the UI see the same edges in the same frame.
/// </summary>
public sealed class PointerState
{
    /// <summary>Where the pointer is, in window pixels (top-left origin, y down).</summary>
    public Vector2 position { get; private set; }

    /// <summary>Whether the button (or touch) is held.</summary>
    public bool isDown { get; private set; }

    /// <summary>Whether the button went down since the last frame ended.</summary>
    public bool pressed { get; private set; }

    /// <summary>Whether the button came up since the last frame ended.</summary>
    public bool released { get; private set; }

    /// <summary>Wheel movement since the last frame ended.</summary>
    public float scrollDelta { get; private set; }

    /// <summary>Whether the host has fed the pointer at all (headless runs never do).</summary>
    public bool present { get; private set; }

    /// <summary>Gives the pointer's place and held state; presses and releases are found from the change.</summary>
    public void Feed(Vector2 windowPixels, bool down, float wheel = 0f)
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
    public void Press(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
        pressed = true;
        isDown = true;
    }

    /// <summary>A release at a point.</summary>
    public void Release(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
        released = true;
        isDown = false;
    }

    /// <summary>Moves the pointer without changing the button.</summary>
    public void Move(Vector2 windowPixels)
    {
        present = true;
        position = windowPixels;
    }

    /// <summary>A press and release at one point, both seen in the next frame.</summary>
    public void Click(Vector2 windowPixels)
    {
        Press(windowPixels);
        Release(windowPixels);
    }

    /// <summary>Forgets everything, as if no pointer had ever been fed.</summary>
    public void Reset()
    {
        position = Vector2.Zero;
        isDown = false;
        pressed = false;
        released = false;
        scrollDelta = 0f;
        present = false;
    }

    internal void EndFrame()
    {
        pressed = false;
        released = false;
        scrollDelta = 0f;
    }
}
