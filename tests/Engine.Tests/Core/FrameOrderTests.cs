/*
 * Pins down the order in which a world calls its components within a frame, and when objects start
 * and die. The tests drive World.Frame or World.Step by hand and compare a shared journal, into
 * which Recorder components write "label.Moment" entries, with the expected sequence. The journal
 * is cleared between phases so that each assertion sees only the calls of the step before it. Two
 * small private components supply the special cases: one that throws in Update and one that spawns
 * a child there.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsItsPhasesInOrderAndDestroysAtTheEnd()
    {
        var world = new World();
        var journal = new List<string>();
        // The factory sets Journal only after AddComponent, yet the Awake entry is expected in
        // that list, so Instantiate has to hold back Awake and OnEnable until the factory has
        // returned.
        var template = new Template<Recorder>("Recorder", () =>
        {
            var recorder = new SceneObject("Thing").AddComponent<Recorder>();
            recorder.Journal = journal;
            return recorder;
        });

        var made = Component.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        Assert.Equal(new Vector3(1, 2, 3), made.transform.position);

        journal.Clear();
        made.StartCoroutine(made.EveryFrame());
        Assert.Equal(new[] { "r.Routine" }, journal); // the first part runs inside StartCoroutine

        journal.Clear();
        // 0.02 s is one fixed step, so FixedUpdate appears exactly once. Start comes first because
        // this is the component's first frame.
        world.Frame(0.02f);
        Assert.Equal(new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.Routine", "r.LateUpdate" }, journal);

        journal.Clear();
        // Destroy only marks the object here. It still gets a full frame of calls, and OnDisable
        // and OnDestroy follow after LateUpdate.
        Component.Destroy(made.sceneObject);
        Assert.False(made.IsDestroyed); // not before the end of the frame
        world.Frame(0.02f);
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.Routine", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.True(made.IsDestroyed);
        Assert.True(made.sceneObject.IsDestroyed);
        // The routine does not outlive its owner: destroying the component removes it from the
        // world's count.
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var world = new World();
        var journal = new List<string>();
        var spawner = new SceneObject("Spawner").AddComponent<SpawnOnce>();
        spawner.Journal = journal;
        world.Frame(1 / 60f);
        // The child wakes inside AddComponent, in the middle of the spawner's Update, but gets
        // neither Start nor Update in that frame.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        world.Frame(1 / 60f);
        Assert.Equal("child.Start", journal[0]);
        Assert.Contains("child.Update", journal);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledSeconds()
    {
        var world = new World();
        var obj = new SceneObject("Short-lived");
        Component.Destroy(obj, 0.5f);
        world.Step(0.4f);
        Assert.False(obj.IsDestroyed);
        // 0.4 + 0.15 = 0.55 s, past the 0.5 s delay.
        world.Step(0.15f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DestructionRunsChildrenFirstAndOnlyOnce()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        parent.AddComponent(new Recorder { Journal = journal, Label = "parent" });
        var child = new SceneObject("Child");
        child.SetParent(parent);
        child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        journal.Clear();
        // The child is due twice, through its parent and by its own call, and the parent is queued
        // first. The four entries expected below show that neither fact changes the child-first
        // order or repeats a call.
        Component.Destroy(parent);
        Component.Destroy(child);
        world.Frame(1 / 60f);
        var ends = journal.Where(j => j.EndsWith("OnDisable") || j.EndsWith("OnDestroy")).ToList();
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, ends);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void ComponentsAreCalledInTheOrderTheyWereEnabled()
    {
        var world = new World();
        var journal = new List<string>();
        var a = new SceneObject("A").AddComponent(new Recorder { Journal = journal, Label = "a" });
        new SceneObject("B").AddComponent(new Recorder { Journal = journal, Label = "b" });
        world.Frame(1 / 60f);
        // Disabling takes the component out of the call order, and enabling it again appends it
        // behind b.
        a.enabled = false;
        a.enabled = true; // moves to the end
        journal.Clear();
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "b.Update", "a.Update" }, journal.Where(j => j.EndsWith(".Update")));
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheOthersStillRun()
    {
        var world = new World();
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            // Other log levels are ignored, so the count below covers errors alone.
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
        Log.Written += Listen;
        Log.ToStandardError = false;
        try
        {
            var journal = new List<string>();
            new SceneObject("Faulty").AddComponent<Faulty>();
            new SceneObject("Fine").AddComponent(new Recorder { Journal = journal });
            world.Frame(1 / 60f);
            Assert.Contains("r.Update", journal);
            // One frame means one Update of the faulty component, hence one error.
            Assert.Single(errors);
        }
        finally
        {
            // Log is static, so the listener and the muted output must be undone even when an
            // assertion fails, or they would carry over into later tests.
            Log.Written -= Listen;
            Log.ToStandardError = true;
        }
    }

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    private sealed class SpawnOnce : Component
    {
        public List<string> Journal { get; set; } = new();

        /// <summary>
        /// Keeps the spawner to a single child; without it each frame would add another and mix its
        /// entries into the journal.
        /// </summary>
        private bool done;

        protected internal override void Update()
        {
            if (done)
            {
                return;
            }
            done = true;
            new SceneObject("Child").AddComponent(new Recorder { Journal = Journal, Label = "child" });
        }
    }
}
