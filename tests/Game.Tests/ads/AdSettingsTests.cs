/*
 * Checks where the advertisement settings come from: a JSON file in the test's own data folder,
 * overridden by an environment variable. A value not of its expected form reads as an empty
 * string. The tests write the file and then ask AdSettings, so they also show that a rewritten
 * file takes effect within the same run.
 */
using Ringfall.Game.Ads;

namespace Ringfall.Game.Tests;

public class AdSettingsTests : GameTestFixture
{
    /// <summary>
    /// 86 characters in all, 40 + 40 + 6; Key[1..] drops the first and leaves 85, which must be
    /// refused.
    /// </summary>
    private static readonly string Key = new string('A', 40) + new string('z', 40) + "_0129_";
    private const string Unit = "0123456789abcdef";

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)] // a key one character short
    [InlineData(true, false)] // an upper-case ad unit
    public void TheSettingsFileSuppliesTheKeyAndAdUnitOfTheirFormsOnly(bool keyValid, bool unitValid)
    {
        string key = keyValid ? Key : Key[1..];
        string unit = unitValid ? Unit : Unit.ToUpperInvariant();
        File.WriteAllText(Path.Combine(DataDir, AdSettings.FileName), "{ \"accessKey\": \"" + key + "\", \"rewardedAdUnitId\": \"" + unit + "\" }");
        Assert.Equal(keyValid ? key : "", AdSettings.AccessKey());
        Assert.Equal(unitValid ? unit : "", AdSettings.RewardedAdUnitId());
        // One log line per refused value: a short key with a good unit gives 1 + 0 = 1.
        Assert.Equal((keyValid ? 0 : 1) + (unitValid ? 0 : 1), LogLines.Count(l => l.message.Contains("is not of its form")));
    }

    [Fact]
    public void TheEnvironmentWinsOverTheFileAndABrokenFileIsNoSetting()
    {
        File.WriteAllText(Path.Combine(DataDir, AdSettings.FileName), "{ \"rewardedAdUnitId\": \"" + Unit + "\" }");
        Environment.SetEnvironmentVariable(AdSettings.AdUnitVariable, "fedcba9876543210");
        try
        {
            Assert.Equal("fedcba9876543210", AdSettings.RewardedAdUnitId());
        }
        finally
        {
            // The variable belongs to the whole process, so leaving it set would reach later
            // tests.
            Environment.SetEnvironmentVariable(AdSettings.AdUnitVariable, null);
        }
        Assert.Equal(Unit, AdSettings.RewardedAdUnitId());
        Assert.Equal(Unit, new Rewarded().adUnitId);

        File.WriteAllText(Path.Combine(DataDir, AdSettings.FileName), "{ not json");
        Assert.Equal("", AdSettings.RewardedAdUnitId());
        Assert.Contains(LogLines, l => l.message.StartsWith("ads: cannot read"));
    }
}
