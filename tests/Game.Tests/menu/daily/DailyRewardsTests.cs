using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Pooling;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Daily;

public class DailyRewardsTests : DailyFixture
{
    [Fact]
    public void AFirstClaimPaysDayOneTicksItAndCountsDownFromJustUnderADay()
    {
        // In Chinese the window says what the game always said.
        Texts.Set(Texts.Chinese);
        OpenDaily(openWindow: false);
        Assert.True(MarkerShown);
        Click("DailyButton");
        Assert.Equal("领取你的奖励！", Status);
        Assert.True(CanClaim);
        Assert.Empty(Ticked);
        Assert.Equal("天数 1", Daily.rewardPrefs[0].dayText!.text);
        Assert.Equal("天数 7", Daily.rewardPrefs[6].dayText!.text);

        int added = ClaimNow();
        Assert.Equal(Shown(1), added);
        Assert.Equal([1], Ticked);
        Assert.False(CanClaim);
        Assert.Equal("将在 23:59:59 后领取下一个奖励", Status);
        Clock.Advance(1.0 / 3600.0);
        Step(1f);
        Assert.Equal("将在 23:59:58 后领取下一个奖励", Status);
        Clock.Advance(1.0 / 3600.0);
        Step(1f);
        Assert.Equal("将在 23:59:57 后领取下一个奖励", Status);
        // Switched to English while open, the window reads in English at once.
        Texts.Set(Texts.English);
        Assert.Equal("Next reward in 23:59:57", Status);
        Assert.Equal("Day 7", Daily.rewardPrefs[6].dayText!.text);
        Assert.False(MarkerShown);
        Click("DailyWindow/Panel/CloseButton");
        Assert.False(Daily.IsOpen);

        // Stored where a restart finds it: the streak and the time apart from the profile, the money in it.
        Assert.Equal(1, StoredStreak);
        Assert.Equal("2026-12-24T10:00:00.0000000Z", Prefs("lastClaimedTime"));
        Assert.Equal(added, SavedMoney);

        // The marker comes back by itself once the day has passed, the window still shut.
        Clock.Advance(23.99);
        Step(1.05f);
        Assert.False(MarkerShown);
        Clock.Advance(0.01);
        Step(1.05f);
        Assert.True(MarkerShown);
    }

    [Theory]
    [InlineData(23.5, false, new[] { 1 }, "Next reward in 00:29:59")]
    [InlineData(24.0, true, new[] { 1 }, "Claim your reward!")]
    [InlineData(30.0, true, new[] { 1 }, "Claim your reward!")]
    [InlineData(48.0, true, new[] { 1 }, "Claim your reward!")]
    [InlineData(49.0, true, new int[0], "Claim your reward!")]
    public void LaterTheStreakWaitsIsOpenOrIsBroken(double hours, bool claimable, int[] ticked, string status)
    {
        OpenDaily();
        ClaimNow();
        Later(hours);

        Assert.Equal(claimable, CanClaim);
        Assert.Equal(ticked, Ticked);
        Assert.Equal(status, Status);
        Assert.Equal(ticked.Length, StoredStreak);
        Click("DailyWindow/Panel/CloseButton");
        Step(1.05f);
        Assert.Equal(claimable, MarkerShown);
        if (claimable)
        {
            // The next claim pays the day after the ticked ones: day 2 on a kept streak, day 1 on a broken one.
            Click("DailyButton");
            Assert.Equal(Shown(ticked.Length + 1), ClaimNow());
            Step(1.05f);
            Assert.False(MarkerShown);
        }
    }

    [Fact]
    public void SevenDailyClaimsTickEveryDayAndTheEighthStartsOverAtDayOne()
    {
        OpenDaily();
        int total = 0;
        for (int day = 1; day <= 7; day++)
        {
            int added = ClaimNow();
            Assert.Equal(Shown(day), added);
            Assert.Equal(Enumerable.Range(1, day), Ticked);
            total += added;
            Later(25);
        }
        Assert.Equal(DailyWindow.DayAmounts.Sum(), total);
        Assert.Equal(7, StoredStreak);
        // Rising amounts, the last day the best.
        Assert.Equal(DailyWindow.DayAmounts.Order(), DailyWindow.DayAmounts);
        Assert.Equal(DailyWindow.DayAmounts.Max(), Shown(7));

        Assert.Equal(Shown(1), ClaimNow());
        Assert.Equal([1], Ticked);
        Assert.Equal(1, StoredStreak);
        Assert.Equal(total + Shown(1), SavedMoney);
    }

    [Fact]
    public void TheClaimSurvivesARestart()
    {
        OpenDaily();
        int added = ClaimNow();
        Clock.Advance(2);

        // A new process: every static fresh, the preference store and the profile read back from their files.
        RestartMenu();
        Assert.Equal(added, PlayerInfo.Money);

        Daily = Element("DailyWindow").GetComponent<DailyRewards>()!;
        Daily.clock = Clock;
        Badge.Refresh();
        Assert.False(MarkerShown);
        Click("DailyButton");
        Assert.Equal([1], Ticked);
        Assert.False(CanClaim);
        Assert.Equal("Next reward in 21:59:59", Status);
    }

    [Fact]
    public void TheCoinsFlyFromTheDayToTheMoneyAndAllGoBackToTheirPool()
    {
        OpenDaily();
        ClaimNow();
        var flight = Daily.CoinFlight!;
        var coins = flight.sceneObject.Children;
        // The coins' pool, found from a coin the way the engine finds where a copy goes back.
        var pool = ObjectPool.Owning(coins[0])!;
        // Drawn last on the menu's canvas, so the coins cross the window on their way.
        Assert.Same(flight.sceneObject, MainMenu.Instance!.mainWindowCanvas!.Children[^1]);
        Assert.Single(coins, c => c.activeSelf);
        var cell = Daily.rewardPrefs[0].GetComponent<RectTransform>()!;
        var first = coins.First(c => c.activeSelf);
        Assert.InRange(Vector2Distance(first.transform.position, cell.transform.position), 0f, 1f);
        // Closing the window does not strand the coins: they fly on the menu's own canvas.
        Click("DailyWindow/Panel/CloseButton");
        Step(0.4f);
        Assert.InRange(coins.Count(c => c.activeSelf), 6, 10);
        Step(1f);
        Assert.DoesNotContain(coins, c => c.activeSelf);
        Assert.Equal(16, pool.parkedCount);
        var panel = MainMenu.Instance!.moneyPanel!.mainWindow!;
        var centre = panel.transform.position + new System.Numerics.Vector3((0.5f - panel.pivot.X) * panel.size.X, (0.5f - panel.pivot.Y) * panel.size.Y, 0f);
        Assert.All(coins, c => Assert.InRange(Vector2Distance(c.transform.position, centre), 0f, 1f));

        // The next day's stream reuses the same sixteen coins.
        Clock.Advance(25);
        Click("DailyButton");
        ClaimNow();
        Step(1.5f);
        Assert.Equal(16, pool.madeCount);
        Assert.Equal(16, pool.parkedCount);

        // Leaving the menu mid-stream takes the coins with it, quietly.
        Later(25);
        ClaimNow();
        Step(0.2f);
        SceneManager.LoadScene("Empty");
        Step(1f);
        Assert.True(flight.IsDestroyed);
        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(9)]
    public void AStoredStreakNoDayMatchesStartsOverAtDayOne(int stored)
    {
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"currentStreak\": " + stored + "}");
        OpenDaily();
        Assert.True(CanClaim);
        Assert.Equal(Shown(1), ClaimNow());
        Assert.Equal([1], Ticked);
        Assert.Equal(1, StoredStreak);
    }

    [Fact]
    public void KeysReachOnlyTheWindowsButtonsClaimWithSubmitAndEscCloses()
    {
        OpenDaily();
        Frame();
        var ui = UiSystem.Of(World);
        var own = new Selectable?[] { Daily.claimBtn, Element("DailyWindow/Panel/CloseButton").GetComponent<Button>() };
        foreach (var step in new[] { MoveDirection.Up, MoveDirection.Right, MoveDirection.Up, MoveDirection.Left, MoveDirection.Down })
        {
            Feed(new DeviceInput { navigate = step });
            Assert.Contains(ui.selected, own);
        }
        Assert.Same(Daily.claimBtn, ui.selected);
        int before = PlayerInfo.Money;
        Feed(new DeviceInput { submit = true });
        Assert.Equal(before + Shown(1), PlayerInfo.Money);
        Assert.False(CanClaim);

        PressEsc();
        Assert.False(Daily.IsOpen);
        Assert.False(MainMenu.Instance!.IsStartWindowOpen);
        // Shut, it takes no more keys; the menu's buttons do.
        Feed(new DeviceInput { navigate = MoveDirection.Down });
        Assert.DoesNotContain(ui.selected, own);
        Assert.NotNull(ui.selected);
    }

    private void Feed(DeviceInput input)
    {
        GameInput.system.Feed(input);
        Frame();
        GameInput.system.Feed(default);
    }

    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
}
