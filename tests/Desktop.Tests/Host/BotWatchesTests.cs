using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

/// <summary>The bot's own measures: when it stands stalled, how long it lives after a revive, its time kept apart.</summary>
public sealed class BotWatchesTests : IDisposable
{
    private readonly World world;

    public BotWatchesTests()
    {
        GameStatics.ResetForTests();
        Log.ToStandardError = false;
        world = new World();
    }

    public void Dispose()
    {
        GameStatics.ResetForTests();
        Log.ToStandardError = true;
    }

    private static GameArea Run() => new SceneObject("GameArea").AddComponent<GameArea>();

    [Theory]
    // Seconds per look, each look's step of the hero and whether an enemy is in reach; the alarm after the looks.
    [InlineData(0f, false, 3, 3)] // standing with nothing to fight: the alarm rises at every look
    [InlineData(0.5f, false, 2, 2)] // shuffling about in one spot counts as standing
    [InlineData(2f, false, 3, 0)] // walking on
    [InlineData(0f, true, 3, 0)] // standing to fight
    public void StandingStillWithNothingToFightRaisesTheAlarmAtEachLook(float stepPerLook, bool fighting, int looks, int alarm)
    {
        var watch = new StallWatch();
        var run = Run();
        Vector3 hero = Vector3.Zero;
        int level = watch.Watch(run, hero, fighting, 0f);
        for (int i = 0; i < looks; i++)
        {
            hero += new Vector3(stepPerLook, 0f, 0f);
            level = watch.Watch(run, hero, fighting, StallWatch.LookSeconds);
        }
        Assert.Equal(alarm, level);
    }

    [Fact]
    public void TheAlarmFallsWhenNoStallFollowsAndANewRunStartsCalm()
    {
        var watch = new StallWatch();
        var run = Run();
        watch.Watch(run, Vector3.Zero, false, 0f);
        Assert.Equal(1, watch.Watch(run, Vector3.Zero, false, StallWatch.LookSeconds));
        Assert.Equal(1, watch.Watch(run, new Vector3(5f, 0f, 0f), false, StallWatch.LookSeconds));
        Assert.Equal(0, watch.Watch(run, new Vector3(10f, 0f, 0f), false, StallWatch.AlarmSeconds));
        Assert.Equal(1, watch.Watch(run, new Vector3(10f, 0f, 0f), false, StallWatch.LookSeconds));
        Assert.Equal(0, watch.Watch(Run(), new Vector3(10f, 0f, 0f), false, 0.1f));
    }

    [Fact]
    public void ALifeAfterAReviveLastsUntilTheNextFallOrTheRunsEnd()
    {
        var lives = new ReviveLives();
        Assert.Null(lives.Median());
        var first = Run();
        // Dead at 10 s, revived at 12 s, fallen again at 20 s: a life of 8 s.
        Live(lives, first, 10f, dead: false);
        Live(lives, first, 10f, dead: true);
        Live(lives, first, 12f, dead: false);
        Live(lives, first, 20f, dead: true);
        Assert.Equal(8.0, lives.Median()!.Value, 3);
        // Another run: revived at 30 s and still standing at 70 s when it ends; a run without revive adds nothing.
        var second = Run();
        Live(lives, second, 29f, dead: true);
        Live(lives, second, 30f, dead: false);
        Live(lives, second, 70f, dead: false);
        Assert.Equal(2, lives.Count);
        Assert.Equal(24.0, lives.Median()!.Value, 3);
        Live(lives, Run(), 5f, dead: false);
        Assert.Equal(2, lives.Count);
        Assert.Equal(24.0, lives.Median()!.Value, 3);
    }

    private static void Live(ReviveLives lives, GameArea run, float time, bool dead)
    {
        run.globalTimeCounter = time;
        lives.Watch(run, dead);
    }

    [Fact]
    public void TheBotsTimeIsKeptApartFromTheGamesFrameTime()
    {
        var stats = new FrameStats();
        stats.Record(20, 0, steady: false, 15);
        stats.Record(10, 0, steady: true, 4);
        stats.Record(12, 0, steady: true, 2);
        stats.Record(9, 0, steady: true, 1);
        // The game took 6, 10 and 8 ms of those frames.
        Assert.Equal(8.0, stats.Percentile(50)!.Value, 4);
        Assert.Equal(2.0, stats.BotPercentile(50)!.Value, 4);

        // The window's frames are paced by the display: the bot's part is measured, and the frame time stays as it is.
        var window = new FrameStats();
        window.Record(16.7, 0, steady: true, 3, botInFrameTime: false);
        Assert.Equal(16.7, window.Percentile(50)!.Value, 4);
        Assert.Equal(3.0, window.BotPercentile(50)!.Value, 4);
    }
}
