using System.Text.Json;
using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>
/// The display settings. "screen shake" and the damage numbers' mode share the record under "DisplayOptions"
/// (an older record whose damage numbers were a plain switch still reads: on is the full form); the rest, softer
/// flashes and the sizes of the interface and of the 3D view, are kept under keys of their own beside it. Values
/// out of range are held to it as they are read.
/// </summary>
public static class DisplaySettings
{
    /// <summary>The preference key of the record of the shake and the damage numbers.</summary>
    public const string Key = "DisplayOptions";

    /// <summary>The preference key of the softer flashes.</summary>
    public const string ReduceFlashesKey = "ReduceFlashes";

    /// <summary>The preference key of the interface's size, in percent.</summary>
    public const string UiScaleKey = "UiScale";

    /// <summary>The preference key of the 3D view's share of the window's pixels, in percent.</summary>
    public const string RenderScaleKey = "RenderScale";

    public const int MinUiScale = 75;
    public const int MaxUiScale = 150;
    public const int MinRenderScale = 50;
    public const int MaxRenderScale = 100;

    /// <summary>How much of a flash is left with "reduce flashes" on.</summary>
    public const float ReducedFlashShare = 1f / 3f;

    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true };
    private static bool loaded;
    private static bool screenShake = true;
    private static DamageNumberMode damageNumbers;
    private static bool reduceFlashes;
    private static int uiScale = 100;
    private static int renderScale = 100;

    /// <summary>Raised after any setting changed, so what shows it is set anew at once.</summary>
    public static event Action? Changed;

    /// <summary>Whether a shake moves the camera.</summary>
    public static bool ScreenShake
    {
        get => Read(ref screenShake);
        set => Write(ref screenShake, value);
    }

    /// <summary>How hits show their damage.</summary>
    public static DamageNumberMode DamageNumberMode
    {
        get => Read(ref damageNumbers);
        set => Write(ref damageNumbers, Enum.IsDefined(value) ? value : DamageNumberMode.Full);
    }

    /// <summary>Whether hits show damage numbers at all; turning them on picks the full form.</summary>
    public static bool DamageNumbers
    {
        get => DamageNumberMode != DamageNumberMode.Off;
        set => DamageNumberMode = value ? DamageNumberMode.Full : DamageNumberMode.Off;
    }

    /// <summary>Whether the hit tint, blasts and beam flashes are softened to a third.</summary>
    public static bool ReduceFlashes
    {
        get => Read(ref reduceFlashes);
        set => Write(ref reduceFlashes, value);
    }

    /// <summary>The strength left of a flash: all of it, or a third with "reduce flashes" on.</summary>
    public static float FlashStrength => ReduceFlashes ? ReducedFlashShare : 1f;

    /// <summary>The interface's size in percent, 75 to 150.</summary>
    public static int UiScale
    {
        get => Read(ref uiScale);
        set => Write(ref uiScale, Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    /// <summary>The 3D view's share of the window's pixels in percent, 50 to 100.</summary>
    public static int RenderScale
    {
        get => Read(ref renderScale);
        set => Write(ref renderScale, Math.Clamp(value, MinRenderScale, MaxRenderScale));
    }

    /// <summary>Reads every stored setting; none stored, or a record that does not read, means the defaults.</summary>
    public static void Load()
    {
        loaded = true;
        SetDefaults();
        reduceFlashes = StoredSetting.ReadBool(ReduceFlashesKey, false);
        uiScale = StoredSetting.ReadInt(UiScaleKey, 100, MinUiScale, MaxUiScale);
        renderScale = StoredSetting.ReadInt(RenderScaleKey, 100, MinRenderScale, MaxRenderScale);
        if (Preferences.HasKey(Key))
        {
            ReadRecord(Preferences.GetString(Key, "{}"));
        }
        Changed?.Invoke();
    }

    /// <summary>Stores every setting.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var record = new Record { screenShake = screenShake, damageNumbers = ModeName(damageNumbers) };
        Preferences.SetString(Key, JsonSerializer.Serialize(record, compact));
        StoredSetting.Write(ReduceFlashesKey, reduceFlashes);
        StoredSetting.Write(UiScaleKey, uiScale);
        StoredSetting.Write(RenderScaleKey, renderScale);
    }

    /// <summary>Reads the stored settings unless they have been read already; the run calls it as it is built, so the first hit reads nothing.</summary>
    public static void Ready() => EnsureLoaded();

    /// <summary>The stored name of a damage number mode: "full", "compact" or "off".</summary>
    public static string ModeName(DamageNumberMode mode) => mode switch
    {
        DamageNumberMode.Compact => "compact",
        DamageNumberMode.Off => "off",
        _ => "full",
    };

    private static void ReadRecord(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return;
            }
            if (root.TryGetProperty("screenShake", out var shake) && shake.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                screenShake = shake.GetBoolean();
            }
            if (root.TryGetProperty("damageNumbers", out var numbers))
            {
                damageNumbers = numbers.ValueKind switch
                {
                    JsonValueKind.False => DamageNumberMode.Off,
                    JsonValueKind.String => numbers.GetString() switch
                    {
                        "compact" => DamageNumberMode.Compact,
                        "off" => DamageNumberMode.Off,
                        _ => DamageNumberMode.Full,
                    },
                    _ => DamageNumberMode.Full,
                };
            }
        }
        catch (JsonException e)
        {
            Log.Warning("DisplaySettings: the stored record does not read, the defaults are used: " + e.Message);
        }
    }

    private static T Read<T>(ref T field)
    {
        EnsureLoaded();
        return field;
    }

    private static void Write<T>(ref T field, T value)
    {
        EnsureLoaded();
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Changed?.Invoke();
    }

    private static void EnsureLoaded()
    {
        if (!loaded)
        {
            Load();
        }
    }

    private static void SetDefaults()
    {
        screenShake = true;
        damageNumbers = DamageNumberMode.Full;
        reduceFlashes = false;
        uiScale = 100;
        renderScale = 100;
    }

    static DisplaySettings() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        loaded = false;
        SetDefaults();
        Changed = null;
    }

    // The written form only: reading goes field by field, so an older record still reads.
    private sealed class Record
    {
        public bool screenShake = true;
        public string damageNumbers = "full";
    }
}
