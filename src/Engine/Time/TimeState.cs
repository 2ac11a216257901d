namespace Ringfall.Engine;

/// <summary>The clock of one world: scaled and real time, the frame count and the fixed step.</summary>
public sealed class TimeState
{
    /// <summary>The most scaled time one frame may add to the fixed-step store.</summary>
    public const double MaxFrameContribution = 0.333;

    private float scale = 1f;
    private float frameDeltaTime;
    private bool inFixedStep;

    /// <summary>Speed of game time: 0 while a stop is held, otherwise the speed set (1 unless changed).</summary>
    public float timeScale
    {
        get => stops.any ? 0f : scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The reasons the game is stopped; the game's windows take and release theirs here.</summary>
    public TimeStops stops { get; } = new();

    /// <summary>Duration of one fixed step in scaled seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled duration of this frame; the fixed step's duration inside fixed steps.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>Real duration of this frame.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started (the fixed-step clock inside fixed steps).</summary>
    public float time => inFixedStep ? (float)fixedTimeValue : (float)timeValue;

    /// <summary>Scaled seconds counted by fixed steps.</summary>
    public float fixedTime => (float)fixedTimeValue;

    /// <summary>Real seconds since the world started.</summary>
    public float realtimeSinceStartup => (float)realtimeValue;

    /// <summary>Real seconds since the world started, in double precision.</summary>
    public double realtimeSinceStartupAsDouble => realtimeValue;

    /// <summary>Scaled seconds since the world started, in double precision.</summary>
    public double timeAsDouble => timeValue;

    /// <summary>Frames begun since the world started.</summary>
    public int frameCount { get; private set; }

    /// <summary>Frames per second the host aims for (-1: as fast as it can).</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Whether a fixed step is running.</summary>
    public bool inFixedTimeStep => inFixedStep;

    private double timeValue;
    private double fixedTimeValue;
    private double realtimeValue;

    internal void BeginFrame(float realSeconds)
    {
        frameCount++;
        unscaledDeltaTime = realSeconds;
        frameDeltaTime = realSeconds * timeScale;
        timeValue += frameDeltaTime;
        realtimeValue += realSeconds;
    }

    // A stop or a resume made in the frame's input pass counts for the whole frame: the frame clock is set to the
    // speed the physics steps of this frame will use, so the two clocks never drift apart.
    internal void SettleScale()
    {
        float settled = unscaledDeltaTime * timeScale;
        timeValue += settled - frameDeltaTime;
        frameDeltaTime = settled;
    }

    internal void EnterFixedStep()
    {
        fixedTimeValue += fixedDeltaTime;
        inFixedStep = true;
    }

    internal void ExitFixedStep() => inFixedStep = false;
}
