/*
 * Checks the session's tally, which holds counts that stay null until their source starts, the run
 * in progress as Current and the ended runs in Finished. RunStarted makes a run current; leaving
 * its level or starting another run ends it and files it. All the tests share the static
 * RunTally.Session, which has to be fresh when each begins, since the first expects nulls and the
 * others exactly one finished run.
 */
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class RunTallyTests : RunFixture
{
    private static RunTally Tally => RunTally.Session;

    [Fact]
    public void EachCountIsNullUntilItsSourceRunsAndThenCountsFromZero()
    {
        // A source's start, and the count it opens.
        var sources = new (string name, Action start, Func<object?> count)[]
        {
            ("audio", Tally.AudioStarted, () => Tally.soundsPlayed),
            ("music", Tally.AudioStarted, () => Tally.MusicStarted?.Count),
            ("analytics", Tally.AnalyticsStarted, () => Tally.analyticsEvents),
            ("daily", Tally.DailyOffered, () => Tally.dailyClaims),
            ("armory", Tally.ShopOpened, () => Tally.upgradesBought),
        };
        // This pass has to come before any start is called, because a source that has started no
        // longer reads null.
        foreach (var (name, _, count) in sources)
        {
            Assert.True(count() is null, name + " counts before its source ran");
        }
        Assert.Null(Tally.damagePopups);
        Assert.Null(Tally.peakEnemies);
        Assert.Null(Tally.Last);

        StartRun(GameMode.Survival);
        // A run opens the run counts, not those of the menu's parts.
        Assert.Same(Area.runSummary, Tally.Current);
        Assert.Equal(0, Tally.damagePopups);
        Assert.Equal(0f, Tally.damageTaken);
        Assert.Equal(0, Tally.heroDeaths);
        Assert.Equal(0, Tally.moneyEarned);
        Assert.Null(Tally.dailyClaims);
        Assert.Null(Tally.upgradesBought);

        foreach (var (name, start, count) in sources)
        {
            start();
            start(); // a second start (the next scene's) keeps what was counted
            // The nullable count arrives boxed: a missing value becomes null and a present one a
            // plain int, so this comparison passes for a counted zero and fails for a count that
            // never opened.
            Assert.True(Equals(count(), 0), name + " starts from 0, reads " + count());
        }
        Tally.ShopOpened();
        Tally.UpgradeBought();
        // Opening the shop again after a purchase must leave the count at 1 and not set it back to
        // 0.
        Tally.ShopOpened();
        Assert.Equal(1, Tally.upgradesBought);
    }

    [Fact]
    public void ARunThatEndsKeepsItsFiguresWhenItsLevelGoesAndHoldsNothingOfIt()
    {
        StartRun(GameMode.Compaign, numberLevel: 4);
        var run = Area.runSummary;
        Area.MonstersKilled = 6;
        // One enemy placed by hand gives both the single spawn in the run's figures and the peak
        // of 1 in the tally.
        Spawner.AddPlaced(new Ringfall.Engine.SceneObject("Boss") { tag = "Enemy" }.AddComponent<Enemy>());
        run.RecordShot();
        EndGame.outcome = RunOutcome.Lost;
        EndGame.moneyReward = 25;
        // Read before the scene changes, so the wave kept by the summary can be compared with the
        // live one.
        int wave = run.wave;

        Ringfall.Engine.SceneManager.Register("After", () => { });
        // Replacing the level with an empty scene is what ends the run; the test makes no call to
        // RunEnded itself.
        Ringfall.Engine.SceneManager.LoadSceneImmediate("After");

        Assert.Null(Tally.Current);
        Assert.Same(run, Tally.Last);
        Assert.Same(run, Assert.Single(Tally.Finished));
        // The summary lets go of its area, so the figures checked next must be its own values and
        // not read through the level.
        Assert.Null(run.liveArea);
        Assert.Equal((6, 4, GameMode.Compaign, RunOutcome.Lost, 25, wave), (run.kills, run.levelNumber, run.mode, run.outcome, run.moneyEarned, run.wave));
        Assert.Equal((1, 1), (run.enemiesSpawned, run.shotsFired));
        Assert.Equal(1, Tally.peakEnemies);
        // The panel and the level-up window were not in this level: their figures were never measured.
        Assert.Null(run.panelUpgrades);
        Assert.Null(run.improvementsChosen);
    }

    [Fact]
    public void OnlyTheStartedRunEndsAndANewRunEndsTheOneBeforeIt()
    {
        StartRun(GameMode.Survival);
        var first = Area.runSummary;
        // A second summary over the same area that was never started: ending it must neither clear
        // Current nor file anything.
        var stranger = new RunSummary(Area);
        Tally.RunEnded(stranger);
        Assert.Same(first, Tally.Current);
        Assert.Empty(Tally.Finished);

        Tally.RunStarted(stranger);
        Assert.Same(first, Assert.Single(Tally.Finished));
        Assert.Same(stranger, Tally.Current);
        // The first run was already filed when the second started, so ending it again must not add
        // a second entry.
        Tally.RunEnded(first);
        Assert.Single(Tally.Finished);
    }
}
