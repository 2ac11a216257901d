using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Run;

/// <summary>
/// The campaign mode: the level's fixed list of waves, each lasting its time in real seconds (so time spent paused
/// counts), checked once a second of game time; the boss comes at the start of its wave.
/// </summary>
public class Compaign : Component
{
    private static readonly WaitForSeconds step = new(1f);

    public SceneObject? panel;
    public float Time_Cur;
    public Image? scale;
    public Text? counter;
    public int CountWaves;
    public int CurNumberWave;
    public LevelParams? levelParams;

    private WaveCounterTexts? counterTexts;

    // The boss, built when the mode starts and kept switched off until its wave, so its arrival builds nothing.
    private Enemy? waitingBoss;

    /// <summary>The boss made at load, parked until its wave, or none.</summary>
    public Enemy? WaitingBoss => waitingBoss;

    /// <summary>Loads the level's waves, shows the panel and starts the waves.</summary>
    public void StartMode()
    {
        Log.Info("-Start compaign-");
        var area = GameArea.instance;
        levelParams = area != null ? Resources.Load<LevelParams>(area.GetLevelResourcePath()) : null;
        if (levelParams == null || levelParams.WavesCompaign.Count == 0)
        {
            // Nothing to run: the end check never wins a campaign without waves.
            Log.Error("-Start compaign- no waves for this level");
            return;
        }
        Log.Info("-Start compaign- " + levelParams.name + " " + levelParams.WavesCompaign[0].TimeMax.ToString(CultureInfo.InvariantCulture));
        panel?.SetActive(true);
        ReadyEnemies(area!.enemySpawner);
        StartCoroutine(ICompaignWaves());
    }

    /// <summary>Hands the current wave to the spawner.</summary>
    public void NextWave()
    {
        var wave = levelParams!.WavesCompaign[CurNumberWave];
        GameArea.instance?.enemySpawner?.StartSpawning(wave.enemies, wave.CountEnemies);
    }

    private IEnumerator ICompaignWaves()
    {
        var waves = levelParams!.WavesCompaign;
        float waveStart = GameTime.realtimeSinceStartup;
        CountWaves = waves.Count;
        counterTexts = new WaveCounterTexts(CountWaves);
        NextWave();
        while (CurNumberWave < CountWaves)
        {
            // The bar shows what was left of the wave at the previous step.
            if (scale != null)
            {
                float length = waves[CurNumberWave].TimeMax;
                scale.fillAmount = length > 0f ? 1f - Time_Cur / length : 0f;
            }
            Time_Cur = GameTime.realtimeSinceStartup - waveStart;
            if (Time_Cur >= waves[CurNumberWave].TimeMax)
            {
                Time_Cur = 0f;
                waveStart = GameTime.realtimeSinceStartup;
                CurNumberWave++;
                if (CurNumberWave < waves.Count)
                {
                    NextWave();
                }
                if (CurNumberWave == levelParams.numberWaveBoss)
                {
                    BringBoss();
                }
            }
            if (counter != null)
            {
                counter.text = counterTexts.For(CurNumberWave + 1);
            }
            yield return step;
        }
    }

    // Copies of every wave's kinds for the most the level can have alive, and the boss if a wave brings it.
    private void ReadyEnemies(EnemySpawner? spawner)
    {
        var waves = levelParams!.WavesCompaign;
        if (spawner != null)
        {
            int total = 0;
            foreach (var wave in waves)
            {
                total += Math.Max(0, wave.CountEnemies);
            }
            spawner.Prewarm(waves.Select(wave => wave.enemies), Math.Min(total, EnemySpawner.MAX_ENEMIES_ON_SCENE));
        }
        if (levelParams.BossPref != null && levelParams.numberWaveBoss >= 1 && levelParams.numberWaveBoss <= waves.Count)
        {
            waitingBoss = Instantiate(levelParams.BossPref, Vector3.Zero, Quaternion.Identity);
            if (waitingBoss.anim != null)
            {
                waitingBoss.anim.FindEveryBone();
            }
            waitingBoss.sceneObject.SetActive(false);
        }
    }

    // The boss arrives at the world origin, outside the enemy container.
    private void BringBoss()
    {
        if (levelParams!.BossPref == null)
        {
            Log.Error("-Start compaign- the boss wave has no boss");
            return;
        }
        var boss = waitingBoss;
        waitingBoss = null;
        if (boss == null || boss.IsDestroyed)
        {
            boss = Instantiate(levelParams.BossPref, Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            boss.sceneObject.SetActive(true);
        }
        GameArea.instance?.enemySpawner?.AddPlaced(boss);
    }
}
