using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
namespace Ringfall.Bench;

/// <summary>
/// A level opened headless for a bench: a throwaway data folder, fresh process-wide state, the content, a fixed seed
/// and one frame run, with the hero kept alive so the lose flow never unloads what is measured, and at the top
/// level with no experience chest so no level-up window stops it. Disposing it
/// puts the log back on standard error and removes the folder.
/// </summary>
internal sealed class BenchLevel : IDisposable
{
    private readonly string data;

    private BenchLevel(string data, World world)
    {
        this.data = data;
        World = world;
    }

    /// <summary>The world the level runs in.</summary>
    public World World { get; }

    /// <summary>The level's run hub.</summary>
    public GameArea Area => GameArea.instance!;

    /// <summary>Opens level 1 to 10 after one frame of the given length.</summary>
    public static BenchLevel Open(int level, float frame)
    {
        string data = Path.Combine(Path.GetTempPath(), "ringfall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Path = data;
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Log.ToStandardError = false;
        GameContent.Register();
        GameRandom.InitState(12345);
        var world = new World();
        SceneManager.LoadSceneImmediate(LevelThemes.SceneName(level));
        world.Frame(frame);
        var area = GameArea.instance!;
        area.PlayerCharacter!.health!.Immortality = true;
        // No level-up window may stop the game mid-measure: the hero starts at the top level, where orbs still
        // count but raise nothing, and no experience chest falls.
        area.PlayerCharacter.charact!.level = LevelManager.MaxLevel;
        var chests = area.enemySpawner?.GetComponent<ChestExpSpawner>();
        if (chests != null)
        {
            chests.enabled = false;
        }
        return new BenchLevel(data, world);
    }

    /// <summary>
    /// Sets enemies of every ordinary kind in a ring 6 to 15 units around the hero, too tough to die, and stops the
    /// level's own waves.
    /// </summary>
    public void SurroundWithToughCrowd(int count)
    {
        var hero = Area.PlayerCharacter!.transform.position;
        var needs = new CopyNeeds(ScenePools.Current, ObjectPooler.Instance);
        for (int i = 0; i < count; i++)
        {
            var template = Resources.Load<Template<Enemy>>(EnemyPaths.Kinds[i % EnemyPaths.Kinds.Length])!;
            float angle = i * 2.39996f;
            float distance = 6f + i % 10;
            var position = hero + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            var enemy = Component.Instantiate(template, position, Quaternion.Identity, Area.EnemyContainer?.transform);
            enemy.charact.hp_Max = 1e6f;
            enemy.charact.hp_Cur = 1e6f;
            Area.enemySpawner!.EnemiesSpawned.Add(enemy);
            // Set down by hand rather than drawn from the level's waves: readied as the load readies those.
            needs.Ask(enemy.sceneObject);
        }
        // The fight is the figure: the level's own waves (new routines, new enemies) stay out of it.
        Area.survivalMode?.StopAllCoroutines();
        Area.compaignMode?.StopAllCoroutines();
        Area.enemySpawner!.StopAllCoroutines();
    }

    public void Dispose()
    {
        Log.ToStandardError = true;
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
