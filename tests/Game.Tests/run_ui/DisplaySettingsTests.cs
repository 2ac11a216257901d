/*
 * Checks that the display and control settings start from their defaults, survive a trip through
 * the preferences file, and take odd stored values without harm. A test either writes a raw record
 * and calls Load, or sets properties, saves, drops what is in memory and reads again. The settings
 * are static and shared, so the value in memory has to be changed or reset before reading back, or
 * the check would prove nothing. The Options record is compared as exact text to show that the
 * display settings stay out of it.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;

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
        // Memory now holds the opposite of what was saved, so a false after the load can only have
        // come from the store.
        DisplaySettings.ScreenShake = true;
        Preferences.Reset();
        DisplaySettings.Load(); // read back from the file

        Assert.False(DisplaySettings.ScreenShake);
        Assert.True(DisplaySettings.DamageNumbers);
        // A second store opened on the same file shows what reached the disk, apart from the
        // shared Preferences.
        var stored = new PreferenceStore(Path.Combine(DataDir, "prefs.json"));
        Assert.Equal("{\"IsActiveMusic\":true,\"IsActiveEffects\":true}", stored.GetString("Options"));
        // The on/off property is written as a mode name: damage numbers switched on are stored as
        // "full".
        Assert.Equal("{\"screenShake\":false,\"damageNumbers\":\"full\"}", stored.GetString(DisplaySettings.Key));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"damageNumbers\":false}")]
    public void ARecordThatDoesNotReadOrLacksASwitchLeavesItOn(string record)
    {
        Preferences.SetString(DisplaySettings.Key, record);
        DisplaySettings.Load();
        Assert.True(DisplaySettings.ScreenShake);
        // The unreadable record leaves both settings on. The readable one turns the numbers off
        // and lacks only the shake switch, which stays on.
        Assert.Equal(record.StartsWith('{') ? false : true, DisplaySettings.DamageNumbers);
    }

    [Theory]
    [InlineData("{\"damageNumbers\":true}", DamageNumberMode.Full)]
    [InlineData("{\"damageNumbers\":false}", DamageNumberMode.Off)]
    [InlineData("{\"damageNumbers\":\"compact\"}", DamageNumberMode.Compact)]
    [InlineData("{\"damageNumbers\":\"off\"}", DamageNumberMode.Off)]
    [InlineData("{\"damageNumbers\":\"sideways\"}", DamageNumberMode.Full)]
    [InlineData("{\"damageNumbers\":7}", DamageNumberMode.Full)]
    public void TheDamageNumbersReadFromAnOldSwitchOrAModeName(string record, DamageNumberMode mode)
    {
        // An old true or false maps to Full or Off. An unknown name or a number falls back to
        // Full.
        Preferences.SetString(DisplaySettings.Key, record);
        DisplaySettings.Load();
        Assert.Equal(mode, DisplaySettings.DamageNumberMode);
    }

    [Theory]
    [InlineData(100, 100, 100, 100)]
    [InlineData(20, 20, 75, 50)]
    [InlineData(400, 400, 150, 100)]
    [InlineData(125, 60, 125, 60)]
    public void StoredSizesAreHeldToTheirRanges(int storedUi, int storedRender, int ui, int render)
    {
        // The interface scale is held to 75 to 150 and the render scale to 50 to 100, so a stored
        // 20 gives 75 and 50, and 400 gives 150 and 100.
        Preferences.SetInt(DisplaySettings.UiScaleKey, storedUi);
        Preferences.SetInt(DisplaySettings.RenderScaleKey, storedRender);
        DisplaySettings.Load();
        Assert.Equal(ui, DisplaySettings.UiScale);
        Assert.Equal(render, DisplaySettings.RenderScale);
    }

    [Fact]
    public void EachSettingIsKeptUnderAKeyOfItsOwnAndNeverInTheOptionsRecord()
    {
        new PlayerPrefSaveOptions().Load();
        Assert.True(ControlSettings.AutoFire);
        Assert.False(DisplaySettings.ReduceFlashes);
        Assert.Equal(1f, DisplaySettings.FlashStrength);

        DisplaySettings.DamageNumberMode = DamageNumberMode.Compact;
        DisplaySettings.ReduceFlashes = true;
        DisplaySettings.UiScale = 125;
        DisplaySettings.RenderScale = 70;
        DisplaySettings.Save();
        ControlSettings.AutoFire = false;
        ControlSettings.Save();
        // The test makes no load call after the two resets, so reading the properties must be
        // enough to get the saved values.
        GameStatics.ResetForTests();
        Preferences.Reset(); // read back from the file

        Assert.Equal(DamageNumberMode.Compact, DisplaySettings.DamageNumberMode);
        Assert.True(DisplaySettings.ReduceFlashes);
        // Flash strength is derived: 1 normally, a third with flashes reduced.
        Assert.Equal(1f / 3f, DisplaySettings.FlashStrength, 4);
        Assert.Equal(125, DisplaySettings.UiScale);
        Assert.Equal(70, DisplaySettings.RenderScale);
        Assert.False(ControlSettings.AutoFire);
        var stored = new PreferenceStore(Path.Combine(DataDir, "prefs.json"));
        Assert.Equal("{\"IsActiveMusic\":true,\"IsActiveEffects\":true}", stored.GetString("Options"));
        // The default of -1 tells a stored 0, meaning off, from a key that was never written.
        Assert.Equal(0, stored.GetInt(ControlSettings.AutoFireKey, -1));
        Assert.Equal(125, stored.GetInt(DisplaySettings.UiScaleKey));
    }
}
