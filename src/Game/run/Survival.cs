using System.Collections;
using Ringfall.Engine;

namespace Ringfall.Game.Run;

/// <summary>
/// The survival mode: waves drawn from the level's survival templates follow each other in real time while the
/// countdown runs; the end of the countdown asks for the win test.
/// </summary>
public class Survival : Component
{
    private static readonly WaitForSeconds step = new(1f);

    public SceneObject? panel;
    public float totalTime;
    public int CountWaves;
    public int CurNumberWave;
    public float Time_Cur;
    public float time_Max = 30f;
    public LevelParams? levelParams;

    // What the end check was subscribed to, so it can be taken off the same timer.
    private Timer? subscribedTimer;
    private GameArea? subscribedArea;

    /// <summary>Loads the level's waves, shows the panel, starts the countdown and the waves.</summary>
    public void StartMode()
    {
        Log.Info("-Start survival-");
        var area = GameArea.instance;
        levelParams = area != null ? Resources.Load<LevelParams>(area.GetLevelResourcePath()) : null;
        panel?.SetActive(true);
        if (area != null && area.timer != null)
        {
            area.timer._timeLeft = totalTime;
            area.timer.StartCountdown();
            area.timer.OnEndTime += area.CheckEndGame;
            subscribedTimer = area.timer;
            subscribedArea = area;
        }
        if (levelParams == null || levelParams.WavesSurvival.Count == 0)
        {
            Log.Error("-Start survival- no waves for this level");
            return;
        }
        ReadyEnemies(area!.enemySpawner);
        StartCoroutine(ISurvivalWaves());
    }

    // Copies of the survival kinds for the most the waves can have alive.
    private void ReadyEnemies(EnemySpawner? spawner)
    {
        int total = 0;
        foreach (var wave in levelParams!.WavesSurvival)
        {
            total += Math.Max(0, wave.CountEnemies);
        }
        spawner?.Prewarm(new[] { levelParams.curEnemies }, Math.Min(total, EnemySpawner.MAX_ENEMIES_ON_SCENE));
    }

    /// <summary>Hands the current wave to the spawner, with the level's survival templates.</summary>
    public void NextWave()
    {
        var wave = levelParams!.WavesSurvival[CurNumberWave];
        time_Max = wave.TimeMax;
        GameArea.instance?.enemySpawner?.StartSpawning(levelParams.curEnemies, wave.CountEnemies);
    }

    protected override void OnDisable()
    {
        if (subscribedTimer != null && subscribedArea != null)
        {
            subscribedTimer.OnEndTime -= subscribedArea.CheckEndGame;
            subscribedTimer = null;
            subscribedArea = null;
        }
    }

    private IEnumerator ISurvivalWaves()
    {
        float waveStart = GameTime.realtimeSinceStartup;
        CountWaves = levelParams!.WavesSurvival.Count;
        NextWave();
        while (CurNumberWave < CountWaves)
        {
            Time_Cur = GameTime.realtimeSinceStartup - waveStart;
            if (time_Max <= Time_Cur)
            {
                Time_Cur = 0f;
                waveStart = GameTime.realtimeSinceStartup;
                CurNumberWave++;
                if (CurNumberWave < CountWaves)
                {
                    NextWave();
                }
            }
            yield return step;
        }
    }
}
