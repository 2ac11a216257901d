namespace Ringfall.Engine;

/// <summary>The game's view of the current world's clock.</summary>
public static class GameTime
{
    private static TimeState Clock => World.Current.Time;

    /// <summary>Speed of game time: 1 normal, 0 paused.</summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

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
