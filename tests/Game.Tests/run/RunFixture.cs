using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

using Timer = Ringfall.Game.Run.Timer;

namespace Ringfall.Game.Tests;

/// <summary>A level's run controller with its pieces, stand-in enemies placed by the test, and a core in the chosen mode.</summary>
public class RunFixture : GameTestFixture
{
    public RunFixture()
    {
        RegisterContent();
    }

    public GameArea Area { get; private set; } = null!;

    public EnemySpawner Spawner { get; private set; } = null!;

    public Compaign Compaign { get; private set; } = null!;

    public Timer Timer { get; private set; } = null!;

    public EndGame EndGame { get; private set; } = null!;

    public GameMenu Menu { get; private set; } = null!;

    public Survival Survival { get; private set; } = null!;

    public SceneObject Hero { get; private set; } = null!;

    /// <summary>A bare enemy: a root with the enemy component, nothing that moves or fights.</summary>
    public static readonly Template<Enemy> TestEnemy = new("TestEnemy", () => new SceneObject("TestEnemy") { tag = "Enemy" }.AddComponent<Enemy>());

    public static readonly Template<Enemy> TestBoss = new("TestBoss", () => new SceneObject("TestBoss") { tag = "Enemy" }.AddComponent<Enemy>());

    /// <summary>The level's wave data the run loads; by default five long campaign waves and one survival wave, none bringing enemies.</summary>
    public LevelParams Waves { get; set; } = QuietWaves();

    /// <summary>The ground slab under the hero (a box on the ground layer, its top at 0).</summary>
    public Vector3 GroundCenter { get; set; } = new(0f, -0.5f, 0f);

    public Vector3 GroundSize { get; set; } = new(200f, 1f, 200f);

    public float SurvivalTime { get; set; } = 100f;

    public static LevelParams QuietWaves()
    {
        var waves = new LevelParams("TestLevel");
        for (int i = 0; i < 5; i++)
        {
            waves.WavesCompaign.Add(new WaveCompaign(0, 1000f, new List<Template<Enemy>> { TestEnemy }));
        }
        waves.WavesSurvival.Add(new WaveSurvival(0, 1000f));
        waves.curEnemies.Add(TestEnemy);
        return waves;
    }

    /// <summary>Builds the run; the core is made first unless the level is opened on its own.</summary>
    public void StartRun(GameMode? coreMode, int numberLevel = 3)
    {
        if (numberLevel is >= 1 and <= 10)
        {
            Resources.Register("Levels/Level" + numberLevel, Waves);
        }
        if (coreMode.HasValue)
        {
            var core = new SceneObject("GameCore").AddComponent<GameCore>();
            core.curGameMode = coreMode.Value;
        }
        SceneManager.Register("TestRun", () => Build(numberLevel));
        SceneManager.LoadSceneImmediate("TestRun");
    }

    // Built as a scene so every piece is wired before any of them wakes, as in a level.
    private void Build(int numberLevel)
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        var run = new SceneObject("Run");
        var ground = new SceneObject("Ground") { tag = "Ground", layer = GameLayers.Ground };
        var slab = ground.AddComponent<BoxCollider>();
        slab.center = GroundCenter;
        slab.size = GroundSize;
        Spawner = run.AddComponent<EnemySpawner>();
        Spawner.outerBoundaries = 10f;
        Spawner.circleWidth = 2f;
        Spawner.GroundMask = GameLayers.MaskOf(GameLayers.Ground);
        Spawner.EnemyCounter = new SceneObject("EnemyCounter").AddComponent<Ringfall.Engine.UI.Text>();
        Compaign = run.AddComponent<Compaign>();
        Compaign.counter = new SceneObject("WaveCounter").AddComponent<Ringfall.Engine.UI.Text>();
        Compaign.scale = new SceneObject("WaveBar").AddComponent<Ringfall.Engine.UI.Image>();
        Timer = run.AddComponent<Timer>();
        Timer.timerText = new SceneObject("Countdown").AddComponent<Ringfall.Engine.UI.Text>();
        Timer._timeLeft = 100f;
        EndGame = run.AddComponent<EndGame>();
        var window = new SceneObject("PauseWindow");
        window.SetActive(false);
        Menu = run.AddComponent<GameMenu>();
        Menu.GameMenuWindow = window;
        // As the level's pause window: on the window stack while open, Esc closing it.
        window.AddComponent<Ringfall.Engine.UI.StackedWindow>().onCancel.AddListener(() => Menu.SetGameMenu(false));
        var hero = new SceneObject("Hero") { tag = "Player" };
        Hero = hero;
        Survival = run.AddComponent<Survival>();
        Survival.totalTime = SurvivalTime;
        var area = new SceneObject("GameArea").AddComponent<GameArea>();
        area.EnemyContainer = new SceneObject("Enemies");
        area.enemySpawner = Spawner;
        area.compaignMode = Compaign;
        area.survivalMode = Survival;
        area.timer = Timer;
        area.endGame = EndGame;
        area.levelManager = run.AddComponent<LevelManager>();
        area.PlayerCharacter = hero.AddComponent<PlayerCharacter>();
        area.NumberLevel = numberLevel;
        if (RecordSaves)
        {
            area.saveSystemPlayer = new RecordingSaver("player", area.saveSystemPlayer);
            area.saveSystemOptions = new RecordingSaver("options", area.saveSystemOptions);
        }
        area.fps = new SceneObject("Fps").AddComponent<Ringfall.Engine.UI.Text>();
        Area = area;
    }

    public void PlaceEnemies(int count, float distance)
    {
        for (int i = 0; i < count; i++)
        {
            var enemy = new SceneObject("Enemy " + i) { tag = "Enemy" }.AddComponent<Enemy>();
            float angle = i * 0.7f;
            enemy.transform.position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            Spawner.EnemiesSpawned.Add(enemy);
        }
    }

    /// <summary>When set before the run starts, the run's savers write "load:player" and the like to the log.</summary>
    public bool RecordSaves { get; set; }

    private sealed class RecordingSaver : ISaveSystem
    {
        private readonly string label;
        private readonly ISaveSystem inner;

        public RecordingSaver(string label, ISaveSystem inner)
        {
            this.label = label;
            this.inner = inner;
        }

        public void Save()
        {
            Log.Info("save:" + label);
            inner.Save();
        }

        public void Load()
        {
            Log.Info("load:" + label);
            inner.Load();
        }
    }

    /// <summary>
    /// Whether the win window opens: runs the three seconds of game time it waits after a win is found, then looks.
    /// A win found by the periodic check during those seconds would open only later, so what opens was asked before.
    /// </summary>
    public bool WinWindowOpens()
    {
        Step(3.05f);
        return EndGame.isWin;
    }
}
