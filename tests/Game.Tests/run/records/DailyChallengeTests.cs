/*
 * Checks how a date becomes a daily challenge: Parse reads it, LevelOf and SeedOf derive the level
 * and the seed from it, and Arm and For settle which run plays it. The pinned numbers guard the
 * derivation, because a changed formula would give the same day a different run.
 */
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class DailyChallengeTests : GameTestFixture
{
    // Pinned: the same date gives the same run on every computer and in every version.
    [Theory]
    [InlineData("2027-01-04", 3, -587877290)]
    [InlineData("2027-01-05", 9, 840187989)]
    [InlineData("2026-12-31", 9, 1356316648)]
    [InlineData("2000-02-29", 8, -2009822097)]
    [InlineData("2030-06-15", 5, 896287066)]
    public void ADatesLevelAndSeedComeFromTheDateAlone(string text, int level, int seed)
    {
        var date = DailyChallenge.Parse(text)!.Value;
        Assert.Equal(level, DailyChallenge.LevelOf(date));
        Assert.Equal(seed, DailyChallenge.SeedOf(date));
    }

    [Fact]
    public void AYearOfDaysVisitsEveryLevelWithSeedsOfTheirOwn()
    {
        var first = new DateOnly(2027, 1, 1);
        var days = Enumerable.Range(0, 365).Select(first.AddDays).ToList();
        // Comparing the sorted distinct levels with 1 to 10 shows both that each level turns up
        // and that none falls outside the range.
        Assert.Equal(Enumerable.Range(1, 10), days.Select(DailyChallenge.LevelOf).Distinct().Order());
        Assert.Equal(365, days.Select(DailyChallenge.SeedOf).Distinct().Count());
    }

    [Theory]
    [InlineData("2027-13-01")]
    [InlineData("2027-02-29")]
    [InlineData("27-01-04")]
    [InlineData("2027/01/04")]
    [InlineData("2027-1-4")]
    [InlineData("")]
    public void OnlyARealDateInTheFormYearMonthDayReads(string text)
    {
        // Bad text gives null, not an exception. 2027 is no leap year, so its 29 February is
        // refused, and so are years and months with digits missing.
        Assert.Null(DailyChallenge.Parse(text));
    }

    [Fact]
    public void AnArmedChallengeIsPlayedOnlyByASurvivalRunOfItsLevel()
    {
        var day = new DateOnly(2027, 1, 4);
        Assert.Null(DailyChallenge.For(3, GameMode.Survival));
        // This date belongs to level 3, as pinned above, so the returned name ends in 3 and a run
        // of level 4 gets no challenge.
        Assert.Equal("LevelMine3", DailyChallenge.Arm(day));
        Assert.Equal(day, DailyChallenge.For(3, GameMode.Survival));
        Assert.Null(DailyChallenge.For(3, GameMode.Compaign));
        Assert.Null(DailyChallenge.For(4, GameMode.Survival));
        DailyChallenge.Disarm();
        Assert.Null(DailyChallenge.For(3, GameMode.Survival));
    }
}
