using System.Text.Json;
using Ringfall.Engine;

namespace Ringfall.Game.Profile;

/// <summary>The options saver: the two sound switches as compact JSON under the preference key "Options".</summary>
public sealed class PlayerPrefSaveOptions : ISaveSystem
{
    private const string Key = "Options";
    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true };

    /// <summary>Stores the switches held in <see cref="SaveDataOptions"/>.</summary>
    public void Save()
    {
        var record = new SaveOptions
        {
            IsActiveMusic = SaveDataOptions.IsActiveMusic,
            IsActiveEffects = SaveDataOptions.IsActiveEffects,
        };
        Preferences.SetString(Key, JsonSerializer.Serialize(record, compact));
    }

    /// <summary>Reads the switches; none stored yet, or a record that does not read, means both on (and stored).</summary>
    public void Load()
    {
        if (!Preferences.HasKey(Key))
        {
            SwitchBothOnAndStore();
            return;
        }
        SaveOptions record;
        try
        {
            record = JsonSerializer.Deserialize<SaveOptions>(Preferences.GetString(Key, "0"), compact);
        }
        catch (JsonException e)
        {
            Log.Error("{GameLog} => {PlayerPrefSaveOptions} - (<color=red>Error</color>) - Load -> " + Log.Safe(e.Message));
            SwitchBothOnAndStore();
            return;
        }
        SaveDataOptions.IsActiveMusic = record.IsActiveMusic;
        SaveDataOptions.IsActiveEffects = record.IsActiveEffects;
    }

    private void SwitchBothOnAndStore()
    {
        SaveDataOptions.IsActiveMusic = true;
        SaveDataOptions.IsActiveEffects = true;
        Save();
    }
}
