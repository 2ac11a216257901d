/*
 * Checks the wave data of the ten levels, first as loaded and then in running levels. The data
 * tests read LevelParams by path and look at wave sizes, the boss, survival length and the mix of
 * kinds. The run tests open a level, step game time and compare the spawner, mode panels and timer
 * with that same data.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests.Content;

public class LevelWavesTests : GameTestFixture
{
    public LevelWavesTests() => RegisterContent();

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    private static LevelParams Level(int number) => Resources.Load<LevelParams>("Levels/Level" + number)!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelHasItsWavesItsBossAndItsSurvival(int number)
    {
        var level = Level(number);
        Assert.Equal("Level" + number, level.name);
        var waves = level.WavesCompaign;
        Assert.NotEmpty(waves);
        // The list must not be empty because averages elsewhere divide a wave's size by its entry
        // count.
        Assert.All(waves, w => Assert.True(w.enemies.Count > 0 && w.enemies.TrueForAll(t => t != null) && w.CountEnemies > 0 && w.TimeMax > 0f));
        // From a few at the start to enough for a hundred alive near the end.
        Assert.InRange(waves[0].CountEnemies, 1, 15);
        Assert.True(waves[^1].CountEnemies >= 60, "last wave of level " + number + ": " + waves[^1].CountEnemies);
        Assert.Same(Resources.Load<Template<Enemy>>(EnemyPaths.Boss(number)), level.BossPref);
        // Wave numbers count from one here: with five waves, 1 to 5 pass and 0 fails.
        Assert.InRange(level.numberWaveBoss, 1, waves.Count); // a wave whose start the campaign reaches

        Assert.NotEmpty(level.curEnemies);
        Assert.True(level.curEnemies.TrueForAll(t => t != null));
        // Shorter waves would run out while the countdown still had time on it.
        Assert.True(level.WavesSurvival.Sum(w => w.TimeMax) >= LevelWaves.SurvivalSeconds(number), "the survival waves last the countdown");
    }

    [Fact]
    public void LaterLevelsAreHarderAndEachFavoursItsOwnKind()
    {
        var favourites = new List<string>();
        int lastTotal = 0;
        float lastSurvival = 0f;
        for (int number = 1; number <= 10; number++)
        {
            var level = Level(number);
            int total = level.WavesCompaign.Sum(w => w.CountEnemies);
            // Enemy totals must rise strictly, while the survival time below may stay equal from
            // one level to the next.
            Assert.True(total > lastTotal, "level " + number + " brings more enemies than the one before");
            Assert.True(LevelWaves.SurvivalSeconds(number) >= lastSurvival);
            lastTotal = total;
            lastSurvival = LevelWaves.SurvivalSeconds(number);
            // The kind drawn most often over the whole campaign, weighing each wave by its size.
            var favourite = level.WavesCompaign
                .SelectMany(w => w.enemies.Select(t => (t, weight: (double)w.CountEnemies / w.enemies.Count)))
                .GroupBy(x => x.t)
                .OrderByDescending(g => g.Sum(x => x.weight))
                .First().Key.name;
            favourites.Add(favourite);
        }
        // Ten different names among ten levels means that no two share a favourite.
        Assert.Equal(10, favourites.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void ACampaignRunSpawnsInsideTheWallsAndShowsTheWaveCounter(int number)
    {
        // The waves are watched here, not the fight.
        var area = OpenCampaignLevel(number);
        // Nor does he fire on his own: his kills would bring a level-up window that stops the wave clocks.
        ControlSettings.AutoFire = false;
        // Twenty seconds is long enough for enemies to appear yet still within the first wave, as
        // the counter and the partly filled bar below confirm.
        Step(20f);

        var spawned = area.enemySpawner!.EnemiesSpawned;
        Assert.NotEmpty(spawned);
        // Both ground axes are checked on their own, as the walls form a square around the origin;
        // height is ignored.
        Assert.All(spawned, e => Assert.True(MathF.Abs(e.transform.position.X) < 28.5f && MathF.Abs(e.transform.position.Z) < 28.5f, "outside the walls: " + e.transform.position));
        Assert.Equal("Enemies: " + spawned.Count, area.enemySpawner.EnemyCounter!.text);
        Assert.True(area.compaignMode!.panel!.activeInHierarchy);
        // The two modes have separate panels, and only the one being played may show.
        Assert.False(area.survivalMode!.panel!.activeInHierarchy);
        Assert.Equal("01/" + Level(number).WavesCompaign.Count, area.compaignMode.counter!.text);
        Assert.InRange(area.compaignMode.scale!.fillAmount, 0.3f, 0.4f);
    }

    [Fact]
    public void ASurvivalRunShowsTheLevelsCountdown()
    {
        SceneManager.LoadSceneImmediate("LevelMine4"); // opened on its own: survival
        var area = GameArea.instance!;
        float length = LevelWaves.SurvivalSeconds(4);
        // Nothing has been stepped since the load, so the countdown must still be at its full
        // length.
        Assert.Equal(length, area.timer!._timeLeft);
        Step(1f);
        Assert.True(area.survivalMode!.panel!.activeInHierarchy);
        Assert.False(area.compaignMode!.panel!.activeInHierarchy);
        // One second has passed, so a length of 150 would leave 149, shown as "02 : 29".
        int left = (int)length - 1;
        Assert.Equal($"{left / 60:00} : {left % 60:00}", area.timer.timerText!.text);
        Assert.NotEmpty(area.enemySpawner!.EnemiesSpawned);
    }
}
