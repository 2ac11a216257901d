/*
 * Defines the humanoid's motions as functions that compute a pose from the clip's progress, with
 * no stored keyframes. The progress t (k in the attacks) runs from 0 to 1 whatever the clip's
 * length, while event times are given on the scale of the length. Gait builds most of the walking
 * and running cycles from a few amplitudes, and Attack adds the events that gameplay listens for.
 * Bell and Smooth shape the single movements. HumanoidControllers puts the clips into state
 * machines, and AnimationAssets registers them by name.
 */
using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
using static Ringfall.Content.HumanoidBones;

namespace Ringfall.Content;

/// <summary>
/// The humanoid's motions: idle, the gaits (walk, runs, crawl), punches, a throw, aiming and a fall. Angles are
/// degrees from the rest pose; a negative turn about x swings a limb forward. Attack clips call "Punch" at
/// their hit frame and "EndAttack" at their end.
/// </summary>
public static class HumanoidClips
{
    public static readonly AnimationClip Idle = new("Idle", 2.4f, loop: true, (t, p) =>
    {
        float b = MathF.Sin(t * MathF.Tau);
        p.Offset(Body, new Vector3(0f, b * 0.01f, 0f));
        p.Rotate(Torso, 1.5f * b, 0f, 0f);
        // The head's turn uses half a sine wave: 0 at t = 0, 3 degrees at 0.5 and 0 again at 1, so
        // the loop closes without a jump.
        p.Rotate(Head, -1f * b, 3f * MathF.Sin(t * MathF.Tau * 0.5f), 0f);
        p.Rotate(LeftArm, 0f, 0f, -2f * b);
        p.Rotate(RightArm, 0f, 0f, 2f * b);
    });

    public static readonly AnimationClip Walk = Gait("Walk", 1f, legs: 34f, arms: 32f, lean: 6f, bounce: 0.05f);

    public static readonly AnimationClip Run = Gait("Run", 0.62f, legs: 52f, arms: 58f, lean: 14f, bounce: 0.08f);

    /// <summary>A run with the arms pumped high and the fists close.</summary>
    public static readonly AnimationClip Run2 = Gait("Run2", 0.55f, legs: 48f, arms: 75f, lean: 10f, bounce: 0.1f, armSpread: 12f);

    /// <summary>A lurching run with both arms held out in front.</summary>
    public static readonly AnimationClip Run3 = new("Run3", 0.8f, loop: true, (t, p) =>
    {
        float s = MathF.Sin(t * MathF.Tau);
        // The absolute value lifts the body twice per cycle, once for each step.
        p.Offset(Body, new Vector3(0f, MathF.Abs(s) * 0.06f, 0f));
        p.Rotate(Torso, 18f, s * 10f, s * 6f);
        p.Rotate(Head, -10f, 0f, -s * 8f);
        p.Rotate(LeftLeg, s * 40f, 0f, 0f);
        p.Rotate(RightLeg, -s * 40f, 0f, 0f);
        p.Rotate(LeftArm, -80f + s * 8f, 0f, 0f);
        p.Rotate(RightArm, -85f - s * 8f, 0f, 0f);
    });

    /// <summary>A flat-out sprint, leaning far forward.</summary>
    public static readonly AnimationClip Run4 = Gait("Run4", 0.48f, legs: 60f, arms: 70f, lean: 24f, bounce: 0.07f);

    public static readonly AnimationClip Crawl = new("Crawl", 1.4f, loop: true, (t, p) =>
    {
        float s = MathF.Sin(t * MathF.Tau);
        float c = MathF.Cos(t * MathF.Tau);
        // The hips drop by about half a unit to bring the figure to the ground. The torso pitches
        // 72 degrees forward and the head turns back 60, so that the face still looks ahead.
        p.Offset(Body, new Vector3(0f, -0.55f + MathF.Abs(c) * 0.03f, 0f));
        p.Rotate(Torso, 72f, s * 6f, 0f);
        p.Rotate(Head, -60f, 0f, 0f);
        p.Rotate(LeftArm, -150f + s * 25f, 0f, -10f);
        p.Rotate(RightArm, -150f - s * 25f, 0f, 10f);
        // The leg signs are opposite to those of the arms on the same side, so the left arm
        // reaches forward together with the right leg.
        p.Rotate(LeftLeg, -70f - s * 20f, 0f, 0f);
        p.Rotate(RightLeg, -70f + s * 20f, 0f, 0f);
    });

    /// <summary>A straight right jab.</summary>
    public static readonly AnimationClip PunchJab = Attack("PunchJab", 0.7f, hit: 0.32f, (k, p) =>
    {
        float wind = Bell(k, 0f, 0.35f);
        // The strike starts at 0.3, before the wind-up ends at 0.35, so the two blend. The hit
        // event at 0.32 of a length of 0.7 is k = 0.46, where the strike is at about 0.89 of its
        // full reach.
        float strike = Bell(k, 0.3f, 0.75f);
        p.Rotate(Torso, 4f * strike, -25f * wind + 30f * strike, 0f);
        p.Rotate(RightArm, 25f * wind - 95f * strike, 0f, 10f * wind);
        p.Rotate(LeftArm, -60f, 0f, -15f);
        p.Rotate(LeftLeg, -12f * strike, 0f, 0f);
        p.Rotate(RightLeg, 10f * strike, 0f, 0f);
    });

    /// <summary>A swinging left hook.</summary>
    public static readonly AnimationClip PunchHook = Attack("PunchHook", 0.8f, hit: 0.4f, (k, p) =>
    {
        float wind = Bell(k, 0f, 0.45f);
        float strike = Bell(k, 0.35f, 0.8f);
        p.Rotate(Torso, 6f * strike, 30f * wind - 40f * strike, 0f);
        p.Rotate(LeftArm, -85f * strike - 20f * wind, 20f * wind - 50f * strike, -70f * strike);
        p.Rotate(RightArm, -55f, 0f, 15f);
        p.Rotate(Head, 0f, -10f * strike, 0f);
    });

    /// <summary>Both fists brought down together from overhead.</summary>
    public static readonly AnimationClip PunchSmash = Attack("PunchSmash", 1f, hit: 0.55f, (k, p) =>
    {
        float raise = Bell(k, 0f, 0.55f);
        float slam = Bell(k, 0.45f, 1f);
        p.Offset(Body, new Vector3(0f, 0.06f * raise - 0.12f * slam, 0f));
        p.Rotate(Torso, -12f * raise + 30f * slam, 0f, 0f);
        // The arms reach -170 degrees at k = 0.275, when raise peaks, and come down to -70 at k =
        // 0.725, when slam peaks.
        p.Rotate(LeftArm, -170f * raise - 70f * slam, 0f, -8f);
        p.Rotate(RightArm, -170f * raise - 70f * slam, 0f, 8f);
        p.Rotate(LeftLeg, -20f * slam, 0f, 0f);
        p.Rotate(RightLeg, 15f * slam, 0f, 0f);
    });

    /// <summary>An overarm throw; "Punch" marks the release.</summary>
    public static readonly AnimationClip Throw = Attack("Throw", 1.1f, hit: 0.6f, (k, p) =>
    {
        float wind = Bell(k, 0f, 0.6f);
        float release = Bell(k, 0.5f, 1f);
        p.Rotate(Torso, -8f * wind + 20f * release, -35f * wind + 25f * release, 0f);
        // The squared term holds back the top of the wind-up: at wind = 0.5 the two terms give -75
        // + 15 = -60, at 1 they give -150 + 60 = -90.
        p.Rotate(RightArm, -150f * wind + 60f * wind * wind - 110f * release, 0f, 15f * wind);
        p.Rotate(LeftArm, -50f * wind, 0f, -20f);
        p.Rotate(LeftLeg, -25f * release, 0f, 0f);
        p.Rotate(RightLeg, 20f * release, 0f, 0f);
    });

    /// <summary>Both arms held out along the line of fire, with a small recoil.</summary>
    public static readonly AnimationClip Aim = new("Aim", 0.2f, loop: true, (t, p) =>
    {
        // Only the positive half of the sine counts, so the arms kick up to 4 degrees during the
        // first half of the loop and lie still in the second.
        float kick = MathF.Max(0f, MathF.Sin(t * MathF.Tau)) * 4f;
        p.Rotate(Torso, 0f, -10f, 0f);
        p.Rotate(RightArm, -88f + kick, 8f, 0f);
        p.Rotate(LeftArm, -80f + kick, 35f, 0f);
        p.Rotate(Head, 0f, 8f, 0f);
    });

    /// <summary>Knocked backwards to the ground; the last frame holds.</summary>
    public static readonly AnimationClip Death = new("Death", 1.2f, loop: false, (t, p) =>
    {
        // The fall is complete at t = 0.8; the clamp keeps k at 1 from there on, so the lying pose
        // holds.
        float k = Smooth(Math.Clamp(t / 0.8f, 0f, 1f));
        // A small rebound in the last fifth, 0.004 at t = 0.9. It is 0 at both 0.8 and 1, so it
        // neither jumps in nor shifts the held last frame.
        float bounce = t > 0.8f ? MathF.Sin((t - 0.8f) / 0.2f * MathF.PI) * 0.04f * (1f - t) : 0f;
        p.Offset(Body, new Vector3(0f, -0.78f * k + bounce, -0.5f * k));
        p.Rotate(Torso, -85f * k, 0f, 6f * k);
        p.Rotate(Head, -15f * k, 20f * k, 0f);
        p.Rotate(LeftArm, -40f * k, 0f, -70f * k);
        p.Rotate(RightArm, -30f * k, 0f, 80f * k);
        p.Rotate(LeftLeg, -75f * k, 0f, -8f * k);
        p.Rotate(RightLeg, -60f * k, 0f, 10f * k);
    });

    /// <summary>Every humanoid clip, for registration.</summary>
    public static IEnumerable<AnimationClip> All => new[] { Idle, Walk, Run, Run2, Run3, Run4, Crawl, PunchJab, PunchHook, PunchSmash, Throw, Aim, Death };

    /// <summary>
    /// Arms and legs swing on one sine, with opposite signs on the same side. At t = 0.25 in Walk
    /// the left leg is 34 degrees back and the right leg 34 forward, with the left arm 32 forward.
    /// Lift equals the sine squared, so the body rises twice per cycle, highest when the legs are
    /// widest apart, and the loop closes smoothly.
    /// </summary>
    private static AnimationClip Gait(string name, float length, float legs, float arms, float lean, float bounce, float armSpread = 6f) =>
        new(name, length, loop: true, (t, p) =>
        {
            float phase = t * MathF.Tau;
            float swing = MathF.Sin(phase);
            float lift = (1f - MathF.Cos(2f * phase)) * 0.5f;
            p.Offset(Body, new Vector3(0f, lift * bounce, 0f));
            p.Rotate(Torso, lean, swing * 7f, 0f);
            p.Rotate(Head, -lean * 0.6f, -swing * 4f, 0f);
            p.Rotate(LeftLeg, swing * legs, 0f, 0f);
            p.Rotate(RightLeg, -swing * legs, 0f, 0f);
            p.Rotate(LeftArm, -swing * arms, 0f, -armSpread);
            p.Rotate(RightArm, swing * arms, 0f, armSpread);
        });

    /// <summary>
    /// Hit is on the same scale as length, not a 0 to 1 fraction: the hook's 0.4 of 0.8 falls at k
    /// = 0.5. The clip does not loop, which is what lets the enemy controller leave the attack at
    /// its end.
    /// </summary>
    private static AnimationClip Attack(string name, float length, float hit, PoseFunction pose) =>
        new AnimationClip(name, length, loop: false, pose).AddEvent(hit, AnimatorParameters.Punch).AddEvent(length, AnimatorParameters.EndAttack);

    /// <summary>0 outside [from, to], rising to 1 in the middle and back.</summary>
    private static float Bell(float t, float from, float to)
    {
        // Also covers an empty range: with from equal to to, this returns before the division
        // below.
        if (t <= from || t >= to)
        {
            return 0f;
        }
        return MathF.Sin((t - from) / (to - from) * MathF.PI);
    }

    /// <summary>
    /// Eases in and out with no speed at either end: 0.25 gives 0.16, 0.5 gives 0.5. The input must
    /// lie in 0 to 1, since the curve turns back beyond that; Death clamps it first.
    /// </summary>
    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
