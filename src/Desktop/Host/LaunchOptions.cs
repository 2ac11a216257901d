namespace Ringfall.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    /// <summary>
    /// Null leaves the core's mode alone; "campaign" picks the campaign and any other text picks
    /// survival.
    /// </summary>
    public string? Mode { get; init; }
    public bool Headless { get; init; }
    public float? Seconds { get; init; }
    public int? Frames { get; init; }
    public bool Autoplay { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public float ScreenshotAt { get; init; } = 2f;
    public string? Report { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool Stress { get; init; }

    /// <summary>The day whose challenge to play, or null.</summary>
    public DateOnly? Challenge { get; init; }

    /// <summary>Frames to run, or null to run until the game or the window closes.</summary>
    public int? FrameLimit(float frameSeconds)
    {
        // Rounds to the nearest frame but never below one: at 1/60 s, 0.5 s gives 30 and 0.001 s
        // gives 1.
        int? fromSeconds = Seconds.HasValue ? Math.Max(1, (int)MathF.Round(Seconds.Value / frameSeconds)) : null;
        if (Frames.HasValue && fromSeconds.HasValue)
        {
            // With both limits given, the shorter run wins.
            return Math.Min(Frames.Value, fromSeconds.Value);
        }
        return Frames ?? fromSeconds;
    }
}
