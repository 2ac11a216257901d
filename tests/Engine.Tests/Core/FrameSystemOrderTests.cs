/*
 * Runs a World for single frames and reads the order of the engine's work from one journal.
 * Witness writes its own moments there together with an X position, so a changed position proves
 * that a tween or the physics step ran between two entries. One test follows a frame from the
 * pointer to LateUpdate, the other follows the fixed step. Pointer and static state outlive a
 * World, so both are cleared before and after each test.
 */
using System.Collections;
using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests;

/// <summary>Where the engine's own systems (pointer, physics, delayed calls, tweens, animation) fall among the components' moments.</summary>
public sealed class FrameSystemOrderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with an empty journal.
    /// </summary>
    private readonly List<string> journal = new();

    public FrameSystemOrderTests()
    {
        TestPointer.Forget();
        StaticResets.ResetAll();
    }

    public void Dispose()
    {
        TestPointer.Forget();
        StaticResets.ResetAll();
    }

    /// <summary>Writes each moment into the journal with where the tweened object stood at that moment.</summary>
    private sealed class Witness : Component
    {
        public List<string> Journal { get; set; } = new();

        /// <summary>
        /// Left null by the physics test, where the Update entries then read "?".
        /// </summary>
        public Transform? tweened;

        protected internal override void FixedUpdate() => Journal.Add("FixedUpdate at " + At(transform));

        protected internal override void Update() => Journal.Add("Update, orb at " + At(tweened));

        protected internal override void LateUpdate() => Journal.Add("LateUpdate, orb at " + At(tweened));

        protected internal override void OnTriggerEnter(Collider other) => Journal.Add("OnTriggerEnter " + other.name);

        public IEnumerator NextFrame()
        {
            yield return null;
            Journal.Add("routine, orb at " + At(tweened));
        }

        public IEnumerator AfterTheStep(Transform moved)
        {
            yield return WaitForFixedUpdate.Instance;
            Journal.Add("after the step at " + At(moved));
        }

        public void Delayed() => Journal.Add("delayed call");

        public void ClipEvent() => Journal.Add("clip event");

        /// <summary>
        /// Three decimals hide float rounding, and the invariant culture keeps the decimal point
        /// the same on every machine.
        /// </summary>
        private static string At(Transform? t) => t == null ? "?" : t.position.X.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void InputComesBeforeUpdateAndRoutinesThenDelayedCallsTweensAndAnimationBeforeLateUpdate()
    {
        var world = new World();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var buttonObject = new SceneObject("Button");
        buttonObject.SetParent(canvas.sceneObject, worldPositionStays: false);
        var rect = buttonObject.AddComponent<RectTransform>();
        rect.pivot = new Vector2(0f, 1f);
        // The box hangs from the top left corner and spans 100 to 300 across and 100 to 180 down,
        // so the click at (150, 140) lands inside it.
        rect.SetAnchoredBox(new Vector2(0f, 1f), new Vector2(100f, -100f), new Vector2(200f, 80f));
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        button.onClick.AddListener(() => journal.Add("click"));

        var orb = new SceneObject("Orb");
        var figure = new SceneObject("Figure");
        var witness = figure.AddComponent(new Witness { Journal = journal, tweened = orb.transform });
        var controller = new AnimatorController("Events");
        // The event lies between the end of the first frame (0.0167 s) and the end of the second
        // (0.0333 s), so it fires in the frame under test and not in the warm-up.
        controller.baseLayer.AddState("Play", new AnimationClip("play", 1f, loop: true, null).AddEvent(0.025f, "ClipEvent"));
        figure.AddComponent<Animator>().runtimeAnimatorController = controller;
        world.Frame(1f / 60f);

        // Started only after the warm-up frame, so the orb still stands at 0 when Update and the
        // routine look at it.
        orb.transform.TweenMove(new Vector3(10f, 0f, 0f), 1f);
        witness.StartCoroutine(witness.NextFrame());
        // A zero delay still waits for the delayed calls' place in the next frame.
        witness.Invoke("Delayed", 0f);
        TestPointer.Click(new Vector2(150f, 140f));
        journal.Clear();
        world.Frame(1f / 60f);

        // A frame of 1/60 s is shorter than a physics step of 0.02 s, so whether a fixed step
        // falls in it is left out of the comparison.
        var frame = journal.Where(j => !j.StartsWith("FixedUpdate", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "click", "Update, orb at 0", "routine, orb at 0", "delayed call" }, frame.Take(4));
        // The tween moved the orb after the routines and before the late update; the clip event fires in between too.
        Assert.Equal("clip event", frame[4]);
        Assert.StartsWith("LateUpdate, orb at ", frame[5]);
        Assert.NotEqual("LateUpdate, orb at 0", frame[5]);
        Assert.Equal(6, frame.Count);
    }

    [Fact]
    public void ThePhysicsStepFallsBetweenFixedUpdateAndTheRoutinesWaitingForIt()
    {
        var world = new World();
        var zone = new SceneObject("Zone");
        var sphere = zone.AddComponent<SphereCollider>();
        // Both spheres start at the origin with radii of 2 and 0.5, so they overlap from the
        // outset and the first step reports the trigger.
        sphere.radius = 2f;
        sphere.isTrigger = true;

        var mover = new SceneObject("Mover");
        var body = mover.AddComponent<RigidBody>();
        body.useGravity = false;
        mover.AddComponent<SphereCollider>().radius = 0.5f;
        var witness = mover.AddComponent(new Witness { Journal = journal });
        body.velocity = new Vector3(5f, 0f, 0f);
        witness.StartCoroutine(witness.AfterTheStep(mover.transform));

        // One frame of exactly one physics step of 0.02 s: the body moves 0.1 in it.
        world.Frame(0.02f);

        Assert.Equal(new[] { "FixedUpdate at 0", "OnTriggerEnter Zone", "after the step at 0.1" }, journal.Take(3));
    }
}
