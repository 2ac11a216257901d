namespace Ringfall.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Theory]
    // Every frame allocating is garbage per frame; one frame allocating is a one-time cost; warm-up frames do not count.
    [InlineData(new long[] { 32, 32, 32, 32, 32, 32 }, 6, 32.0)]
    [InlineData(new long[] { 0, 0, 88, 0, 0, 0 }, 1, 88.0 / 6)]
    [InlineData(new long[] { 0, 0, 0, 0, 0, 0 }, 0, 0.0)]
    public void StatsCountTheSteadyFramesThatAllocated(long[] bytes, int allocating, double perFrame)
    {
        var stats = new FrameStats();
        stats.Record(16, 50_000, steady: false);
        foreach (long b in bytes)
        {
            stats.Record(16, b, steady: true);
        }
        Assert.Equal(bytes.Length, stats.SteadyFrames);
        Assert.Equal(allocating, stats.AllocatingFrames);
        Assert.Equal(perFrame, stats.AllocatedBytesPerFrame!.Value, 6);
    }
}
