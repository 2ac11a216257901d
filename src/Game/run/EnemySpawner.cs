using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// Places enemies on a ring around the hero, one at a time at the pace of the latest wave, while the run's budget
/// lasts and fewer than 100 are alive; keeps the run's list of living enemies, which the end check and targeting
/// search. Every wave adds its own spawning routine, so the pace grows wave by wave.
/// </summary>
public class EnemySpawner : Component
{
    /// <summary>No enemy is spawned while this many are alive.</summary>
    public static int MAX_ENEMIES_ON_SCENE = 100;

    /// <summary>Candidates drawn in one spawn step before it gives up until the routine's next step.</summary>
    public const int GroundDraws = 30;

    private static readonly NumberTexts counterTexts = new("Count enemy: ", 200);

    public float circleWidth;
    public float outerBoundaries;
    public int CurCountSpawned;
    public int CurCountSpawnTotal;
    public int CountSpawnTotal;
    public Text? EnemyCounter;
    public List<Enemy> EnemiesSpawned = new(128);
    public List<Template<Enemy>> curEnemies = new();
    public int GroundMask;

    /// <summary>Every enemy placed in this run, bosses included; never goes down.</summary>
    public int SpawnedInRun;

    private WaitUntil? budgetArrives;

    /// <summary>Begins a wave: its templates become the ones drawn from, its count joins the budget and sets the pace.</summary>
    public void StartSpawning(List<Template<Enemy>> curEnemies, int countSpawnEnemies)
    {
        this.curEnemies = curEnemies;
        CurCountSpawned = 0;
        CurCountSpawnTotal += countSpawnEnemies;
        CountSpawnTotal = countSpawnEnemies;
        StartCoroutine(ISpawnEnemies(countSpawnEnemies));
    }

    /// <summary>Counts an enemy placed by someone else (the campaign's boss) as alive and as placed in this run.</summary>
    public void AddPlaced(Enemy enemy)
    {
        EnemiesSpawned.Add(enemy);
        SpawnedInRun++;
        ChangeEnemyCount();
    }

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

    /// <summary>Whether ground lies between 2 units above and 1 unit below the position.</summary>
    public bool CheckCapabilityGround(Vector3 position) =>
        Physics.Raycast(new Vector3(position.X, position.Y + 2f, position.Z), -Vector3.UnitY, 3f, GroundMask);

    private IEnumerator ISpawnEnemies(int countSpawnEnemies)
    {
        // One wait object per routine, retimed before every yield.
        var pace = new WaitForSeconds(0f);
        budgetArrives ??= new WaitUntil(() => CurCountSpawnTotal > 0);
        while (true)
        {
            if (EnemiesSpawned.Count < MAX_ENEMIES_ON_SCENE && CurCountSpawnTotal > 0)
            {
                TrySpawnOne();
            }
            if (countSpawnEnemies > 0)
            {
                // The latest wave's pace, read now; a latest wave of 0 makes this wait endless.
                pace.seconds = 15f / CountSpawnTotal;
                yield return pace;
            }
            else
            {
                yield return budgetArrives;
            }
        }
    }

    private void TrySpawnOne()
    {
        var area = GameArea.instance;
        if (area == null || area.PlayerCharacter == null)
        {
            return;
        }
        var template = PickTemplate();
        if (template == null)
        {
            return;
        }
        var hero = area.PlayerCharacter.transform.position;
        for (int draw = 0; draw < GroundDraws; draw++)
        {
            var candidate = hero + RingDirection() * (outerBoundaries + GameRandom.Range(-circleWidth, circleWidth));
            if (!CheckCapabilityGround(candidate))
            {
                continue;
            }
            var parent = area.EnemyContainer != null ? area.EnemyContainer.transform : null;
            EnemiesSpawned.Add(Instantiate(template, candidate, Quaternion.Identity, parent));
            SpawnedInRun++;
            CurCountSpawned++;
            CurCountSpawnTotal--;
            ChangeEnemyCount();
            return;
        }
        Log.Once(LogLevel.Warning, "EnemySpawner.NoGround", "EnemySpawner: no ground on the ring after 30 draws; trying again at the next step");
    }

    private Template<Enemy>? PickTemplate()
    {
        if (curEnemies.Count == 0)
        {
            Log.Once(LogLevel.Error, "EnemySpawner.NoTemplates", "EnemySpawner: the wave lists no enemy templates");
            return null;
        }
        var template = curEnemies[GameRandom.Range(0, curEnemies.Count)];
        if (template == null)
        {
            Log.Once(LogLevel.Error, "EnemySpawner.MissingTemplate", "EnemySpawner: the wave lists a missing enemy template");
        }
        return template;
    }

    // Uniform around the vertical axis: a point on the unit sphere, flattened onto the ground plane.
    private static Vector3 RingDirection()
    {
        var p = GameRandom.onUnitSphere;
        var flat = new Vector3(p.X, 0f, p.Y);
        float length = flat.Length();
        return length < 1e-5f ? Vector3.Zero : flat / length;
    }
}
