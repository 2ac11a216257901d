/*
 * Tests SceneManager: registering builders, loading by name or index, and the order in which a
 * scene's objects wake. LoadSceneImmediate builds at once, while LoadScene takes effect in the
 * next frame, so tests run a frame before looking at its result. Recorder components write their
 * lifecycle calls into a journal that is compared with the expected order. Registrations are
 * static and are cleared before and after each test.
 */
namespace Ringfall.Engine.Tests;

public class SceneTests : IDisposable
{
    public SceneTests() => SceneManager.Clear();

    public void Dispose() => SceneManager.Clear();

    [Fact]
    public void LoadingKeepsPersistentObjectsAndDestroysTheRestAtTheEndOfTheFrame()
    {
        var world = new World();
        var journal = new List<string>();
        Recorder? fromFirst = null;
        SceneManager.Register("First", () =>
        {
            fromFirst = new SceneObject("Local").AddComponent(new Recorder { Journal = journal, Label = "local" });
            var keeper = new SceneObject("Keeper").AddComponent(new Recorder { Journal = journal, Label = "keeper" });
            // Called inside the builder, so the keeper is already marked when the next scene
            // replaces this one.
            Component.DontDestroyOnLoad(keeper.sceneObject);
        });
        SceneManager.Register("Second", () => new SceneObject("Fresh").AddComponent(new Recorder { Journal = journal, Label = "fresh" }));

        SceneManager.LoadSceneImmediate("First");
        // All objects of a scene wake before any of them starts.
        Assert.Equal(new[] { "local.Awake", "local.OnEnable", "keeper.Awake", "keeper.OnEnable" }, journal);
        // The index follows registration order: First is 0 and Second is 1.
        Assert.Equal(new Scene("First", 0), SceneManager.GetActiveScene());
        world.Frame(1 / 60f);

        journal.Clear();
        SceneManager.LoadScene("Second");
        // The request alone changes nothing; the old scene stays active until the frame runs.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        world.Frame(1 / 60f);
        Assert.Equal(new Scene("Second", 1), SceneManager.GetActiveScene());
        Assert.Contains("local.OnDisable", journal);
        Assert.Contains("local.OnDestroy", journal);
        Assert.DoesNotContain("keeper.OnDisable", journal);
        // The references outlive the objects, and IsDestroyed can still be read on both the
        // component and its object.
        Assert.True(fromFirst!.IsDestroyed);
        Assert.True(fromFirst.sceneObject.IsDestroyed);
        // The keeper comes first because it was already in the world when the new scene was built.
        Assert.Equal(new[] { "Keeper", "Fresh" }, world.Roots.Select(r => r.name));

        journal.Clear();
        world.Frame(1 / 60f);
        Assert.Contains("fresh.Start", journal);
        // The keeper started in the first scene's frame. Surviving a load must not start it a
        // second time.
        Assert.DoesNotContain("keeper.Start", journal);
    }

    [Fact]
    public void LoadByIndexAndUnknownScenesAreLoggedNotThrown()
    {
        var world = new World();
        var errors = new List<string>();
        // Collects errors alone, so other log levels do not affect the count. Being a named
        // function, it can be unsubscribed again in the finally block.
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
        SceneManager.Register("Only", () => new SceneObject("Thing"));
        Log.ToStandardError = false;
        Log.Written += Listen;
        try
        {
            SceneManager.LoadScene("Nowhere");
            SceneManager.LoadScene(5);
            world.Frame(1 / 60f);
        }
        finally
        {
            Log.Written -= Listen;
            Log.ToStandardError = true;
        }
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("'Nowhere'"));
        // The space after the number keeps an index such as 50 from matching.
        Assert.Contains(errors, e => e.Contains("index 5 "));
        // No scene has been loaded yet, which is reported as index -1. The failed requests leave
        // the manager usable, as the load of index 0 then shows.
        Assert.Equal(-1, SceneManager.GetActiveScene().buildIndex);
        SceneManager.LoadScene(0);
        world.Frame(1 / 60f);
        Assert.Equal("Only", SceneManager.GetActiveScene().name);
    }

    // Its Awake makes an object from a template, as a core making its services does.
    private sealed class Maker : Component
    {
        public List<string> Journal { get; set; } = new();

        public Template<Recorder>? Made { get; set; }

        protected internal override void Awake()
        {
            Journal.Add("maker.Awake begins");
            // Runs while the scene's other objects are still waiting to wake. The new object's
            // Awake and OnEnable must finish inside this call, so that the code after it can use
            // the object.
            Instantiate(Made!);
            Journal.Add("maker.Awake ends");
        }
    }

    /// <summary>
    /// Later is constructed before Maker's Awake runs, because a scene's objects wake after the
    /// builder has finished. The object made in that Awake still goes ahead of Later, whose turn
    /// comes when Maker's Awake has ended.
    /// </summary>
    [Fact]
    public void AnObjectMadeInAnAwakeDuringASceneBuildWakesAtOnceAndTheSceneLaterObjectsAfterThatAwake()
    {
        // Created for its effect: the scene's objects find the world without being handed it.
        _ = new World();
        var journal = new List<string>();
        var made = new Template<Recorder>("Made", () => new SceneObject("Made").AddComponent(new Recorder { Journal = journal, Label = "made" }));
        SceneManager.Register("Level", () =>
        {
            new SceneObject("Maker").AddComponent(new Maker { Journal = journal, Made = made });
            new SceneObject("Later").AddComponent(new Recorder { Journal = journal, Label = "later" });
        });

        SceneManager.LoadSceneImmediate("Level");
        Assert.Equal(new[] { "maker.Awake begins", "made.Awake", "made.OnEnable", "maker.Awake ends", "later.Awake", "later.OnEnable" }, journal);
    }
}
