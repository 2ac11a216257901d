/*
 * Checks the static PlayerInfo by itself, without files: when its change events fire, how Credit
 * treats the int limit, and what Refresh resets. Handlers are added after the starting values are
 * set, so the recorded lists hold just the changes under test.
 */
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Profile;

public class PlayerInfoTests : GameTestFixture
{
    [Fact]
    public void MoneyHandlersRunBeforeTheValueIsStored()
    {
        PlayerInfo.Money = 10;
        var seen = new List<(int oldValue, int newValue, int readInside)>();
        PlayerInfo.OnChangeMoney += (o, n) => seen.Add((o, n, PlayerInfo.Money));

        // Setting the same value still raises the event, hence the (10, 10, 10) entry. Handlers
        // get the old and new value, while reading Money inside one still gives the old: 10 to 0
        // is seen as (10, 0, 10). Negative values are stored as given.
        PlayerInfo.Money = 10;
        PlayerInfo.Money -= 10;
        PlayerInfo.Money = -5;

        Assert.Equal(new[] { (10, 10, 10), (10, 0, 10), (0, -5, 0) }, seen);
        Assert.Equal(-5, PlayerInfo.Money);
    }

    [Theory]
    [InlineData(500, 100, 600)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 800, int.MaxValue)]
    public void ARewardPaysInAndAFortuneAtTheLimitStaysThere(int before, int reward, int after)
    {
        PlayerInfo.Money = before;
        // The sum is capped instead of wrapping: int.MaxValue - 10 plus 100 would overflow to a
        // negative number, but gives int.MaxValue.
        PlayerInfo.Credit(reward);
        Assert.Equal(after, PlayerInfo.Money);
    }

    [Fact]
    public void DonatMoneyRaisesOnlyItsOwnEvent()
    {
        int money = 0;
        var donat = new List<(int, int)>();
        PlayerInfo.OnChangeMoney += (_, _) => money++;
        PlayerInfo.OnChangeDonatMoney += (o, n) => donat.Add((o, n));

        PlayerInfo.DonatMoney = 3;

        Assert.Equal(0, money);
        Assert.Equal(new[] { (0, 3) }, donat);
        Assert.Equal(3, PlayerInfo.donatMoney);
    }

    [Fact]
    public void RefreshResetsEverythingButTheBoughtUpgrades()
    {
        var bought = new[] { new GameResourcesInfoStruct(ResourceType.hp_max, 4) };
        PlayerInfo.GameResourcesInfo = bought;
        PlayerInfo.Money = 500;
        PlayerInfo.DonatMoney = 2;
        PlayerInfo.curLevel = 3;
        PlayerInfo.lastCompletedLevel = 6;
        PlayerInfo.gameVersion = 9;
        PlayerInfo.tutorialCurStep = 4;
        // Set to false because Refresh turns it to true, the value of a new player.
        PlayerInfo.tutorialPassed = false;
        var moneyChanges = new List<(int, int)>();
        PlayerInfo.OnChangeMoney += (o, n) => moneyChanges.Add((o, n));

        PlayerInfo.Refresh();

        Assert.Equal(new[] { (500, 0) }, moneyChanges);
        Assert.Equal(
            (0, 0, 0, 0, 0, 0, true),
            (PlayerInfo.Money, PlayerInfo.DonatMoney, PlayerInfo.CurLevel, PlayerInfo.LastCompletedLevel,
                PlayerInfo.GameVersion, PlayerInfo.tutorialCurStep, PlayerInfo.tutorialPassed));
        // The very same array must remain, not an equal copy.
        Assert.Same(bought, PlayerInfo.GameResourcesInfo);
        Assert.Equal(1, CountLog("LOAD REFRESH"));
    }
}
