namespace Ringfall.Engine;

/// <summary>
/// Turns a held direction (arrow key, d-pad, stick) into navigation steps: one when it is first pushed or changes,
/// then, while it is held, another after <see cref="FirstDelay"/> and every <see cref="Interval"/> after that.
/// The host feeds it once per frame with the real time passed.
/// </summary>
public sealed class NavigationRepeat
{
    /// <summary>Seconds a direction is held before it starts repeating.</summary>
    public const float FirstDelay = 0.4f;

    /// <summary>Seconds between repeated steps.</summary>
    public const float Interval = 0.12f;

    private MoveDirection held;
    private float untilNext;

    /// <summary>The step of this frame for the direction held now (none when nothing is held).</summary>
    public MoveDirection Update(MoveDirection direction, float seconds)
    {
        if (direction == MoveDirection.None)
        {
            held = MoveDirection.None;
            return MoveDirection.None;
        }
        if (direction != held)
        {
            held = direction;
            untilNext = FirstDelay;
            return direction;
        }
        untilNext -= seconds;
        if (untilNext > 0f)
        {
            return MoveDirection.None;
        }
        // A long frame gives one step, not a burst.
        untilNext = MathF.Max(untilNext + Interval, Interval * 0.5f);
        return direction;
    }
}
