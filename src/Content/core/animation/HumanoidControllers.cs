/*
 * Builds the animator state machines that turn the parameters set by the game into humanoid clips.
 * The hero has a base layer for movement and death, and a second layer that lays aiming over the
 * upper body. The enemy has one layer, where any-state transitions pick a state from the move and
 * attack numbers. AnimationAssets.Register calls both builders and stores the results. Parameter
 * numbers, clip loop flags and transition conditions depend on each other, so change them
 * together.
 */
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>The state machines of the hero and of the enemies, over the humanoid clips and the parameter names the game sets.</summary>
public static class HumanoidControllers
{
    /// <summary>The hero: stands, walks or runs by "Static_b" and "Speed_f", walks backwards by "Backwards", aims with the upper body while "WeaponType_int" is 13, and falls on "Death_b".</summary>
    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Hero");
        c.AddParameter(AnimatorParameters.Static, AnimatorParameterType.Bool)
            .AddParameter(AnimatorParameters.Speed, AnimatorParameterType.Float)
            .AddParameter(AnimatorParameters.Backwards, AnimatorParameterType.Bool)
            .AddParameter(AnimatorParameters.WeaponType, AnimatorParameterType.Int)
            .AddParameter(AnimatorParameters.Death, AnimatorParameterType.Bool)
            .AddParameter(AnimatorParameters.DeathType, AnimatorParameterType.Int);
        var layer = c.baseLayer;
        var idle = layer.AddState("Idle", HumanoidClips.Idle);
        var walk = layer.AddState("Walk", HumanoidClips.Walk);
        var run = layer.AddState("Run", HumanoidClips.Run);
        var back = layer.AddState("WalkBackwards", HumanoidClips.Walk);
        // Walking backwards is the walk clip played in reverse.
        back.speed = -1f;
        var death = layer.AddState("Death", HumanoidClips.Death);
        // Static set means the hero is moving: idle is left when it is true and entered when it is
        // false.
        idle.AddTransition(walk).When(AnimatorParameters.Static, ConditionMode.If).When(AnimatorParameters.Backwards, ConditionMode.IfNot).Blend(0.15f);
        idle.AddTransition(back).When(AnimatorParameters.Static, ConditionMode.If).When(AnimatorParameters.Backwards, ConditionMode.If).Blend(0.15f);
        walk.AddTransition(idle).When(AnimatorParameters.Static, ConditionMode.IfNot).Blend(0.2f);
        walk.AddTransition(back).When(AnimatorParameters.Backwards, ConditionMode.If).Blend(0.15f);
        walk.AddTransition(run).When(AnimatorParameters.Speed, ConditionMode.Greater, 0.6f).When(AnimatorParameters.Backwards, ConditionMode.IfNot).Blend(0.15f);
        run.AddTransition(idle).When(AnimatorParameters.Static, ConditionMode.IfNot).Blend(0.2f);
        // The gap between 0.55 and 0.6 stops flicker: at a speed of 0.57 a walking hero keeps
        // walking and a running one keeps running.
        run.AddTransition(walk).When(AnimatorParameters.Speed, ConditionMode.Less, 0.55f).Blend(0.2f);
        run.AddTransition(back).When(AnimatorParameters.Backwards, ConditionMode.If).Blend(0.15f);
        back.AddTransition(idle).When(AnimatorParameters.Static, ConditionMode.IfNot).Blend(0.2f);
        back.AddTransition(walk).When(AnimatorParameters.Backwards, ConditionMode.IfNot).Blend(0.15f);
        // Death stays set while the hero lies there, so without NotToSelf the fall could start
        // over again and again.
        layer.AddAnyStateTransition(death).When(AnimatorParameters.Death, ConditionMode.If).NotToSelf().Blend(0.1f);
        death.AddTransition(idle).When(AnimatorParameters.Death, ConditionMode.IfNot).Blend(0.3f);

        var aimLayer = c.AddLayer("Aim");
        // The mask leaves the hips and legs to the base layer, so the hero can aim while walking
        // or running.
        aimLayer.SetMask(HumanoidBones.UpperBody);
        // With no clip, this state adds no pose of its own.
        var free = aimLayer.AddState("Free", null);
        var aim = aimLayer.AddState("Aim", HumanoidClips.Aim);
        // The death condition keeps the layer from going straight back to aiming after the
        // transition below has freed it, as the weapon number may still be 13.
        free.AddTransition(aim).When(AnimatorParameters.WeaponType, ConditionMode.Equals, 13).When(AnimatorParameters.Death, ConditionMode.IfNot).Blend(0.1f);
        aim.AddTransition(free).When(AnimatorParameters.WeaponType, ConditionMode.NotEqual, 13).Blend(0.25f);
        aim.AddTransition(free).When(AnimatorParameters.Death, ConditionMode.If).Blend(0.1f);
        return c;
    }

    /// <summary>An enemy: its gait by "MoveType" (0 stands), the attack of "AttackType" (events "Punch" and "EndAttack"), and "Speed_f" as the gait's pace.</summary>
    public static AnimatorController Enemy()
    {
        var c = new AnimatorController("Enemy");
        c.AddParameter(AnimatorParameters.MoveType, AnimatorParameterType.Int)
            .AddParameter(AnimatorParameters.AttackType, AnimatorParameterType.Int)
            .AddParameter(AnimatorParameters.Speed, AnimatorParameterType.Float, 1f);
        var layer = c.baseLayer;
        var stand = layer.AddState("Stand", HumanoidClips.Idle);
        // Standing and the gaits need AttackType to be 0, so a running attack is not cut off by a
        // change of movement.
        layer.AddAnyStateTransition(stand).When(AnimatorParameters.MoveType, ConditionMode.Equals, 0).When(AnimatorParameters.AttackType, ConditionMode.Equals, 0).NotToSelf().Blend(0.2f);
        (int type, AnimationClip clip)[] gaits =
        {
            (1, HumanoidClips.Walk), (2, HumanoidClips.Run), (3, HumanoidClips.Crawl),
            (4, HumanoidClips.Run2), (5, HumanoidClips.Run3), (6, HumanoidClips.Run4),
        };
        foreach (var (type, clip) in gaits)
        {
            var gait = layer.AddState(clip.name, clip);
            layer.AddAnyStateTransition(gait).When(AnimatorParameters.MoveType, ConditionMode.Equals, type).When(AnimatorParameters.AttackType, ConditionMode.Equals, 0).NotToSelf().Blend(0.15f);
        }
        (int type, AnimationClip clip)[] attacks =
        {
            (1, HumanoidClips.PunchJab), (2, HumanoidClips.PunchHook), (3, HumanoidClips.Run4),
            (4, HumanoidClips.PunchJab), (5, HumanoidClips.PunchSmash), (6, HumanoidClips.Throw), (7, HumanoidClips.Throw),
        };
        foreach (var (type, clip) in attacks)
        {
            // States are named by attack number, not by clip, because types 1 and 4 share the jab
            // and types 6 and 7 share the throw.
            var attack = layer.AddState("Attack" + type, clip);
            var enter = layer.AddAnyStateTransition(attack).When(AnimatorParameters.AttackType, ConditionMode.Equals, type);
            if (type == 3)
            {
                // A bomber's charge is a sprint, unless the bomber crawls: then it crawls at the hero.
                enter.When(AnimatorParameters.MoveType, ConditionMode.NotEqual, 3);
            }
            enter.NotToSelf().Blend(0.08f);
            if (!clip.loop)
            {
                // A one-shot attack plays to its end and returns to standing. If AttackType still
                // holds the number then, the any-state transition starts the attack again, so it
                // repeats until the number changes.
                attack.AddTransition(stand).AtExitTime(1f).Blend(0.15f);
            }
            else
            {
                // The sprint of type 3 loops and has no end to wait for, so only a change of
                // AttackType ends it. It also raises no "Punch" or "EndAttack" event, as Run4 is a
                // gait.
                attack.AddTransition(stand).When(AnimatorParameters.AttackType, ConditionMode.NotEqual, type).Blend(0.15f);
            }
        }
        var crawlingCharge = layer.AddState("Attack3Crawl", HumanoidClips.Crawl);
        // Matches just the case that Attack3 excludes, so the two charges never compete. If
        // MoveType changes from 3 to 2 during the charge, the any-state transition to Attack3
        // takes over.
        layer.AddAnyStateTransition(crawlingCharge).When(AnimatorParameters.AttackType, ConditionMode.Equals, 3).When(AnimatorParameters.MoveType, ConditionMode.Equals, 3).NotToSelf().Blend(0.15f);
        crawlingCharge.AddTransition(stand).When(AnimatorParameters.AttackType, ConditionMode.NotEqual, 3).Blend(0.15f);
        return c;
    }
}
