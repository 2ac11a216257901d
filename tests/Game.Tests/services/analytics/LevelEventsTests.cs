/*
 * Checks which level events reach analytics when a level starts and when the player leaves it. The
 * tests drive the run and its windows through the fixture, run a frame, and then read the recorded
 * events. The end window's menu button must send the end event, while the pause window's restart
 * and menu must not.
 */
using Ringfall.Content;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class LevelEventsTests : EndRunFixture
{
    [Theory]
    [InlineData(GameMode.Compaign, 3, true, "Start_compaign_mode_Level: 3Level name: 沼泽", "complete_compaign_mode等级：3Level name: 沼泽")]
    [InlineData(GameMode.Compaign, 10, false, "Start_compaign_mode_Level: 10Level name: 地狱", "lose_compaign_mode等级：10Level name: 地狱")]
    [InlineData(GameMode.Survival, 1, true, "Start_survival_mode_Level: 1Level name: 森林", "complete_survival_mode等级：1Level name: 森林")]
    [InlineData(GameMode.Survival, 3, false, "Start_survival_mode_Level: 3Level name: 沼泽", "lose_survival_mode等级：3Level name: 沼泽")]
    public void ALevelReportsItsStartAndItsEndThroughTheEndWindow(GameMode mode, int level, bool win, string start, string end)
    {
        StartEnd(level, 10, mode: mode);
        // The start must stand alone before there is an outcome, so the later comparison proves
        // the order as well as the texts.
        Assert.Equal([start], LevelEvents);
        if (win)
        {
            Win();
        }
        else
        {
            Lose();
        }
        Press(EndWindows.MenuButton);
        Frame();
        Assert.Equal([start, end], LevelEvents);
        Assert.Equal(2, RunTally.Session.analyticsEvents);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void LeavingThroughThePauseWindowsRestartOrMenuSendsNoLevelEnd(bool won, bool restart)
    {
        StartEnd(3, 10, mode: GameMode.Compaign);
        if (won)
        {
            Win();
        }
        else
        {
            Lose();
        }
        if (restart)
        {
            Menu.Restart();
        }
        else
        {
            Menu.ToMenu();
        }
        Frame();
        // Both prefixes are checked whatever the outcome was, so a won level reported as lost
        // would fail too.
        Assert.DoesNotContain(LevelEvents, e => e.StartsWith("complete", StringComparison.Ordinal) || e.StartsWith("lose", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelOpenedOnItsOwnStartsWithoutAManagerToReportTo()
    {
        var services = FakeServices.Plug();
        StartRun(null);
        Frame();
        // Shows that the level really came up; without it, the missing start event would prove
        // nothing.
        Assert.NotNull(GameCore.instance);
        Assert.DoesNotContain(services.Events, e => e.StartsWith("Start_", StringComparison.Ordinal));
    }
}
