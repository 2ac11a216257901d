using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Run;

/// <summary>
/// Places enemies on a ring around the hero, one at a time at the pace of the latest wave, while the run's budget
/// lasts and fewer than 100 are alive; keeps the run's list of living enemies, which the end check and targeting
/// search. Every wave adds its own spawning routine, so the pace grows wave by wave. The enemies are copies taken
/// from the run's pools, readied for the level's waves when the mode starts.
/// The waves' routines are steps in one table walked by a single routine, each step waiting and resuming exactly as a
/// routine of its own would: a wave's start then makes no garbage.
/// </summary>
public class EnemySpawner : Component
{
    /// <summary>The cap the game plays with.</summary>
    public const int DefaultMaxEnemies = 100;

    /// <summary>No enemy is spawned while this many are alive (a bench raises it; the reset puts it back).</summary>
    public static int MAX_ENEMIES_ON_SCENE = DefaultMaxEnemies;

    static EnemySpawner() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => MAX_ENEMIES_ON_SCENE = DefaultMaxEnemies;

    /// <summary>Candidates drawn in one spawn step before it gives up until the routine's next step.</summary>
    public const int GroundDraws = 30;

    /// <summary>Copies readied beyond a template's share of the living, for the bodies lying 4 to 7 s before they go back.</summary>
    public const float LyingBodies = 0.25f;

    /// <summary>The text key of the living-enemy counter ({0}: the count).</summary>
    public const string CounterKey = "hud.enemies";

    private static readonly LocalizedNumberTexts counterTexts = new(CounterKey, DefaultMaxEnemies * 2);
    private Action? languageHandler;

    public float circleWidth;
    public float outerBoundaries;
    public int CurCountSpawned;
    public int CurCountSpawnTotal;
    public int CountSpawnTotal;
    public Text? EnemyCounter;
    public List<Enemy> EnemiesSpawned = new(128);
    public List<Template<Enemy>> curEnemies = new();

    /// <summary>The experience orbs lying in the level: each joins when armed and leaves when collected.</summary>
    public List<ExperienceDrop> Expierences = new(256);
    public int GroundMask;


    // One per wave started: what its routine waits for.
    private struct SpawnStep
    {
        public int countSpawnEnemies;
        public double resumeAt;
        public int yieldedFrame;
    }

    private SpawnStep[] steps = new SpawnStep[32];
    private int stepCount;
    private Coroutine? stepper;
    private SceneObject? container;

    /// <summary>The object the run's enemy copies live under, parked or walking (the area's, or one made on first use).</summary>
    public SceneObject EnemyContainer
    {
        get
        {
            if (container == null || container.IsDestroyed)
            {
                var areas = GameArea.instance?.EnemyContainer;
                container = areas != null && !areas.IsDestroyed ? areas : new SceneObject("Enemies");
            }
            return container;
        }
    }

    /// <summary>The pool of a template's enemies, under the enemy container (made on first use).</summary>
    public Pool PoolOf(Template<Enemy> template) => ScenePools.Current.Of(template, EnemyContainer, PrepareCopy);

    /// <summary>
    /// Makes copies until each template has at least its count, then wakes every copy of the enemy pools at once
    /// (see <see cref="ScenePools.Wake"/>).
    /// </summary>
    public void Ready(IReadOnlyList<KeyValuePair<Template<Enemy>, int>> counts)
    {
        foreach (var (template, count) in counts)
        {
            PoolOf(template).Ready(count);
        }
        ScenePools.Current.Wake(EnemyContainer);
    }

    /// <summary>
    /// Parks every enemy still out under the container, walking or lying dead, each where a new copy stands: a copy
    /// woken at the next load checks its reach to the hero from there, and one left where it fought would attack.
    /// The same level played again then takes them back instead of building them anew.
    /// </summary>
    public void ParkEveryEnemy()
    {
        var copies = EnemyContainer.Children;
        // Backwards: a return may move a copy to the end of the children.
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (!copy.activeSelf || Engine.Pooling.ObjectPool.Owning(copy) is not { } pool)
            {
                continue;
            }
            pool.Return(copy);
            copy.transform.localPosition = Vector3.Zero;
            copy.transform.localRotation = Quaternion.Identity;
        }
    }

    // Its first take must not find bones.
    private static void PrepareCopy(SceneObject copy) => copy.GetComponent<Enemy>()?.anim?.FindEveryBone();

    /// <summary>
    /// Readies copies for a level's wave lists with up to <paramref name="alive"/> enemies alive at once: each
    /// template gets the largest share it has of a list (a template listed twice, twice the share) of that many, and
    /// room for the bodies waiting to go back. A pool that already holds more keeps them; one that runs short in play
    /// grows by a copy at a time.
    /// </summary>
    public void Prewarm(IEnumerable<List<Template<Enemy>>> lists, int alive)
    {
        var counts = new Dictionary<Template<Enemy>, int>();
        foreach (var templates in lists)
        {
            int listed = templates.Count;
            foreach (var template in templates.Distinct())
            {
                if (template == null)
                {
                    continue;
                }
                int share = templates.Count(t => t == template);
                int count = (int)MathF.Ceiling(alive * (1f + LyingBodies) * share / listed);
                counts[template] = Math.Max(count, counts.GetValueOrDefault(template));
            }
        }
        Ready(counts.ToList());
    }

    /// <summary>Begins a wave: its templates become the ones drawn from, its count joins the budget and sets the pace.</summary>
    public void StartSpawning(List<Template<Enemy>> curEnemies, int countSpawnEnemies)
    {
        this.curEnemies = curEnemies;
        CurCountSpawned = 0;
        CurCountSpawnTotal += countSpawnEnemies;
        CountSpawnTotal = countSpawnEnemies;
        if (stepper == null || stepper.isDone)
        {
            // The routines of earlier waves ended with it (the spawner was switched off): only the new one runs.
            stepCount = 0;
            stepper = StartCoroutine(IWalkSteps());
        }
        if (stepCount == steps.Length)
        {
            Array.Resize(ref steps, steps.Length * 2);
        }
        steps[stepCount] = new SpawnStep { countSpawnEnemies = countSpawnEnemies };
        // A routine's first part runs as it starts.
        RunStep(ref steps[stepCount++]);
    }

    /// <summary>Counts an enemy placed by someone else (the campaign's boss) as alive and as placed in this run.</summary>
    public void AddPlaced(Enemy enemy)
    {
        EnemiesSpawned.Add(enemy);
        CountPlaced();
        ChangeEnemyCount();
    }

    // The counter shows its caption in the chosen language, also when it changes while the run is paused.
    protected override void Awake()
    {
        base.Awake();
        languageHandler ??= ChangeEnemyCount;
        Texts.Changed += languageHandler;
    }

    protected override void OnDestroy()
    {
        Texts.Changed -= languageHandler;
        base.OnDestroy();
    }

    // The run counts the enemy, and the session the most alive at once.
    private void CountPlaced()
    {
        RunTally.Run?.RecordSpawn();
        RunTally.Session.EnemiesAlive(EnemiesSpawned.Count);
    }

    /// <summary>Shows the number of living enemies.</summary>
    public void ChangeEnemyCount()
    {
        if (EnemyCounter == null)
        {
            return;
        }
        // The counter changes with every kill and must not make garbage, also under a raised cap (the count never
        // passes the cap, so covering twice the cap covers it; a wider range is made once).
        counterTexts.Cover(MAX_ENEMIES_ON_SCENE * 2);
        EnemyCounter.text = counterTexts.For(EnemiesSpawned.Count);
    }

    /// <summary>Whether ground lies between 2 units above and 1 unit below the position.</summary>
    public bool CheckCapabilityGround(Vector3 position) =>
        Physics.Raycast(new Vector3(position.X, position.Y + 2f, position.Z), -Vector3.UnitY, 3f, GroundMask);

    // One step of a wave's routine: spawn if there is room and budget, then wait for the latest wave's pace (an
    // endless wait when that wave was 0) or, for a wave of 0 or less, until there is budget.
    private void RunStep(ref SpawnStep step)
    {
        if (EnemiesSpawned.Count < MAX_ENEMIES_ON_SCENE && CurCountSpawnTotal > 0)
        {
            TrySpawnOne();
        }
        var clock = World.Current.Time;
        step.yieldedFrame = clock.frameCount;
        step.resumeAt = step.countSpawnEnemies > 0 ? clock.timeAsDouble + 15f / CountSpawnTotal : double.NaN;
    }

    // The waits of routines: never in the frame they began, game time for the pace, every frame for the budget.
    private bool Due(in SpawnStep step, TimeState clock) =>
        clock.frameCount > step.yieldedFrame
        && (step.countSpawnEnemies > 0 ? clock.timeAsDouble >= step.resumeAt - 1e-6 : CurCountSpawnTotal > 0);

    private IEnumerator IWalkSteps()
    {
        while (true)
        {
            yield return null;
            var clock = World.Current.Time;
            for (int i = 0; i < stepCount; i++)
            {
                if (Due(steps[i], clock))
                {
                    RunStep(ref steps[i]);
                }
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
            EnemiesSpawned.Add(PoolOf(template).Take<Enemy>(candidate, Quaternion.Identity)!);
            CountPlaced();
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
