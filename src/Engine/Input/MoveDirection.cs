using System.Numerics;

namespace Ringfall.Engine;

/// <summary>A step of keyboard or gamepad navigation between controls on screen.</summary>
public enum MoveDirection
{
    /// <summary>No step.</summary>
    None,

    /// <summary>Toward the left of the screen.</summary>
    Left,

    /// <summary>Toward the top of the screen.</summary>
    Up,

    /// <summary>Toward the right of the screen.</summary>
    Right,

    /// <summary>Toward the bottom of the screen.</summary>
    Down,
}

/// <summary>Helpers for <see cref="MoveDirection"/>.</summary>
public static class MoveDirections
{
    /// <summary>The step as a unit vector on screen (x right, y down), zero for none.</summary>
    public static Vector2 OnScreen(this MoveDirection direction) => direction switch
    {
        MoveDirection.Left => new Vector2(-1f, 0f),
        MoveDirection.Up => new Vector2(0f, -1f),
        MoveDirection.Right => new Vector2(1f, 0f),
        MoveDirection.Down => new Vector2(0f, 1f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The step a held stick points to (x right, y forward/up): the axis pushed furthest once it passes the
    /// threshold, none below it.
    /// </summary>
    public static MoveDirection FromStick(Vector2 stick, float threshold = 0.5f)
    {
        float ax = MathF.Abs(stick.X);
        float ay = MathF.Abs(stick.Y);
        if (MathF.Max(ax, ay) < threshold)
        {
            return MoveDirection.None;
        }
        if (ax > ay)
        {
            return stick.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        }
        return stick.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
