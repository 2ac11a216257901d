/*
 * Checks how the music and effects switches in SaveDataOptions are stored as a JSON string under
 * the "Options" preference. Load fills the switches and, when the record is absent or unreadable,
 * stores both as on; Save writes the current switches. Restart drops the preferences held in
 * memory, so what follows it has to come from disk.
 */
using Ringfall.Engine;
using Ringfall.Game.Profile;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Profile;

public class PlayerPrefSaveOptionsTests : GameTestFixture
{
    private const string BothOn = "{\"IsActiveMusic\":true,\"IsActiveEffects\":true}";

    [Fact]
    public void FirstStartStoresBothOnAndMusicOffSurvivesARestart()
    {
        new PlayerPrefSaveOptions().Load();

        Assert.True(SaveDataOptions.IsActiveMusic);
        Assert.True(SaveDataOptions.IsActiveEffects);
        Assert.Equal(BothOn, Preferences.GetString("Options"));

        SaveDataOptions.IsActiveMusic = false;
        new PlayerPrefSaveOptions().Save();
        Restart(this);
        new PlayerPrefSaveOptions().Load();

        Assert.False(SaveDataOptions.IsActiveMusic);
        Assert.True(SaveDataOptions.IsActiveEffects);
        Assert.Equal("{\"IsActiveMusic\":false,\"IsActiveEffects\":true}", Preferences.GetString("Options"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("{\"IsActiveMusic\":")]
    [InlineData("null")]
    [InlineData(null)]
    public void AnUnreadableRecordIsLoggedAndReplacedByBothOn(string? stored)
    {
        // An attribute cannot store an int under the key, so null stands for that case.
        if (stored == null)
        {
            // Not a string at all: the read falls back to its default text.
            Preferences.SetInt("Options", 3);
        }
        else
        {
            Preferences.SetString("Options", stored);
        }
        Restart(this);

        new PlayerPrefSaveOptions().Load();

        Assert.Single(LogLines, l => l.level == LogLevel.Error
            && l.message.StartsWith("{GameLog} => {PlayerPrefSaveOptions} - (<color=red>Error</color>)", StringComparison.Ordinal));
        Assert.True(SaveDataOptions.IsActiveMusic);
        Assert.True(SaveDataOptions.IsActiveEffects);
        // A second restart before reading shows that the replacement reached the disk and was not
        // just held in memory.
        Restart(this);
        Assert.Equal(BothOn, Preferences.GetString("Options"));
    }
}
