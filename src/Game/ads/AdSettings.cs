using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Ads;

/// <summary>
/// The advertisement settings: each one from its environment variable, else from "ads.json" in the data folder,
/// else unset. The access key and the ad unit are checked against their forms; one of the wrong form is left unset
/// with a warning, so a typing slip never reaches the service.
/// </summary>
public static class AdSettings
{
    /// <summary>The settings file in the data folder.</summary>
    public const string FileName = "ads.json";

    public const string AccessKeyVariable = "RINGFALL_ADS_ACCESS_KEY";
    public const string AccessKeyKey = "accessKey";
    public const string AdUnitVariable = "RINGFALL_ADS_REWARDED_AD_UNIT";
    public const string AdUnitKey = "rewardedAdUnitId";

    /// <summary>Characters in an access key: letters, digits and underscores.</summary>
    public const int AccessKeyLength = 86;

    /// <summary>Lower-case hexadecimal digits in an ad unit identifier.</summary>
    public const int AdUnitLength = 16;

    /// <summary>The service's access key, or an empty string.</summary>
    public static string AccessKey() => Checked(Read(AccessKeyVariable, AccessKeyKey), "access key", IsAccessKey);

    /// <summary>The rewarded ad unit's identifier, or an empty string.</summary>
    public static string RewardedAdUnitId() => Checked(Read(AdUnitVariable, AdUnitKey), "rewarded ad unit", IsAdUnitId);

    /// <summary>Whether the text has the form of an access key.</summary>
    public static bool IsAccessKey(string text) => text.Length == AccessKeyLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>Whether the text has the form of an ad unit identifier.</summary>
    public static bool IsAdUnitId(string text) => text.Length == AdUnitLength && text.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>A setting's text: the environment variable when set, else the key of the settings file, else null.</summary>
    public static string? Read(string variable, string key) => SettingsFile.Read(FileName, variable, key, "ads");

    private static string Checked(string? text, string what, Func<string, bool> isValid)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        if (!isValid(text))
        {
            Log.Warning("ads: the " + what + " setting is not of its form and is left unset");
            return "";
        }
        return text;
    }
}
