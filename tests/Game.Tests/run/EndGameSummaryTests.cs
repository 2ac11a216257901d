/*
 * Checks the summary in the end-of-run windows and the records that go with it. Each test starts a
 * run through the fixture, steps game time, ends it with Win or Lose, then reads the labels of the
 * window shown and what RecordBook stored. Records depend on level and mode, while a daily
 * challenge is stored under its date.
 */
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

public class EndGameSummaryTests : EndRunFixture
{
    /// <summary>
    /// Chosen anew at each access from isWin, so it points to the right window only after the run
    /// has ended.
    /// </summary>
    private EndGameSummary Shown => (EndGame.isWin ? EndGame.summaryWin : EndGame.summaryLose)!;

    private static string Text(Engine.UI.Text? label) => label!.text;

    /// <summary>
    /// Yields the names from top to bottom and skips hidden rows, so the result shows both the
    /// order and the number of weapons listed.
    /// </summary>
    private IEnumerable<string> ListedWeapons()
    {
        for (int row = 0; row < EndGameSummary.WeaponRows; row++)
        {
            if (Shown.weaponRow[row]!.activeSelf)
            {
                yield return Text(Shown.weaponName[row]!.GetComponent<Engine.UI.Text>());
            }
        }
    }

    [Fact]
    public void TheWinWindowShowsTheRunsTimeKillsLevelAndItsTopFiveWeaponsWithIcons()
    {
        RegisterContent();
        StartEnd(level: 3, kills: 42, mode: GameMode.Compaign);
        ImprovementManagerScript.Init();
        // The win window opens 3 s of game time after the win; the run goes on until then.
        Step(62f);
        var summary = Area.runSummary;
        // Seven weapons in no order: sorting has to move acid_cloud with 1200 to the top, and the
        // limit of five drops shotgun with 5 and Laser with 2.
        foreach (var (type, damage) in new[]
        {
            (ResourceType.mines, 40f), (ResourceType.AssaultRifle, 300f), (ResourceType.turret, 120.4f), (ResourceType.shotgun, 5f),
            (ResourceType.drone_laser, 80f), (ResourceType.acid_cloud, 1200f), (ResourceType.Laser, 2f),
        })
        {
            summary.RecordDamage(type, damage);
        }
        Win();

        // 62 seconds stepped plus the 3 before the window opens make 65, shown as 1:05.
        Assert.Equal("1:05", Text(Shown.timeValue));
        Assert.Equal("42", Text(Shown.killsValue));
        Assert.Equal("1", Text(Shown.levelValue));
        // Most damage first, five at most, by their names in the current language, each with its catalogue icon.
        Assert.Equal(new[] { "Acid cloud", "Assault rifle", "Turret", "Laser drone", "Mines" }, ListedWeapons());
        Assert.Equal("1,200", Text(Shown.weaponDamage[0]));
        // 120.4 is shown without its fraction.
        Assert.Equal("120", Text(Shown.weaponDamage[2]));
        Assert.Equal(ImprovementManager.GetResource(ResourceType.acid_cloud)!.Logo, Shown.weaponIcon[0]!.sprite);
        Assert.NotNull(Shown.weaponIcon[4]!.sprite);
        Assert.Equal(1f, Shown.weaponBar[0]!.fillAmount);
        // Bars are relative to the strongest weapon: 300 / 1200 = 0.25.
        Assert.Equal(0.25f, Shown.weaponBar[1]!.fillAmount, 3);
        Assert.False(Shown.noDamage!.activeSelf);

        // The first win of the level beats every record it can; the window marks them.
        Assert.Equal(RecordKinds.CampaignWin | RecordKinds.Kills | RecordKinds.HeroLevel, EndGame.recordsBeaten);
        Assert.True(Shown.timeRecord!.activeSelf && Shown.killsRecord!.activeSelf && Shown.levelRecord!.activeSelf);
        Assert.Equal(65f, RecordBook.Find(3, GameMode.Compaign)!.fastestWinSeconds, 0);

        // The language changes under the open window.
        Texts.Set(Texts.Chinese);
        Assert.Equal("酸云", ListedWeapons().First());
    }

    [Fact]
    public void ALossAfterARecordMarksOnlyWhatItBeatAndARevivedRunDoesNotBeatItself()
    {
        RegisterContent();
        // The record to beat: 30 seconds, 10 kills, hero level 1. The run below has 20 seconds and
        // 11 kills, so kills alone beat it, and an equal level would not count.
        RecordBook.Submit(2, new RunResult(GameMode.Survival, false, 30f, 10, 1));
        StartEnd(level: 2, kills: 11);
        Step(20f);
        Lose();

        Assert.Equal(RecordKinds.Kills, EndGame.recordsBeaten);
        Assert.False(Shown.timeRecord!.activeSelf);
        Assert.True(Shown.killsRecord!.activeSelf);
        Assert.False(Shown.levelRecord!.activeSelf);
        Assert.True(Shown.noDamage!.activeSelf);
        Assert.All(Shown.weaponRow, row => Assert.False(row!.activeSelf));
        Assert.Equal(11, RecordBook.Find(2, GameMode.Survival)!.mostKills);

        // Back in the run after a revive, then down again later: judged against the record before the run.
        Ads.Loaded();
        // The revive is granted through the ad: it must be loaded before Respawn asks for it, then
        // report the reward and its closing before the run goes on.
        EndGame.Respawn();
        Ads.Rewarded();
        Ads.Hidden();
        Step(15f);
        // Equal to the 11 already stored by the first loss. It still counts as a record because it
        // is compared with the 10 from before the run; the time, 20 + 15 = 35 seconds, now beats
        // 30 too.
        Area.MonstersKilled = 11;
        Lose();
        Assert.Equal(RecordKinds.SurvivalTime | RecordKinds.Kills, EndGame.recordsBeaten);
        Assert.True(Shown.timeRecord!.activeSelf);
        Assert.InRange(RecordBook.Find(2, GameMode.Survival)!.bestSurvivalSeconds, 35f, 40f);
    }

    [Fact]
    public void AChallengeRunIsRecordedAsItsDaysAndNotAsTheLevels()
    {
        RegisterContent();
        var day = new DateOnly(2027, 1, 4);
        // Armed before the run starts, so that the run takes on the challenge's date, as checked
        // below.
        DailyChallenge.Arm(day);
        StartEnd(level: DailyChallenge.LevelOf(day), kills: 5);
        Assert.Equal(day, Area.challengeDate);
        Step(10f);
        Lose();

        Assert.True(Shown.heading!.sceneObject.activeSelf);
        Assert.Equal("Challenge of 2027-01-04", Text(Shown.heading.GetComponent<Engine.UI.Text>()));
        Assert.Equal(5, RecordBook.FindChallenge(day)!.mostKills);
        // The level's own survival record stays empty although the run was played on that level.
        Assert.Null(RecordBook.Find(DailyChallenge.LevelOf(day), GameMode.Survival));
    }
}
