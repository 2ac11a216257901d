/*
 * Plays a campaign level to its win with a prefs.json that repeats a key, to show that unreadable
 * preferences fall back to defaults without stopping the run or the saving of progress.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests.Profile;

public class UnreadablePreferencesRunTests : RunFixture
{
    [Fact]
    public void ARepeatedKeyInThePreferencesNeitherStopsTheLevelsSetUpNorItsWinCheck()
    {
        File.WriteAllText(DataFolder.File("prefs.json"), "{\"Options\": \"{}\", \"Options\": \"{}\"}");
        // Drops the preferences in memory, so the run reads the file just written.
        Preferences.Reset();

        StartRun(GameMode.Compaign, numberLevel: 2);
        Compaign.CurNumberWave = 4;
        Step(6.1f); // the check at three seconds finds the field clear; the window opens three seconds later

        Assert.True(Area.gameInit);
        Assert.True(SaveDataOptions.IsActiveMusic && SaveDataOptions.IsActiveEffects);
        Assert.True(EndGame.isWin);
        Assert.Equal(2, PlayerInfo.lastCompletedLevel);
        // The rejected file is kept aside unchanged.
        Assert.Equal("{\"Options\": \"{}\", \"Options\": \"{}\"}", File.ReadAllText(DataFolder.File("prefs.json.unreadable")));
        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Error);
    }
}
