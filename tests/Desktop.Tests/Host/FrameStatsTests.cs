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

    [Fact]
    public void TheBusiestMinuteIsTheMinuteOfFramesWithTheHighestMedian()
    {
        var stats = new FrameStats(capacity: 1000);
        Assert.Null(stats.BusiestMinuteMedian(100, 10));
        // 300 quiet frames, 100 busy ones, 900 quiet ones: the ring keeps the last 1000, the busy stretch among them.
        for (int i = 0; i < 1300; i++)
        {
            stats.Record(i is >= 300 and < 400 ? 30 : 10, 0, steady: true);
        }
        Assert.Equal(30.0, stats.BusiestMinuteMedian(100, 10)!.Value);
        Assert.Equal(10.0, stats.Percentile(50)!.Value);
        var shortRun = new FrameStats();
        shortRun.Record(12, 0, steady: true);
        Assert.Equal(12.0, shortRun.BusiestMinuteMedian()!.Value);
    }
}
