using System.Collections;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;

namespace Ringfall.Game.Run;

/// <summary>
/// The controller of one level scene: initialises the run in a fixed order, keeps its counters, holds the
/// references through which the run's pieces reach each other, and checks every three seconds whether the
/// run is won.
/// </summary>
public class GameArea : MonoCache
{
    /// <summary>Nearer than this, a living enemy keeps a campaign level from being won.</summary>
    public const float NearEnemyDistance = 45f;

    private static readonly string[] levelNames = { "森林", "农场", "沼泽", "采石场", "雪地", "沙漠", "矿场", "城市", "木城", "地狱" };
    private static readonly WaitForSeconds checkInterval = new(3f);

    /// <summary>The controller of the current level scene.</summary>
    public static GameArea? instance;

    public SceneObject? EnemyContainer;
    public PlayerCharacter? PlayerCharacter;
    public EnemySpawner? enemySpawner;
    public LevelManager? levelManager;
    public LevelPanel? levelPanel;
    public NewLevelWindow? newLevelWindow;
    public CharacteristicsPanel? characteristicsPanel;
    public Animator? BloodScreen;
    public Timer? timer;
    public EndGame? endGame;
    public int MonstersKilled;
    public Survival? survivalMode;
    public Compaign? compaignMode;
    public bool gameInit;
    public ISaveSystem saveSystemPlayer = new JSONSaveSystem();
    public ISaveSystem saveSystemOptions = new PlayerPrefSaveOptions();
    public int NumberLevel;
    public Text? fps;
    public float globalTimeCounter;

    /// <summary>This level's take on the level song; the audio manager plays it as its game track.</summary>
    public AudioClip? music;

    /// <summary>The mode this run plays in: the core's choice, or survival for a level opened without a core.</summary>
    public GameMode CurrentMode => GameCore.instance != null ? GameCore.instance.curGameMode : GameMode.Survival;

    /// <summary>The day whose challenge this run plays, or null for an ordinary run.</summary>
    public DateOnly? challengeDate;

    private Action<Scene>? carryOverHandler;

    /// <summary>What this run has come to so far.</summary>
    public readonly RunSummary runSummary;

    public GameArea()
    {
        runSummary = new RunSummary(this);
    }

    protected override void Awake()
    {
        carryOverHandler ??= CarryOver;
        SceneManager.sceneUnloading += carryOverHandler;
        SceneInit();
        StartCoroutine(ICheckEndGame());
    }

    protected override void Start()
    {
        // A scene built without the core in front (the level builder makes it first) still gets it here; it plays
        // survival, as GameInit chose before the core existed, or the win test would judge it by the campaign's rules.
        CoreGuard.EnsureCore(GameMode.Survival);
        StartMusic();
    }

    // After the core, so a level opened on its own has its audio manager too.
    private void StartMusic()
    {
        var audio = AudioManager.Instance;
        if (audio == null)
        {
            return;
        }
        // A level opened on its own never passed the menu that applies the stored switches.
        audio.SetActiveMusics(SaveDataOptions.IsActiveMusic);
        audio.SetActiveEffects(SaveDataOptions.IsActiveEffects);
        audio.SetMusicClip(AudioManager.Musics.Game, music);
        audio.InitMusics();
        audio.PlayMusic(AudioManager.Musics.Game);
    }

    /// <summary>The run's initialisation, once per component, in its fixed order.</summary>
    public void SceneInit()
    {
        if (gameInit)
        {
            return;
        }
        instance = this;
        challengeDate = DailyChallenge.For(NumberLevel, CurrentMode);
        if (challengeDate is DateOnly day)
        {
            // Before anything of the run draws from the generator, so the day's run plays the same everywhere.
            GameRandom.InitState(DailyChallenge.SeedOf(day));
            Log.Info("Challenge of " + DailyChallenge.Format(day) + ": level " + NumberLevel + ", seed " + DailyChallenge.SeedOf(day));
        }
        levelManager?.Init();
        Player.Init();
        PlayerCharacter?.Init();
        runSummary.Watch(PlayerCharacter?.charact);
        RunTally.Session.RunStarted(runSummary);
        characteristicsPanel?.Init();
        levelPanel?.Init();
        newLevelWindow?.Init();
        GameInit();
        GameAssets.i.InitObjectPooler();
        LevelReadiness.Run(HeldByLevel());
        WakeWeapons();
        if (GameAssets.i.ChestExpPref is { } chest)
        {
            Instantiate(chest);
        }
        saveSystemPlayer.Load();
        saveSystemOptions.Load();
        gameInit = true;
        // A level opened on its own has no core yet, and so no manager to report its start to.
        AnalyticsManager.Instance?.LevelStart(NumberLevel, GetLevelName());
    }

    // What the readiness step asks for the copies it takes: the enemies the waves will spawn (their copies, made
    // from the waves as the mode starts), the boss waiting for its wave, and every weapon the hero may carry.
    private IEnumerable<SceneObject> HeldByLevel()
    {
        if (enemySpawner != null)
        {
            yield return enemySpawner.EnemyContainer;
        }
        if (compaignMode?.WaitingBoss is { } boss)
        {
            yield return boss.sceneObject;
        }
        if (PlayerCharacter?.playerAttack is { } attack)
        {
            foreach (var weapon in attack.AllWeapons)
            {
                if (weapon != null)
                {
                    yield return weapon.sceneObject;
                }
            }
        }
    }

    // Every weapon the hero may still take wakes now and is switched off again, so a level-up that hands it over
    // builds nothing in the fight: its first switch-on made its parts and their room in the engine's lists.
    private void WakeWeapons()
    {
        if (PlayerCharacter?.playerAttack is not { } attack)
        {
            return;
        }
        foreach (var weapon in attack.AllWeapons)
        {
            if (weapon != null && !weapon.sceneObject.activeSelf)
            {
                weapon.sceneObject.SetActive(true);
                weapon.sceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Starts the game mode chosen in the menu (survival when the level was opened on its own).</summary>
    public void GameInit()
    {
        if (GameCore.instance == null)
        {
            survivalMode?.StartMode();
            return;
        }
        var mode = GameCore.instance.curGameMode;
        switch (mode)
        {
            case GameMode.Compaign:
                compaignMode?.StartMode();
                break;
            case GameMode.Survival:
                survivalMode?.StartMode();
                break;
            default:
                return;
        }
        Log.Info("Mode: " + mode);
    }

    /// <summary>The win test: opens the win window when the run is won.</summary>
    public void CheckEndGame()
    {
        var mode = CurrentMode;
        Log.Info(mode switch
        {
            GameMode.Compaign => "CheckEndGame Compaign",
            GameMode.Survival => "CheckEndGame Survival",
            _ => "CheckEndGame " + mode,
        });
        switch (mode)
        {
            case GameMode.Survival:
                if (timer == null || timer._timeLeft > 1f)
                {
                    return;
                }
                break;
            case GameMode.Compaign:
                // A level without waves (no wave data found) is never won, rather than won at the first check.
                if (compaignMode == null || compaignMode.CountWaves == 0 || compaignMode.CurNumberWave < compaignMode.CountWaves - 1)
                {
                    return;
                }
                if (enemySpawner != null && enemySpawner.EnemiesSpawned.Count > 9)
                {
                    return;
                }
                if (CheckNearEnemyForEndGame())
                {
                    return;
                }
                if (PlayerInfo.lastCompletedLevel < NumberLevel)
                {
                    PlayerInfo.lastCompletedLevel = NumberLevel;
                }
                saveSystemPlayer.Save();
                break;
            default:
                return;
        }
        endGame?.OpenWindowWin();
    }

    /// <summary>Whether the living enemy nearest to the hero is closer than 45 units.</summary>
    public bool CheckNearEnemyForEndGame()
    {
        if (enemySpawner == null || enemySpawner.EnemiesSpawned.Count == 0 || PlayerCharacter == null)
        {
            return false;
        }
        var hero = PlayerCharacter.transform.position;
        var enemies = enemySpawner.EnemiesSpawned;
        float nearest = System.Numerics.Vector3.DistanceSquared(enemies[0].transform.position, hero);
        for (int i = 1; i < enemies.Count; i++)
        {
            float d = System.Numerics.Vector3.DistanceSquared(enemies[i].transform.position, hero);
            if (d < nearest)
            {
                nearest = d;
            }
        }
        return MathF.Sqrt(nearest) < NearEnemyDistance;
    }

    /// <summary>The level's name by its number, or an empty string.</summary>
    public string GetLevelName() => NumberLevel >= 1 && NumberLevel <= 10 ? levelNames[NumberLevel - 1] : "";

    /// <summary>Where the level's wave data lives, or an empty string.</summary>
    public string GetLevelResourcePath() => NumberLevel >= 1 && NumberLevel <= 10 ? ResourcePaths.Level(NumberLevel) : "";

    public override void OnTick()
    {
        if (fps != null)
        {
            fps.text = FrameRateText.For(GameTime.unscaledDeltaTime);
        }
    }

    public override void OnFixedTick()
    {
        globalTimeCounter += GameTime.deltaTime;
        runSummary.Advance();
    }

    // A level left for another scene keeps what the next level builds alike (the pooler's copies, the parked enemies)
    // instead of dropping it.
    private void CarryOver(Scene scene)
    {
        if (instance != this)
        {
            return;
        }
        if (ObjectPooler.Instance is { IsDestroyed: false } pooler)
        {
            pooler.CarryOver();
        }
        // The enemies parked in their pools: the next level's waves take them before making any. The same level
        // played again takes the same missiles, blasts and strikes too.
        if (enemySpawner != null && ScenePools.Existing is { } pools)
        {
            if (SceneManager.GetLoadingScene() == SceneManager.GetActiveScene())
            {
                enemySpawner.ParkEveryEnemy();
                pools.CarryOverAll(enemySpawner.EnemyContainer);
            }
            else
            {
                pools.CarryOver(enemySpawner.EnemyContainer);
            }
        }
    }

    protected override void OnDestroyed()
    {
        SceneManager.sceneUnloading -= carryOverHandler;
        RunTally.Session.RunEnded(runSummary);
        runSummary.Unwatch();
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator ICheckEndGame()
    {
        yield return checkInterval;
        while (true)
        {
            CheckEndGame();
            yield return checkInterval;
        }
    }

    static GameArea() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => instance = null;
}
