/*
 * Checks the hero as the levels load it, from its template rather than built by hand. Level
 * registers and loads a small scene, initialises the player data and then the hero, runs a frame
 * and collects the ragdoll limbs into the shared list. The tests then steer with the on-screen
 * joystick and compare the body, the limbs and the skeleton. The walk must follow the joystick
 * exactly although the limbs hang on the body by joints, and steady walking must not allocate
 * memory.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Tests;

/// <summary>The hero of the levels: its wiring, its walk, the ragdoll that copies its skeleton.</summary>
public class PlayerHeroTemplateTests : GameTestFixture
{
    /// <summary>
    /// Filled by Level, so it is empty until a test has called it.
    /// </summary>
    private readonly List<CopyMotion> limbs = new();

    public PlayerHeroTemplateTests() => RegisterContent();

    /// <summary>
    /// Loads a scene with a floor whose top is at y = 0, any extra scenery, and the hero at the
    /// origin. The scene builder assigns the hero while the scene loads, so the variable is null
    /// before that. Player.Init comes before hero.Init, and afterwards the hero's record is the
    /// very object that Player holds.
    /// </summary>
    private PlayerCharacter Level(Action? scenery = null)
    {
        PlayerCharacter hero = null!;
        SceneManager.Register("HeroTest", () =>
        {
            new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
            var ground = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
            var slab = ground.AddComponent<BoxCollider>();
            slab.center = new Vector3(0f, -0.5f, 0f);
            slab.size = new Vector3(100f, 1f, 100f);
            scenery?.Invoke();
            var template = Resources.Load<Template<PlayerCharacter>>(HeroTemplate.ResourcePath)!;
            hero = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        });
        SceneManager.LoadSceneImmediate("HeroTest");
        Player.Init();
        hero.Init();
        Frame();
        hero.sceneObject.GetComponentsInChildren(limbs);
        return hero;
    }

    [Fact]
    public void TheTemplateIsTheTaggedHeroWithItsPiecesWired()
    {
        var hero = Level();
        Assert.Equal("Player", hero.tag);
        Assert.Equal(GameLayers.Player, hero.sceneObject.layer);
        var movement = hero.Movement!;
        Assert.Same(hero, movement.player);
        Assert.Same(hero.GetComponent<RigidBody>(), movement.rigidbody);
        Assert.Equal(HeroTemplate.SpeedRotation, movement.speedRotation);
        Assert.Same(hero, hero.GetComponent<KeyboardMovement>()!.player);
        Assert.Same(hero, hero.playerAttack!.player);
        Assert.NotNull(hero.GetComponent<PlayerShaderPropertiesSetter>());
        Assert.NotNull(hero.GetComponent<CapsuleCollider>());
        Assert.Same(Player.playerCharacteristics, hero.charact);

        var animator = hero.animator!;
        foreach (var parameter in new[] { "Static_b", "Speed_f", "Backwards" })
        {
            Assert.True(animator.HasParameter(parameter), parameter);
        }
        var relay = animator.GetComponent<AnimationTransmitter>()!;
        Assert.Same(movement, relay.playerMovement);
        Assert.Same(hero.playerAttack, relay.playerAttack);

        Assert.Equal(7, limbs.Count);
        foreach (var limb in limbs)
        {
            Assert.NotNull(limb.joint);
            Assert.NotNull(limb.joint!.connectedBody);
            // Each limb is paired with a skeleton bone of the same name that is a different
            // object. A limb that targeted itself would follow nothing and still pass a check on
            // the name alone.
            Assert.Equal(limb.name, limb.targetLimb!.sceneObject.name);
            Assert.NotSame(limb.transform, limb.targetLimb);
            Assert.Null(limb.GetComponent<Collider>()); // the limbs never push anything
        }
    }

    [Fact]
    public void TheHeroWalksExactlyTheJoystickWhileTheRagdollHangsOnAndFollowsTheSkeleton()
    {
        var hero = Level();
        Step(0.5f);
        float speed = hero.charact!.moveSpeed;
        Assert.True(speed > 0f);

        // Straight along +x at half a push: the limbs' pull does not slow or drift the body.
        GameInput.system.SetScreenJoystick(new Vector2(0.5f, 0f));
        var start = hero.transform.position;
        var counter = hero.sceneObject.AddComponent<StepCounter>();
        Step(1f);
        // The distance is worked out from the physics steps counted, not from the second asked
        // for, so a step more or less at the edge does not matter. The counter joins after the
        // start position is read, with no step between them.
        float walked = counter.steps * GameTime.fixedDeltaTime * speed * 0.5f;
        var moved = hero.transform.position - start;
        Assert.Equal(walked, moved.X, 2);
        Assert.Equal(0f, moved.Z, 3);
        Assert.Equal(0f, hero.transform.position.Y, 4);

        // Then round a curve at full push, then stand.
        float worstGap = 0f;
        float worstTrack = 0f;
        for (int i = 0; i < 300; i++)
        {
            // 300 frames of 0.02 radians turn the joystick by about 6 radians, nearly a full
            // circle.
            float a = i * 0.02f;
            GameInput.system.SetScreenJoystick(new Vector2(MathF.Cos(a), MathF.Sin(a)));
            Frame();
            foreach (var limb in limbs)
            {
                worstGap = MathF.Max(worstGap, Vector3.Distance(limb.transform.position, limb.targetLimb!.position));
                var joint = limb.joint!;
                // The limb's rotation seen from the body it is joined to, which is the frame in
                // which the joint's target is compared. A turn of the whole hero therefore does
                // not count as lag.
                var relative = Quaternion.Conjugate(joint.connectedBody!.transform.rotation) * limb.transform.rotation;
                worstTrack = MathF.Max(worstTrack, Rotation.Angle(relative, joint.targetRotation));
            }
        }
        // A step or so behind the walk (the anchor rides on the body) plus the hips' bounce.
        Assert.True(worstGap < 2f * speed * GameTime.fixedDeltaTime + 0.1f, "a limb came off by " + worstGap);
        Assert.True(worstTrack < 30f, "a limb lagged its joint target by " + worstTrack + " degrees");

        GameInput.system.SetScreenJoystick(Vector2.Zero);
        // Gives the limbs time to settle, so the limits below can be much tighter than during the
        // walk.
        Step(1.5f);
        Assert.False(hero.Movement!.moving);
        Assert.False(hero.animator!.GetBool("Static_b"));
        foreach (var limb in limbs)
        {
            float gap = Vector3.Distance(limb.transform.position, limb.targetLimb!.position);
            float angle = Rotation.Angle(limb.targetLimb.rotation, limb.transform.rotation);
            Assert.True(gap < 0.03f && angle < 4f, limb.name + " stands " + gap + " away, " + angle + " degrees off its bone");
        }
    }

    [Fact]
    public void AWallStopsTheHero()
    {
        var hero = Level(() =>
        {
            var wall = new SceneObject("Boundary") { tag = GameTags.Decoration, layer = GameLayers.Decoration };
            wall.transform.position = new Vector3(4f, 2f, 0f);
            wall.AddComponent<BoxCollider>().size = new Vector3(1f, 4f, 20f);
        });
        // The slight push along z shows that the wall takes away just the motion into it and the
        // hero slides on.
        GameInput.system.SetScreenJoystick(new Vector2(1f, 0.1f));
        Step(3f);
        float radius = hero.GetComponent<CapsuleCollider>()!.radius;
        // The wall is 1 thick and centred on x = 4, so its near face is at 3.5 and the hero's
        // centre stops one radius before it. With a radius of 0.35 the range would be 3.05 to
        // 3.20.
        Assert.InRange(hero.transform.position.X, 3.5f - radius - 0.1f, 3.5f - radius + 0.05f);
        Assert.True(hero.transform.position.Z > 1f, "he slides along the wall");
    }

    [Fact]
    public void WalkingTheWholeHeroAllocatesNothingInSteadyPlay()
    {
        Level();
        GameInput.system.SetScreenJoystick(new Vector2(0.3f, 0.9f));
        // Work done once at the start of a walk happens here, outside the measured window.
        Step(1f);
        // A one-off runtime allocation (seen now and then on a loaded machine) may land in the first window; garbage
        // made per frame shows in the second as well.
        long allocated = WalkAWhile();
        if (allocated != 0)
        {
            allocated = WalkAWhile();
        }
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Returns the bytes allocated on this thread during 120 frames of walking. Other threads are
    /// not counted.
    /// </summary>
    private long WalkAWhile()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // In each 40 frames the joystick is pushed for 30 and released for 10, so starting and
            // stopping are measured as well as walking.
            GameInput.system.SetScreenJoystick(new Vector2(MathF.Cos(i * 0.05f), MathF.Sin(i * 0.05f)) * (i % 40 < 30 ? 1f : 0f));
            Frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
