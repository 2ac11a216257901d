/*
 * Checks SceneObject.BuildAsleep, which builds a tree whose root ends up switched off but whose
 * components have already had Awake. Recorders write each moment they receive into a shared
 * journal, and the tests compare it with the expected order. They cover a build on its own, one
 * nested in a template, and a tree that has been switched on once and then acts as a normal one.
 */
namespace Ringfall.Engine.Tests;

public class BuildAsleepTests
{
    /// <summary>
    /// Makes the recorders in the order root, child, off, which is the order the journal is checked
    /// against. The last object is switched off before its component is added, so that component
    /// stays in Created.
    /// </summary>
    private static SceneObject Tree(List<string> journal, out SceneObject child, out SceneObject offChild)
    {
        var root = new SceneObject("Root");
        root.AddComponent(new Recorder { Journal = journal, Label = "root" });
        child = new SceneObject("Child");
        child.SetParent(root);
        child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        offChild = new SceneObject("Off");
        offChild.SetParent(root);
        offChild.SetActive(false);
        offChild.AddComponent(new Recorder { Journal = journal, Label = "off" });
        return root;
    }

    [Fact]
    public void ATreeBuiltAsleepWakesInTheOrderMadeWithoutEnablingAndASwitchOnEnablesAndStartsIt()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject child = null!;
        var root = SceneObject.BuildAsleep(() => Tree(journal, out child, out _));

        // Awake only, in the order made; the object switched off itself waits for its own switch-on.
        Assert.Equal(new[] { "root.Awake", "child.Awake" }, journal);
        Assert.False(root.activeSelf);
        Assert.All(root.Components, c => Assert.Equal(ComponentState.Awake, c.State));
        Assert.Equal(ComponentState.Created, root.Children[1].Components[0].State);
        // A frame must add nothing: components that are only awake get no Start and no updates.
        world.Frame(1 / 60f);
        Assert.Equal(2, journal.Count);

        journal.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable" }, journal);
        world.Frame(1 / 60f);
        // Each pass covers the whole tree before the next begins: both Starts, then both Updates,
        // then both LateUpdates.
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable", "root.Start", "child.Start", "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate" },
            journal.Where(e => !e.EndsWith(".FixedUpdate")));
    }

    [Fact]
    public void InsideAnotherBuildTheWakingWaitsForItsEndAndQueriesOfTheWakingTreeSeeIt()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject? asleep = null;
        Recorder? found = null;
        var scene = new Template<SceneObject>("Scene", () =>
        {
            var holder = new SceneObject("Holder");
            asleep = SceneObject.BuildAsleep(() =>
            {
                var root = new SceneObject("Copy");
                root.AddComponent(new Finder { Found = r => found = r });
                var child = new SceneObject("Child");
                child.SetParent(root);
                child.AddComponent(new Recorder { Journal = journal, Label = "child" });
                return root;
            });
            asleep.SetParent(holder);
            // Still inside the outer template, where BuildAsleep has returned but Awake is put off
            // until the whole scene is built.
            Assert.Empty(journal);
            return holder;
        });
        SceneObject.Instantiate(scene);

        Assert.Equal(new[] { "child.Awake" }, journal);
        Assert.NotNull(found); // its Awake found the child below the tree's switched-off root
        Assert.False(asleep!.activeInHierarchy);
        Assert.Null(asleep.GetComponentInChildren<Recorder>()); // once woken, an asleep tree is inactive to queries again
        world.Frame(1 / 60f);
    }

    [Fact]
    public void SwitchedOnOnceATreeBuiltAsleepIsLikeAnyOtherAndObjectsMadeUnderItLaterWakeOnlyWhenItIsOn()
    {
        var world = new World();
        var journal = new List<string>();
        var root = SceneObject.BuildAsleep(() => new SceneObject("Copy"));
        root.SetActive(true);
        root.SetActive(false);
        var later = new Template<SceneObject>("Later", () =>
        {
            var o = new SceneObject("Later");
            o.AddComponent(new Recorder { Journal = journal, Label = "later" });
            return o;
        });
        // The root has been on once, so its sleeping state is used up: an object made below it now
        // waits for the switch-on even for its Awake.
        SceneObject.Instantiate(later, root.transform);
        Assert.Empty(journal);
        root.SetActive(true);
        Assert.Equal(new[] { "later.Awake", "later.OnEnable" }, journal);
        world.Frame(1 / 60f);
    }

    private sealed class Finder : Component
    {
        public Action<Recorder?> Found { get; set; } = _ => { };

        /// <summary>
        /// Searches during Awake, the one time when the sleeping tree's children can be found
        /// although its root is off.
        /// </summary>
        protected internal override void Awake() => Found(sceneObject.GetComponentInChildren<Recorder>());
    }
}
