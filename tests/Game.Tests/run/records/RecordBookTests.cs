/*
 * Checks the best results kept for each level and mode and for each challenge day, from comparing
 * one result up to storing them all. RunRecord decides which kinds a RunResult beats; RecordBook
 * finds the record that a result belongs to, updates it and keeps the whole set as one JSON text
 * in Preferences. Survival time comes from survival runs and the fastest win from won campaign
 * runs, while kills and hero level count in both modes. Tests of storage call Preferences.Reset
 * and then RecordBook.Load, so that what they read comes from the stored text and not from memory.
 */
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class RecordBookTests : GameTestFixture
{
    /// <summary>
    /// The run is marked as not won, since a survival time counts without a win.
    /// </summary>
    private static RunResult Survival(float seconds, int kills = 0, int level = 1) => new(GameMode.Survival, false, seconds, kills, level);

    private static RunResult Campaign(bool won, float seconds, int kills = 0, int level = 1) => new(GameMode.Compaign, won, seconds, kills, level);

    // A record standing at 100 s of survival, a 200 s campaign win, 50 kills and hero level 5; the next run's result
    // and the kinds it beats.
    public static TheoryData<RunResult, RecordKinds> Results => new()
    {
        { Survival(101f, 50, 5), RecordKinds.SurvivalTime },
        { Survival(100f, 50, 5), RecordKinds.None }, // equal is not beaten
        { Survival(30f, 51, 6), RecordKinds.Kills | RecordKinds.HeroLevel },
        { Campaign(true, 150f, 10, 1), RecordKinds.CampaignWin },
        { Campaign(true, 250f, 10, 1), RecordKinds.None },
        { Campaign(false, 10f, 10, 1), RecordKinds.None }, // a short loss is no fast win
        { Campaign(false, 500f, 10, 1), RecordKinds.None }, // and a campaign's length is no survival record
        { new RunResult(GameMode.Survival, true, float.NaN, -5, -1), RecordKinds.None },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void EachKindIsBeatenOnlyByABetterResultOfItsOwnMode(RunResult result, RecordKinds beaten)
    {
        var record = new RunRecord();
        record.Update(Survival(100f, 50, 5));
        // This win has no kills and hero level 1, so it sets the fastest win and leaves the 50
        // kills and level 5 alone. Holding both modes' times in one record lets each case show
        // that a result leaves the other mode's time untouched.
        record.Update(Campaign(true, 200f));
        var before = record.Copy();

        // WouldBeat is asked before Update because it only compares; once Update has stored the
        // result, the same result is merely equal and beats nothing.
        Assert.Equal(beaten, record.WouldBeat(result));
        Assert.Equal(before.bestSurvivalSeconds, record.bestSurvivalSeconds);
        Assert.Equal(beaten, record.Update(result));
        Assert.Equal(beaten.HasFlag(RecordKinds.SurvivalTime) ? result.seconds : 100f, record.bestSurvivalSeconds);
        Assert.Equal(beaten.HasFlag(RecordKinds.CampaignWin) ? result.seconds : 200f, record.fastestWinSeconds);
        // Taking the larger value also covers the row with -5 kills and level -1, where 50 and 5
        // must stand.
        Assert.Equal(Math.Max(50, result.kills), record.mostKills);
        Assert.Equal(Math.Max(5, result.heroLevel), record.highestHeroLevel);
    }

    [Fact]
    public void TheFirstCampaignWinIsARecordAndLevelsModesAndDaysKeepTheirOwn()
    {
        // A stored win time of 0 means no win yet, so the first win counts as a record although
        // 300 is not below 0.
        Assert.Equal(RecordKinds.CampaignWin | RecordKinds.Kills | RecordKinds.HeroLevel, RecordBook.Submit(3, Campaign(true, 300f, 12, 4)));
        // Hero level 3 is a record here although the campaign on the same level already holds 4,
        // because each mode has a record of its own.
        Assert.Equal(RecordKinds.SurvivalTime | RecordKinds.Kills | RecordKinds.HeroLevel, RecordBook.Submit(3, Survival(80f, 20, 3)));
        RecordBook.Submit(4, Survival(40f, 5, 2));
        var day = new DateOnly(2027, 1, 4);
        RecordBook.SubmitChallenge(day, Survival(70f, 9, 2));
        // No such level: nothing is kept.
        Assert.Equal(RecordKinds.None, RecordBook.Submit(11, Survival(70f, 9, 2)));

        // Read back from the stored preferences in a fresh process.
        Preferences.Reset();
        RecordBook.Load();
        var campaign = RecordBook.Find(3, GameMode.Compaign)!;
        // The last value is the time of the other mode, which stays 0 in a record that never
        // received such a result.
        Assert.Equal((300f, 12, 4, 0f), (campaign.fastestWinSeconds, campaign.mostKills, campaign.highestHeroLevel, campaign.bestSurvivalSeconds));
        var survival = RecordBook.Find(3, GameMode.Survival)!;
        Assert.Equal((80f, 20, 3, 0f), (survival.bestSurvivalSeconds, survival.mostKills, survival.highestHeroLevel, survival.fastestWinSeconds));
        Assert.Equal(40f, RecordBook.Find(4, GameMode.Survival)!.bestSurvivalSeconds);
        Assert.Null(RecordBook.Find(4, GameMode.Compaign));
        Assert.Equal(70f, RecordBook.FindChallenge(day)!.bestSurvivalSeconds);
        Assert.Null(RecordBook.FindChallenge(day.AddDays(1)));
        Assert.Null(RecordBook.Find(11, GameMode.Survival));

        // One JSON record under the key.
        var stored = JsonNode.Parse(Preferences.GetString(RecordBook.PreferenceKey))!.AsObject();
        Assert.Equal(80.0, (double)stored["survival"]!["3"]!["bestSurvivalSeconds"]!);
        Assert.Equal(70.0, (double)stored["challenge"]!["2027-01-04"]!["bestSurvivalSeconds"]!);
    }

    [Fact]
    public void OnlyTheLatestDaysOfChallengesAreKept()
    {
        var first = new DateOnly(2027, 1, 1);
        // Two days more than are kept are submitted in date order, so days 0 and 1 drop out, and
        // days 2 to ChallengesKept + 1 remain.
        for (int d = 0; d < RecordBook.ChallengesKept + 2; d++)
        {
            RecordBook.SubmitChallenge(first.AddDays(d), Survival(10f + d));
        }
        Assert.Null(RecordBook.FindChallenge(first));
        Assert.Null(RecordBook.FindChallenge(first.AddDays(1)));
        Assert.NotNull(RecordBook.FindChallenge(first.AddDays(2)));
        Assert.NotNull(RecordBook.FindChallenge(first.AddDays(RecordBook.ChallengesKept + 1)));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"records\"")]
    public void AStoredRecordThatDoesNotReadIsKeptAsideWithOneLogLine(string stored)
    {
        // The text is stored before the book is first used; the Find below loads it without a call
        // to Load. One case is broken JSON, the other two are valid JSON but not an object.
        Preferences.SetString(RecordBook.PreferenceKey, stored);

        Assert.Null(RecordBook.Find(1, GameMode.Survival));
        // A second lookup must not read the bad text again, or there would be a second log line.
        Assert.Null(RecordBook.Find(2, GameMode.Survival));
        Assert.Equal(stored, Preferences.GetString(RecordBook.UnreadKey));
        Assert.Single(LogLines, l => l.message.StartsWith("Records: ", StringComparison.Ordinal));

        // The records start afresh and are stored whole again.
        RecordBook.Submit(1, Survival(12f, 3, 2));
        Preferences.Reset();
        RecordBook.Load();
        Assert.Equal(12f, RecordBook.Find(1, GameMode.Survival)!.bestSurvivalSeconds);
        // Submitting wrote new records under the main key, and the unread text under its own key
        // must survive that.
        Assert.Equal(stored, Preferences.GetString(RecordBook.UnreadKey));
    }

    [Fact]
    public void StoredNumbersAreClampedAndEntriesUnderStrangeKeysDropped()
    {
        // Each entry breaks one rule: a number out of range or of the wrong type, a level outside
        // 1 to 10, a level written with a leading zero, a day that does not exist, or a plain
        // value where an object belongs.
        Preferences.SetString(RecordBook.PreferenceKey, """
            {
              "survival": {
                "2": { "bestSurvivalSeconds": -5, "mostKills": 1e15, "fastestWinSeconds": "fast", "highestHeroLevel": 7.9 },
                "3": { "bestSurvivalSeconds": 1e30 },
                "0": { "mostKills": 4 }, "11": { "mostKills": 4 }, "02": { "mostKills": 4 }, "x": { "mostKills": 4 }
              },
              "campaign": "none",
              "challenge": { "2027-02-30": { "mostKills": 4 }, "2027-02-28": { "mostKills": 4 }, "2027-03-01": 7 }
            }
            """);

        var two = RecordBook.Find(2, GameMode.Survival)!;
        // The -5 rises to 0, 1e15 comes down to MaxCount, the text in place of a number reads as
        // 0, and 7.9 loses its fraction and becomes 7.
        Assert.Equal((0f, RunRecord.MaxCount, 0f, 7), (two.bestSurvivalSeconds, two.mostKills, two.fastestWinSeconds, two.highestHeroLevel));
        Assert.Equal(RunRecord.MaxSeconds, RecordBook.Find(3, GameMode.Survival)!.bestSurvivalSeconds);
        for (int level = 1; level <= 10; level++)
        {
            // The campaign part is a text instead of an object, so it yields no records, while the
            // survival part beside it is still read.
            Assert.Null(RecordBook.Find(level, GameMode.Compaign));
            if (level is not 2 and not 3)
            {
                Assert.Null(RecordBook.Find(level, GameMode.Survival));
            }
        }
        // The valid day is kept although both of its neighbours are dropped, so one bad entry does
        // not cost the rest.
        Assert.Equal(4, RecordBook.FindChallenge(new DateOnly(2027, 2, 28))!.mostKills);
        Assert.Null(RecordBook.FindChallenge(new DateOnly(2027, 3, 1)));
        // Bad entries inside a readable object are dropped silently; the log line is for a stored
        // text that cannot be read as a whole.
        Assert.DoesNotContain(LogLines, l => l.message.StartsWith("Records: ", StringComparison.Ordinal));
    }
}
