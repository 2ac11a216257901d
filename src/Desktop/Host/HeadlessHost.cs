using System.Diagnostics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>Runs the game without a window: a fixed 1/60 s frame, as fast as the machine goes.</summary>
public static class HeadlessHost
{
    /// <summary>The fixed frame of headless runs.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Frames run by default when neither --frames nor --seconds is given.</summary>
    public const int DefaultFrames = 600;

    /// <summary>The environment switch that lists every steady frame that allocated on standard error.</summary>
    public const string TraceAllocationsVariable = "RINGFALL_TRACE_ALLOCATIONS";

    /// <summary>Runs the session to its frame limit or until the game quits; returns the exit code.</summary>
    public static int Run(GameSession session, LaunchOptions options, TextWriter error)
    {
        var world = session.World;
        int limit = options.FrameLimit(FrameSeconds) ?? DefaultFrames;
        // The first frames build caches and pools; allocation counts from here on.
        int warmUp = Math.Min(limit / 2, 120);
        var stats = new FrameStats();
        // Read once: with the switch off the loop pays one null test per frame.
        TextWriter? trace = Environment.GetEnvironmentVariable(TraceAllocationsVariable) == "1" ? error : null;
        // A frame that loads a scene builds the new one: it and the frames after it are warm-up again.
        var wall = Stopwatch.StartNew();
        // No sound card here: a silent device follows the voices, so the report still says which sounds started.
        var audio = new SilentAudio();
        var voices = AudioSystem.Of(world);
        var bot = world.GetSystem<AutoplayBot>();
        using (var watch = new PlayWatch())
        using (new LevelLoadCollection())
        {
            for (int frame = 0; frame < limit && !Application.IsQuitRequested; frame++)
            {
                watch.BeginFrame();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                world.Frame(FrameSeconds);
                audio.Update(voices);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                bool restartMeasured = watch.EndFrame();
                if (watch.LoadedInFrame)
                {
                    warmUp = Math.Max(warmUp, frame + 1 + WindowHost.WarmUpFrames);
                }
                bool steady = frame >= warmUp;
                // The bot's own work is timed apart, so the frame time measures the game.
                stats.Record(ms, allocated, steady, bot?.TakeStepMs() ?? 0.0);
                if (trace != null && steady && allocated > 0)
                {
                    // Written after the frame's count was taken, so the line's own garbage is not counted.
                    FrameStats.TraceAllocation(trace, frame, GameTime.time, allocated);
                }
                if (trace != null && restartMeasured)
                {
                    FrameStats.TraceRestart(trace, frame, watch.LastRestartBytes);
                }
            }
            wall.Stop();
            session.Quit();
            if (options.Report != null)
            {
                var report = RunReport.ForRun(session, stats, wall.Elapsed.TotalSeconds, watch);
                // Nothing is drawn without a window: the figure is not measured, so it is null, like every unmeasured one.
                report.Set("drawCallsPerFrame", null);
                audio.Report(report, voices);
                if (!report.Write(options.Report, error))
                {
                    return 1;
                }
            }
        }
        return 0;
    }
}
