using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Tests;

/// <summary>The limb joints that copy the skeleton, the hero's position for the shaders, and the animation event relay.</summary>
public class PlayerBodyTests : GameTestFixture
{
    // Quarter turns about the axes, and where the joint's target rotation then takes the y and z axes, worked out by
    // hand: a quarter turn about x takes y to z; about y, z to x; about z, x to y. The bone's turn goes on the left of
    // the limb's starting one, and a mirrored bone turns the other way.
    public static TheoryData<string, bool, Vector3, Vector3, Vector3, Vector3> CopyCases => new()
    {
        { "bone turned, limb at rest", false, Vector3.UnitX, Vector3.Zero, Vector3.UnitZ, -Vector3.UnitY },
        { "bone and limb turned", false, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX },
        { "mirrored bone", true, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX },
        { "mirrored bone, limb at rest", true, Vector3.UnitZ, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ },
    };

    private static Quaternion QuarterTurn(Vector3 axis) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f);

    [Theory]
    [MemberData(nameof(CopyCases))]
    public void EveryStepTheJointAimsAtTheBonesLocalRotationTimesTheLimbsStartingOne(string _, bool mirror, Vector3 boneAxis, Vector3 limbAxis, Vector3 yGoesTo, Vector3 zGoesTo)
    {
        var skeleton = new SceneObject("Skeleton");
        var target = new SceneObject("Arm bone");
        target.SetParent(skeleton, worldPositionStays: false);
        skeleton.transform.rotation = Rotation.Euler(0f, 70f, 0f); // only the local rotation counts

        var limb = new SceneObject("Arm");
        limb.SetActive(false);
        limb.transform.localRotation = QuarterTurn(limbAxis);
        var joint = limb.AddComponent<ConfigurableJoint>();
        var copy = limb.AddComponent<CopyMotion>();
        copy.targetLimb = target.transform;
        copy.mirror = mirror;
        limb.SetActive(true);
        Frame();
        Assert.Same(joint, copy.joint);

        // The limb turns later (the physics moves it): the starting rotation stays the one it had.
        limb.transform.localRotation = Rotation.Euler(0f, 45f, 0f);
        target.transform.localRotation = QuarterTurn(boneAxis);
        World.Frame(GameTime.fixedDeltaTime);

        Assert.True(Vector3.Distance(yGoesTo, Vector3.Transform(Vector3.UnitY, joint.targetRotation)) < 1e-4f, "y goes to " + Vector3.Transform(Vector3.UnitY, joint.targetRotation));
        Assert.True(Vector3.Distance(zGoesTo, Vector3.Transform(Vector3.UnitZ, joint.targetRotation)) < 1e-4f, "z goes to " + Vector3.Transform(Vector3.UnitZ, joint.targetRotation));
    }

    [Fact]
    public void TheHerosPositionReachesTheShadersEveryFrame()
    {
        int id = PlayerShaderPropertiesSetter.SP_PlayerWorldPosition;
        Assert.Equal(id, ShaderGlobals.PropertyToID("_PlayerWorldPos"));
        Assert.Equal("_PlayerWorldPos", ShaderGlobals.NameOf(id));

        var hero = new SceneObject("Hero");
        hero.transform.position = new Vector3(1f, 2f, 3f);
        hero.AddComponent<PlayerShaderPropertiesSetter>();
        Frame();
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), ShaderGlobals.GetGlobalVector(id));
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), ShaderGlobals.GetGlobalVector("_PlayerWorldPos"));

        hero.transform.position = new Vector3(-4f, 0f, 7.5f);
        Frame();
        Assert.Equal(new Vector4(-4f, 0f, 7.5f, 0f), ShaderGlobals.GetGlobalVector(id));
        Assert.Equal(GameTime.frameCount, ShaderGlobals.LastSetFrame(id)); // kept fresh: the floor ring shows

        // Once the hero is gone the value goes stale, which tells the renderer to drop the ring.
        Component.Destroy(hero);
        Frame();
        Frame();
        Frame();
        Assert.True(ShaderGlobals.LastSetFrame(id) < GameTime.frameCount - 1);
        hero = new SceneObject("Hero");
        hero.AddComponent<PlayerShaderPropertiesSetter>();

        // A paused game still draws, so the position still follows.
        GameTime.Stop(StopReasons.PauseWindow);
        hero.transform.position = new Vector3(5f, 0f, 5f);
        Frame();
        Assert.Equal(new Vector4(5f, 0f, 5f, 0f), ShaderGlobals.GetGlobalVector(id));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ShaderGlobals.SetGlobalVector(id, new Vector4(i));
            ShaderGlobals.GetGlobalVector(id);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A reset clears the values but keeps the ids the statics hold.
        GameStatics.ResetForTests();
        Assert.Equal(Vector4.Zero, ShaderGlobals.GetGlobalVector(id));
        Assert.Equal(id, ShaderGlobals.PropertyToID("_PlayerWorldPos"));
        Assert.Equal(Vector4.Zero, ShaderGlobals.GetGlobalVector("never set"));
    }

    private sealed class RecordingMovement : CharacterMovement
    {
        public readonly List<float> idles = new();

        public override void Move(Vector3 direction) { }

        public override void Jump() { }

        public override void InitialStateIdle(float time) => idles.Add(time);
    }

    private sealed class RecordingAttack : CharacterAttack
    {
        public int punches;
        public int tries;

        public override void TryAttack() => tries++;

        public override void Punch() => punches++;
    }

    [Fact]
    public void ClipEventsReachTheMovementAndTheAttackByName()
    {
        var character = new SceneObject("Character");
        character.SetActive(false);
        var movement = character.AddComponent<RecordingMovement>();
        var attack = character.AddComponent<RecordingAttack>();
        var model = new SceneObject("Model");
        model.SetParent(character, worldPositionStays: false);
        var animator = model.AddComponent<Animator>();
        var relay = model.AddComponent<AnimationTransmitter>();
        relay.playerMovement = movement;
        relay.playerAttack = attack;
        var clip = new AnimationClip("Jab", 1f, loop: false, null).AddEvent(0.3f, "Punch").AddEvent(0.9f, "AnimationEnding");
        var controller = new AnimatorController("Jab");
        controller.baseLayer.AddState("Jab", clip);
        animator.runtimeAnimatorController = controller;
        character.SetActive(true);

        Step(0.5f);
        Assert.Equal(1, attack.punches);
        Assert.Empty(movement.idles);
        Step(0.6f);
        Assert.Equal(1, attack.punches);
        Assert.Equal(new[] { 0.1f }, movement.idles);
        Assert.Equal(0, attack.tries);
    }
}
