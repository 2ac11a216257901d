namespace Ringfall.Engine;

/// <summary>The game's view of the current world's clock.</summary>
public static class GameTime
{
    private static TimeState Clock => World.Current.Time;

    /// <summary>Speed of game time: 1 normal, 0 while any reason to stop is held (see <see cref="Stop"/>).</summary>
    public static float timeScale => Clock.timeScale;

    /// <summary>Whether any reason to stop the game is held.</summary>
    public static bool isStopped => Clock.stops.any;

    /// <summary>Stops the game for a reason (a window, an advertisement); holding the same reason twice is one hold.</summary>
    public static void Stop(string reason) => Clock.stops.Hold(reason);

    /// <summary>Gives a reason back; the game runs again once no reason is held.</summary>
    public static void Resume(string reason) => Clock.stops.Release(reason);

    /// <summary>Gives every reason back, so the game runs (leaving a run for the menu).</summary>
    public static void ResumeAll() => Clock.stops.ReleaseAll();

    /// <summary>Whether the reason is held.</summary>
    public static bool IsStoppedBy(string reason) => Clock.stops.IsHeld(reason);

    /// <summary>Scaled duration of this frame (of the fixed step inside fixed steps).</summary>
    public static float deltaTime => Clock.deltaTime;

    /// <summary>Duration of one fixed step.</summary>
    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    /// <summary>Real duration of this frame.</summary>
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float time => Clock.time;

    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;

    /// <summary>Frames begun since start.</summary>
    public static int frameCount => Clock.frameCount;

    /// <summary>Frames per second the host aims for.</summary>
    public static int targetFrameRate
    {
        get => Clock.targetFrameRate;
        set => Clock.targetFrameRate = value;
    }
}
