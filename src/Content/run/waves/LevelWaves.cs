using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using static Ringfall.Content.EnemyPaths;

namespace Ringfall.Content;

/// <summary>
/// The ten levels' wave data at "Levels/Level1" to "Levels/Level10". Each level opens with a few of its own kind,
/// mixes in its neighbours as the waves swell and closes near a hundred alive with its boss; later levels start
/// bigger, run longer and bring harder kinds sooner.
/// </summary>
public static class LevelWaves
{
    /// <summary>Every campaign and survival wave lasts this many seconds.</summary>
    public const float WaveSeconds = 30f;

    // Enemies per campaign wave. A wave of n is spawned in about 15 s on its own, faster with every older wave
    // still drawing on what is left, so the last waves bring the field to the hundred-alive cap.
    private static readonly LevelWavePlan[] plans =
    {
        // The first level stays the robbers' own: survival draws on its closing mix from the first wave, so the
        // stink bombs of a farmer in six, not two in six, are what a first run learns to dodge. It opens with eight
        // slow robbers, enough kills for the first level-up within about 20 s, and swells more gently to its sixty.
        // The levels' health, speed and blows are in LevelDifficulties.
        new(1, 300f, [8, 10, 12, 15, 19, 24, 30, 37, 46, 60],
            opening: Mix((Robber, 1)),
            middle: Mix((Robber, 3), (Farmer, 1)),
            closing: Mix((Robber, 4), (Farmer, 1), (Soldier, 1))),
        new(2, 330f, [5, 8, 11, 15, 20, 26, 33, 42, 54, 70],
            opening: Mix((Farmer, 2), (Robber, 1)),
            middle: Mix((Farmer, 3), (Robber, 1), (Mechanic, 1)),
            closing: Mix((Farmer, 3), (Robber, 1), (Mechanic, 1), (Mountie, 1))),
        new(3, 360f, [8, 9, 12, 16, 21, 27, 34, 42, 52, 64, 78],
            opening: Mix((Robber, 2), (ExplodingToxin, 1)),
            middle: Mix((ExplodingToxin, 2), (Robber, 2), (Farmer, 1)),
            closing: Mix((ExplodingToxin, 3), (Robber, 1), (Mechanic, 1), (Soldier, 1))),
        new(4, 390f, [9, 11, 14, 18, 24, 30, 38, 47, 58, 70, 84],
            opening: Mix((Industrial, 2), (Robber, 1)),
            middle: Mix((Industrial, 3), (ExplodingDynamite, 1), (Mechanic, 1)),
            closing: Mix((Industrial, 3), (ExplodingDynamite, 2), (Mechanic, 1), (Soldier, 1))),
        new(5, 420f, [8, 11, 15, 20, 25, 32, 40, 49, 60, 72, 84, 90],
            opening: Mix((Santa, 2), (Farmer, 1)),
            middle: Mix((Santa, 3), (Mountie, 1), (Firefighter, 1)),
            closing: Mix((Santa, 3), (Mountie, 2), (Firefighter, 1), (ExplodingToxin, 1))),
        new(6, 450f, [9, 12, 16, 21, 27, 34, 42, 52, 63, 75, 88, 95],
            opening: Mix((Soldier, 2), (Robber, 1)),
            middle: Mix((Soldier, 3), (Mountie, 1), (ExplodingDynamite, 1)),
            closing: Mix((Soldier, 3), (Mountie, 2), (ExplodingDynamite, 2), (Mechanic, 1))),
        // The mine opens on robbers beside its mechanics, and fewer of them, as the mechanics' crowbars keep a
        // first crowd off the rifle's reach until the first level-up.
        new(7, 480f, [8, 13, 17, 22, 28, 35, 43, 52, 62, 73, 85, 95, 100],
            opening: Mix((Mechanic, 2), (Robber, 1)),
            middle: Mix((Mechanic, 3), (Industrial, 2), (ExplodingDynamite, 1)),
            closing: Mix((Mechanic, 3), (Industrial, 2), (ExplodingDynamite, 2), (Soldier, 1))),
        new(8, 510f, [11, 14, 19, 24, 30, 37, 45, 55, 66, 78, 90, 100, 105],
            opening: Mix((Businessman, 2), (Streetman, 1)),
            middle: Mix((Businessman, 3), (Streetman, 2), (Firefighter, 1)),
            closing: Mix((Businessman, 3), (Streetman, 2), (Firefighter, 1), (Soldier, 1), (ExplodingToxin, 1))),
        new(9, 540f, [12, 16, 21, 27, 34, 42, 51, 61, 72, 84, 96, 105, 110, 115],
            opening: Mix((Firefighter, 2), (Farmer, 1)),
            middle: Mix((Firefighter, 3), (Mountie, 2), (Streetman, 1)),
            closing: Mix((Firefighter, 3), (Mountie, 2), (Streetman, 1), (Santa, 1), (ExplodingDynamite, 1))),
        new(10, 600f, [14, 18, 23, 29, 36, 44, 53, 63, 74, 86, 98, 108, 115, 120, 130],
            opening: Mix((Streetman, 2), (Soldier, 1), (ExplodingToxin, 1)),
            middle: Mix((Streetman, 3), (Soldier, 2), (ExplodingToxin, 1), (ExplodingDynamite, 1)),
            closing: Mix((Streetman, 3), (Soldier, 2), (ExplodingToxin, 2), (ExplodingDynamite, 2), (Mountie, 1), (Industrial, 1))),
    };

    /// <summary>Where the wave data of a level lives.</summary>
    public static string PathOf(int level) => "Levels/Level" + level;

    /// <summary>The survival countdown of a level in seconds.</summary>
    public static float SurvivalSeconds(int level) => plans[level - 1].survivalSeconds;

    /// <summary>Registers every level's wave data; the enemy templates must be registered first.</summary>
    public static void Register()
    {
        foreach (var plan in plans)
        {
            Resources.Register(PathOf(plan.level), Build(plan));
        }
    }

    private static LevelParams Build(LevelWavePlan plan)
    {
        var level = new LevelParams("Level" + plan.level);
        var opening = Templates(plan.opening, plan.level);
        var middle = Templates(plan.middle, plan.level);
        var closing = Templates(plan.closing, plan.level);
        int count = plan.counts.Length;
        for (int i = 0; i < count; i++)
        {
            // The first third opens with the level's own kind, the last third brings everything it has.
            var mix = i < count / 3 ? opening : i < count * 2 / 3 ? middle : closing;
            level.WavesCompaign.Add(new WaveCompaign(plan.counts[i], WaveSeconds, mix));
        }
        // The boss comes as the last wave starts, the wave whose start makes the level winnable.
        level.numberWaveBoss = count - 1;
        level.BossPref = Resources.Load<Template<Enemy>>(Boss(plan.level));
        // Survival draws from the whole mix and follows the campaign's swell, holding at its peak to the end.
        level.curEnemies = closing;
        int survivalWaves = (int)(plan.survivalSeconds / WaveSeconds);
        for (int i = 0; i < survivalWaves; i++)
        {
            level.WavesSurvival.Add(new WaveSurvival(plan.counts[Math.Min(i, count - 1)], WaveSeconds));
        }
        return level;
    }

    private static List<Template<Enemy>> Templates((string path, int weight)[] mix, int level)
    {
        // A kind listed twice is drawn twice as often; each level fields the kinds as its difficulty makes them.
        var templates = new List<Template<Enemy>>();
        foreach (var (path, weight) in mix)
        {
            var template = Resources.Load<Template<Enemy>>(LevelDifficulties.PathOf(path, level));
            for (int i = 0; template != null && i < weight; i++)
            {
                templates.Add(template);
            }
        }
        return templates;
    }

    private static (string path, int weight)[] Mix(params (string path, int weight)[] kinds) => kinds;
}
