using System.Numerics;
using Ringfall.Engine;

using Timer = Ringfall.Game.Timer;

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

    /// <summary>Builds the run; the core is made first unless the level is opened on its own.</summary>
    public void StartRun(GameMode? coreMode, int numberLevel = 3)
    {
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
        Spawner = run.AddComponent<EnemySpawner>();
        Compaign = run.AddComponent<Compaign>();
        Compaign.CountWaves = 5;
        Timer = run.AddComponent<Timer>();
        Timer._timeLeft = 100f;
        EndGame = run.AddComponent<EndGame>();
        var window = new SceneObject("PauseWindow");
        window.SetActive(false);
        Menu = run.AddComponent<GameMenu>();
        Menu.GameMenuWindow = window;
        var hero = new SceneObject("Hero") { tag = "Player" };
        var area = new SceneObject("GameArea").AddComponent<GameArea>();
        area.enemySpawner = Spawner;
        area.compaignMode = Compaign;
        area.survivalMode = run.AddComponent<Survival>();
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
