using System.Globalization;
using Ringfall.Engine;
using Ringfall.Game.Ads;
namespace Ringfall.Desktop;

/// <summary>
/// How the local advertisement service behaves: how long a load and the countdown take, and how many loads and
/// displays it fails first (to try the game's retries). The failure counts come from the environment or the
/// advertisement settings file: a number, or "always".
/// </summary>
public sealed class LocalAdSettings
{
    public const string FailLoadsVariable = "RINGFALL_ADS_FAIL_LOADS";
    public const string FailLoadsKey = "failLoads";
    public const string FailDisplaysVariable = "RINGFALL_ADS_FAIL_DISPLAYS";
    public const string FailDisplaysKey = "failDisplays";

    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Real seconds the advertisement plays before the reward is earned and it may be closed.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    /// <summary>What each shown advertisement earns, in US dollars, for the attribution service.</summary>
    public double RevenuePerAd { get; init; } = 0.012;

    /// <summary>Loads that fail before one succeeds; <see cref="int.MaxValue"/> for all of them.</summary>
    public int FailLoads { get; init; }

    /// <summary>Displays that fail before one succeeds; <see cref="int.MaxValue"/> for all of them.</summary>
    public int FailDisplays { get; init; }

    /// <summary>The settings from the environment and the settings file, the rest at their defaults.</summary>
    public static LocalAdSettings Read() => new()
    {
        FailLoads = Count(AdSettings.Read(FailLoadsVariable, FailLoadsKey), FailLoadsKey),
        FailDisplays = Count(AdSettings.Read(FailDisplaysVariable, FailDisplaysKey), FailDisplaysKey),
    };

    /// <summary>A failure count from its text: a whole number, "always" or "true" for every time, nothing for none.</summary>
    public static int Count(string? text, string name)
    {
        if (string.IsNullOrWhiteSpace(text) || text == "false")
        {
            return 0;
        }
        if (text is "always" or "true")
        {
            return int.MaxValue;
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count))
        {
            return count;
        }
        Log.Warning("local ads: " + name + " '" + Log.Safe(text) + "' is neither a count nor \"always\"; nothing fails");
        return 0;
    }
}
