/*
 * Pins down when component callbacks run as objects and components are switched on and off. A
 * Recorder writes each callback it receives to a shared journal as "r." plus the callback's name,
 * and tests compare that list after each step. Clearing the journal between steps limits a check
 * to what happened since. Switching off an object ends its routines, whereas disabling a single
 * component leaves them running.
 */
namespace Ringfall.Engine.Tests;

public class ActivationTests
{
    [Fact]
    public void DeactivatingStopsRoutinesAndDisablesAtOnceAndReactivatingDoesNotRestartThem()
    {
        var world = new World();
        var journal = new List<string>();
        // The journal is set on the instance before it is attached, because Awake and OnEnable run
        // during AddComponent on an active object and already write to it.
        var recorder = new SceneObject("Thing").AddComponent(new Recorder { Journal = journal });
        recorder.StartCoroutine(recorder.EveryFrame());
        world.Frame(1 / 60f);
        journal.Clear();

        recorder.sceneObject.SetActive(false);
        Assert.Equal(new[] { "r.OnDisable" }, journal);
        Assert.Equal(0, world.RunningRoutines);

        journal.Clear();
        recorder.sceneObject.SetActive(true);
        Assert.Equal(new[] { "r.OnEnable" }, journal); // Awake and Start happen once only
        // A full frame gives a restarted routine or a second Start the chance to show itself
        // before the journal is checked for their absence.
        world.Frame(1 / 60f);
        Assert.DoesNotContain("r.Routine", journal);
        Assert.DoesNotContain("r.Start", journal);
    }

    [Fact]
    public void DisablingOneComponentKeepsItsRoutinesRunning()
    {
        var world = new World();
        var journal = new List<string>();
        var recorder = new SceneObject("Thing").AddComponent(new Recorder { Journal = journal });
        recorder.StartCoroutine(recorder.EveryFrame());
        recorder.enabled = false;
        // Drops the entries from setup and disabling, so the next frame shows the routine alone,
        // with no Update from the disabled component.
        journal.Clear();
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "r.Routine" }, journal);
    }

    [Fact]
    public void ParentDeactivationReachesChildrenAndAwakeWaitsForAnActiveHierarchy()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        // The parent is switched off before the child joins, so the child is never active in the
        // hierarchy when its component arrives, although its own activeSelf stays true.
        parent.SetActive(false);
        var child = new SceneObject("Child");
        child.SetParent(parent);
        child.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal); // an inactive hierarchy wakes nothing
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        world.Frame(1 / 60f);
        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "r.OnDisable" }, journal);
    }

    [Fact]
    public void TemplateWithInactiveRootBuildsWithoutWakingAndWakesOnActivation()
    {
        var world = new World();
        var journal = new List<string>();
        var template = new Template<SceneObject>("Pooled", () =>
        {
            var obj = new SceneObject("Pooled");
            obj.AddComponent(new Recorder { Journal = journal });
            // The root is switched off only after the component was added, yet the journal stays
            // empty: waking is put off until the template's function has returned and then depends
            // on the final active state.
            obj.SetActive(false);
            return obj;
        });
        var copy = SceneObject.Instantiate(template);
        Assert.Empty(journal);
        copy.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        world.Frame(1 / 60f);
    }

    [Fact]
    public void DisabledComponentIsAwokenButNotEnabled()
    {
        var world = new World();
        var journal = new List<string>();
        var template = new Template<Recorder>("Off", () =>
        {
            var r = new SceneObject("Off").AddComponent(new Recorder { Journal = journal });
            // Turned off while the template is being built, so Awake still runs on the active
            // object but OnEnable and Start wait until enabled is set.
            r.enabled = false;
            return r;
        });
        var made = Component.Instantiate(template);
        Assert.Equal(new[] { "r.Awake" }, journal);
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "r.Awake" }, journal);
        made.enabled = true;
        world.Frame(1 / 60f);
        // FixedUpdate entries are filtered out because the number of fixed steps in a frame is not
        // what is tested; the order of the rest is.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
    }
}
