/*
 * Drives the local advertisement provider through the game's own rewarded-ad code in a simulated
 * world, checking loads and retries, the countdown, closing, failed displays and the parsing of
 * failure counts. Apart from the parsing theory, each test calls Start with its settings, then
 * moves time with world.Step and asks for an advertisement through Request. The log list and the
 * rewards counter collect what happened, for the assertions to read. The step lengths sit just
 * either side of a 1.5 second load and a 5 second countdown, so a change to either duration breaks
 * them.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
namespace Ringfall.Desktop.Tests;

public sealed class LocalAdProviderTests : IDisposable
{
    private readonly World world;
    private readonly List<string> log = new();
    /// <summary>
    /// Set by Start, so a test must call that before it touches the provider.
    /// </summary>
    private LocalAdProvider ads = null!;
    private int rewards;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this and Dispose bracket every one,
    /// including each row of the theory.
    /// </summary>
    public LocalAdProviderTests()
    {
        GameStatics.ResetForTests();
        Log.ToStandardError = false;
        Log.Written += Capture;
        world = new World();
    }

    public void Dispose()
    {
        // The event is static: left attached, it would go on filling the list of a finished test.
        Log.Written -= Capture;
        Log.ToStandardError = true;
        GameStatics.ResetForTests();
        Ringfall.Tests.NoWorldBetweenTests.ForgetCurrentWorld();
    }

    private void Capture(LogLevel level, string message) => log.Add(message);

    // The service with the game's rewarded part on it, as the core starts them.
    private void Start(LocalAdSettings settings)
    {
        ads = new LocalAdProvider(settings);
        AdMediation.Service = ads;
        world.AddSystem(new LocalAdSystem(ads));
        var core = new SceneObject("Core");
        var controller = core.AddComponent<ADS>();
        controller.rewarded = core.AddComponent<Rewarded>();
        controller.Init();
    }

    private void Request()
    {
        Rewarded.ShowRewardedAd();
        // Reward takes itself off when it runs, so one request pays at most once, however often
        // the event is raised.
        Rewarded.OnShowedAds += Reward;
    }

    private void Reward()
    {
        rewards++;
        Rewarded.OnShowedAds -= Reward;
    }

    /// <summary>
    /// Null both when no screen was made and when the last one has been destroyed, so the tests can
    /// use it for either.
    /// </summary>
    private SceneObject? Screen() => world.Roots.FirstOrDefault(r => r.name == "AdScreen" && !r.IsDestroyed);

    private void PressEsc()
    {
        GameInput.system.Feed(new DeviceInput { cancel = true });
        world.Frame(1f / 60f);
        // Cancel is held for exactly one frame; without the reset, later frames would still read
        // it as pressed.
        GameInput.system.Feed(default);
    }

    [Fact]
    public void LoadsTheSettingsFailAreRetriedByTheGameUntilOneLoads()
    {
        Start(new LocalAdSettings { FailLoads = 2 });
        world.Step(1.4f);
        Assert.DoesNotContain(log, l => l.StartsWith("Rewarded ad"));
        // 1.5 s a load, then waits of 2 and 4 s after the two failures.
        world.Step(10.3f - 1.4f);
        Assert.Equal(2, log.Count(l => l == "Rewarded ad failed to load with error code: NoFill"));
        Assert.False(Rewarded.IsAdReady);
        world.Step(0.4f);
        Assert.True(Rewarded.IsAdReady);
        Assert.Equal(1, log.Count(l => l == "Rewarded ad loaded"));
    }

    [Fact]
    public void AShownAdvertisementCoversTheStoppedGameCountsDownOnRealTimeAndOnlyThenOffersToClose()
    {
        Start(new LocalAdSettings());
        world.Step(1.6f);
        // With the game already stopped, the countdown below can pass only on real time. The
        // second reason also shows that closing lifts the advertisement's stop alone.
        GameTime.Stop(StopReasons.EndWindow);
        Request();
        Assert.True(ads.IsShowing);
        Assert.True(GameTime.IsStoppedBy(StopReasons.Advertisement));
        Assert.NotNull(Screen());

        world.Step(4.9f);
        Assert.Equal(0, rewards);
        Assert.Null(ads.CloseButton);
        PressEsc(); // nothing to close yet
        Assert.True(ads.IsShowing);
        // 5.1 s in all since the display, just past the countdown.
        world.Step(0.2f);
        Assert.Equal(1, rewards);
        var close = ads.CloseButton;
        Assert.NotNull(close);
        Assert.True(close!.sceneObject.activeInHierarchy);

        close.onClick.Invoke();
        world.Frame(1f / 60f);
        Assert.Equal(1, rewards); // the close notified again; the reward had gone already
        Assert.False(ads.IsShowing);
        Assert.Null(Screen());
        Assert.False(GameTime.IsStoppedBy(StopReasons.Advertisement));
        Assert.True(GameTime.IsStoppedBy(StopReasons.EndWindow));
        world.Step(1.6f);
        Assert.True(Rewarded.IsAdReady); // the next one loads on real time too
    }

    [Fact]
    public void ClosingEarlyStillRewardsThroughTheCloseAndEscClosesOnceTheCountdownIsOver()
    {
        Start(new LocalAdSettings());
        int earned = 0;
        ads.OnRewardedAdReceivedReward += _ => earned++;
        world.Step(1.6f);
        Request();
        world.Step(1f);
        ads.Close();
        // Closed after 1 s, the provider's own reward event has not fired, yet the game's request
        // is paid.
        Assert.Equal((0, 1), (earned, rewards));

        // A window the advertisement was asked from lies under it on the window stack.
        int beneath = 0;
        new SceneObject("Window").AddComponent<StackedWindow>().onCancel.AddListener(() => beneath++);
        world.Step(1.6f);
        Request();
        Assert.Same(Screen()!.GetComponent<StackedWindow>(), WindowStack.Of(world).Top);
        PressEsc(); // nothing to close yet, and the window under it does not hear it
        Assert.True(ads.IsShowing);
        world.Step(5.1f);
        PressEsc();
        Assert.False(ads.IsShowing);
        // The second showing ran its full time, so both counters rise by one.
        Assert.Equal((1, 2), (earned, rewards));
        Assert.Equal(0, beneath);
        PressEsc();
        Assert.Equal(1, beneath);
    }

    [Fact]
    public void AFailedDisplayShowsNothingAndTheGameLoadsAgain()
    {
        Start(new LocalAdSettings { FailDisplays = 1 });
        world.Step(1.6f);
        Request();
        Assert.False(ads.IsShowing);
        Assert.False(GameTime.isStopped);
        Assert.Null(Screen());
        Assert.Contains("Rewarded ad failed to display with error code: FullscreenAdNotReady", log);
        world.Step(1.6f);
        // Called directly, not through Request, so no second handler is added and a single reward
        // is expected.
        Rewarded.ShowRewardedAd();
        Assert.True(ads.IsShowing);
        world.Step(5.1f);
        Assert.Equal(1, rewards); // the request made before the failure is still waiting
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("3", 3)]
    [InlineData("always", int.MaxValue)]
    [InlineData("true", int.MaxValue)]
    [InlineData("false", 0)]
    [InlineData("-1", 0)]
    [InlineData("often", 0)]
    public void AFailureCountIsANumberOrAlways(string? text, int count)
    {
        Assert.Equal(count, LocalAdSettings.Count(text, "failLoads"));
        // Only text that is present but not understood is logged; null and "false" give 0
        // silently.
        Assert.Equal(text is "-1" or "often" ? 1 : 0, log.Count(l => l.Contains("neither a count")));
    }
}
