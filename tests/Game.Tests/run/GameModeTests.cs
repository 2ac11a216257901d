/*
 * Checks the two game modes and the countdown: how campaign waves follow one another in real time,
 * when the boss comes, what the wave counter and bar show, and how a survival run ends when its
 * time runs out. Level data and survival time are set before StartRun, because the mode starts its
 * first wave or countdown as the run begins. The tests then advance time with Frame or Step and
 * read the outcome from the mode, the spawner and the log. The countdown is also tried by itself,
 * through a Timer built by hand or by calling its text update directly.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

using Timer = Ringfall.Game.Run.Timer;

namespace Ringfall.Game.Tests;

public class GameModeTests : RunFixture
{
    /// <summary>
    /// Shared by the campaign waves built below; its enemies can be told from the boss by name.
    /// </summary>
    private static readonly List<Template<Enemy>> Bare = new() { TestEnemy };

    /// <summary>
    /// Builds waves of one enemy each, all equally long. The boss template is set in every case, so
    /// numberWaveBoss alone decides whether a boss comes; the default of -1 matches no wave, as
    /// they count from 0.
    /// </summary>
    private static LevelParams Campaign(int waves, float seconds, int numberWaveBoss = -1)
    {
        var level = new LevelParams("TestCampaign") { numberWaveBoss = numberWaveBoss, BossPref = TestBoss };
        for (int i = 0; i < waves; i++)
        {
            level.WavesCompaign.Add(new WaveCompaign(1, seconds, Bare));
        }
        return level;
    }

    private void StartCampaign(LevelParams level)
    {
        Waves = level;
        StartRun(GameMode.Compaign);
    }

    /// <summary>Runs frame by frame until the campaign's wave changes; the real seconds that took.</summary>
    private float SecondsToNextWave(float limit = 200f)
    {
        // Measured on the real clock, so paused time counts as well. If the wave doesn't change,
        // the loop stops at the limit and returns at least that many seconds, so a caller's range
        // check fails instead of the test hanging.
        int wave = Compaign.CurNumberWave;
        float start = GameTime.realtimeSinceStartup;
        while (Compaign.CurNumberWave == wave && GameTime.realtimeSinceStartup - start < limit)
        {
            Frame();
        }
        return GameTime.realtimeSinceStartup - start;
    }

    [Fact]
    public void ACampaignStartsItsFirstWaveAtOnceAndLogsTheLevel()
    {
        StartCampaign(Campaign(4, 30f));
        Assert.Equal(1, CountLog("-Start compaign-"));
        Assert.Equal(1, CountLog("-Start compaign- TestCampaign 30"));
        Assert.Equal(4, Compaign.CountWaves);
        Assert.Equal(0, Compaign.CurNumberWave);
        Assert.Single(Spawner.EnemiesSpawned); // wave 0's spawning began with the mode
    }

    [Fact]
    public void ThirtySecondWavesHandOverThirtyToThirtyOneRealSecondsLaterAndAPauseCountsTowardTheWave()
    {
        StartCampaign(Campaign(4, 30f));
        // The end of a wave is noticed in steps of about a second, so a 30 s wave may run up to a
        // second over but must not end early.
        Assert.InRange(SecondsToNextWave(), 30f, 31f);
        Assert.InRange(SecondsToNextWave(), 30f, 31f);
        Assert.Equal(2, Compaign.CurNumberWave);

        // Fifteen seconds in, the bar shows about half of the wave still to run (one step late).
        Step(15f);
        // One step behind, the bar stands at about 16 / 30 = 0.53 instead of 0.5; the upper bound
        // allows for nearly one step more.
        Assert.InRange(Compaign.scale!.fillAmount, 0.5f, 0.57f);

        // Sixty seconds paused in the middle of the wave: it ends at the first step after the game resumes.
        Menu.SetGameMenu(true);
        // 15 s played and 60 s paused make the wave long overdue, yet its number must not change
        // until the game resumes.
        Step(60f);
        Assert.Equal(2, Compaign.CurNumberWave);
        Menu.SetGameMenu(false);
        Assert.InRange(SecondsToNextWave(), 0f, 1.01f);
        Assert.Equal(3, Compaign.CurNumberWave);
        // The following wave has its full time.
        Assert.InRange(SecondsToNextWave(), 30f, 31f);
        // Waves count from 0, so 4 means that all four have run out, not that a fifth has begun.
        Assert.Equal(4, Compaign.CurNumberWave);
    }

    [Fact]
    public void TheCounterReadsEachWaveOfTenAndStaysAtTheLastOnceItEnds()
    {
        StartCampaign(Campaign(10, 2f));
        var seen = new List<string> { Compaign.counter!.text };
        // Forty seconds at 60 frames each. Ten waves of 2 s, each up to a second late, need about
        // 30 at most, which leaves time to catch an unwanted change after the last.
        for (int i = 0; i < 40 * 60; i++)
        {
            Frame();
            if (seen[^1] != Compaign.counter.text)
            {
                seen.Add(Compaign.counter.text);
            }
        }
        Assert.Equal(new[] { "01/10", "02/10", "03/10", "04/10", "05/10", "06/10", "07/10", "08/10", "09/10", "10/10" }, seen);
        Assert.Equal(10, Compaign.CurNumberWave);
        // Every wave went to the spawner, each with its one enemy, and no more after the last.
        Assert.Equal(10, Area.runSummary.enemiesSpawned + Spawner.CurCountSpawnTotal);
    }

    /// <summary>
    /// cameAtWave is the wave number when the boss is first seen, or -1 when none comes. The boss's
    /// number is compared as one wave gives way to the next, so 5 still matches after waves 0 to 4,
    /// while 6 isn't reached.
    /// </summary>
    [Theory]
    [InlineData(0, -1)] // tested only when a wave ends, so wave 0 never brings it
    [InlineData(3, 3)]
    [InlineData(5, 5)] // the number of waves: it comes as the last wave runs out
    [InlineData(6, -1)]
    public void TheBossComesOnceWhenItsWaveBegins(int numberWaveBoss, int cameAtWave)
    {
        StartCampaign(Campaign(5, 2f, numberWaveBoss));
        int bossAt = -1;
        for (int i = 0; i < 15 * 60; i++)
        {
            Frame();
            // Notes the first sighting only; the count after the loop would show a second boss.
            if (bossAt < 0 && Spawner.EnemiesSpawned.Exists(e => e.name == "TestBoss"))
            {
                bossAt = Compaign.CurNumberWave;
            }
        }
        Assert.Equal(cameAtWave, bossAt);
        Assert.Equal(cameAtWave < 0 ? 0 : 1, Spawner.EnemiesSpawned.Count(e => e.name == "TestBoss"));
    }

    [Fact]
    public void ACampaignWithoutWaveDataStartsNothing()
    {
        // The level exists but lists no waves, so there is no first wave to take a length or an
        // enemy from.
        Waves = new LevelParams("NoWaves");
        StartRun(GameMode.Compaign);
        Step(3f);
        Assert.Equal(0, Compaign.CountWaves);
        Assert.Empty(Spawner.EnemiesSpawned);
        Assert.Equal(0, CountLog("-Start compaign- NoWaves 30"));
    }

    [Fact]
    public void ACountdownOfFiveMinutesReads0459AfterOneSecondAndEndsOnceAfterThreeHundred()
    {
        SurvivalTime = 300f;
        StartRun(GameMode.Survival);
        int ends = 0;
        // Added beside the mode's own reaction, so the event can be counted while the mode still
        // asks for the win.
        Timer.OnEndTime += () => ends++;

        Step(1f);
        Assert.Equal("04 : 59", Timer.timerText!.text);
        // 1 + 298 = 299 s played leaves one second, when the event must not have come yet.
        Step(298f);
        Assert.Equal("00 : 01", Timer.timerText.text);
        Assert.Equal(0, ends);
        Step(1f);
        Assert.Equal("00 : 00", Timer.timerText.text);
        Assert.Equal(1, ends);
        Assert.Equal(1, CountLog("КОНЕЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦ"));
        Assert.True(WinWindowOpens());
        Step(10f);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void ACountdownStartedWithNothingLeftEndsAtOnceWithoutRedrawing(float timeLeft)
    {
        StartRun(GameMode.Compaign);
        // A separate timer, so that its time and handler can be set before StartCountdown. The
        // event comes inside that call, and a later subscriber would miss it.
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.timerText = new SceneObject("Countdown").AddComponent<Ringfall.Engine.UI.Text>();
        timer.timerText.text = "as it was";
        timer._timeLeft = timeLeft;
        int ends = 0;
        timer.OnEndTime += () => ends++;

        timer.StartCountdown();
        Assert.Equal(1, ends);
        Assert.Equal("as it was", timer.timerText.text);
        Step(3f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.9 shows 59 and stays 59.9 in the field. Minutes run on
    /// without hours, so 6000 / 60 gives 100. A negative time becomes 0 in the field as well as in
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(90f, "01 : 30", 90f)]
    [InlineData(59.9f, "00 : 59", 59.9f)]
    [InlineData(600f, "10 : 00", 600f)]
    [InlineData(6000f, "100 : 00", 6000f)]
    [InlineData(-5f, "00 : 00", 0f)]
    public void TheCountdownTextIsWholeMinutesAndSeconds(float timeLeft, string text, float leftAfter)
    {
        StartRun(GameMode.Compaign);
        Timer._timeLeft = timeLeft;
        Timer.UpdateTimeText();
        Assert.Equal(text, Timer.timerText!.text);
        Assert.Equal(leftAfter, Timer._timeLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndOfTheCountdownAsksForTheWinTestWhileSurvivalIsEnabled(bool disabled)
    {
        SurvivalTime = 2f;
        StartRun(GameMode.Survival);
        if (disabled)
        {
            // Disabling the mode ends its reaction to the timer's event, which leaves the win to
            // be found by the periodic check.
            Survival.enabled = false;
        }
        Step(2.5f); // before the first three-second check
        Assert.Equal(disabled ? 0 : 1, CountLog("CheckEndGame Survival"));
        // A win found at 2 s opens the window at 5 s, so WinWindowOpens has to wait past that but
        // stop short of 6 s.
        Assert.Equal(!disabled, WinWindowOpens()); // asked at 2 s only when subscribed; the 3 s check would open it at 6 s
    }

    [Fact]
    public void SurvivalWavesFollowEachOtherAndDrawFromTheLevelsSurvivalTemplates()
    {
        // Survival waves give a count and a length but no templates. The enemies come from
        // curEnemies, which holds just TestBoss here, so the names checked below show where they
        // were drawn from.
        Waves = new LevelParams("TestSurvival");
        Waves.curEnemies.Add(TestBoss);
        Waves.WavesSurvival.Add(new WaveSurvival(2, 5f));
        Waves.WavesSurvival.Add(new WaveSurvival(4, 8f));
        StartRun(GameMode.Survival);
        Assert.Equal(1, CountLog("-Start survival-"));
        Assert.Equal(2, Survival.CountWaves);
        Assert.Equal(5f, Survival.time_Max);

        // 5.5 s passes the first wave's 5 s, and the 14.5 s reached next passes the 13 s of both.
        Step(5.5f);
        Assert.Equal(1, Survival.CurNumberWave);
        Assert.Equal(8f, Survival.time_Max);
        Step(9f);
        Assert.Equal(2, Survival.CurNumberWave);
        // Gives the remaining budget time to be spent, up to 2 + 4 = 6 enemies.
        Step(10f);
        Assert.Equal(6, Spawner.EnemiesSpawned.Count);
        Assert.All(Spawner.EnemiesSpawned, e => Assert.Equal("TestBoss", e.name));
        Assert.True(Spawner.EnemiesSpawned.TrueForAll(e => Vectors.Flat(e.transform.position).Length() > 7f));
    }
}
