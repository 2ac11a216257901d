namespace Ringfall.Desktop;

/// <summary>Frame times and allocations of a run, gathered without allocating per frame.</summary>
public sealed class FrameStats
{
    private readonly float[] frameMs;
    private readonly float[] botMs;
    private readonly float[] simulationMs;
    private readonly float[] drawMs;
    private int count;
    private int partCount;
    private long steadyBytes;
    private int steadyFrames;
    private int allocatingFrames;

    /// <summary>Keeps room for the given number of frame times (later ones overwrite the oldest).</summary>
    public FrameStats(int capacity = 1 << 16)
    {
        frameMs = new float[capacity];
        botMs = new float[capacity];
        simulationMs = new float[capacity];
        drawMs = new float[capacity];
    }

    /// <summary>Frames recorded.</summary>
    public int Frames { get; private set; }

    /// <summary>Records one frame; its time and allocations count when it is steady play (not warm-up, not a scene load).</summary>
    public void Record(double milliseconds, long allocatedBytes, bool steady) => Record(milliseconds, allocatedBytes, steady, 0.0);

    /// <summary>
    /// Records one frame and the autoplay bot's own time in it; a frame timed from the game's work alone (headless)
    /// has the bot's part taken out, one timed by the display's pace (the window) keeps its time as it is.
    /// </summary>
    public void Record(double milliseconds, long allocatedBytes, bool steady, double botMilliseconds, bool botInFrameTime = true)
    {
        Frames++;
        if (steady)
        {
            botMs[count % botMs.Length] = (float)botMilliseconds;
            frameMs[count % frameMs.Length] = (float)Math.Max(0.0, botInFrameTime ? milliseconds - botMilliseconds : milliseconds);
            count++;
            steadyBytes += allocatedBytes;
            steadyFrames++;
            if (allocatedBytes > 0)
            {
                allocatingFrames++;
            }
        }
    }

    /// <summary>
    /// Records the two parts of a steady frame that a window times apart: the game's work (input, updates, fixed
    /// steps, sound) and the drawing before the swap. A host that draws nothing records none, and the figures stay null.
    /// </summary>
    public void RecordParts(double simulationMilliseconds, double drawMilliseconds)
    {
        simulationMs[partCount % simulationMs.Length] = (float)simulationMilliseconds;
        drawMs[partCount % drawMs.Length] = (float)drawMilliseconds;
        partCount++;
    }

    /// <summary>Writes the maintainer's line for a steady frame that allocated: frame number, game time, bytes.</summary>
    public static void TraceAllocation(TextWriter trace, int frame, float gameTime, long bytes)
    {
        trace.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"alloc: frame {frame}, time {gameTime:0.00} s, {bytes} bytes"));
    }

    /// <summary>Writes the maintainer's line for a restart measured: the frame that closed it and the bytes from the level's end on.</summary>
    public static void TraceRestart(TextWriter trace, int frame, long bytes)
    {
        trace.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"restart: frame {frame}, {bytes} bytes"));
    }

    /// <summary>Frames of steady play that were measured.</summary>
    public int SteadyFrames => steadyFrames;

    /// <summary>
    /// Steady frames that allocated anything. Garbage made every frame shows in nearly all of them; a one-time cost
    /// (a method run for the first time late in the run, a buffer grown once) shows in one or two.
    /// </summary>
    public int AllocatingFrames => allocatingFrames;

    /// <summary>Average bytes allocated by a steady frame; null when no steady frame was measured.</summary>
    public double? AllocatedBytesPerFrame => steadyFrames == 0 ? null : (double)steadyBytes / steadyFrames;

    /// <summary>The frame time at a percentile (0 to 100) of the steady frames; null when none was measured.</summary>
    public double? Percentile(double percent) => PercentileOf(frameMs, count, percent);

    /// <summary>The bot's own time per steady frame at a percentile; null when none was measured.</summary>
    public double? BotPercentile(double percent) => PercentileOf(botMs, count, percent);

    /// <summary>The game's work per steady frame at a percentile; null when no part was recorded.</summary>
    public double? SimulationPercentile(double percent) => PercentileOf(simulationMs, partCount, percent);

    /// <summary>The drawing per steady frame at a percentile; null when no part was recorded.</summary>
    public double? DrawPercentile(double percent) => PercentileOf(drawMs, partCount, percent);

    private static double? PercentileOf(float[] times, int recorded, double percent)
    {
        int n = Math.Min(recorded, times.Length);
        if (n == 0)
        {
            return null;
        }
        var sorted = new float[n];
        Array.Copy(times, sorted, n);
        Array.Sort(sorted);
        int index = (int)Math.Clamp(Math.Ceiling(percent / 100.0 * n) - 1, 0, n - 1);
        return sorted[index];
    }

    /// <summary>
    /// The highest median frame time over any minute of steady frames (3600 frames in a row, looked at every 600);
    /// the whole run's median when it is shorter; null when none was measured.
    /// </summary>
    public double? BusiestMinuteMedian(int minuteFrames = 3600, int stride = 600)
    {
        int n = Math.Min(count, frameMs.Length);
        if (n == 0)
        {
            return null;
        }
        if (n <= minuteFrames)
        {
            return Percentile(50);
        }
        // Oldest first, also after the ring has wrapped.
        int first = count > frameMs.Length ? count % frameMs.Length : 0;
        var window = new float[minuteFrames];
        double busiest = 0.0;
        for (int start = 0; start + minuteFrames <= n; start += stride)
        {
            for (int i = 0; i < minuteFrames; i++)
            {
                window[i] = frameMs[(first + start + i) % frameMs.Length];
            }
            Array.Sort(window);
            busiest = Math.Max(busiest, window[minuteFrames / 2]);
        }
        return busiest;
    }
}
