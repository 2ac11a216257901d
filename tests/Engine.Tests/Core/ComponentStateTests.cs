/*
 * Checks the life of a component as a table of allowed state moves, as stories of steps with the
 * state after each, and as calls that must fail or stay silent on something destroyed. The table
 * is compared with both ComponentStates.Allows and MoveTo, while the stories drive real objects
 * through a world and read a Recorder's journal. Destroy marks an object or component and the next
 * frame finishes the work, so tests that need something destroyed run a frame first.
 */
namespace Ringfall.Engine.Tests;

public class ComponentStateTests
{
    /// <summary>
    /// Gives the table's columns their order; each name must parse as a ComponentState.
    /// </summary>
    private const string States = "Created Awake Enabled Started Disabled Destroyed";

    // Row: from; column: to, in the order of States. 'x' marks an allowed move.
    private static readonly string[] Moves =
    {
        "Created   . x . . . x",
        "Awake     . . x . . x",
        "Enabled   . x . x . .",
        "Started   . . . . x .",
        "Disabled  . . . x . x",
        "Destroyed . . . . . .",
    };

    /// <summary>
    /// Turns the table into 36 cases, one for each pair of six states. In the row for Enabled the
    /// second mark is an x and the second column is Awake, which gives the case Enabled, Awake,
    /// true.
    /// </summary>
    public static TheoryData<ComponentState, ComponentState, bool> EveryPair()
    {
        var data = new TheoryData<ComponentState, ComponentState, bool>();
        var columns = States.Split(' ');
        foreach (var row in Moves)
        {
            // The rows are padded with several spaces to line up; dropping empty entries leaves
            // the state's name and six marks.
            var cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < columns.Length; i++)
            {
                // Cell 0 holds the row's name, so the mark for column i is at i + 1.
                data.Add(Enum.Parse<ComponentState>(cells[0]), Enum.Parse<ComponentState>(columns[i]), cells[i + 1] == "x");
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPair))]
    public void OnlyTheMovesOfTheLifeAreAllowedAndAnyOtherFailsNamingTheComponent(ComponentState from, ComponentState to, bool allowed)
    {
        Assert.Equal(allowed, ComponentStates.Allows(from, to));
        // Not kept in a variable: making it is enough, as it becomes the current world for the
        // objects below.
        new World();
        var parent = new SceneObject("Rig");
        var obj = new SceneObject("Arm");
        obj.SetParent(parent);
        var c = obj.AddComponent<Recorder>();
        // Writes the state directly, past the check in MoveTo, so that a case can begin in any
        // state, Destroyed included.
        c.state = from;
        if (allowed)
        {
            c.MoveTo(to);
            Assert.Equal(to, c.State);
            return;
        }
        var e = Assert.Throws<InvalidOperationException>(() => c.MoveTo(to));
        Assert.Contains("Recorder on 'Rig/Arm'", e.Message);
        Assert.Contains(from + " to " + to, e.Message);
        // A refused move leaves the state as it was.
        Assert.Equal(from, c.State);
    }

    // Steps: add (the component), frame, on/off (the component), show/hide (the object), kill (the object), drop (the
    // component); each followed by the state it leaves. Then the moments the component received, in order.
    [Theory]
    [InlineData("woken, started, switched, destroyed", true,
        "add=Enabled frame=Started off=Disabled on=Started kill=Started frame=Destroyed",
        "Awake OnEnable Start OnDisable OnEnable OnDisable OnDestroy")]
    [InlineData("disabled before its Start, which waits for the enabling", true,
        "add=Enabled off=Awake frame=Awake on=Enabled on=Enabled frame=Started frame=Started",
        "Awake OnEnable OnDisable OnEnable Start")]
    [InlineData("toggled before its Start starts once", true,
        "add=Enabled off=Awake on=Enabled off=Awake on=Enabled frame=Started",
        "Awake OnEnable OnDisable OnEnable OnDisable OnEnable Start")]
    [InlineData("added to an inactive object", false,
        "add=Created show=Enabled hide=Awake show=Enabled frame=Started hide=Disabled show=Started",
        "Awake OnEnable OnDisable OnEnable Start OnDisable OnEnable")]
    [InlineData("disabled on an inactive object wakes without enabling", false,
        "add=Created off=Created show=Awake on=Enabled frame=Started",
        "Awake OnEnable Start")]
    [InlineData("destroyed before it woke has no OnDestroy", false,
        "add=Created kill=Created frame=Destroyed",
        "")]
    [InlineData("a disabled component dropped alone", true,
        "add=Enabled frame=Started off=Disabled drop=Disabled frame=Destroyed",
        "Awake OnEnable Start OnDisable OnDestroy")]
    [InlineData("repeats and switching off what is gone stay silent", true,
        "add=Enabled frame=Started hide=Disabled hide=Disabled kill=Disabled kill=Disabled drop=Disabled frame=Destroyed hide=Destroyed off=Destroyed kill=Destroyed drop=Destroyed frame=Destroyed",
        "Awake OnEnable Start OnDisable OnDestroy")]
    public void EachMomentMovesTheStateAlongItsLife(string story, bool activeObject, string steps, string moments)
    {
        // The story plays no part in the steps; it names the row when an assert below fails.
        Assert.NotEmpty(story);
        var world = new World();
        var journal = new List<string>();
        var obj = new SceneObject("Thing");
        // Set before the component is added, because that decides whether adding it wakes it at
        // once (Enabled) or leaves it in Created.
        obj.SetActive(activeObject);
        // With an empty label the journal entries begin with the dot, as in ".Awake"; the filter
        // and the cut after the loop depend on that.
        var c = new Recorder { Journal = journal, Label = "" };
        foreach (var step in steps.Split(' '))
        {
            // A step such as "off=Awake" gives the action "off" and the state Awake expected right
            // after it.
            var (action, expected) = (step.Split('=')[0], Enum.Parse<ComponentState>(step.Split('=')[1]));
            switch (action)
            {
                case "add": obj.AddComponent(c); break;
                case "frame": world.Frame(1 / 60f); break;
                case "on": c.enabled = true; break;
                case "off": c.enabled = false; break;
                case "show": obj.SetActive(true); break;
                case "hide": obj.SetActive(false); break;
                // Takes effect in two parts: an active component is disabled at once, as in
                // "kill=Disabled" after "hide=Disabled" staying put and "kill=Started" for one
                // whose end waits, and only the next frame leads to Destroyed.
                case "kill": Component.Destroy(obj); break;
                case "drop": Component.Destroy(c); break;
                default: throw new ArgumentException(action);
            }
            Assert.True(expected == c.State, story + ", after " + action + ": " + c.State + " instead of " + expected);
            // Holds after each step: active and enabled means exactly Enabled or Started,
            // whichever switch brought it there.
            Assert.Equal(c.State is ComponentState.Enabled or ComponentState.Started, c.isActiveAndEnabled);
        }
        // Drops the passes that repeat each frame and cuts the leading dot, leaving only the
        // moments that happen along the life.
        var lifeMoments = journal.Where(j => j is not (".Update" or ".FixedUpdate" or ".LateUpdate")).Select(j => j[1..]);
        Assert.Equal(moments, string.Join(" ", lifeMoments));
    }

    [Fact]
    public void AComponentEnabledDuringAFrameSitsOutThatFramesLaterPassesUntilItsStart()
    {
        var world = new World();
        var journal = new List<string>();
        var late = new Recorder { Journal = journal, Label = "b" };
        // Disabled before it is added, so it wakes without OnEnable and the switcher's Update is
        // what enables it.
        late.enabled = false;
        new SceneObject("Late").AddComponent(late);
        var switcher = new SceneObject("Switcher").AddComponent(new Switcher { Target = late });
        // Removes the Awake from the set-up, so the journal holds only what the frame brings.
        journal.Clear();
        world.Frame(1 / 60f);
        Assert.Equal(ComponentState.Enabled, late.State);
        Assert.Equal(new[] { "b.OnEnable" }, journal);

        journal.Clear();
        world.Frame(1 / 60f);
        // Start comes first in the next frame, ahead of the fixed pass. No second OnEnable
        // appears, although the switcher sets enabled again in this frame.
        Assert.Equal(new[] { "b.Start", "b.FixedUpdate", "b.Update", "b.LateUpdate" }, journal);
        Assert.Equal(ComponentState.Started, late.State);
        Assert.Equal(ComponentState.Started, switcher.State);
    }

    private sealed class Switcher : Component
    {
        public Recorder Target { get; set; } = null!;

        protected internal override void Update() => Target.enabled = true;
    }

    /// <summary>
    /// The first text selects the call in the test's switch, so the two must match letter for
    /// letter; the second is the part of the message that must appear.
    /// </summary>
    public static TheoryData<string, string> WrongCalls() => new()
    {
        { "a routine on a destroyed component", "cannot start a routine: the component is destroyed" },
        { "a routine on a component on no object", "cannot start a routine: the component is on no object" },
        { "a routine on an inactive object", "cannot start a routine: its object is inactive" },
        { "a routine before its object wakes", "cannot start a routine: its object is inactive" },
        { "a delayed call on a destroyed component", "cannot delay a call to Ping: the component is destroyed" },
        { "a repeated call on a destroyed component", "cannot repeat a call to Ping: the component is destroyed" },
        { "enabling a destroyed component", "cannot be enabled: the component is destroyed" },
        { "adding to a destroyed object", "Recorder cannot be added to 'Thing': the object is destroyed" },
        { "switching on a destroyed object", "'Thing' cannot be switched on: the object is destroyed" },
    };

    [Theory]
    [MemberData(nameof(WrongCalls))]
    public void AWrongCallFailsAtOnceNamingTheComponentAndItsObject(string call, string message)
    {
        var world = new World();
        var obj = new SceneObject("Thing");
        var c = obj.AddComponent(new Recorder());
        world.Frame(1 / 60f);
        // Only picks the action; nothing runs until Assert.Throws calls it, so the destruction or
        // switching a case needs happens there too.
        Action wrong = call switch
        {
            "a routine on a destroyed component" => Destroyed(world, c, () => c.StartCoroutine(c.EveryFrame())),
            "a routine on a component on no object" => () => new Recorder().StartCoroutine(Empty()),
            "a routine on an inactive object" => () =>
            {
                obj.SetActive(false);
                c.StartCoroutine(c.EveryFrame());
            },
            "a routine before its object wakes" => () => Component.Instantiate(new Template<Recorder>("Early", () =>
            {
                // Runs while the template is still being built, before the object wakes, so the
                // call is refused as for an inactive object.
                var early = new SceneObject("Thing").AddComponent(new Recorder());
                early.StartCoroutine(early.EveryFrame());
                return early;
            })),
            "a delayed call on a destroyed component" => Destroyed(world, c, () => c.Invoke(nameof(Recorder.Ping), 1f)),
            "a repeated call on a destroyed component" => Destroyed(world, c, () => c.InvokeRepeating(nameof(Recorder.Ping), 1f, 1f)),
            "enabling a destroyed component" => Destroyed(world, c, () =>
            {
                // Switching off is silent on a destroyed component; it makes the next line a real
                // change from off to on, and that is the call that must throw.
                c.enabled = false;
                c.enabled = true;
            }),
            "adding to a destroyed object" => Destroyed(world, c, () => obj.AddComponent(new Recorder())),
            "switching on a destroyed object" => Destroyed(world, c, () => obj.SetActive(true)),
            _ => throw new ArgumentException(call),
        };
        var e = Assert.Throws<InvalidOperationException>(wrong);
        Assert.Contains(message, e.Message);
        // The two cases about a destroyed object name the object rather than a component, so their
        // messages have no such beginning.
        if (call.Contains("component") || call.Contains("routine"))
        {
            Assert.StartsWith(call.Contains("no object") ? "Recorder on no object" : "Recorder on 'Thing'", e.Message);
        }
        // A refused routine must not stay registered with the world.
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void StoppingCancellingAndSwitchingOffWhatIsGoneStaySilent()
    {
        var world = new World();
        var journal = new List<string>();
        var obj = new SceneObject("Thing");
        var c = obj.AddComponent(new Recorder { Journal = journal });
        var other = new SceneObject("Other").AddComponent(new Recorder { Journal = journal, Label = "o" });
        var routine = c.StartCoroutine(c.EveryFrame());
        // Only the component that started a routine can stop it.
        other.StopCoroutine(routine); // not its routine: ignored
        Assert.False(routine.isDone);
        Component.Destroy(obj);
        // Completes the destruction; from here on each call acts on something already gone and
        // must neither throw nor change its state.
        world.Frame(1 / 60f);

        c.StopCoroutine(routine);
        c.StopAllCoroutines();
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        c.enabled = false;
        obj.SetActive(false);
        Component.Destroy(obj);
        Component.Destroy(c);
        world.Frame(1 / 60f);
        Assert.Equal(ComponentState.Destroyed, c.State);

        // A component that was never on an object may also be told to stop or cancel, whereas
        // starting a routine on it throws.
        var loose = new Recorder();
        loose.StopAllCoroutines();
        loose.CancelInvoke();
        Assert.False(loose.IsInvoking());
        Assert.Equal(ComponentState.Created, loose.State);
    }

    /// <summary>
    /// Returns an action and does nothing yet. When run, it destroys the object, lets a frame
    /// finish that, and only then makes the call under test.
    /// </summary>
    private static Action Destroyed(World world, Component c, Action then) => () =>
    {
        Component.Destroy(c.sceneObject);
        world.Frame(1 / 60f);
        then();
    };

    /// <summary>
    /// The yield break makes this an iterator, so the caller gets a real, empty routine and not
    /// null.
    /// </summary>
    private static System.Collections.IEnumerator Empty()
    {
        yield break;
    }
}
