using System.Globalization;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Daily;

/// <summary>
/// The last claim time as the preference file may hold it: the round-trip form written now, the culture forms older
/// builds wrote, and texts that read as no time at all (another culture's form, a damaged file, a time ahead).
/// </summary>
public class StoredClaimTimeTests : DailyFixture
{
    // The test clock reads 2026-12-24 10:00 UTC; every readable case below is six hours before it.
    public static TheoryData<string, string?> Readable => new()
    {
        { "\"2026-12-24T04:00:00.0000000Z\"", null },
        { "\"2026-12-24T06:00:00.0000000+02:00\"", null },
        { "\"12/24/2026 04:00:00\"", null },
        { "\"24.12.2026 04:00:00\"", "dd.MM.yyyy" },
    };

    public static TheoryData<string, string?> Unreadable => new()
    {
        { "\"\"", null },
        { "\"not a time\"", null },
        { "\"24.12.2026 04:00:00\"", null },
        { "\"24/12/2569 04:00:00\"", null },
        { "\"12/24/2569 04:00:00\"", null },
        { "\"2026-12-26T11:00:00.0000000Z\"", null },
        { "1766548800", null },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void ATimeInAFormOnceWrittenReadsBackAndHoldsTheCooldown(string stored, string? culturePattern)
    {
        using var culture = new CultureScope(culturePattern);
        Store(stored);
        OpenDaily();

        Assert.False(CanClaim);
        Assert.Equal("Next reward in 17:59:59", Status);
        Assert.Equal([1, 2, 3], Ticked);
        Assert.DoesNotContain(LogLines, l => l.level >= LogLevel.Warning && l.message.Contains("lastClaimedTime"));
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void ATimeThatCannotBeTrustedKeepsTheStreakOpensAClaimAndIsReplacedByIt(string stored, string? culturePattern)
    {
        using var culture = new CultureScope(culturePattern);
        Store(stored);
        OpenDaily();
        Step(3f);

        Assert.True(CanClaim);
        Assert.Equal("Claim your reward!", Status);
        Assert.Equal([1, 2, 3], Ticked);
        Assert.Single(LogLines, l => l.level == LogLevel.Warning && l.message.Contains("lastClaimedTime"));

        Assert.Equal(Shown(4), ClaimNow());
        Assert.Equal([1, 2, 3, 4], Ticked);
        Assert.Equal("2026-12-24T10:00:00.0000000Z", Prefs("lastClaimedTime"));
        Assert.Equal(4, StoredStreak);
        Later(1);
        Assert.False(CanClaim);
        Assert.Equal("Next reward in 22:59:59", Status);
    }

    // Ahead by less than a streak lasts: the clock was set back after a claim. It counts as a claim just made.
    [Theory]
    [InlineData(1.0 / 3600.0, "Next reward in 24:00:00")]
    [InlineData(6.0, "Next reward in 29:59:59")]
    [InlineData(47.0, "Next reward in 70:59:59")]
    public void ATimeAheadOfTheClockLocksTheClaimUntilItsCooldownHasPassed(double hoursAhead, string status)
    {
        Store("\"" + ClaimRecord.Write(Clock.now.UtcDateTime.AddHours(hoursAhead)) + "\"");
        OpenDaily();

        Assert.False(CanClaim);
        Assert.Equal(status, Status);
        Assert.Equal([1, 2, 3], Ticked);
        Assert.DoesNotContain(LogLines, l => l.level >= LogLevel.Warning && l.message.Contains("lastClaimedTime"));

        Later(hoursAhead + 23.9);
        Assert.False(CanClaim);
        Later(0.2);
        Assert.True(CanClaim);
        Assert.Equal(Shown(4), ClaimNow());
    }

    [Fact]
    public void SettingTheClockBackAfterAClaimOpensNoSecondClaim()
    {
        OpenDaily();
        int paid = ClaimNow();
        for (int i = 0; i < 3; i++)
        {
            Later(-1.0 / 3600.0);
            Assert.False(CanClaim);
            Click(ClaimButton.Replace("ClaimButton", "CloseButton"));
            Click("DailyButton");
            Assert.False(CanClaim);
        }
        Assert.Equal(paid, PlayerInfo.Money);
        Assert.Equal(1, StoredStreak);
    }

    [Fact]
    public void NewTimesAreWrittenInOneFormWhateverTheCulture()
    {
        using (new CultureScope("dd.MM.yyyy"))
        {
            OpenDaily();
            ClaimNow();
        }
        Assert.Equal("2026-12-24T10:00:00.0000000Z", Prefs("lastClaimedTime"));
        Later(2);
        Assert.Equal("Next reward in 21:59:59", Status);
    }

    private void Store(string lastClaimedTimeJson)
    {
        var prefs = JsonNode.Parse("{\"currentStreak\": 3, \"lastClaimedTime\": " + lastClaimedTimeJson + "}")!;
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), prefs.ToJsonString());
    }

    // The game runs on the invariant culture; a pattern given here stands for a computer set to another language.
    private sealed class CultureScope : IDisposable
    {
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CultureScope(string? datePattern)
        {
            if (datePattern == null)
            {
                return;
            }
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.DateTimeFormat.ShortDatePattern = datePattern;
            culture.DateTimeFormat.DateSeparator = ".";
            CultureInfo.CurrentCulture = culture;
        }

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
