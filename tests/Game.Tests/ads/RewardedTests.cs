/*
 * Drives the rewarded advertisement logic through FakeMediation, which records loads and shows and
 * raises the service's notifications on demand. StartAds plugs the fake in and runs ADS.Init, so
 * one load is already recorded when it returns. From there a test reports a load, asks to show,
 * then raises reward, close or failure, and checks the handlers of the static event OnShowedAds,
 * the load count and the log.
 */
using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

public class RewardedTests : GameTestFixture
{
    [Fact]
    public void StartingTheCoreSetsTheKeyStartsTheServiceAndLoadsAtOnce()
    {
        var fake = FakeMediation.StartAds();
        Assert.Equal("", fake.SdkKey); // nothing configured in the test's data folder
        Assert.Single(fake.LoadTimes);
        Assert.False(Rewarded.IsAdReady);
        fake.Loaded();
        Assert.True(Rewarded.IsAdReady);
        Assert.Equal(1, CountLog("Rewarded ad loaded"));
    }

    [Fact]
    public void FailedLoadsAreRetriedAfterADoublingWaitOfAtMostSixtyFourGameSecondsAndALoadStartsItAgain()
    {
        var fake = FakeMediation.StartAds();
        var delays = new List<double>();
        for (int failure = 0; failure < 7; failure++)
        {
            fake.LoadFailed();
            double failedAt = GameTime.time;
            int loads = fake.LoadTimes.Count;
            // Ends only when a retry is recorded, so a retry that never comes would hang the test
            // here.
            while (fake.LoadTimes.Count == loads)
            {
                Frame();
            }
            delays.Add(fake.LoadTimes[^1] - failedAt);
        }
        // The wait is 2 to the power of the failure count, capped at the sixth: failure 3 gives 8,
        // failure 7 still 64. Rounding to a tenth hides the overshoot of a frame.
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, delays.Select(d => Math.Round(d, 1)));
        Assert.Equal(7, CountLog("Rewarded ad failed to load with error code: NoFill"));

        fake.Loaded();
        // With the count back at zero the next failure waits 2 seconds, not 64.
        Assert.Equal(0, Rewarded.instance!.rewardedRetryAttempt);
        fake.LoadFailed();
        int before = fake.LoadTimes.Count;
        // The wait counts game time: a stopped game does not retry.
        GameTime.Stop(StopReasons.EndWindow);
        Step(5f);
        Assert.Equal(before, fake.LoadTimes.Count);
        GameTime.Resume(StopReasons.EndWindow);
        // The 5 stopped seconds count for nothing: 1.9 is just short of the wait of 2, and 1.9 +
        // 0.2 passes it.
        Step(1.9f);
        Assert.Equal(before, fake.LoadTimes.Count);
        Step(0.2f);
        Assert.Equal(before + 1, fake.LoadTimes.Count);
    }

    [Fact]
    public void ARequestWithNothingLoadedShowsNothingAndTheNextWatchedAdvertisementRewardsIt()
    {
        var fake = FakeMediation.StartAds();
        int rewards = 0;
        void Handler()
        {
            rewards++;
            // The handler takes itself off when raised, so the reward and the close of one
            // advertisement count once.
            Rewarded.OnShowedAds -= Handler;
        }
        Rewarded.ShowRewardedAd();
        Rewarded.OnShowedAds += Handler;
        Assert.Equal(0, fake.Shows);

        fake.Loaded();
        Rewarded.ShowRewardedAd();
        Assert.Equal(1, fake.Shows);
        Assert.Equal(0, rewards);
        fake.Rewarded();
        fake.Hidden();
        Assert.Equal(1, rewards);
        // Closing asks for the next advertisement at once.
        Assert.Equal(2, fake.LoadTimes.Count);
        // The two prefixes leave out the load message, and the comparison also fixes the order.
        Assert.Equal(new[] { "Rewarded ad displayed", "Rewarded ad received reward", "Rewarded ad dismissed" },
            LogLines.Select(l => l.message).Where(m => m.StartsWith("Rewarded ad d") || m.StartsWith("Rewarded ad r")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // closed before the reward was earned
    public void OneShownAdvertisementRewardsEveryRequestOnceWhicheverNotificationComesFirst(bool watchedToTheEnd)
    {
        var fake = FakeMediation.StartAds();
        int first = 0;
        int second = 0;
        void First()
        {
            first++;
            Rewarded.OnShowedAds -= First;
        }
        void Second()
        {
            second++;
            Rewarded.OnShowedAds -= Second;
        }
        Rewarded.ShowRewardedAd();
        Rewarded.OnShowedAds += First;
        Rewarded.ShowRewardedAd();
        Rewarded.OnShowedAds += Second;

        fake.Loaded();
        // This third request adds no handler of its own; the two earlier ones are still waiting on
        // the event.
        Rewarded.ShowRewardedAd();
        if (watchedToTheEnd)
        {
            fake.Rewarded();
        }
        fake.Hidden();
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void AFailedDisplayLoadsAgainAtOnceAndRewardsNoOne()
    {
        var fake = FakeMediation.StartAds();
        int rewards = 0;
        // This handler stays subscribed, so a second raise would be counted too.
        Rewarded.OnShowedAds += () => rewards++;
        fake.Loaded();
        Rewarded.ShowRewardedAd();
        fake.DisplayFailed();
        fake.Clicked();
        fake.RevenuePaid();
        Assert.Equal(0, rewards);
        // One load from the start and one from the failed display; the click and the revenue add
        // none.
        Assert.Equal(2, fake.LoadTimes.Count);
        Assert.Equal(1, CountLog("Rewarded ad failed to display with error code: FullscreenAdNotReady"));
        Assert.Equal(1, CountLog("Rewarded ad clicked"));
        Assert.Equal(1, CountLog("Rewarded ad revenue paid"));
    }

    [Fact]
    public void WithoutAServiceThereAreNoAdvertisementsAndNothingFails()
    {
        var obj = new SceneObject("Ads");
        var ads = obj.AddComponent<ADS>();
        ads.rewarded = obj.AddComponent<Rewarded>();
        // No service is assigned before Init, unlike in StartAds.
        ads.Init();
        Rewarded.ShowRewardedAd();
        Assert.False(Rewarded.IsAdReady);
        Assert.Contains(LogLines, l => l.level == LogLevel.Warning && l.message.Contains("no advertisement service"));
    }
}
