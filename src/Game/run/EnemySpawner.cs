using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// Places enemies on a ring around the hero and keeps the run's list of living enemies, which the end check and
/// targeting search.
/// </summary>
public class EnemySpawner : Component
{
    /// <summary>No enemy is spawned while this many are alive.</summary>
    public static int MAX_ENEMIES_ON_SCENE = 100;

    private static readonly NumberTexts counterTexts = new("Count enemy: ", 200);

    public float circleWidth;
    public float outerBoundaries;
    public int CurCountSpawned;
    public int CurCountSpawnTotal;
    public int CountSpawnTotal;
    public Text? EnemyCounter;
    public List<Enemy> EnemiesSpawned = new();
    public List<Enemy> curEnemies = new();
    public int GroundMask;

    /// <summary>Shows the number of living enemies.</summary>
    public void ChangeEnemyCount()
    {
        if (EnemyCounter == null)
        {
            return;
        }
        // The counter changes with every kill and must not make garbage.
        EnemyCounter.text = counterTexts.For(EnemiesSpawned.Count);
    }
}
