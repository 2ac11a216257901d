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

    private static readonly string[] counterTexts = MakeCounterTexts(MAX_ENEMIES_ON_SCENE * 2);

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
        int count = EnemiesSpawned.Count;
        // Cached texts: the counter changes with every kill and must not make garbage.
        EnemyCounter.text = count < counterTexts.Length ? counterTexts[count] : "Count enemy: " + count;
    }

    private static string[] MakeCounterTexts(int count)
    {
        var texts = new string[count + 1];
        for (int i = 0; i <= count; i++)
        {
            texts[i] = "Count enemy: " + i;
        }
        return texts;
    }
}
