using System.Diagnostics;

namespace Ringfall.Bench;

/// <summary>
/// Times whole frames and the bytes they allocate, keeping only the frames after the warm-up, and prints the
/// figures: the median and 99th percentile of the frame's time, the bytes per frame and the frames that allocated.
/// </summary>
internal sealed class FrameMeter
{
    private readonly int warmUpFrames;
    private readonly double[] times;
    private int frame;
    private long before;
    private long start;
    private long allocated;
    private int allocatingFrames;

    public FrameMeter(int warmUpFrames, int measuredFrames)
    {
        this.warmUpFrames = warmUpFrames;
        times = new double[measuredFrames];
    }

    /// <summary>The warm-up and the measured frames together.</summary>
    public int TotalFrames => warmUpFrames + times.Length;

    /// <summary>Starts timing a frame.</summary>
    public void Begin()
    {
        before = GC.GetAllocatedBytesForCurrentThread();
        start = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame begun last; true when it was one of the measured frames.</summary>
    public bool End()
    {
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long after = GC.GetAllocatedBytesForCurrentThread();
        int measured = frame++ - warmUpFrames;
        if (measured < 0)
        {
            return false;
        }
        times[measured] = ms;
        allocated += after - before;
        if (after > before)
        {
            allocatingFrames++;
        }
        return true;
    }

    /// <summary>Prints the frame figures under the bench's name; the count of allocating frames only where asked.</summary>
    public void Print(TextWriter output, string name, bool allocatingFramesToo)
    {
        Array.Sort(times);
        output.WriteLine(name + "-frame-ms: " + times[times.Length / 2].ToString("F3"));
        output.WriteLine(name + "-frame-p99-ms: " + times[(int)(times.Length * 0.99)].ToString("F3"));
        output.WriteLine(name + "-frame-alloc-bytes: " + allocated / times.Length);
        if (allocatingFramesToo)
        {
            output.WriteLine(name + "-alloc-frames: " + allocatingFrames);
        }
    }
}
