/*
 * Checks the experience bar of the level scene, first by giving it numbers directly, then through
 * the hero's own progress. The direct cases fix the sum behind the fill, and the other test shows
 * that progress, level-ups and a language change all reach the label.
 */
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class LevelPanelTests : LevelUpFixture
{
    private LevelPanel Panel => Area.levelPanel!;

    [Theory]
    [InlineData(50f, 200f, 4, 0.25f, "Level 4")]
    [InlineData(0f, 200f, 1, 0f, "Level 1")]
    [InlineData(199f, 200f, 12, 0.995f, "Level 12")]
    [InlineData(200f, 200f, 4, 0f, "Level 4")] // the requirement reached: empty
    [InlineData(260f, 200f, 4, 0f, "Level 4")]
    [InlineData(5f, 0f, 50, 0f, "Level 50")] // no requirement known
    public void TheBarShowsTheShareOfTheRequirementAndTheLevel(float exp, float need, int level, float fill, string text)
    {
        // The fill is experience over requirement: 50 of 200 gives 0.25. At or past the
        // requirement it is 0, not 1, and a requirement of 0 also gives 0 instead of a division by
        // zero.
        Panel.AddProgress(exp, need, level);
        Assert.Equal(fill, Panel.Scale!.fillAmount, 4);
        Assert.Equal(text, Panel.levelText!.text);
    }

    [Fact]
    public void TheBarStartsEmptyAndFollowsTheHerosProgress()
    {
        Assert.Equal(0f, Panel.Scale!.fillAmount);
        float need = Area.levelManager!.GetRequiredExperience(Charact.level);
        Charact.exp = need / 2f;
        // Experience is written straight into the field above, so this call is what carries it to
        // the bar.
        Hero.ChangeLevelProgress();
        Assert.Equal(0.5f, Panel.Scale.fillAmount, 4);
        Assert.Equal("Level " + Charact.level, Panel.levelText!.text);

        DebugLevelUp.Gain();
        Assert.Equal("Level " + Charact.level, Panel.levelText.text);
        Assert.Equal(2, Charact.level);

        // The language changes under a running bar: its label follows at once, and so does the next level.
        Texts.Set(Texts.Chinese);
        Assert.Equal("等级：2", Panel.levelText.text);
        DebugLevelUp.Gain();
        Assert.Equal("等级：3", Panel.levelText.text);
    }
}
