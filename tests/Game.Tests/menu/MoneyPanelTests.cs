/*
 * Checks how the menu's money panel follows the profile's money: a change is counted towards the
 * new amount frame by frame, and a panel whose scene has gone no longer reacts. Both tests open
 * the menu, write to PlayerInfo, then step frames and read the panel's text or the log.
 */
using Ringfall.Engine;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Menu;

public class MoneyPanelTests : MenuFixture
{
    [Theory]
    [InlineData(100, 250)]
    [InlineData(250, 100)]
    public void AChangeCountsSteadilyToTheNewAmountOverOneAndAHalfSeconds(int from, int to)
    {
        var menu = OpenMenu();
        PlayerInfo.money = from;
        var text = menu.moneyPanel!.text!;
        PlayerInfo.Money = to;

        var shown = new List<int>();
        for (int frame = 0; frame < 45; frame++)
        {
            Frame();
            shown.Add(int.Parse(text.text));
        }
        int half = (from + to) / 2;
        Assert.InRange(shown[^1], half - 4, half + 4);
        for (int frame = 0; frame < 60; frame++)
        {
            Frame();
            shown.Add(int.Parse(text.text));
        }
        Assert.Equal(to, shown[^1]);
        // Index 85 is the 86th frame and index 92 the 93rd, so the count must land in between,
        // around frame 90.
        Assert.Equal(to, shown[92]);
        Assert.NotEqual(to, shown[85]);
        int direction = Math.Sign(to - from);
        for (int i = 1; i < shown.Count; i++)
        {
            Assert.True((shown[i] - shown[i - 1]) * direction >= 0, "the count turned back at frame " + i);
        }
    }

    [Fact]
    public void ThePanelOpensOnTheSavedMoneyAndLetsGoOfTheProfileWithItsScene()
    {
        File.WriteAllText(Path.Combine(DataDir, "data.json"), "{\"money\": 1234, \"resources\": []}");
        var menu = OpenMenu();
        Assert.Equal("1234", menu.moneyPanel!.text!.text);

        SceneManager.LoadScene("Empty");
        Frame();
        Assert.Equal(1, CountLog("Stop-------------------------------------------------------"));
        // The panel is gone by now, so a handler left on the profile would run against destroyed
        // objects and log an error.
        PlayerInfo.Money = 10;
        Step(2f);
        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Error);
    }
}
