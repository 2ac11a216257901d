/*
 * Builds the animator controllers for the hero and the enemies, a new one on each call. Both
 * methods declare the parameters first, then add states and join them with transitions whose
 * conditions name those parameters as plain strings, so a renamed parameter must change in each
 * condition and in the game code that sets it. The hero steers a base layer and a masked aiming
 * layer; an enemy has one layer, driven mostly by transitions from any state.
 */
using Ringfall.Engine.Animation;

namespace Ringfall.Content;

/// <summary>The state machines of the hero and of the enemies, over the humanoid clips and the parameter names the game sets.</summary>
public static class HumanoidControllers
{
    /// <summary>The hero: stands, walks or runs by "Static_b" and "Speed_f", walks backwards by "Backwards", aims with the upper body while "WeaponType_int" is 13, and falls on "Death_b".</summary>
    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Hero");
        c.AddParameter("Static_b", AnimatorParameterType.Bool)
            .AddParameter("Speed_f", AnimatorParameterType.Float)
            .AddParameter("Backwards", AnimatorParameterType.Bool)
            .AddParameter("WeaponType_int", AnimatorParameterType.Int)
            .AddParameter("Death_b", AnimatorParameterType.Bool)
            .AddParameter("DeathType_int", AnimatorParameterType.Int);
        var layer = c.baseLayer;
        var idle = layer.AddState("Idle", HumanoidClips.Idle);
        var walk = layer.AddState("Walk", HumanoidClips.Walk);
        var run = layer.AddState("Run", HumanoidClips.Run);
        var back = layer.AddState("WalkBackwards", HumanoidClips.Walk);
        // Negative speed plays the walk clip in reverse, which saves a separate backwards clip.
        back.speed = -1f;
        var death = layer.AddState("Death", HumanoidClips.Death);
        // Conditions chained on one transition must all hold. Idle tests "Backwards" in opposite
        // senses on its two exits, so only one of them can fire.
        idle.AddTransition(walk).When("Static_b", ConditionMode.If).When("Backwards", ConditionMode.IfNot).Blend(0.15f);
        idle.AddTransition(back).When("Static_b", ConditionMode.If).When("Backwards", ConditionMode.If).Blend(0.15f);
        walk.AddTransition(idle).When("Static_b", ConditionMode.IfNot).Blend(0.2f);
        walk.AddTransition(back).When("Backwards", ConditionMode.If).Blend(0.15f);
        // Running starts above 0.6 but ends below 0.55. The gap stops flicker: at 0.58 a walker
        // keeps walking and a runner keeps running.
        walk.AddTransition(run).When("Speed_f", ConditionMode.Greater, 0.6f).When("Backwards", ConditionMode.IfNot).Blend(0.15f);
        run.AddTransition(idle).When("Static_b", ConditionMode.IfNot).Blend(0.2f);
        run.AddTransition(walk).When("Speed_f", ConditionMode.Less, 0.55f).Blend(0.2f);
        run.AddTransition(back).When("Backwards", ConditionMode.If).Blend(0.15f);
        back.AddTransition(idle).When("Static_b", ConditionMode.IfNot).Blend(0.2f);
        back.AddTransition(walk).When("Backwards", ConditionMode.IfNot).Blend(0.15f);
        // "Death_b" stays true while the hero lies dead, so without NotToSelf the fall would keep
        // restarting.
        layer.AddAnyStateTransition(death).When("Death_b", ConditionMode.If).NotToSelf().Blend(0.1f);
        // The way back to life: clearing "Death_b" returns the hero to Idle.
        death.AddTransition(idle).When("Death_b", ConditionMode.IfNot).Blend(0.3f);

        var aimLayer = c.AddLayer("Aim");
        // Limits this layer to the upper body, so the legs go on following the base layer while
        // the hero aims.
        aimLayer.SetMask(HumanoidBones.UpperBody);
        // A state without a clip: the layer rests here when there is nothing to aim.
        var free = aimLayer.AddState("Free", null);
        var aim = aimLayer.AddState("Aim", HumanoidClips.Aim);
        free.AddTransition(aim).When("WeaponType_int", ConditionMode.Equals, 13).When("Death_b", ConditionMode.IfNot).Blend(0.1f);
        // Two separate transitions act as an "or": either another weapon type or death ends the
        // aim. Entering it needs both the type 13 and a living hero.
        aim.AddTransition(free).When("WeaponType_int", ConditionMode.NotEqual, 13).Blend(0.25f);
        aim.AddTransition(free).When("Death_b", ConditionMode.If).Blend(0.1f);
        return c;
    }

    /// <summary>An enemy: its gait by "MoveType" (0 stands), the attack of "AttackType" (events "Punch" and "EndAttack"), and "Speed_f" as the gait's pace.</summary>
    public static AnimatorController Enemy()
    {
        var c = new AnimatorController("Enemy");
        c.AddParameter("MoveType", AnimatorParameterType.Int)
            .AddParameter("AttackType", AnimatorParameterType.Int)
            .AddParameter("Speed_f", AnimatorParameterType.Float, 1f);
        var layer = c.baseLayer;
        var stand = layer.AddState("Stand", HumanoidClips.Idle);
        // Standing and the gaits all require "AttackType" 0, so a change of "MoveType" cannot cut
        // into an attack through these transitions.
        layer.AddAnyStateTransition(stand).When("MoveType", ConditionMode.Equals, 0).When("AttackType", ConditionMode.Equals, 0).NotToSelf().Blend(0.2f);
        (int type, AnimationClip clip)[] gaits =
        {
            (1, HumanoidClips.Walk), (2, HumanoidClips.Run), (3, HumanoidClips.Crawl),
            (4, HumanoidClips.Run2), (5, HumanoidClips.Run3), (6, HumanoidClips.Run4),
        };
        // One state for each gait, reachable from any state. With "MoveType" 2 and "AttackType" 0
        // the enemy blends into the Run clip, whatever it was doing before.
        foreach (var (type, clip) in gaits)
        {
            var gait = layer.AddState(clip.name, clip);
            layer.AddAnyStateTransition(gait).When("MoveType", ConditionMode.Equals, type).When("AttackType", ConditionMode.Equals, 0).NotToSelf().Blend(0.15f);
        }
        (int type, AnimationClip clip)[] attacks =
        {
            (1, HumanoidClips.PunchJab), (2, HumanoidClips.PunchHook), (3, HumanoidClips.Run4),
            (4, HumanoidClips.PunchJab), (5, HumanoidClips.PunchSmash), (6, HumanoidClips.Throw), (7, HumanoidClips.Throw),
        };
        foreach (var (type, clip) in attacks)
        {
            // Named by number and not by clip, because attacks share clips: 1 and 4 both use
            // PunchJab, 6 and 7 both use Throw.
            var attack = layer.AddState("Attack" + type, clip);
            layer.AddAnyStateTransition(attack).When("AttackType", ConditionMode.Equals, type).NotToSelf().Blend(0.08f);
            // A clip that plays once leaves when it reaches its end, even if "AttackType" is still
            // set; the transition from any state can then start the attack again. A looping clip
            // has no such end, so it leaves only when "AttackType" changes.
            if (!clip.loop)
            {
                attack.AddTransition(stand).AtExitTime(1f).Blend(0.15f);
            }
            else
            {
                attack.AddTransition(stand).When("AttackType", ConditionMode.NotEqual, type).Blend(0.15f);
            }
        }
        return c;
    }
}
