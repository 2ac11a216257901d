using System.Text.Json.Nodes;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;
namespace Ringfall.Desktop;

/// <summary>The report's "settings" object: every setting's current value.</summary>
internal static class SettingsReport
{
    /// <summary>The settings as they stand now.</summary>
    public static JsonObject Current()
    {
        // A scene that never opened the options (a level opened on its own) still reports the stored switches;
        // every change is stored as it is made, so reading them back loses nothing.
        new PlayerPrefSaveOptions().Load();
        return Fields();
    }

    private static JsonObject Fields() => new()
    {
        ["language"] = Texts.Current,
        ["autoFire"] = ControlSettings.AutoFire,
        ["uiScale"] = DisplaySettings.UiScale,
        ["reduceFlashes"] = DisplaySettings.ReduceFlashes,
        ["damageNumbers"] = DisplaySettings.ModeName(DisplaySettings.DamageNumberMode),
        ["screenShake"] = DisplaySettings.ScreenShake,
        ["masterVolume"] = Math.Round(MasterVolumePref.Load(), 3),
        ["renderScale"] = DisplaySettings.RenderScale,
        ["music"] = SaveDataOptions.IsActiveMusic,
        ["soundEffects"] = SaveDataOptions.IsActiveEffects,
    };
}
