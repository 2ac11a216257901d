/*
 * Checks that the screen shake and damage number switches start on, survive a save and reload
 * under their own key, and stay on when a stored record cannot supply them.
 */
using Ringfall.Engine;

namespace Ringfall.Game.Tests;

public class DisplaySettingsTests : GameTestFixture
{
    [Fact]
    public void BothAreOnUntilTurnedOffAndAreKeptUnderTheirOwnKeyBesideTheOptions()
    {
        Assert.True(DisplaySettings.ScreenShake);
        Assert.True(DisplaySettings.DamageNumbers);
        new PlayerPrefSaveOptions().Load();

        DisplaySettings.ScreenShake = false;
        DisplaySettings.Save();
        // Turned back on in memory, so the false found after loading can only come from the stored
        // record.
        DisplaySettings.ScreenShake = true;
        Preferences.Reset();
        DisplaySettings.Load(); // read back from the file

        Assert.False(DisplaySettings.ScreenShake);
        Assert.True(DisplaySettings.DamageNumbers);
        var stored = new PreferenceStore(Path.Combine(DataDir, "prefs.json"));
        Assert.Equal("{\"IsActiveMusic\":true,\"IsActiveEffects\":true}", stored.GetString("Options"));
        Assert.Equal("{\"screenShake\":false,\"damageNumbers\":true}", stored.GetString(DisplaySettings.Key));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"damageNumbers\":false}")]
    public void ARecordThatDoesNotReadOrLacksASwitchLeavesItOn(string record)
    {
        Preferences.SetString(DisplaySettings.Key, record);
        DisplaySettings.Load();
        Assert.True(DisplaySettings.ScreenShake);
        // The unreadable record leaves both switches on; the readable one lacks screenShake, which
        // stays on, and turns damageNumbers off.
        Assert.Equal(record.StartsWith('{') ? false : true, DisplaySettings.DamageNumbers);
    }
}
