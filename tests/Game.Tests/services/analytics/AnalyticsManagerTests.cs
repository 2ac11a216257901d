/*
 * Follows the analytics manager from start-up to quit against fake services that record the calls
 * and events they receive. A test first sets the sign-in state, the key or the available services,
 * because the manager acts on them when it starts, and then calls StartManager. Start-up signs the
 * player in, brings up the social service and connects attribution if there is a valid key. That
 * work is done once for the application, however many managers are made.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Services;

namespace Ringfall.Game.Tests;

public class AnalyticsManagerTests : GameTestFixture
{
    /// <summary>
    /// Has the accepted form: 32 characters, all capital letters or digits.
    /// </summary>
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    private readonly FakeServices services;

    public AnalyticsManagerTests()
    {
        // The variable belongs to the whole process, so a key set on the machine could otherwise
        // switch attribution on in tests that expect it off.
        Environment.SetEnvironmentVariable(AttributionSettings.KeyVariable, null);
        services = FakeServices.Plug();
    }

    private AnalyticsManager StartManager()
    {
        var manager = new SceneObject("Analytics").AddComponent<AnalyticsManager>();
        // The frame lets the new manager's start-up run before the test looks at its effects.
        Frame();
        return manager;
    }

    /// <summary>
    /// Must be called before the manager starts. The text is put into the JSON unescaped, so a key
    /// holding a quote or backslash would break the file.
    /// </summary>
    private void SetKey(string key) =>
        File.WriteAllText(Path.Combine(DataDir, AttributionSettings.FileName), "{\"" + AttributionSettings.KeyKey + "\": \"" + key + "\"}");

    [Fact]
    public void APlayerNotYetSignedInIsSignedInAndReportedAsEnteringButNotAsLeaving()
    {
        StartManager();
        Assert.Equal(["Player alice has entered the game"], services.Events);
        var lines = LogLines.Select(l => l.message).ToList();
        Assert.True(lines.IndexOf("AnalyticsManager: started") < lines.IndexOf("Entered the game"));

        // Signed in by the start-up, so the departure is not reported; what the service holds is flushed.
        Application.NotifyQuitting();
        Assert.Equal(["Player alice has entered the game"], services.Events);
        Assert.Equal("flush", services.Calls.Last());
    }

    [Fact]
    public void APlayerAlreadySignedInSendsNeitherTheEnteredNorTheLeftEvent()
    {
        // With the player signed in beforehand there is no sign-in to make, so neither the events
        // nor the log line appear.
        services.IsAuthenticated = true;
        StartManager();
        Application.NotifyQuitting();
        Assert.Empty(services.Events);
        Assert.DoesNotContain("authenticate", services.Calls);
        Assert.Equal(0, CountLog("Entered the game"));
    }

    [Fact]
    public void AFailedSignInReportsNothing()
    {
        services.SignInSucceeds = false;
        StartManager();
        Assert.Empty(services.Events);
        // This line is logged even though the sign-in failed, so it marks the attempt; only the
        // event shows success.
        Assert.Equal(1, CountLog("Entered the game"));

        // Still signed out at quit: asked again, failing again.
        Application.NotifyQuitting();
        // One request comes from the start-up and one from the quit.
        Assert.Equal(2, services.Calls.Count(c => c == "authenticate"));
        Assert.Empty(services.Events);
    }

    [Fact]
    public void TheCoreMakesOneManagerAndStartUpRunsOnceForTheApplication()
    {
        var first = new SceneObject("GameCore").AddComponent<GameCore>();
        Frame();
        var second = new SceneObject("GameCore 2").AddComponent<GameCore>();
        // Added directly, without a GameCore, to show that a surplus manager counts as initialised
        // without running the service's start-up again.
        var extra = new SceneObject("Analytics").AddComponent<AnalyticsManager>();
        Frame();

        Assert.Same(first.GetComponent<AnalyticsManager>(), AnalyticsManager.Instance);
        // The second core finds a manager already in place and adds none of its own.
        Assert.Null(second.GetComponent<AnalyticsManager>());
        Assert.True(extra.analyticsInitialized);
        Assert.Single(services.Calls, c => c == "analytics init");
        Assert.Single(services.Events);

        // Only the first manager answers the quit.
        Application.NotifyQuitting();
        Assert.Single(services.Calls, c => c == "flush");
    }

    [Fact]
    public void AttributionConnectsOnceForTheAndroidStoreAndIsToldTheAdvertisementRevenue()
    {
        SetKey(Key);
        var ads = FakeMediation.StartAds();
        StartManager();
        var client = services.Client!;
        Assert.Equal(Key, client.ApiKey);
        Assert.Equal(["store GooglePlay", "connect"], client.Calls);

        // Coming back from the background connects only when no connection was made.
        Application.SetFocus(false);
        Application.SetFocus(true);
        // Neither regaining focus nor a second manager may create another client.
        StartManager();
        Assert.Equal(1, services.ClientsMade);

        ads.RevenuePaid(0.02);
        ads.RevenuePaid(0.03);
        // The two payments add up in the client. The sum is compared to six decimals because 0.02
        // and 0.03 are not exact as doubles.
        Assert.Equal(0.05, client.Revenue, 6);
        Assert.DoesNotContain(LogLines, l => l.message.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Null means no settings file is written. Each other key breaks one rule: the case of its
    /// letters, its length by one either way, or its last character, an underscore.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345")] // lower case
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234")] // 31
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456")] // 33
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234_")]
    public void WithoutAKeyOfItsFormAttributionIsOffSaidOnceAndTheGameRuns(string? key)
    {
        if (key != null)
        {
            SetKey(key);
        }
        var manager = StartManager();
        Application.SetFocus(false);
        Application.SetFocus(true);
        StartManager();
        manager.LevelStart(1, "森林");

        Assert.Equal("", manager.attributionKey);
        Assert.Equal(0, services.ClientsMade);
        Assert.Single(LogLines, l => l.message.Contains("attribution is off", StringComparison.Ordinal));
        // The two events are the player's entry and the level's start, so missing attribution does
        // not hold back analytics, and the second manager adds no entry of its own.
        Assert.Equal(2, services.Events.Count);
        if (key != null)
        {
            Assert.DoesNotContain(LogLines, l => l.message.Contains(key, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The 32-character key keeps four characters behind 28 stars and a five-letter one hides just
    /// its first. With three letters the last four would be the whole key, so all of it is hidden.
    /// </summary>
    [Theory]
    [InlineData(Key, "****************************2345")]
    [InlineData("ABCDE", "*BCDE")]
    [InlineData("ABC", "***")]
    [InlineData("", "")]
    public void AKeyIsShownWithAllButItsLastFourCharactersHidden(string key, string shown) =>
        Assert.Equal(shown, AttributionSettings.Masked(key));

    /// <summary>
    /// A service already up goes straight to tracking and activation. Otherwise it is initialised
    /// first, and activation follows only if that succeeds; a failure leaves one log line.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "advertiser tracking", "activate app" })]
    [InlineData(false, true, new[] { "app events init", "activate app" })]
    [InlineData(false, false, new[] { "app events init" })]
    public void TheAppIsActivatedOnceTheSocialServiceIsUp(bool startedBefore, bool starts, string[] calls)
    {
        services.IsAuthenticated = true;
        services.IsInitialized = startedBefore;
        services.AppEventsStart = starts;
        StartManager();
        Assert.Equal(calls, services.Calls.Where(c => c is "advertiser tracking" or "activate app" or "app events init"));
        Assert.Equal(starts ? 0 : 1, CountLog("AnalyticsManager: the social service failed to initialise"));
    }

    [Fact]
    public void TheSocialServiceHidingTheGameStopsItWithoutRestartingItUnderAnOpenWindow()
    {
        StartManager();
        // The argument tells whether the game is visible: false stops it and true gives the stop
        // back.
        services.HideGame!(false);
        Assert.True(GameTime.IsStoppedBy(StopReasons.SocialService));
        Assert.Equal(0f, GameTime.timeScale);

        // An advertisement showing at the same time keeps its own stop.
        GameTime.Stop(StopReasons.PauseWindow);
        GameTime.Stop(StopReasons.Advertisement);
        services.HideGame(true);
        Assert.False(GameTime.IsStoppedBy(StopReasons.SocialService));
        Assert.True(GameTime.IsStoppedBy(StopReasons.Advertisement));
        GameTime.Resume(StopReasons.Advertisement);
        // The pause window's reason is still held, so time stays at zero until that is resumed as
        // well.
        Assert.Equal(0f, GameTime.timeScale);
        GameTime.Resume(StopReasons.PauseWindow);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void WithoutServicesTheManagerStartsAndReportsNothingSayingSoOnce()
    {
        // Takes away the fakes plugged in by the constructor, and has to come before the manager
        // starts.
        AnalyticsServices.Analytics = null;
        AnalyticsServices.Social = null;
        var manager = StartManager();
        manager.LevelStart(2, "农场");
        manager.LevelFinished(true, 2, "农场");
        Application.NotifyQuitting();
        Assert.Equal(0, RunTally.Session.analyticsEvents);
        // Several events are attempted without a service, yet the notice is logged once and the
        // session's tally stays at zero.
        Assert.Equal(1, CountLog("analytics: no analytics service; design events are not sent"));
    }
}
