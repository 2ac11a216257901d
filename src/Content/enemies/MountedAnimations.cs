using System.Numerics;
using Ringfall.Engine.Animation;
using static Ringfall.Content.HumanoidBones;

namespace Ringfall.Content;

/// <summary>
/// The mounted policeman's motions: the horse trots on diagonal pairs of legs while the rider sits astride,
/// and the rider's attacks are the humanoid ones with his legs kept on the horse. The controller reads the
/// same parameters as every enemy's ("MoveType", "AttackType", "Speed_f").
/// </summary>
public static class MountedAnimations
{
    /// <summary>Where the controller is registered.</summary>
    public const string ControllerPath = "Animation/Mountie";

    public const string Horse = "Horse";
    public const string HorseNeck = "HorseNeck";
    public const string FrontLeft = "HorseFrontLeft";
    public const string FrontRight = "HorseFrontRight";
    public const string BackLeft = "HorseBackLeft";
    public const string BackRight = "HorseBackRight";

    public static readonly AnimationClip Stand = new("MountedStand", 2.4f, loop: true, (t, p) =>
    {
        float b = MathF.Sin(t * MathF.Tau);
        p.Offset(Horse, new Vector3(0f, b * 0.01f, 0f));
        p.Rotate(HorseNeck, 4f * b, 3f * MathF.Sin(t * MathF.Tau * 0.5f), 0f);
        Astride(p);
        p.Rotate(Torso, 2f * b, 0f, 0f);
        Reins(p, 0f);
    });

    public static readonly AnimationClip Trot = new("MountedTrot", 0.6f, loop: true, (t, p) =>
    {
        float s = MathF.Sin(t * MathF.Tau);
        float lift = MathF.Abs(MathF.Sin(t * MathF.Tau));
        p.Offset(Horse, new Vector3(0f, lift * 0.06f, 0f));
        p.Rotate(Horse, s * 3f, 0f, 0f);
        p.Rotate(HorseNeck, -s * 9f, 0f, 0f);
        // A trot: each front leg moves with the back leg across from it.
        p.Rotate(FrontLeft, s * 28f, 0f, 0f);
        p.Rotate(BackRight, s * 24f, 0f, 0f);
        p.Rotate(FrontRight, -s * 28f, 0f, 0f);
        p.Rotate(BackLeft, -s * 24f, 0f, 0f);
        Astride(p);
        p.Offset(Body, new Vector3(0f, lift * 0.03f, 0f));
        p.Rotate(Torso, 12f + s * 4f, 0f, 0f);
        p.Rotate(Head, -10f, 0f, 0f);
        Reins(p, s);
    });

    /// <summary>The controller: stands, trots at every gait, and attacks from the saddle.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Mountie");
        c.AddParameter("MoveType", AnimatorParameterType.Int)
            .AddParameter("AttackType", AnimatorParameterType.Int)
            .AddParameter("Speed_f", AnimatorParameterType.Float, 1f);
        var layer = c.baseLayer;
        var stand = layer.AddState("Stand", Stand);
        layer.AddAnyStateTransition(stand).When("MoveType", ConditionMode.Equals, 0).When("AttackType", ConditionMode.Equals, 0).NotToSelf().Blend(0.2f);
        var trot = layer.AddState("Trot", Trot);
        layer.AddAnyStateTransition(trot).When("MoveType", ConditionMode.Greater, 0).When("AttackType", ConditionMode.Equals, 0).NotToSelf().Blend(0.15f);
        (int type, AnimationClip clip)[] attacks =
        {
            (1, HumanoidClips.PunchJab), (2, HumanoidClips.PunchHook), (3, HumanoidClips.PunchJab),
            (4, HumanoidClips.PunchJab), (5, HumanoidClips.PunchSmash), (6, HumanoidClips.Throw), (7, HumanoidClips.Throw),
        };
        foreach (var (type, clip) in attacks)
        {
            var attack = layer.AddState("Attack" + type, Mounted(clip));
            layer.AddAnyStateTransition(attack).When("AttackType", ConditionMode.Equals, type).NotToSelf().Blend(0.08f);
            attack.AddTransition(stand).AtExitTime(1f).Blend(0.15f);
        }
        return c;
    }

    /// <summary>A humanoid clip played from the saddle: the rider's upper body as in the clip, his legs astride.</summary>
    private static AnimationClip Mounted(AnimationClip clip)
    {
        var sample = clip.sample;
        var mounted = new AnimationClip("Mounted" + clip.name, clip.length, clip.loop, (t, p) =>
        {
            sample?.Invoke(t, p);
            Astride(p);
            p.Offset(Body, Vector3.Zero);
        });
        foreach (var e in clip.Events)
        {
            mounted.AddEvent(e.time, e.functionName, e.argument);
        }
        return mounted;
    }

    private static void Astride(Pose p)
    {
        p.Rotate(LeftLeg, -55f, 0f, -30f);
        p.Rotate(RightLeg, -55f, 0f, 30f);
    }

    private static void Reins(Pose p, float swing)
    {
        p.Rotate(LeftArm, -48f + swing * 4f, 0f, -4f);
        p.Rotate(RightArm, -48f - swing * 4f, 0f, 4f);
    }
}
