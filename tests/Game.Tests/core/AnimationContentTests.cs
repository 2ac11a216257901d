/*
 * Plays the registered animator controllers on a humanoid figure, a chest and a popup, and checks
 * the states they reach and the methods they call. The Events component sits on the same object as
 * the Animator and records each call with its time. A test sets parameters, lets Step advance the
 * game clock past the blends and clips involved, and then reads state names, transforms or
 * recorded calls. The last test plays nothing and checks the controllers' conditions against their
 * parameters.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Animation;

namespace Ringfall.Game.Tests.Content;

public class AnimationContentTests : GameTestFixture
{
    /// <summary>
    /// Animation events reach these methods by name, so the spellings, Openned included, have to
    /// match those in the clips. Renaming one would leave its list entry missing.
    /// </summary>
    private sealed class Events : Component
    {
        public List<(string name, float time)> Seen { get; } = new();

        public void Punch() => Seen.Add(("Punch", GameTime.time));

        public void EndAttack()
        {
            Seen.Add(("EndAttack", GameTime.time));
            // Takes the attack request back when the attack ends. With AttackType left at 4 the
            // attack would still be asked for, and the figure could not be expected to return to
            // its gait.
            GetComponent<Animator>()!.SetInteger("AttackType", 0);
        }

        public void Dropped() => Seen.Add(("Dropped", GameTime.time));

        public void Openned() => Seen.Add(("Openned", GameTime.time));

        public void DestroyPopup() => Seen.Add(("DestroyPopup", GameTime.time));
    }

    private (Animator animator, Events events) Figure(string controllerPath)
    {
        // Content comes first, because the controller is loaded from Resources by path. It is
        // assigned last, once the rig and the event receiver exist.
        RegisterContent();
        var rig = HumanoidFigure.Build("Figure", HumanoidLook.Hero);
        var events = rig.root.AddComponent<Events>();
        var animator = rig.root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(controllerPath);
        return (animator, events);
    }

    [Fact]
    public void AnEnemyPunchHitsAtItsHitFrameOnceThenGoesBackToItsGait()
    {
        var (animator, events) = Figure(AnimationAssets.Enemy);
        animator.SetInteger("MoveType", 1);
        Step(0.5f);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name);
        // Taken just before the attack is requested, so the hit time below is measured from the
        // request and includes any blend into the punch.
        float start = GameTime.time;
        animator.SetInteger("AttackType", 4);
        Step(1.2f);
        // Assert.Single fails on a missed hit and on a repeated one alike.
        var punch = Assert.Single(events.Seen, e => e.name == "Punch");
        Assert.InRange(punch.time - start, 0.3f, 0.4f);
        Assert.Single(events.Seen, e => e.name == "EndAttack");
        // The attack is over by now; the extra half second leaves time to blend back to the walk
        // that MoveType 1 still asks for.
        Step(0.5f);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Theory]
    [InlineData(1, "Walk")]
    [InlineData(2, "Run")]
    [InlineData(3, "Crawl")]
    [InlineData(4, "Run2")]
    [InlineData(5, "Run3")]
    [InlineData(6, "Run4")]
    [InlineData(0, "Stand")]
    public void EveryMoveTypeHasItsGait(int moveType, string state)
    {
        var (animator, _) = Figure(AnimationAssets.Enemy);
        // Starts from a different move type, 1 when 0 is under test and 0 otherwise, so that the
        // tested value is a real change and not the state the figure was already in.
        animator.SetInteger("MoveType", moveType == 0 ? 1 : 0);
        Step(0.3f);
        animator.SetInteger("MoveType", moveType);
        Step(0.5f);
        Assert.Equal(state, animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void TheHeroWalksRunsAimsWithItsUpperBodyAndFalls()
    {
        var (animator, _) = Figure(AnimationAssets.Hero);
        var leftLeg = animator.transform.Find("Body/LeftLeg")!;
        animator.SetBool("Static_b", true);
        animator.SetFloat("Speed_f", 0.4f);
        Step(0.5f);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name);
        animator.SetFloat("Speed_f", 1f);
        Step(0.5f);
        Assert.Equal("Run", animator.GetCurrentAnimatorStateInfo().name);
        animator.SetInteger("WeaponType_int", 13);
        Step(0.5f);
        // Layer 1 holds the upper body, while the call without an argument reads layer 0. Both are
        // checked because aiming must not interrupt the run.
        Assert.Equal("Aim", animator.GetCurrentAnimatorStateInfo(1).name);
        Assert.Equal("Run", animator.GetCurrentAnimatorStateInfo().name);
        var legBefore = leftLeg.localRotation;
        Step(0.2f);
        Assert.NotEqual(legBefore, leftLeg.localRotation); // the legs still run under the aiming arms
        animator.SetBool("Death_b", true);
        Step(1.5f);
        Assert.Equal("Death", animator.GetCurrentAnimatorStateInfo().name);
        // WeaponType_int is still 13, yet the upper layer must let go of the aim, or the arms
        // would keep aiming during the fall.
        Assert.Equal("Free", animator.GetCurrentAnimatorStateInfo(1).name);
        // Checks the pose itself: a state name alone would not show that the body came down.
        Assert.True(animator.transform.Find("Body")!.localPosition.Y < 0.4f);
        // Speed_f is still 1 here, so the return to Idle does not depend on the speed being
        // cleared as well.
        animator.SetBool("Death_b", false);
        animator.SetBool("Static_b", false);
        Step(1f);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void TheChestDropsOpensAndResetsCallingItsEventsAtTheEnds()
    {
        RegisterContent();
        var chest = new SceneObject("Chest");
        // The parts are found by name below the animated object, so the box must be a child of the
        // chest and the lid a child of the box.
        var box = new SceneObject(PropAnimations.ChestBox);
        box.SetParent(chest, false);
        new SceneObject(PropAnimations.ChestLid).SetParent(box, false);
        var events = chest.AddComponent<Events>();
        var animator = chest.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Chest);
        Step(0.5f);
        // A scale of 0 shows that the chest is hidden before any trigger is set.
        Assert.Equal(0f, box.transform.localScale.X);
        animator.SetTrigger("Dropdown");
        Step(1.2f);
        Assert.Equal(new[] { "Dropped" }, events.Seen.Select(e => e.name));
        animator.SetTrigger("Open");
        Step(1f);
        // The whole list is compared, so a second Dropped while the lid opens would fail as well.
        Assert.Equal(new[] { "Dropped", "Openned" }, events.Seen.Select(e => e.name));
        animator.SetTrigger("Reset");
        Step(0.2f);
        Assert.Equal("Hidden", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void ThePopupRisesFadesAndAsksToBeRemovedOnce()
    {
        RegisterContent();
        var popup = new SceneObject("Popup");
        var group = popup.AddComponent<Ringfall.Engine.UI.CanvasGroup>();
        var body = new SceneObject(PropAnimations.PopupBody);
        body.SetParent(popup, false);
        var events = popup.AddComponent<Events>();
        // No trigger is needed: the popup starts to play once it has its controller.
        popup.AddComponent<Animator>().runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Popup);
        Step(0.5f);
        Assert.True(body.transform.localPosition.Y > 50f);
        Step(0.6f);
        Assert.True(group.alpha < 0.05f);
        Assert.Single(events.Seen, e => e.name == "DestroyPopup");
        Step(1f);
        // The receiver only records the call and the popup stays alive, so a clip that looped or
        // fired again at its end would be caught in this extra second.
        Assert.Single(events.Seen, e => e.name == "DestroyPopup");
    }

    [Fact]
    public void EveryControllerTestsOnlyParametersItHas()
    {
        RegisterContent();
        // Clips are stored under the same prefix but are not controllers, so loading them as such
        // would fail the check below.
        var paths = Resources.PathsUnder("Animation/").Where(p => !p.Contains("/Clips/")).ToList();
        // The loop below proves nothing unless it meets the controllers, and their conditions.
        Assert.Superset(new HashSet<string> { AnimationAssets.Hero, AnimationAssets.Enemy, AnimationAssets.Chest, AnimationAssets.Popup }, paths.ToHashSet());
        int conditions = 0;
        foreach (var path in paths)
        {
            var controller = Resources.Load<AnimatorController>(path);
            Assert.True(controller != null, path + " is not an animator controller");
            foreach (var layer in controller!.Layers)
            {
                // Transitions from any state belong to the layer and not to a state, so both
                // sources are joined to reach all conditions.
                var transitions = layer.AnyStateTransitions.Concat(layer.States.SelectMany(s => s.Transitions));
                foreach (var condition in transitions.SelectMany(t => t.Conditions))
                {
                    // A negative index means the controller has no such parameter, which makes the
                    // condition name a misspelling or a leftover.
                    Assert.True(controller.IndexOf(condition.parameter) >= 0, path + " tests unknown " + condition.parameter);
                    conditions++;
                }
            }
        }
        Assert.True(conditions > 20, "conditions checked: " + conditions);
    }
}
