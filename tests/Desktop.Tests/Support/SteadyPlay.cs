using System.Text.Json.Nodes;

namespace Ringfall.Desktop.Tests;

/// <summary>Reads a run report's allocation figures the way the rule is meant: nothing allocates per frame.</summary>
internal static class SteadyPlay
{
    /// <summary>
    /// Frames that may allocate once in a run: the first call of a method, made late in the run, builds its string
    /// constants, and which methods are still new depends on what the test process ran before. Garbage made per
    /// frame shows in nearly every measured frame instead.
    /// </summary>
    public const int OneTimeAllocatingFrames = 2;

    /// <summary>Asserts that steady frames were measured and that no more than the one-time few allocated anything.</summary>
    public static void AssertMakesNoGarbage(JsonObject report)
    {
        int measured = (int)report["measuredFrames"]!;
        Assert.True(measured > 0, "no steady frame measured: " + report["whyNotMeasured"]);
        int allocating = (int)report["allocatingFrames"]!;
        Assert.True(allocating <= OneTimeAllocatingFrames,
            allocating + " of " + measured + " steady frames allocated (" + report["allocatedBytesPerFrame"] + " bytes per frame)");
    }
}
