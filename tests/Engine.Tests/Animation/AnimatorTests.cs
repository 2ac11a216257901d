/*
 * Runs the animator inside small worlds and checks clip events, transitions, parameters, layers
 * and bone poses. All but the last test go through Make, which clears the statics, makes a world
 * and hangs an event log and an animator on one object; the test then moves time on and reads the
 * result. Advance drives the animator alone, while Frame and Step move the whole world and so also
 * cover waking, switching and time scale. Clip events reach the log by method name, so the strings
 * given to AddEvent must match its methods.
 */
using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Counts the operations clip events call on it.</summary>
    private sealed class EventLog : Component
    {
        /// <summary>
        /// Keeps the names in the order of the calls, so a test can check both how often and in
        /// what sequence events fired.
        /// </summary>
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Found through the string in AddEvent, not through a C# reference: a rename here has to
        /// be made in the clips as well.
        /// </summary>
        public void Punch() => Calls.Add("Punch");

        public void EndAttack() => Calls.Add("EndAttack");

        public void Step() => Calls.Add("Step");

        /// <summary>
        /// Switches the animator off from inside one of its own events, while its Advance is still
        /// running. The call is recorded first, so the log shows that this event itself did fire.
        /// </summary>
        public void Stop()
        {
            Calls.Add("Stop");
            GetComponent<Animator>()!.enabled = false;
        }
    }

    /// <summary>
    /// The reset has to come before the new world, since the current world is itself kept in a
    /// static and the scene object is made without being handed one. The controller is set last,
    /// when the log that its events call is already on the object.
    /// </summary>
    private static (World world, Animator animator, EventLog log) Make(AnimatorController controller)
    {
        StaticResets.ResetAll();
        var world = new World();
        var obj = new SceneObject("Figure");
        var log = obj.AddComponent<EventLog>();
        var animator = obj.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (world, animator, log);
    }

    /// <summary>
    /// Builds a looping clip of one second without a pose function. With that length, seconds and
    /// passes are the same number: an event at 0.5 is due at 0.5, 1.5, 2.5 and so on.
    /// </summary>
    private static AnimatorController Walking(float eventTime)
    {
        var controller = new AnimatorController("Walk");
        var clip = new AnimationClip("walk", 1f, loop: true, null).AddEvent(eventTime, "Step");
        controller.baseLayer.AddState("Walk", clip);
        return controller;
    }

    [Fact]
    public void AnUnknownParameterSetEveryFrameIsReportedOnceAndMakesNoGarbage()
    {
        var (_, animator, _) = Make(Walking(0.5f));
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        Log.Written += Listen;
        // Keeps the expected report off standard error while the listener collects it. Both
        // settings are static, so the finally block puts them back even when an assert fails;
        // otherwise they would reach into later tests.
        Log.ToStandardError = false;
        try
        {
            // This first call uses up the single report and whatever building the message
            // allocates, so it stays outside the measured stretch.
            animator.SetFloat("Speed_f", 1f);
            // Counts this thread's allocations only, so work on other threads cannot disturb the
            // expected zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                animator.SetFloat("Speed_f", i);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // One line for 101 calls, although the value changed along the way: the report goes by
            // the parameter's name, not by what is set.
            Assert.Equal(new[] { "Animator: no parameter 'Speed_f' in Walk" }, lines);
        }
        finally
        {
            Log.Written -= Listen;
            Log.ToStandardError = true;
        }
    }

    [Fact]
    public void AClipEventFiresOncePerPassThroughItsTime()
    {
        var (world, _, log) = Make(Walking(0.5f));
        // In 2.2 seconds the looping clip meets 0.5 at 0.5 and at 1.5; the third meeting, at 2.5,
        // is not reached.
        world.Step(2.2f);
        Assert.Equal(2, log.Calls.Count);
    }

    [Theory]
    [InlineData(0.6f, 0.5f, 1)] // one frame from 0 to 0.6 steps over 0.5
    [InlineData(0.3f, 0.3f, 1)] // landing exactly on the time counts once
    [InlineData(2.6f, 0.5f, 3)] // one long frame through three passes fires three times
    [InlineData(0.2f, 0f, 1)]   // an event at the start fires when the state begins
    public void AFrameThatStepsOverAnEventsTimeStillFiresItOncePerPass(float step, float eventTime, int expected)
    {
        var (_, animator, log) = Make(Walking(eventTime));
        // A single advance, not a run of small frames, so the animator has to work out the passes
        // itself: from 0 to 2.6 it meets 0.5, 1.5 and 2.5.
        animator.Advance(step);
        Assert.Equal(expected, log.Calls.Count);
        // A small further advance shows that an event on the border of two advances belongs to
        // only one of them: after landing on 0.3, going from 0.3 to 0.31 must not fire it again.
        animator.Advance(0.01f);
        Assert.Equal(expected, log.Calls.Count);
    }

    [Fact]
    public void ADisabledAnimatorFiresNothingAndGoesOnFromWhereItStopped()
    {
        var (world, animator, log) = Make(Walking(0.5f));
        world.Step(0.25f);
        animator.enabled = false;
        world.Step(3f);
        // Even a direct call to Advance does nothing while the animator is off, so the rule lies
        // in the animator and not just in the world's passes.
        animator.Advance(1f);
        Assert.Empty(log.Calls);
        animator.enabled = true;
        // 0.25 before the stop and 0.3 after it make 0.55, which crosses 0.5 once. A clip started
        // afresh would only reach 0.3 and fire nothing.
        world.Step(0.3f);
        Assert.Equal(new[] { "Step" }, log.Calls);
    }

    [Fact]
    public void AnEventThatSwitchesTheAnimatorOffStopsTheRestOfTheFrame()
    {
        var controller = new AnimatorController("Stopper");
        // Both events lie within the single advance of 0.5 below, so only the stop at 0.2 can keep
        // the one at 0.4 from firing.
        var clip = new AnimationClip("stop", 1f, loop: true, null).AddEvent(0.2f, "Stop").AddEvent(0.4f, "Step");
        controller.baseLayer.AddState("Play", clip);
        var (_, animator, log) = Make(controller);
        animator.Advance(0.5f);
        Assert.Equal(new[] { "Stop" }, log.Calls); // the stop fired; the step after it in the same advance did not
    }

    [Fact]
    public void ATriggerIsConsumedByTheStateItStartsAndAnUnusedOneWaits()
    {
        var controller = new AnimatorController("Chest");
        controller.AddParameter("Open", AnimatorParameterType.Trigger).AddParameter("Reset", AnimatorParameterType.Trigger);
        var idle = controller.baseLayer.AddState("Idle", new AnimationClip("idle", 1f, true, null));
        var open = controller.baseLayer.AddState("Open", new AnimationClip("open", 0.5f, false, null));
        var opened = controller.baseLayer.AddState("Opened", new AnimationClip("opened", 1f, true, null));
        idle.AddTransition(open).When("Open", ConditionMode.If);
        // Exit time is a share of the clip's length: 1 means the whole 0.5 seconds of Open, with
        // no parameter needed.
        open.AddTransition(opened).AtExitTime(1f);
        opened.AddTransition(idle).When("Reset", ConditionMode.If);
        var (world, animator, _) = Make(controller);

        animator.SetTrigger("Reset"); // nothing in Idle needs it: it stays set
        animator.SetTrigger("Open");
        world.Frame(1f / 60f);
        Assert.Equal("Open", animator.GetCurrentAnimatorStateInfo().name);
        // A trigger is read through GetBool: false means a transition has used it up, true that it
        // still waits.
        Assert.False(animator.GetBool("Open"));
        Assert.True(animator.GetBool("Reset"));

        // 0.6 seconds outlasts the 0.5 of Open, so this one step covers both the move to Opened
        // and the one after it.
        world.Step(0.6f);
        // Opened takes the waiting Reset at once and goes back to Idle; the consumed Open does not fire again.
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.False(animator.GetBool("Reset"));
        // One more second in Idle gives a trigger that was wrongly left set the time to open the
        // chest again.
        world.Step(1f);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void ARestartPutsEveryValueAtItsDefaultAndTheLayerInItsFirstStateWithoutFiring()
    {
        var controller = new AnimatorController("Reused");
        // Defaults are passed as floats whatever the type: 2f for Kind comes back from GetInteger
        // as 2, and Dead, given none, starts as false.
        controller.AddParameter("Speed", AnimatorParameterType.Float, 0.5f).AddParameter("Dead", AnimatorParameterType.Bool)
            .AddParameter("Kind", AnimatorParameterType.Int, 2f);
        var idle = controller.baseLayer.AddState("Idle", new AnimationClip("idle", 1f, true, null).AddEvent(0.5f, "Step"));
        var die = controller.baseLayer.AddState("Die", new AnimationClip("die", 1f, false, null));
        idle.AddTransition(die).When("Dead", ConditionMode.If);
        var (world, animator, log) = Make(controller);
        // Each value is moved off its default so that the restart has something to undo; Dead also
        // takes the layer out of its first state.
        animator.SetBool("Dead", true);
        animator.SetFloat("Speed", 3f);
        animator.SetInteger("Kind", 7);
        world.Step(0.2f);
        Assert.Equal("Die", animator.GetCurrentAnimatorStateInfo().name);

        animator.enabled = false; // a copy parked with its animator off comes back playing
        animator.FindEveryBone();
        animator.Restart();
        Assert.True(animator.enabled);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.Equal((0.5f, false, 2), (animator.GetFloat("Speed"), animator.GetBool("Dead"), animator.GetInteger("Kind")));
        // Idle was left before its event at 0.5, and the restart itself must not fire it either.
        Assert.Empty(log.Calls);
        // 0.6 seconds from the start of Idle passes the event at 0.5 once. It also shows that Dead
        // is really back to false, since a value still set would have led to Die before the event
        // was due.
        world.Step(0.6f);
        Assert.Equal(new[] { "Step" }, log.Calls);
    }

    [Fact]
    public void ParametersChooseStatesAndAnyStateTransitionsTakeOver()
    {
        var controller = new AnimatorController("Enemy");
        controller.AddParameter("MoveType", AnimatorParameterType.Int)
            .AddParameter("AttackType", AnimatorParameterType.Int)
            .AddParameter("Death_b", AnimatorParameterType.Bool);
        var layer = controller.baseLayer;
        var stand = layer.AddState("Stand", new AnimationClip("stand", 1f, true, null));
        var walk = layer.AddState("Walk", new AnimationClip("walk", 1f, true, null));
        // EndAttack sits at 0.8, the very end of the clip, where the exit transition is due too:
        // the event must fire although the state is left at that moment.
        var punch = layer.AddState("Punch", new AnimationClip("punch", 0.8f, false, null).AddEvent(0.3f, "Punch").AddEvent(0.8f, "EndAttack"));
        var death = layer.AddState("Death", new AnimationClip("death", 1f, false, null));
        stand.AddTransition(walk).When("MoveType", ConditionMode.Equals, 1);
        walk.AddTransition(stand).When("MoveType", ConditionMode.Equals, 0);
        // AttackType stays at 4 for many frames, so the condition keeps holding while Punch plays.
        // NotToSelf keeps it from starting over each frame, which would never let it reach its
        // event at 0.3.
        layer.AddAnyStateTransition(punch).When("AttackType", ConditionMode.Equals, 4).NotToSelf();
        punch.AddTransition(stand).AtExitTime(1f);
        layer.AddAnyStateTransition(death).When("Death_b", ConditionMode.If).NotToSelf();
        var (world, animator, log) = Make(controller);

        animator.SetInteger("MoveType", 1);
        world.Frame(1f / 60f);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name);

        animator.SetInteger("AttackType", 4);
        // Far enough for the event at 0.3, not for the one at 0.8.
        world.Step(0.5f);
        Assert.Equal("Punch", animator.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(new[] { "Punch" }, log.Calls);
        // Cleared before the punch ends; left at 4, the any-state transition would start another
        // punch as soon as Stand took over.
        animator.SetInteger("AttackType", 0);
        world.Step(0.5f);
        Assert.Equal(new[] { "Punch", "EndAttack" }, log.Calls);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name); // back through Stand to the gait MoveType asks for

        animator.SetBool("Death_b", true);
        world.Step(2f);
        var info = animator.GetCurrentAnimatorStateInfo();
        Assert.Equal("Death", info.name);
        // After 2 seconds in a clip of one second the normalised time is near 2: it counts on past
        // 1 even though the clip does not loop.
        Assert.True(info.normalizedTime > 1.5f); // entered once and held, not restarted every frame
    }

    [Fact]
    public void TheClipPosesNamedBonesFromTheirRestAndBlendsBetweenStates()
    {
        var controller = new AnimatorController("Arm");
        controller.AddParameter("Raise", AnimatorParameterType.Bool);
        // Each clip drives a bone the other leaves alone, so the blend has to fade the hand out to
        // its rest and the arm in from its rest.
        var rest = controller.baseLayer.AddState("Rest", new AnimationClip("rest", 1f, true, (t, p) => p.Offset("Hand", new Vector3(0, 0, 1))));
        var raise = controller.baseLayer.AddState("Raise", new AnimationClip("raise", 1f, true, (t, p) => p.Rotate("Arm", 0, 0, 90)));
        rest.AddTransition(raise).When("Raise", ConditionMode.If).Blend(0.5f);
        var (world, animator, _) = Make(controller);
        var arm = new SceneObject("Arm");
        arm.SetParent(animator.sceneObject, false);
        // The rest places are not zero, so that an offset added to the rest can be told from a
        // position that replaces it.
        arm.transform.localPosition = new Vector3(0.3f, 1.4f, 0f);
        var hand = new SceneObject("Hand");
        hand.SetParent(arm, false);
        hand.transform.localPosition = new Vector3(0f, -0.5f, 0f);

        world.Frame(1f / 60f);
        // The rest of (0, -0.5, 0) plus the clip's offset of (0, 0, 1).
        Assert.Equal(new Vector3(0f, -0.5f, 1f), hand.transform.localPosition);

        animator.SetBool("Raise", true);
        world.Frame(0.25f); // the transition starts
        world.Frame(0.25f); // halfway through the blend
        // The frame that starts the transition adds nothing to the blend, so 0.25 of its 0.5
        // seconds have passed: the hand's offset falls from 1 to 0.5 and the arm's turn rises from
        // 0 to 45.
        Assert.Equal(0.5f, hand.transform.localPosition.Z, 2);
        Assert.Equal(45f, Rotation.ToEuler(arm.transform.localRotation).Z, 0);
        world.Step(1f);
        // The hand is no longer driven: back at its rest place. The arm is fully turned.
        Assert.Equal(new Vector3(0f, -0.5f, 0f), hand.transform.localPosition);
        Assert.Equal(90f, Rotation.ToEuler(arm.transform.localRotation).Z, 1);
        Assert.Equal(new Vector3(0.3f, 1.4f, 0f), arm.transform.localPosition);
    }

    [Fact]
    public void AMaskedLayerOverridesOnlyItsBones()
    {
        var controller = new AnimatorController("Body");
        controller.baseLayer.AddState("Walk", new AnimationClip("walk", 1f, true, (t, p) =>
        {
            p.Rotate("Leg", 30, 0, 0);
            p.Rotate("Arm", 10, 0, 0);
        }));
        var upper = controller.AddLayer("Upper");
        upper.SetMask("Arm");
        upper.AddState("Aim", new AnimationClip("aim", 1f, true, (t, p) =>
        {
            p.Rotate("Arm", -80, 0, 0);
            // Lies outside the layer's mask. If the mask let it through, the leg would read 0
            // instead of the 30 of the base layer.
            p.Rotate("Leg", 0, 0, 0);
        }));
        var (world, animator, _) = Make(controller);
        var leg = new SceneObject("Leg");
        leg.SetParent(animator.sceneObject, false);
        var arm = new SceneObject("Arm");
        arm.SetParent(animator.sceneObject, false);
        world.Frame(1f / 60f);
        Assert.Equal(30f, Rotation.ToEuler(leg.transform.localRotation).X, 1);
        // The upper layer replaces the base's 10 degrees and does not add to them, which would
        // give -70. Angles read back from 0 to 360, so -80 shows as 280.
        Assert.Equal(280f, Rotation.ToEuler(arm.transform.localRotation).X, 1); // -80 degrees
    }

    [Fact]
    public void ANewControllerStartsFromItsDefaultsAndItsMasksRuleTheBonesAlreadyFound()
    {
        var first = new AnimatorController("First");
        first.AddParameter("Aim", AnimatorParameterType.Float);
        first.baseLayer.AddState("Wave", new AnimationClip("wave", 1f, true, (t, p) => p.Rotate("Arm", 10, 0, 0)));
        var (world, animator, _) = Make(first);
        var arm = new SceneObject("Arm");
        arm.SetParent(animator.sceneObject, false);
        var leg = new SceneObject("Leg");
        leg.SetParent(animator.sceneObject, false);
        animator.SetFloat("Aim", 3f);
        // This frame makes the animator find its bones under a controller that has no mask, which
        // is the state the second controller has to cope with.
        world.Frame(1f / 60f);
        Assert.Equal(10f, Rotation.ToEuler(arm.transform.localRotation).X, 1);

        var second = new AnimatorController("Second");
        second.AddParameter("Aim", AnimatorParameterType.Float, 0.5f);
        second.baseLayer.AddState("Stand", new AnimationClip("stand", 1f, true, (t, p) => p.Rotate("Arm", 20, 0, 0)));
        var legs = second.AddLayer("Legs");
        legs.SetMask("Leg");
        legs.AddState("Kick", new AnimationClip("kick", 1f, true, (t, p) =>
        {
            // Should be held back by the mask on Leg, leaving the arm at the 20 of the base layer.
            // A mask worked out only when a bone is first found would miss the arm here.
            p.Rotate("Arm", 70, 0, 0);
            p.Rotate("Leg", 30, 0, 0);
        }));
        animator.runtimeAnimatorController = second;
        // Read before any frame: setting the controller already replaces the 3 with the new
        // default, although both controllers have a parameter of this name.
        Assert.Equal(0.5f, animator.GetFloat("Aim"));
        world.Frame(1f / 60f);
        // Layers count from the base layer as 0, so 1 is the first one added.
        Assert.Equal("Kick", animator.GetCurrentAnimatorStateInfo(1).name);
        Assert.Equal(20f, Rotation.ToEuler(arm.transform.localRotation).X, 1); // the arm was found under the first controller
        Assert.Equal(30f, Rotation.ToEuler(leg.transform.localRotation).X, 1);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 1)]
    public void WhileTheGameIsPausedOnlyAnAnimatorOnRealTimePlays(AnimatorUpdateMode mode, int expected)
    {
        var (world, animator, log) = Make(Walking(0.5f));
        animator.updateMode = mode;
        world.Time.timeScale = 0f;
        // Scaled time stands still at a scale of 0, so the event at 0.5 is met only on unscaled
        // time, and once, since 0.9 stops short of 1.5.
        world.Step(0.9f);
        Assert.Equal(expected, log.Calls.Count);
    }

    [Fact]
    public void AnOpacityClipFadesACanvasGroupAndAReactivatedObjectStartsOver()
    {
        var controller = new AnimatorController("Popup");
        controller.baseLayer.AddState("Fade", new AnimationClip("fade", 1f, false, (t, p) =>
        {
            p.Alpha("", 1f - t);
            p.Offset("Body", new Vector3(0, t, 0));
        }));
        var (world, animator, _) = Make(controller);
        var group = animator.sceneObject.AddComponent<CanvasGroup>();
        var body = new SceneObject("Body");
        body.SetParent(animator.sceneObject, false);
        world.Step(0.5f);
        Assert.Equal(0.5f, group.alpha, 1);
        Assert.Equal(0.5f, body.transform.localPosition.Y, 1);
        // 1.5 seconds in all, past the end of a clip that does not loop: it holds its last pose,
        // with an alpha of 0.
        world.Step(1f);
        Assert.Equal(0f, group.alpha, 3);

        // Switching the whole object off and on starts the clip again, unlike switching off just
        // the animator, which goes on from where it stopped. One frame later alpha is about 0.98;
        // a clip that went on would still give 0.
        animator.sceneObject.SetActive(false);
        animator.sceneObject.SetActive(true);
        world.Frame(1f / 60f);
        Assert.True(group.alpha > 0.9f);
    }

    [Fact]
    public void AnUnknownParameterIsLoggedOnceAndChangesNothing()
    {
        var lines = new List<string>();
        void Capture(LogLevel level, string message) => lines.Add(message);
        Log.Written += Capture;
        try
        {
            var (_, animator, _) = Make(Walking(0.5f));
            animator.SetBool("Nope", true);
            animator.SetBool("Nope", true);
            Assert.False(animator.GetBool("Nope"));
            // Looks only for lines with the parameter's name, so other messages logged meanwhile
            // do not count.
            Assert.Single(lines, l => l.Contains("'Nope'"));
        }
        finally
        {
            Log.Written -= Capture;
        }
    }
    [Fact]
    public void BonesFoundWhileSwitchedOffMakeTheFirstPlayFreeOfGarbageAndPoseAsUsual()
    {
        var controller = new AnimatorController("Bob");
        controller.baseLayer.AddState("Bob", new AnimationClip("bob", 1f, loop: true, (t, p) =>
        {
            p.Offset("Head", new Vector3(0f, t, 0f));
            p.Rotate("Arm", 0f, 90f, 0f);
        }));
        // The world the figure is made in.
        _ = new World();
        var figure = new SceneObject("Figure");
        // Switched off before the animator is added, so that FindBones has to work on an object
        // that is not active.
        figure.SetActive(false);
        foreach (var name in new[] { "Head", "Arm" })
        {
            // Head becomes child 0 and Arm child 1, the order the asserts at the end rely on.
            new SceneObject(name).SetParent(figure, worldPositionStays: false);
        }
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        // Finding the bones and switching the figure on both come before the count begins, so it
        // holds only the first advance, which would otherwise pay for the search.
        animator.FindBones();
        figure.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.Advance(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var head = figure.Children[0].transform;
        // At 0.5 of a one-second clip t is 0.5, added to a rest height of 0.
        Assert.Equal(0.5f, head.localPosition.Y, 4);
        Assert.Equal(90f, figure.Children[1].transform.localEulerAngles.Y, 2);
    }
}
